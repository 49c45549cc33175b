using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Tweening;
using Latchkey.Flow.Data;
using Latchkey.Flow.Tweens;

namespace Latchkey.Game.Commands;

/// <summary>Moves the target at a speed to a random point of the rectangle, always at z 0.</summary>
[Serializable]
public class RandomMove : TweenCommand
{
    public FloatData Speed = new(1f);

    public FloatData X_Max = new();

    public FloatData X_Min = new();

    public FloatData Y_Max = new();

    public FloatData Y_Min = new();

    public bool isLocal;

    /// <summary>Kept for stored data; the move is always in the plane.</summary>
    public int axis;

    protected override void StartTween(SceneObject target, TweenArgs args)
    {
        var point = new Vector3(Between(X_Min.Value, X_Max.Value), Between(Y_Min.Value, Y_Max.Value), 0f);
        Tween.MoveTo(target, args
            .Set("position", point)
            .Set("speed", Speed.Value)
            .Set("easetype", EaseType)
            .Set("looptype", LoopType)
            .Set("isLocal", isLocal));
    }

    private static float Between(float min, float max) => min + (max - min) * Random.Shared.NextSingle();
}

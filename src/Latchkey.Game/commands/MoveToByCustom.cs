using Latchkey.Engine;
using Latchkey.Engine.Tweening;
using Latchkey.Flow.Data;
using Latchkey.Flow.Tweens;

namespace Latchkey.Game.Commands;

/// <summary>Moves the target to (X, Y) over the duration; a coordinate left at 0 keeps the target's own, and z is kept.</summary>
[Serializable]
public class MoveToByCustom : TweenCommand
{
    public FloatData X = new();

    public FloatData Y = new();

    public bool isLocal;

    protected override void StartTween(SceneObject target, TweenArgs args)
    {
        var here = target.Transform.Position;
        var x = X.Value;
        var y = Y.Value;
        Tween.MoveTo(target, WithCommonSettings(args)
            .Set("x", x != 0f ? x : here.X)
            .Set("y", y != 0f ? y : here.Y)
            .Set("z", here.Z)
            .Set("isLocal", isLocal));
    }
}

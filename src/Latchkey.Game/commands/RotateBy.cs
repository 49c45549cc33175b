using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Tweening;
using Latchkey.Flow.Data;
using Latchkey.Flow.Tweens;

namespace Latchkey.Game.Commands;

/// <summary>Rotates the target by an amount in whole turns per axis (1 = 360°) over the duration.</summary>
[Serializable]
public class RotateBy : TweenCommand
{
    public Vector3Data _offset = new();

    public Space space = Space.Self;

    /// <summary>The older stored form; moved into <see cref="_offset"/> on activation.</summary>
    public Vector3 offsetOLD;

    public override void OnActive()
    {
        base.OnActive();
        if (offsetOLD != Vector3.Zero)
        {
            _offset.Constant = offsetOLD;
            offsetOLD = Vector3.Zero;
        }
    }

    protected override void StartTween(SceneObject target, TweenArgs args) =>
        Tween.RotateBy(target, WithCommonSettings(args).Set("amount", _offset.Value).Set("space", space));
}

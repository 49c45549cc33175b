using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Tweening;
using Latchkey.Flow.Data;
using Latchkey.Flow.Tweens;

namespace Latchkey.Game.Commands;

/// <summary>Moves the target at a speed (units per second) to a transform or a point, or along a named path.</summary>
[Serializable]
public class MoveToBySpeed : TweenCommand
{
    public FloatData _spped = new(1f);

    public TransformData _toTransform = new();

    public Vector3Data _toPosition = new();

    /// <summary>A named path of the tweening package; empty for a plain move.</summary>
    public string PathName = "";

    public BooleanData GetPathReversed = new();

    public bool isLocal;

    // The older stored form; moved into the settings above on activation.
    public Transform? toTransformOLD;
    public Vector3 toPositionOLD;

    public override void OnActive()
    {
        base.OnActive();
        if (toTransformOLD is not null)
        {
            _toTransform.Constant = toTransformOLD;
            toTransformOLD = null;
        }
        if (toPositionOLD != Vector3.Zero)
        {
            _toPosition.Constant = toPositionOLD;
            toPositionOLD = Vector3.Zero;
        }
    }

    protected override void StartTween(SceneObject target, TweenArgs args)
    {
        if (PathName.Length == 0)
        {
            var to = _toTransform.Value;
            args.Set("position", to is not null ? to.Position : _toPosition.Value);
        }
        else
        {
            IReadOnlyList<Vector3>? path = GetPathReversed.Value ? TweenPath.GetPathReversed(PathName) : TweenPath.GetPath(PathName);
            args.Set("path", path ?? throw new InvalidOperationException($"no tween path is named '{PathName}'"));
        }
        Tween.MoveTo(target, args
            .Set("name", TweenName.Value)
            .Set("speed", _spped.Value)
            .Set("easetype", EaseType)
            .Set("looptype", LoopType)
            .Set("isLocal", isLocal));
    }
}

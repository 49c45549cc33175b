using Latchkey.Engine;
using Latchkey.Engine.Tweening;
using Latchkey.Flow.Tweens;

namespace Latchkey.Flow.Tests.Fixtures;

/// <summary>The smallest tween command: moves its target to an x in world space.</summary>
[Serializable]
public sealed class MoveToX : TweenCommand
{
    public float X;

    protected override void StartTween(SceneObject target, TweenArgs args) =>
        Tween.MoveTo(target, WithCommonSettings(args).Set("x", X));
}

using Latchkey.Engine;
using Latchkey.Engine.Tweening;
using Latchkey.Flow.Data;

namespace Latchkey.Flow.Tweens;

/// <summary>Fades the target's tint (and its children's) to an alpha over the duration.</summary>
[Serializable]
public sealed class FadeSprite : TweenCommand
{
    public FloatData TargetAlpha = new(0f);

    protected override void StartTween(SceneObject target, TweenArgs args) =>
        Tween.ColorTo(target, WithCommonSettings(args).Set("a", TargetAlpha.Value));
}

using System.Collections;
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Tweening;
using Latchkey.Flow.Audio;
using Latchkey.Game.Commands;
using Latchkey.Game.Core;

namespace Latchkey.Game.Minigames;

public sealed partial class Gq_Bullet
{
    public const string MoveButtonsBlock = "LMoveBtn";
    public const float LoseSeconds = 3.03f;
    public const float HideSeconds = 4.53f;
    public const float FanBlinkDelay = 1.5f;

    private const float BlinkLead = 0.5f;
    private const float FadeSeconds = 0.5f;
    private const float FadeWait = 0.51f;
    private const float EffectHold = 0.5f;

    private static readonly TweenArgs s_fadeHalf = TweenArgs.Of("color", new Color(1f, 1f, 1f, 0.5f), "time", FadeSeconds);
    private static readonly TweenArgs s_fadeFull = TweenArgs.Of("color", new Color(1f, 1f, 1f, 1f), "time", FadeSeconds);

    /// <summary>The object reached the protected one: the others go, the screen blinks, then the room is lost.</summary>
    private IEnumerator Losing()
    {
        BaoHuGameComponet?.StopBulletMove(this);
        StartRoutine(Blink(sw15_xp, 0f));
        yield return new WaitForSeconds(LoseSeconds);
        SceneObject.SetActive(false);
        effectGo?.SetActive(false);
        BlockStarter.Start(BaoHuGameComponet?.Flowchart, BaoHuGameComponet.LoseBlock);
    }

    /// <summary>The warm air took the object: it is blown into the fan, which blinks, then the fan's block runs.</summary>
    private IEnumerator Hiding()
    {
        BaoHuGameComponet?.StopBulletMove(this);
        // The blow replaces the glide; two moves at once would fight over the position.
        Tween.Stop(SceneObject);
        Tween.MoveTo(SceneObject, TweenArgs.Of("position", new Vector3(HidePos, 0f), "time", HideTime));
        StartRoutine(Blink(BaoHuGameComponet?.sw15_fs, FanBlinkDelay));
        yield return new WaitForSeconds(HideSeconds);
        SceneObject.SetActive(false);
        effectGo?.SetActive(false);
        BlockStarter.Start(BaoHuGameComponet?.Flowchart, HideBlock);
    }

    /// <summary>Masks the room, then fades <paramref name="target"/> to half and back twice and shows this object's burst.</summary>
    private IEnumerator Blink(SceneObject? target, float wait)
    {
        var facade = GameFacade.Instance;
        facade?.ShowZzScence();
        if (facade?.DataFlowchart is not null)
        {
            facade.BlockStartExecution(MoveButtonsBlock);
        }
        yield return new WaitForSeconds(wait);
        yield return new WaitForSeconds(BlinkLead);
        if (target is null)
        {
            Log.Warning($"gliding object '{Name}' has nothing to blink");
        }
        for (int i = 0; i < 2; i++)
        {
            Fade(target, s_fadeHalf);
            yield return new WaitForSeconds(FadeWait);
            Fade(target, s_fadeFull);
            yield return new WaitForSeconds(FadeWait);
        }
        effectGo?.SetActive(true);
        SoundPlayer.PlaySound(EffectAC, EffectsVolume.Current);
        yield return new WaitForSeconds(EffectHold);
    }

    private static void Fade(SceneObject? target, TweenArgs args)
    {
        if (target is not null)
        {
            Tween.ColorTo(target, args);
        }
    }
}

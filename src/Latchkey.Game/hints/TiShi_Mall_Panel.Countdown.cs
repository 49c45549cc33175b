using Latchkey.Engine;
using Latchkey.Engine.UI;
using Latchkey.Game.Ui;

namespace Latchkey.Game.Hints;

/// <summary>
/// The free text hint: while the level's text hint is still locked, the countdown runs from
/// <see cref="OriAdWaitTime"/> seconds of level time down to zero, shown as "mm:ss" on the panel's label
/// and on the top bar's tag under the bulb; at zero the tag says so and the next text hint asked for
/// comes without a video. Every hint given and every level load starts it again.
/// </summary>
public sealed partial class TiShi_Mall_Panel
{
    /// <summary>Text key of the tag once the wait is over.</summary>
    public const string FreeHintKey = "hint_free";

    /// <summary>The tag under the top bar's bulb; shown only while a free text hint is still to come or ready.</summary>
    public SceneObject? FreeHint_Tag;

    public Text? FreeHint_Text;

    private static string[] s_clockLabels = [];

    private bool freeHintPending;

    /// <summary>True when the current level's text hint is locked and its wait has run out.</summary>
    public bool IsFreeTextHintReady => IsCanShowADBt && TipMgr.Instance?.CurrentTextTipLocked() == true;

    /// <summary>Level time runs while a level is played and its result is not up.</summary>
    protected override void Update()
    {
        if (freeHintPending && !IsJieSuan && PlayedLevel.CurrentId is not null)
        {
            UpdateAdWaitTime(Time.DeltaTime);
        }
    }

    /// <summary>Counts one frame of level time down; whole seconds show as they pass.</summary>
    public void UpdateAdWaitTime(float deltaTime)
    {
        if (IsCanShowADBt)
        {
            return;
        }
        updateCD -= deltaTime;
        if (updateCD > 0f)
        {
            return;
        }
        AdWaitTime -= 1;
        // The overshoot carries into the next second; setting it back to 1 would lose a frame every second.
        updateCD += 1f;
        ShowWaitTime();
        if (AdWaitTime <= 0)
        {
            if (GetTextTip_Bt is not null)
            {
                GetTextTip_Bt.Interactable = true;
            }
            IsCanShowADBt = true;
            ShowFreeHintTag();
        }
    }

    /// <summary>Starts the wait again from the full time: at a level load and after every hint given.</summary>
    public void RestartAdWaitTime()
    {
        AdWaitTime = OriAdWaitTime > 0 ? OriAdWaitTime : AdWaitTime;
        updateCD = 1f;
        IsCanShowADBt = false;
        ShowWaitTime();
        ShowFreeHintTag();
    }

    private void ShowWaitTime()
    {
        string label = ClockLabel(AdWaitTime);
        if (AdWaiteTime_Text is not null)
        {
            AdWaiteTime_Text.Value = label;
        }
        if (FreeHint_Text is not null && !IsCanShowADBt)
        {
            FreeHint_Text.Value = label;
        }
    }

    private void ShowFreeHintTag()
    {
        bool pending = TipMgr.Instance?.CurrentTextTipLocked() == true;
        freeHintPending = pending;
        FreeHint_Tag?.SetActive(pending);
        if (pending && IsCanShowADBt && FreeHint_Text is not null)
        {
            FreeHint_Text.Value = LTLocalization.GetText(FreeHintKey);
        }
    }

    /// <summary>"mm:ss" of whole seconds; each label is made once, so a running countdown allocates nothing.</summary>
    internal static string ClockLabel(int seconds)
    {
        seconds = Math.Max(0, seconds);
        if (seconds >= s_clockLabels.Length)
        {
            var grown = new string[seconds + 1];
            s_clockLabels.CopyTo(grown, 0);
            s_clockLabels = grown;
        }
        return s_clockLabels[seconds] ??= $"{seconds / 60:00}:{seconds % 60:00}";
    }
}

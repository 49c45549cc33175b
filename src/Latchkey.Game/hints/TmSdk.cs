using Latchkey.Engine.Diagnostics;
using Latchkey.Game.Ads;
using Latchkey.Game.Core;
using Latchkey.Game.Ui;
using TMPluginSDK;

namespace Latchkey.Game.Hints;

/// <summary>
/// The game's front for rewarded videos: each hint button asks for a video, and whatever the ad listener
/// answers, the pending reward is granted: the level's text hint, its answer pictures, or the hint panel
/// opened on the next hint stage.
/// </summary>
public sealed partial class TmSdk : MonoSingleton<TmSdk>, IRewardHooks
{
    /// <summary>What the next ad answer grants; set by each watch operation just before it asks.</summary>
    public RewardType mcuRewardType;

    /// <summary>Advertisements are on. When off every watch operation does nothing (test mode aside).</summary>
    public bool IsInitAd;

    /// <summary>Grant rewards at once, without an ad.</summary>
    public bool OpenTestMode_RewardeAd;

    public void OnWatchAd_ByGetTextTipBtn() => Watch(RewardType.TextTip);

    public void OnWatchAd_ByGetAnswerTipBtn() => Watch(RewardType.AnwserTip);

    public void OnWatchAd_ByOpenTishiPanel() => Watch(RewardType.OpenTishiPanel);

    private void Watch(RewardType kind)
    {
        if (OpenTestMode_RewardeAd)
        {
            mcuRewardType = kind;
            RewardAdResultCallBack(kind);
            return;
        }

        if (kind != RewardType.AnwserTip && TipMgr.Instance?.tiShi_Mall_Panel is { IsFreeTextHintReady: true })
        {
            // The wait is over: the text hint needs no video (and no ads at all). Answers always do.
            Log.Info("免费文字提示");
            mcuRewardType = kind;
            RewardAdResultCallBack(kind);
            return;
        }

        if (!IsInitAd)
        {
            return;
        }

        mcuRewardType = kind;
        if (EXADSManager.HasAdapter)
        {
            // The maker's framework is wired: its own rewarded-video flow, which rewards only a video watched to the end.
            AdsUtils.SP.ShowRewardedVideo(OnCallback);
        }
        else if (SdkAd.instance is { } listener)
        {
            listener.ShowReward(OnCallback1);
        }
        else
        {
            // Without a listener no video can play; answer as the listener does when none is ready.
            Log.Warning("TmSdk: no ad listener in the scene; the reward is granted as if no video were ready");
            OnCallback1("0");
        }
    }

    private void OnCallback1(string str)
    {
        Log.Info("播放成功");
        RewardAdResultCallBack(mcuRewardType);
    }

    private void RewardAdResultCallBack(RewardType ty)
    {
        if (TipMgr.Instance is not { } tips || PlayedLevel.CurrentId is not { } level)
        {
            Log.Warning($"TmSdk: no hint manager or no level being played; the reward {ty} is dropped");
            return;
        }

        switch (ty)
        {
            case RewardType.TextTip:
                GrantText(tips, level);
                break;
            case RewardType.AnwserTip:
                tips.UpdateAnwserTipInfo(level);
                tips.OnClickCheckAnwserTipBtn();
                break;
            case RewardType.OpenTishiPanel:
                // The panel is on screen before its view is chosen.
                UIManager.Instance.PushPanel(UIPanelType.TiShi_Mall_Panel);
                OpenNextStage(tips, level);
                break;
        }

        // Any hint given starts the free hint's wait again.
        tips.tiShi_Mall_Panel?.RestartAdWaitTime();
    }

    private static void GrantText(TipMgr tips, int level)
    {
        tips.UpdateTextTipInfo(level);
        tips.OnClickTipBtn(false);
    }

    /// <summary>The text hint first; once it is open, the answer pictures; once both are, only the answer view.</summary>
    private static void OpenNextStage(TipMgr tips, int level)
    {
        if (FirstOfLevel(tips.TextTips, level) is { UnLock: false })
        {
            GrantText(tips, level);
            return;
        }

        if (FirstOfLevel(tips.AnwserTips, level) is not { } answer)
        {
            return;
        }

        if (!answer.UnLock)
        {
            tips.UpdateAnwserTipInfo(level);
        }

        tips.OnClickCheckAnwserTipBtn();
    }

    private static Tip? FirstOfLevel(List<Tip> tips, int level)
    {
        for (int i = 0; i < tips.Count; i++)
        {
            if (tips[i].Level == level)
            {
                return tips[i];
            }
        }

        return null;
    }
}

using Latchkey.Game.Ui;
using Tamrel;

namespace TMPluginSDK;

/// <summary>
/// A ready-made rewarded-video flow: with permission and a loaded video it shows the video and hands the
/// caller ("RewardedVideoOverADS", [watched to the end]) when it ends; otherwise it tells the player why
/// in a dialog in the player's language, and the caller hears nothing.
/// </summary>
public sealed class AdsUtils : TMSingleton<AdsUtils>
{
    private bool m_IsInit;
    private string m_NoPermission = "";
    private string m_NoReady = "";
    private string m_CloseBtn = "";
    private TMEventHandler? m_Handler;

    /// <summary>A video is showing and its end is awaited.</summary>
    public bool IsWaiting => m_Handler is not null;

    /// <summary>Asks for a video; a second request while one is awaited replaces the first caller.</summary>
    public void ShowRewardedVideo(TMEventHandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        Init();
        if (!EXADSManager.AdsIsPermission(EXADSManager.RewardedvideoAdsID))
        {
            TMDialogManager.SP.ShowDialogClose("", m_NoPermission, m_CloseBtn, null);
            return;
        }

        if (!EXADSManager.AdsIsReady(EXADSManager.RewardedvideoAdsID))
        {
            TMDialogManager.SP.ShowDialogClose("", m_NoReady, m_CloseBtn, null);
            return;
        }

        m_Handler = handler;
        Bus.AddEvent(EXADSManager.RewardedVideoOver_ADS, onRewardedVideoOverADS, this);
        EXADSManager.ShowRewardedVideo();
    }

    private void onRewardedVideoOverADS(string tag, object?[] args)
    {
        Bus.RemoveEvent(EXADSManager.RewardedVideoOver_ADS, this);
        TMEventHandler? handler = m_Handler;
        if (handler is null)
        {
            return;
        }

        m_Handler = null;
        handler(tag, [args.Length > 0 ? args[0] : null]);
    }

    private void Init()
    {
        if (m_IsInit)
        {
            return;
        }

        m_IsInit = true;
        (m_CloseBtn, m_NoReady, m_NoPermission) = EXHelpUtils.SystemLanguage switch
        {
            "zh-cn" => ("关闭", "视频广告未填充！请稍后再试或检查网络。", "没有权限，无法获得广告！"),
            "zh-hk" => ("關閉", "視頻廣告未填充！請稍後再試或檢查網絡.", "沒有權限，無法獲得廣告!"),
            _ => ("Close", "No RewardedVideo! Please try again later or check the network.", "No Permission!"),
        };
    }

    private static TMEventManager Bus => TMEventManager.SP
        ?? throw new InvalidOperationException("the ads framework needs TMEventManager.SP; the host creates it before asking for a video");
}

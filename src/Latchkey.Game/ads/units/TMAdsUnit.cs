using Tamrel;

namespace TMPluginSDK;

/// <summary>
/// One ad slot and its rules. The base shows nothing; derived units decide. A failed load starts a
/// scheduler timer that asks the plug-in again every reload interval until a load succeeds.
/// </summary>
public class TMAdsUnit
{
    public const float DefaultReLoadTime = 45f;

    private readonly string m_AdsID;
    private readonly bool m_IsRewardedVideoAds;
    protected TMADSPlugin? m_TMADSPlugin;
    private float m_ReLoadTime = DefaultReLoadTime;
    private bool m_IsFailed;

    public TMAdsUnit(string adsID, bool isRewardedvideo)
    {
        m_AdsID = adsID ?? throw new ArgumentNullException(nameof(adsID));
        m_IsRewardedVideoAds = isRewardedvideo;
    }

    public bool IsRewardedVideoAds => m_IsRewardedVideoAds;

    public string AdsID => m_AdsID;

    protected bool IsFailed => m_IsFailed;

    public float ReLoadTime => m_ReLoadTime;

    /// <summary>The plug-in taken at Create; using a unit before it is an error of its host.</summary>
    protected TMADSPlugin Plugin => m_TMADSPlugin
        ?? throw new InvalidOperationException($"ad unit '{m_AdsID}' used before Create");

    public virtual TMAdsCode ShowAds() => TMAdsCode.None;

    public virtual void HideAds() => Plugin.HideAds(m_AdsID);

    public virtual bool AdsIsReady() => Plugin.AdsIsReady(m_AdsID);

    public virtual void ForceUpdatePosition(int x, int y) => Plugin.ForceUpdatePosition(m_AdsID, x, y);

    public virtual void Destory()
    {
        Plugin.Destory(m_AdsID);
        // A removed unit must not keep asking for ads.
        TMSchedule.SP?.RemoveSchedule(_timerLoadAds, this);
    }

    public virtual bool IsPermission() => Plugin.IsPermission(m_AdsID);

    public virtual void onAdLoaded()
    {
        m_IsFailed = false;
        TMSchedule.SP?.RemoveSchedule(_timerLoadAds, this);
    }

    public virtual void onAdFailedToLoad()
    {
        m_IsFailed = true;
        // Registering the pair again restarts the countdown of a timer already running.
        Scheduler.AddScheduleTimer(_timerLoadAds, this, m_ReLoadTime, false);
    }

    public virtual void onAdOpened()
    {
    }

    public virtual void onAdClosed()
    {
    }

    public virtual void onAdLeftApplication()
    {
    }

    public virtual void onAdStarted()
    {
    }

    public virtual void onAdRewarded(string type)
    {
    }

    public virtual void onAdCompleted()
    {
    }

    public void Create()
    {
        m_TMADSPlugin = TMPluginSDKMgr.TMADSPlugin;
        m_TMADSPlugin.Create(m_AdsID);
    }

    public void Load() => Plugin.LoadAds(m_AdsID);

    public void SetReLoadTime(float time) => m_ReLoadTime = time;

    public void _timerLoadAds(float dlt) => Plugin.LoadAds(m_AdsID);

    /// <summary>The process-wide scheduler, which the host that starts the ads framework creates.</summary>
    protected static TMSchedule Scheduler => TMSchedule.SP
        ?? throw new InvalidOperationException("the ads framework needs TMSchedule.SP; the host creates it before TMAdsManager.Init");
}

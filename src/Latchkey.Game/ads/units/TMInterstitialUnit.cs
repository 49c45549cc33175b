namespace TMPluginSDK;

/// <summary>
/// An interstitial, optionally rationed by a countdown on the scheduler. Manual mode: once the countdown
/// ends the next request may show one, and a shown ad starts the next countdown. Automatic mode: the
/// countdown shows the ad by itself and requests answer None. Without a countdown it shows whenever loaded.
/// </summary>
public sealed class TMInterstitialUnit : TMAdsUnit
{
    public const int CountdownPriority = 500;

    private bool m_TimeFullAuto;
    private float m_FullTime;
    private bool m_Timing;
    private float m_CurTime;
    private bool m_TimeFull;

    public TMInterstitialUnit(string adsID)
        : base(adsID, false)
    {
    }

    /// <summary>The countdown has ended and a request may show (manual mode).</summary>
    public bool TimeFull => m_TimeFull;

    public float CurTime => m_CurTime;

    public void Init(bool autoShow, float time)
    {
        m_FullTime = time;
        m_TimeFullAuto = autoShow;
        if (time > 0)
        {
            m_Timing = true;
            Scheduler.AddScheduleEntry(_interstitialTime, this, CountdownPriority, false);
        }
    }

    public override TMAdsCode ShowAds()
    {
        if (m_TimeFullAuto)
        {
            return TMAdsCode.None;
        }

        if (m_FullTime <= 0)
        {
            return _showInterstitial();
        }

        if (!m_TimeFull)
        {
            return TMAdsCode.None;
        }

        TMAdsCode shown = _showInterstitial();
        if (shown != TMAdsCode.OK)
        {
            return shown;
        }

        m_Timing = true;
        m_TimeFull = false;
        return TMAdsCode.OK;
    }

    public void _interstitialTime(float dlt)
    {
        if (!m_Timing)
        {
            return;
        }

        m_CurTime += dlt;
        if (m_CurTime < m_FullTime)
        {
            return;
        }

        if (!m_TimeFullAuto)
        {
            m_Timing = false;
            m_TimeFull = true;
            m_CurTime = 0;
            return;
        }

        // Not loaded yet: keep the time and try again next frame.
        if (IsFailed || _showInterstitial() != TMAdsCode.OK)
        {
            return;
        }

        m_CurTime = 0;
    }

    public TMAdsCode _showInterstitial()
    {
        if (!Plugin.AdsIsReady(AdsID))
        {
            return TMAdsCode.NoReady;
        }

        Plugin.ShowAds(AdsID);
        return TMAdsCode.OK;
    }

    public override void onAdOpened() => TMPluginSDKMgr.SetAppPauseOnBackground(true);

    public override void onAdClosed()
    {
        TMPluginSDKMgr.SetAppPauseOnBackground(false);
        Plugin.LoadAds(AdsID);
    }

    public override void Destory()
    {
        base.Destory();
        Tamrel.TMSchedule.SP?.RemoveSchedule(_interstitialTime, this);
    }
}

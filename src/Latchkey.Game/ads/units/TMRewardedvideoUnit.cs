using Tamrel;

namespace TMPluginSDK;

/// <summary>
/// A rewarded video: needs permission and a loaded video; its end goes out on the event bus as
/// "RewardedVideoOverADS" with whether it was watched to the end.
/// </summary>
public sealed class TMRewardedvideoUnit : TMAdsUnit
{
    public TMRewardedvideoUnit(string adsID)
        : base(adsID, true)
    {
    }

    public override TMAdsCode ShowAds()
    {
        if (!Plugin.IsPermission(AdsID))
        {
            return TMAdsCode.NoPermission;
        }

        if (!Plugin.AdsIsReady(AdsID))
        {
            return TMAdsCode.NoReady;
        }

        Plugin.ShowAds(AdsID);
        return TMAdsCode.OK;
    }

    public override void onAdStarted() => TMPluginSDKMgr.SetAppPauseOnBackground(true);

    public override void onAdClosed()
    {
        TMPluginSDKMgr.SetAppPauseOnBackground(false);
        Plugin.LoadAds(AdsID);
    }

    public override void onAdRewarded(string type) => _rewardedVideoOver(string.Equals(type, "complete", StringComparison.Ordinal));

    public void _rewardedVideoOver(bool isOK) => TMEventManager.SP?.ExecuteEvent(TMAdsManager.RewardedVideoOver_ADS, [isOK]);
}

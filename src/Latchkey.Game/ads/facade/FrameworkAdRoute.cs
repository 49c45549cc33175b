using Latchkey.Game.Ads;

namespace TMPluginSDK;

/// <summary>
/// The ad listener's requests through the maker's ads framework: the banner at the network's own place,
/// interstitials and rewarded videos by the framework's rules. A video that cannot play is explained to the
/// player in a dialog and answers nothing.
/// </summary>
public sealed class FrameworkAdRoute : IChannelAdRoute
{
    public void ShowBanner() => EXADSManager.ShowBanner(EXADSManager.BannerAdsID);

    public void HideBanner() => EXADSManager.HideBanner(EXADSManager.BannerAdsID);

    public void Showinter() => EXADSManager.ShowInterstitial();

    public void ShowReward(Action<string> callBack)
    {
        ArgumentNullException.ThrowIfNull(callBack);
        AdsUtils.SP.ShowRewardedVideo((_, args) => callBack(args.Length > 0 && args[0] is true ? "1" : "0"));
    }
}

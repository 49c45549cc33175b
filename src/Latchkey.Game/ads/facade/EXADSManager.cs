using System.Numerics;
using Latchkey.Engine;

namespace TMPluginSDK;

/// <summary>
/// The game's front of the ads framework: forwards to the installed adapter and, without one, answers
/// false to queries, 0 to show requests and does nothing else. The slot identifiers are writable: the
/// adapter gives them a "-zh" ending for Chinese ad units.
/// </summary>
public static class EXADSManager
{
    public const string DefaultBannerAdsID = "banner";
    public const string DefaultRectAdsID = "rect";
    public const string DefaultInterstitialAdsID = "interstitial";
    public const string DefaultRewardedvideoAdsID = "rewardedvideo";

    public static readonly string RewardedVideoOver_ADS = "RewardedVideoOverADS";

    public static string BannerAdsID = DefaultBannerAdsID;
    public static string RectAdsID = DefaultRectAdsID;
    public static string InterstitialAdsID = DefaultInterstitialAdsID;
    public static string RewardedvideoAdsID = DefaultRewardedvideoAdsID;

    private static IADSAdapter? m_ADSAdapter;

    public static bool HasAdapter => m_ADSAdapter is not null;

    /// <summary>Installs the adapter, replacing an earlier one.</summary>
    public static void Init(IADSAdapter? adapter) => m_ADSAdapter = adapter;

    public static void ShowBanner(string adsID) => m_ADSAdapter?.ShowBanner(adsID);

    public static void ShowBanner(string adsID, Vector2 pos, Camera? camera) => m_ADSAdapter?.ShowBanner(adsID, pos, camera);

    public static void HideBanner(string adsID) => m_ADSAdapter?.HideBanner(adsID);

    public static void ForceUpdatePosition(string adsID, int x, int y) => m_ADSAdapter?.ForceUpdatePosition(adsID, x, y);

    public static void PreLoadInterstitial() => m_ADSAdapter?.PreLoadInterstitial();

    public static void PreLoadRewardedVideo() => m_ADSAdapter?.PreLoadRewardedVideo();

    public static int ShowInterstitial() => m_ADSAdapter?.ShowInterstitial() ?? 0;

    public static int ShowRewardedVideo() => m_ADSAdapter?.ShowRewardedVideo() ?? 0;

    public static bool AdsIsPermission(string adsID) => m_ADSAdapter?.AdsIsPermission(adsID) ?? false;

    public static bool AdsIsReady(string adsID) => m_ADSAdapter?.AdsIsReady(adsID) ?? false;

    /// <summary>No adapter and the plain identifiers again (a host that shuts the framework down; tests).</summary>
    public static void Reset()
    {
        m_ADSAdapter = null;
        BannerAdsID = DefaultBannerAdsID;
        RectAdsID = DefaultRectAdsID;
        InterstitialAdsID = DefaultInterstitialAdsID;
        RewardedvideoAdsID = DefaultRewardedvideoAdsID;
    }
}

using System.Numerics;
using Latchkey.Engine;

namespace TMPluginSDK;

/// <summary>What the ads front forwards to; show requests answer a <see cref="TMAdsCode"/> as int.</summary>
public interface IADSAdapter
{
    void ShowBanner(string adsID);

    void ShowBanner(string adsID, Vector2 pos, Camera? camera);

    void HideBanner(string adsID);

    void ForceUpdatePosition(string adsID, int x, int y);

    void PreLoadInterstitial();

    void PreLoadRewardedVideo();

    int ShowInterstitial();

    int ShowRewardedVideo();

    bool AdsIsPermission(string adsID);

    bool AdsIsReady(string adsID);
}

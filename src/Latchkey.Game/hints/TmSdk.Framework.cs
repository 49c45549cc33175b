using System.Collections;
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Diagnostics;
using Latchkey.Game.Core;
using TMChannel;
using TMPluginSDK;

namespace Latchkey.Game.Hints;

/// <summary>
/// The wrappers around the maker's ads front: banner and square ad at the AD panel's markers, the
/// interstitial, and the channel table chosen by the platform's channel name. Without an installed ads
/// adapter they reach nothing; with ads off (IsInitAd false) they do nothing.
/// </summary>
public sealed partial class TmSdk
{
    public const string GooglePlayChannel = "googleplay";

    protected override void OnSingletonInit()
    {
        // The channel table needs the channel name, which only an installed platform knows.
        if (TMPluginSDKMgr.IsInstalled)
        {
            _initChannel();
        }
    }

    public void ShowBannerAd()
    {
        if (IsInitAd)
        {
            StartRoutine(ShowAtEndOfFrame(true));
        }
    }

    public void HideBannerAd()
    {
        if (IsInitAd)
        {
            EXADSManager.HideBanner(EXADSManager.BannerAdsID);
        }
    }

    public void ShowCubeAd()
    {
        if (IsInitAd)
        {
            StartRoutine(ShowAtEndOfFrame(false));
        }
    }

    public void HideCubeAd()
    {
        if (IsInitAd)
        {
            EXADSManager.HideBanner(EXADSManager.RectAdsID);
        }
    }

    public void ShowIntertertalAd()
    {
        if (IsInitAd)
        {
            EXADSManager.ShowInterstitial();
        }
    }

    /// <summary>The framework's units load by themselves.</summary>
    public void LoadInterteristalAd()
    {
    }

    public void LoadCubeAd()
    {
    }

    public void LoadRewardVideoAd()
    {
    }

    /// <summary>Where a banner or the square ad goes: its marker on the AD panel, once this frame's layout is done.</summary>
    private static IEnumerator ShowAtEndOfFrame(bool banner)
    {
        yield return WaitForEndOfFrame.Instance;
        if (banner && TMPluginSDKMgr.ChannelName == GooglePlayChannel)
        {
            // Google Play places its banner itself.
            EXADSManager.ShowBanner(EXADSManager.BannerAdsID);
            yield break;
        }

        string adsID = banner ? EXADSManager.BannerAdsID : EXADSManager.RectAdsID;
        Transform? marker = FindMarker(banner);
        if (marker is null)
        {
            Log.Warning($"TmSdk: the AD panel has no marker for '{adsID}'; the ad is not shown");
            yield break;
        }

        Vector3 world = marker.Position;
        EXADSManager.ShowBanner(adsID, new Vector2(world.X, world.Y), Camera.Main);
    }

    private static Transform? FindMarker(bool banner)
    {
        var panel = GameFacade.Instance?.AdPanel;
        Transform? marker = banner ? panel?.BanerAd_Tran : panel?.RectAd_Tran;
        return marker is not null && !marker.IsDestroyed ? marker : null;
    }

    private void _initChannel() => ChannelManager.SP.Init(ChannelConfigs.PathFor(TMPluginSDKMgr.ChannelName));

    /// <summary>The framework's video end: the first argument says whether it was watched to the end.</summary>
    private void OnCallback(string tag, object?[] args)
    {
        if (args.Length == 0 || args[0] is not bool watched)
        {
            Log.Warning($"TmSdk: '{tag}' came without its bool; no reward");
            return;
        }

        if (watched)
        {
            Log.Info("播放成功");
            RewardAdResultCallBack(mcuRewardType);
        }
    }
}

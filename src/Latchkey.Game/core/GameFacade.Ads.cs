/*
 * Passes the game's ad requests on to whoever handles them. Banner and interstitial calls go to
 * the SdkAd instance, and the rewarded-video calls go to the hooks held in GameSeams. Both are
 * looked up anew at each call, and when one is absent the call is reported through
 * GameSeams.Missing and otherwise does nothing.
 */
using System.Collections;
using Latchkey.Engine;
using Latchkey.Engine.Diagnostics;
using Latchkey.Game.Ads;

namespace Latchkey.Game.Core;

public sealed partial class GameFacade
{
    /// <summary>Seconds between a request and its interstitial.</summary>
    public const float InterstitialDelay = 0.8f;

    public void ShowBannerAds() => WithAdListener("ShowBanner")?.ShowBanner();

    public void HideBannerAds()
    {
        Log.Info("隐藏banner");
        WithAdListener("HideBanner")?.HideBanner();
    }

    /// <summary>
    /// The delayed request from timedelay also ends here, so its listener is looked up after the
    /// wait, not when playInter was called.
    /// </summary>
    public void ShowInterstitialAd() => WithAdListener("Showinter")?.Showinter();

    /// <summary>Asks for one interstitial 0.8 seconds from now.</summary>
    public void playInter() => StartRoutine(timedelay());

    public void ShowCubeAd() => Log.Info("ShowCubeAd");

    public void HideCubeAd() => Log.Info("HideCubeAd");

    public void LoadCubeAd()
    {
    }

    public void OnWatchAd_ByGetTextTipBtn()
    {
        Log.Info("激励视频广告1");
        WithRewardHooks("OnWatchAd_ByGetTextTipBtn")?.OnWatchAd_ByGetTextTipBtn();
    }

    public void OnWatchAd_ByGetAnswerTipBtn()
    {
        Log.Info("激励视频广告2");
        WithRewardHooks("OnWatchAd_ByGetAnswerTipBtn")?.OnWatchAd_ByGetAnswerTipBtn();
    }

    public void OnWatchAd_ByOpenTishiPanel()
    {
        Log.Info("激励视频广告3");
        WithRewardHooks("OnWatchAd_ByOpenTishiPanel")?.OnWatchAd_ByOpenTishiPanel();
    }

    /// <summary>The delayed interstitial: one request, 0.8 seconds of game time after it started.</summary>
    private IEnumerator timedelay()
    {
        // Each playInter call starts its own routine, so two calls within the delay lead to two
        // requests.
        yield return new WaitForSeconds(InterstitialDelay);
        ShowInterstitialAd();
    }

    /// <summary>
    /// Returns the listener, or null after reporting the call's name. Callers use ?. on the result,
    /// so a missing listener skips the request without an exception.
    /// </summary>
    private static SdkAd? WithAdListener(string call)
    {
        var listener = SdkAd.instance;
        // IsAlive decides rather than a plain null test, so an instance that fails it counts as
        // missing too.
        if (!IsAlive(listener))
        {
            GameSeams.Missing("the ad listener", call);
            return null;
        }
        return listener;
    }

    /// <summary>
    /// Same pattern as WithAdListener, but a plain null test is enough to report the hooks as
    /// missing.
    /// </summary>
    private static IRewardHooks? WithRewardHooks(string call)
    {
        var hooks = GameSeams.RewardHooks;
        if (hooks is null)
        {
            GameSeams.Missing("the reward hooks", call);
        }
        return hooks;
    }
}

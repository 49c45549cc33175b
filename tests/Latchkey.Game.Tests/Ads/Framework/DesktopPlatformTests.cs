/*
 * Follows a request from the SdkAd listener through the ads framework to the ChannelAdSdk client,
 * and the answer back again. Wire has to run before the listener is created, because a listener
 * created without the wiring attaches itself to the client directly. Time passes only in host
 * frames, so loads, rewards and retries are reached by playing a little longer than their delay.
 */
using Latchkey.Engine;
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Headless;
using Latchkey.Game.Ads;
using Latchkey.Game.Ads.Desktop;
using Latchkey.Game.Tests.Hints;
using Tamrel;
using TMPluginSDK;

namespace Latchkey.Game.Tests.Ads.Framework;

/// <summary>The framework wired to the desktop platform over the house-ad client, as --ads-framework runs it.</summary>
[Collection(HintsCollection.Name)]
public sealed class DesktopPlatformTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly LogCapture log = Log.Capture();
    /// <summary>
    /// Gives the field a client from the start; Wire replaces it with a new one and starts the
    /// framework on that. An ad is ready 2 seconds after its load, and a reward video runs 5
    /// seconds.
    /// </summary>
    private ChannelAdSdk client = ChannelAdSdk.Configure(new ChannelAdOptions { ReadyDelay = 2f, RewardSeconds = 5f });

    public void Dispose()
    {
        // The wiring is stopped while the host still exists. The static SdkAd.instance is cleared
        // so that it does not carry over into the next test.
        AdsFrameworkWiring.Stop();
        SdkAd.instance = null;
        log.Dispose();
        host.Dispose();
    }

    private void Wire(bool adsOn = true)
    {
        client = ChannelAdSdk.Configure(new ChannelAdOptions { AdsEnabled = adsOn, ReadyDelay = 2f, RewardSeconds = 5f });
        AdsFrameworkWiring.Start(client);
    }

    /// <summary>Frames of the running game; the house-ad view advances the client, the host the framework.</summary>
    private void Play(float seconds)
    {
        // The count is cut to whole frames: 2.5 seconds make 20 frames and 0.375 make 3. Multiples
        // of 0.125 come out exact.
        for (int i = 0; i < (int)(seconds / 0.125f); i++)
        {
            host.Step(0.125f);
        }
    }

    private TMADSPluginDesktop Plugin => (TMADSPluginDesktop)TMPluginSDKMgr.TMADSPlugin;

    [Fact]
    public void The_desktop_platform_stands_in_for_the_phones_plug_in()
    {
        Wire();

        Assert.Equal(TMPluginSDKDesktop.DesktopChannel, TMPluginSDKMgr.ChannelName);
        Assert.IsType<TMADSPluginDesktop>(TMPluginSDKMgr.TMADSPlugin);
        Assert.Same(TMAdsManager.SP, TMPluginSDKMgr.ADSListener);
        Assert.NotNull(TMSchedule.SP);
        Assert.NotNull(TMEventManager.SP);
        // This call and the next only have to return without throwing, the second even with null
        // parameters.
        TMPluginSDKMgr.TMOtherSDKPlugin.CustomMethod("OppoGameCenter", "DoGetVerifiedInfo");
        TMPluginSDKMgr.TMAnalysisPlugin.CustomEvent("x", null);
    }

    [Fact]
    public void The_ad_listener_sends_its_requests_through_the_framework_to_the_house_ads()
    {
        Wire();
        var listener = new SceneObject("SdkAd").AddComponent<SdkAd>();
        // Creating the listener is enough to show the banner; no request is made in between.
        Assert.True(client.BannerShown);
        Assert.NotSame(listener, client.adListener);

        listener.Showinter();
        // No time has passed, so the interstitial is still inside its 2-second ready delay and
        // nothing shows. After 2.5 seconds the same request succeeds.
        Assert.Equal(HouseAdKind.None, client.Showing);
        Play(2.5f);
        listener.Showinter();
        Assert.Equal(HouseAdKind.Interstitial, client.Showing);

        client.CloseAd();
        listener.HideBanner();
        Assert.False(client.BannerShown);
        // Closing the interstitial loads the next one, which needs the ready delay again before
        // AdsIsReady is true.
        Play(2.5f);
        Assert.True(EXADSManager.AdsIsReady(EXADSManager.InterstitialAdsID));
    }

    [Theory]
    [InlineData(true, "1")]
    [InlineData(false, "0")]
    public void A_house_video_reports_complete_when_it_runs_out_and_skipped_when_closed(bool watched, string answer)
    {
        Wire();
        var listener = new SceneObject("SdkAd").AddComponent<SdkAd>();
        var answers = new List<string>();
        Play(2.5f);

        listener.ShowReward(answers.Add);
        Assert.Equal(HouseAdKind.RewardVideo, client.Showing);
        if (watched)
        {
            // Half a second more than the 5 seconds the video runs, so it ends by itself and the
            // caller gets "1".
            Play(5.5f);
        }
        else
        {
            client.CloseAd();
            // Closing early answers "0", but only after a frame has carried the result to the main
            // thread.
            host.Step();
        }

        Assert.Equal([answer], answers);
        Assert.Equal(HouseAdKind.None, client.Showing);
    }

    [Fact]
    public void With_ads_off_the_video_is_refused_in_a_dialog_and_failed_loads_retry_every_45_seconds()
    {
        Wire(adsOn: false);
        var listener = new SceneObject("SdkAd").AddComponent<SdkAd>();
        var answers = new List<string>();
        // Lets the plug-in report the first failed loads, which start the reload timers.
        host.Step();

        listener.ShowReward(answers.Add);
        host.Step();
        DesktopDialogView dialogs = DesktopDialogView.Ensure();
        Assert.Equal("No Permission!", dialogs.ShownMessage);
        Assert.Empty(answers);
        dialogs.CloseShown();
        // With the dialog closed and no other waiting, the shown ID is -1.
        Assert.Equal(-1, dialogs.ShownId);

        var failures = new List<string>();
        // Put in only now, so the failures of the first loads are not counted. It wraps the
        // manager, which still has to receive each callback.
        TMPluginSDKMgr.ADSListener = new CountingListener(failures, TMPluginSDKMgr.ADSListener!);
        // 358 frames, just short of the 45-second reload.
        Play(44.75f);
        Assert.Empty(failures);
        // The timers ask again at 45 seconds; the plug-in answers on the frame after.
        Play(0.375f);
        // Each of the four units has failed once more, in the order they were created.
        Assert.Equal(["banner", "rect", "interstitial", "rewardedvideo"], failures);
    }

    [Fact]
    public void Stopping_the_wiring_gives_the_listener_back_its_channel_client()
    {
        Wire();
        AdsFrameworkWiring.Stop();
        var listener = new SceneObject("SdkAd").AddComponent<SdkAd>();

        // With the framework stopped, the new listener registers itself with the client, the
        // opposite of the wired case.
        Assert.Same(listener, client.adListener);
        Assert.Equal("", TMPluginSDKMgr.ChannelName);
        Assert.Equal(0, EXADSManager.ShowInterstitial());
    }

    /// <summary>Counts failed loads on their way to the manager.</summary>
    private sealed class CountingListener(List<string> failures, ITMADSListener inner) : ITMADSListener
    {
        public void onAdLoaded(string adsID) => inner.onAdLoaded(adsID);

        public void onAdFailedToLoad(string adsID, string errorReason)
        {
            // Only failures are noted. Passing them on as well keeps the manager's own handling of
            // failed loads working during the test.
            failures.Add(adsID);
            inner.onAdFailedToLoad(adsID, errorReason);
        }

        public void onAdStarted(string adsID) => inner.onAdStarted(adsID);

        public void onAdOpened(string adsID) => inner.onAdOpened(adsID);

        public void onAdClosed(string adsID) => inner.onAdClosed(adsID);

        public void onAdLeftApplication(string adsID) => inner.onAdLeftApplication(adsID);

        public void onAdRewarded(string adsID, string type, float amount) => inner.onAdRewarded(adsID, type, amount);

        public void onAdCompleted(string adsID) => inner.onAdCompleted(adsID);
    }
}

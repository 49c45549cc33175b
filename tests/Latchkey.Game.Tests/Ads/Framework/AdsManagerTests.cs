/*
 * Checks how TMAdsManager routes by slot name: requests go down to the unit of that slot, and
 * plug-in callbacks come back up to it. Most tests call Init with the same four units and clear
 * the recorded calls, so that the expected lists hold only what the tested step caused. The
 * Remove_ADS event on the bus takes away all units but the rewarded video, whether it arrives
 * before or after Init.
 */
using Latchkey.Game.Tests.Hints;
using TMPluginSDK;

namespace Latchkey.Game.Tests.Ads.Framework;

[Collection(HintsCollection.Name)]
public sealed class AdsManagerTests : IDisposable
{
    private readonly FrameworkRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Builds new units on each call. The interstitial gets no countdown, so its answers depend
    /// only on whether it is loaded.
    /// </summary>
    private static List<TMAdsUnit> GameUnits()
    {
        var interstitial = new TMInterstitialUnit("interstitial");
        interstitial.Init(false, -1f);
        return [new TMBannerUnit("banner"), new TMBannerUnit("rect"), interstitial, new TMRewardedvideoUnit("rewardedvideo")];
    }

    [Fact]
    public void Init_starts_the_plug_in_takes_its_callbacks_and_creates_then_loads_each_unit_in_order()
    {
        TMAdsManager.SP.Init(GameUnits(), "cfg", 2f);

        // Init makes the manager the plug-in's listener; without this no load result would reach
        // the units.
        Assert.Same(TMAdsManager.SP, TMPluginSDKMgr.ADSListener);
        Assert.Equal("InitADS:cfg:2", rig.Platform.Calls[0]);
        // Each unit is created and loaded before the next is created, in the order of the list.
        Assert.Equal(
            ["Create:banner", "LoadAds:banner", "Create:rect", "LoadAds:rect", "Create:interstitial", "LoadAds:interstitial", "Create:rewardedvideo", "LoadAds:rewardedvideo"],
            rig.Ads.Calls);
    }

    [Fact]
    public void Two_units_for_one_slot_are_refused()
    {
        // Slot names are the routing key, so a second "banner" would be ambiguous. Init throws,
        // and the message quotes the name.
        var error = Assert.Throws<ArgumentException>(() => TMAdsManager.SP.Init([new TMBannerUnit("banner"), new TMBannerUnit("banner")], "", 1f));

        Assert.Contains("'banner'", error.Message);
    }

    [Fact]
    public void A_slot_without_a_unit_answers_null_or_false_and_its_callbacks_are_ignored()
    {
        TMAdsManager.SP.Init(GameUnits(), "", 1f);
        rig.Ads.Calls.Clear();

        Assert.Equal(TMAdsCode.Null, TMAdsManager.SP.ShowAds("splash"));
        Assert.Equal(TMAdsCode.Null, TMAdsManager.SP.ShowAds("splash", default, null));
        Assert.False(TMAdsManager.SP.AdsIsReady("splash"));
        Assert.False(TMAdsManager.SP.AdsIsPermission("splash"));
        TMAdsManager.SP.HideAds("splash");
        TMAdsManager.SP.ForceUpdatePosition("splash", 1, 2);
        // A failure normally starts a 45-second reload. For an unknown slot it must start none,
        // which the 90 seconds below, two full periods, confirm.
        TMAdsManager.SP.onAdFailedToLoad("splash", "x");
        TMAdsManager.SP.onAdClosed("splash");
        rig.Advance(90f);

        Assert.Empty(rig.Ads.Calls);
    }

    [Fact]
    public void Every_callback_reaches_the_unit_of_its_slot()
    {
        TMAdsManager.SP.Init(GameUnits(), "", 1f);
        rig.Ads.Calls.Clear();

        // Open and close give the interstitial one pause, one resume and a new load. The video's
        // started, left and completed callbacks give only one pause between them, and its close
        // resumes the game and loads the next.
        TMAdsManager.SP.onAdOpened("interstitial");
        TMAdsManager.SP.onAdClosed("interstitial");
        TMAdsManager.SP.onAdStarted("rewardedvideo");
        TMAdsManager.SP.onAdLeftApplication("rewardedvideo");
        TMAdsManager.SP.onAdCompleted("rewardedvideo");
        TMAdsManager.SP.onAdClosed("rewardedvideo");

        Assert.Equal(["InitADS::1", "Pause:True", "Pause:False", "Pause:True", "Pause:False"], rig.Platform.Calls);
        Assert.Equal(["LoadAds:interstitial", "LoadAds:rewardedvideo"], rig.Ads.Calls);
    }

    [Fact]
    public void Callbacks_from_the_plug_ins_thread_wait_for_the_main_thread_before_touching_the_scheduler()
    {
        // The first banner load fails and starts the reload timer, so the retry at 45 seconds
        // brings the count to 2.
        rig.Ads.Script("banner", false);
        TMAdsManager.SP.Init(GameUnits(), "", 1f);
        rig.Advance(45f);
        Assert.Equal(2, rig.Ads.Count("LoadAds:banner"));

        var pluginThread = new Thread(() => TMAdsManager.SP.onAdLoaded("banner"));
        pluginThread.Start();
        pluginThread.Join();
        // Step runs what the callback posted to the main thread. Only then does time go on, and 90
        // seconds without a third load show that the timer is off.
        rig.Step();
        rig.Advance(90f);

        Assert.Equal(2, rig.Ads.Count("LoadAds:banner"));
    }

    [Fact]
    public void Removing_ads_destroys_every_unit_but_the_rewarded_video()
    {
        TMAdsManager.SP.Init(GameUnits(), "", 1f);
        rig.Ads.Calls.Clear();

        // The removed slots answer Null afterwards, just like slots that never had a unit, while
        // the video stays loaded and can be shown.
        rig.Bus.ExecuteEvent(TMAdsManager.Remove_ADS, []);

        Assert.Equal(["Destory:banner", "Destory:rect", "Destory:interstitial"], rig.Ads.Calls);
        Assert.Equal(TMAdsCode.Null, TMAdsManager.SP.ShowAds("banner"));
        Assert.Equal(TMAdsCode.Null, TMAdsManager.SP.ShowAds("interstitial"));
        Assert.Equal(TMAdsCode.OK, TMAdsManager.SP.ShowAds("rewardedvideo"));
    }

    [Fact]
    public void Init_after_ads_were_removed_keeps_only_the_rewarded_video()
    {
        // The manager listens from the moment it exists.
        TMAdsManager.SP.Empty();
        // The event comes before there are any units, so the manager has to remember it. Init then
        // leaves out the other three units without even creating them, and no Destory call
        // appears.
        rig.Bus.ExecuteEvent(TMAdsManager.Remove_ADS, []);

        TMAdsManager.SP.Init(GameUnits(), "", 1f);

        Assert.Equal(["Create:rewardedvideo", "LoadAds:rewardedvideo"], rig.Ads.Calls);
        Assert.Null(TMAdsManager.SP.Unit("banner"));
    }

    [Fact]
    public void A_removed_unit_stops_retrying_its_failed_load()
    {
        // The second failure is there for a retry that must not come: a timer still running after
        // the removal would load again at 45 seconds.
        rig.Ads.Script("banner", false, false);
        TMAdsManager.SP.Init(GameUnits(), "", 1f);

        rig.Bus.ExecuteEvent(TMAdsManager.Remove_ADS, []);
        rig.Advance(90f);

        Assert.Equal(1, rig.Ads.Count("LoadAds:banner"));
    }
}

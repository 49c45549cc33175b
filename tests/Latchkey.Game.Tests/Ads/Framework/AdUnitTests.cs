/*
 * Drives single ad units through the shared TMAdsManager.SP and checks two things: the code each
 * request answers and the calls that reach the scripted plug-in. A test sets up its unit and the
 * scripted load results first, because Start loads the unit at once. Time then moves only through
 * rig.Advance, so countdowns and reload timers run without waiting. Answers given on another
 * thread need rig.Step before they take effect.
 */
using System.Numerics;
using Latchkey.Game.Tests.Hints;
using TMPluginSDK;

namespace Latchkey.Game.Tests.Ads.Framework;

/// <summary>
/// xUnit runs tests of one collection one after another, which matters here because the manager,
/// scheduler and event bus are static and shared.
/// </summary>
[Collection(HintsCollection.Name)]
public sealed class AdUnitTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class per test, so each test gets its own rig and Dispose
    /// takes it down again.
    /// </summary>
    private readonly FrameworkRig rig = new();

    public void Dispose() => rig.Dispose();

    private T Start<T>(T unit) where T : TMAdsUnit
    {
        TMAdsManager.SP.Init([unit], "cfg", 1f);
        return unit;
    }

    [Fact]
    public void A_banner_shows_without_conditions_answers_none_and_moves_after_the_show()
    {
        Start(new TMBannerUnit("banner"));
        // The banner was loaded by Start; emptying the ready set shows that a banner is passed to
        // the plug-in without a readiness check.
        rig.Ads.Ready.Clear();

        TMAdsCode code = TMAdsManager.SP.ShowAds("banner", new Vector2(120.9f, 40.2f), null);

        Assert.Equal(TMAdsCode.None, code);
        Assert.Equal(["Create:banner", "LoadAds:banner", "ShowAds:banner", "ForceUpdatePosition:banner"], rig.Ads.Calls);
        // The fraction is cut off, not rounded: 120.9 becomes 120, where rounding would give 121.
        Assert.Equal(("banner", 120, 40), rig.Ads.Positions.Single());
    }

    [Theory]
    [InlineData(true, TMAdsCode.OK)]
    [InlineData(false, TMAdsCode.NoReady)]
    public void An_interstitial_without_countdown_shows_whenever_it_is_loaded(bool loaded, TMAdsCode expected)
    {
        var unit = new TMInterstitialUnit("interstitial");
        // A negative time means no countdown, so only the loaded state decides the answer.
        unit.Init(false, -1f);
        rig.Ads.Script("interstitial", loaded);
        Start(unit);

        Assert.Equal(expected, TMAdsManager.SP.ShowAds("interstitial"));
        Assert.Equal(loaded ? 1 : 0, rig.Ads.Count("ShowAds:interstitial"));
    }

    [Fact]
    public void A_manual_countdown_allows_one_interstitial_a_minute_and_stays_due_while_none_is_loaded()
    {
        var unit = new TMInterstitialUnit("interstitial");
        unit.Init(false, 60f);
        Start(unit);

        rig.Advance(59f);
        Assert.Equal(TMAdsCode.None, unit.ShowAds());
        rig.Advance(1f);
        Assert.True(unit.TimeFull);

        // With the minute up but nothing loaded the answer is NoReady and TimeFull stays set, so
        // the wait already served is not lost.
        rig.Ads.Ready.Clear();
        Assert.Equal(TMAdsCode.NoReady, unit.ShowAds());
        Assert.True(unit.TimeFull);

        rig.Ads.Ready.Add("interstitial");
        Assert.Equal(TMAdsCode.OK, unit.ShowAds());
        // Made ready again so that the None below can come only from the countdown, which the show
        // has just restarted.
        rig.Ads.Ready.Add("interstitial");
        Assert.Equal(TMAdsCode.None, unit.ShowAds());
        rig.Advance(60f);
        Assert.Equal(TMAdsCode.OK, unit.ShowAds());
        Assert.Equal(2, rig.Ads.Count("ShowAds:interstitial"));
    }

    [Fact]
    public void An_automatic_countdown_shows_by_itself_and_tries_again_each_frame_until_one_is_loaded()
    {
        var unit = new TMInterstitialUnit("interstitial");
        unit.Init(true, 30f);
        Start(unit);
        // Cleared after Start, so the countdown runs out at 30 seconds with nothing to show, and
        // the extra second passes without a call to the plug-in.
        rig.Ads.Ready.Clear();

        Assert.Equal(TMAdsCode.None, unit.ShowAds());
        rig.Advance(30f);
        rig.Advance(1f);
        Assert.Equal(0, rig.Ads.Count("ShowAds:interstitial"));

        rig.Ads.Ready.Add("interstitial");
        // One frame is enough once an ad is loaded. CurTime is then 0, so the next show falls 30
        // seconds after this one: not at 29, but at 29 + 1.
        rig.Advance(FrameworkRig.Frame);
        Assert.Equal(1, rig.Ads.Count("ShowAds:interstitial"));
        Assert.Equal(0f, unit.CurTime);
        rig.Advance(29f);
        rig.Ads.Ready.Add("interstitial");
        Assert.Equal(1, rig.Ads.Count("ShowAds:interstitial"));
        rig.Advance(1f);
        Assert.Equal(2, rig.Ads.Count("ShowAds:interstitial"));
    }

    /// <summary>
    /// The first row has a loaded video but no permission and still answers NoPermission, which
    /// proves the order of the two checks.
    /// </summary>
    [Theory]
    [InlineData(false, true, TMAdsCode.NoPermission)]
    [InlineData(true, false, TMAdsCode.NoReady)]
    [InlineData(true, true, TMAdsCode.OK)]
    public void A_rewarded_video_needs_permission_first_then_a_loaded_video(bool permitted, bool loaded, TMAdsCode expected)
    {
        if (!permitted)
        {
            rig.Ads.Refused.Add("rewardedvideo");
        }

        rig.Ads.Script("rewardedvideo", loaded);
        Start(new TMRewardedvideoUnit("rewardedvideo"));

        Assert.Equal(expected, TMAdsManager.SP.ShowAds("rewardedvideo"));
    }

    /// <summary>
    /// The type is compared exactly, including case: "Complete" counts as not watched.
    /// </summary>
    [Theory]
    [InlineData("complete", true)]
    [InlineData("skipped", false)]
    [InlineData("Complete", false)]
    public void A_video_end_goes_out_on_the_bus_from_the_main_thread_with_whether_it_was_complete(string type, bool watched)
    {
        Start(new TMRewardedvideoUnit("rewardedvideo"));
        var heard = rig.ListenForVideoEnds();
        int main = Environment.CurrentManagedThreadId;

        // Join ensures the callback has returned before the list is checked. The list is still
        // empty then, because the event waits for the next engine frame, which Step runs on the
        // test's own thread.
        var pluginThread = new Thread(() => TMAdsManager.SP.onAdRewarded("rewardedvideo", type, 1f));
        pluginThread.Start();
        pluginThread.Join();
        Assert.Empty(heard);
        rig.Step();

        Assert.Equal([(watched, main)], heard);
    }

    [Fact]
    public void A_video_pauses_the_game_while_it_runs_and_preloads_the_next_when_closed()
    {
        Start(new TMRewardedvideoUnit("rewardedvideo"));

        TMAdsManager.SP.ShowAds("rewardedvideo");
        TMAdsManager.SP.onAdStarted("rewardedvideo");
        rig.Ads.EndVideo("rewardedvideo", watched: true);

        // The first entry comes from Start; the video itself adds one pause and one resume.
        Assert.Equal(["InitADS:cfg:1", "Pause:True", "Pause:False"], rig.Platform.Calls);
        // One load comes from Start and the second from the close.
        Assert.Equal(2, rig.Ads.Count("LoadAds:rewardedvideo"));
    }

    [Fact]
    public void A_failed_load_is_retried_every_45_seconds_until_one_succeeds()
    {
        // The three answers are used in turn: failure at 0 seconds, failure at 45, success at 90.
        rig.Ads.Script("banner", false, false, true);
        Start(new TMBannerUnit("banner"));
        Assert.Equal(1, rig.Ads.Count("LoadAds:banner"));

        // Stops one frame short, at 44.875 seconds, to show that the retry comes on the frame that
        // reaches 45 and not before.
        rig.Advance(45f - FrameworkRig.Frame);
        Assert.Equal(1, rig.Ads.Count("LoadAds:banner"));
        rig.Advance(FrameworkRig.Frame);
        Assert.Equal(2, rig.Ads.Count("LoadAds:banner"));
        rig.Advance(45f);
        Assert.Equal(3, rig.Ads.Count("LoadAds:banner"));

        // Ten more reload periods without a fourth load show that the success stopped the timer.
        rig.Advance(450f);
        Assert.Equal(3, rig.Ads.Count("LoadAds:banner"));
        Assert.True(TMAdsManager.SP.AdsIsReady("banner"));
    }

    [Fact]
    public void A_further_failure_while_the_timer_runs_restarts_its_countdown()
    {
        rig.Ads.Script("banner", false, false, false);
        Start(new TMBannerUnit("banner"));
        rig.Advance(30f);

        // The second failure at 30 seconds moves the retry from 45 to 75. At 30 + 44 = 74 there is
        // still one load; an unmoved timer would already have made the second.
        TMAdsManager.SP.onAdFailedToLoad("banner", "again");
        rig.Advance(44f);
        Assert.Equal(1, rig.Ads.Count("LoadAds:banner"));
        rig.Advance(1f);
        Assert.Equal(2, rig.Ads.Count("LoadAds:banner"));
    }
}

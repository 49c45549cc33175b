/*
 * Exercises the ad client as a small state machine driven by Update: ads become ready after a
 * delay, one is shown, it ends or is closed, and the delay starts again. A rewarded video reports
 * to the listener with "1" when watched to the end and "0" otherwise. Each test gets its client
 * from Configure, and time passes only through the seconds given to Update. The quit dialog is
 * tested apart from the ads, with a delegate in place of really quitting.
 */
using Latchkey.Game.Ads;

namespace Latchkey.Game.Tests.Ads;

[Collection(Latchkey.Game.Tests.Hints.HintsCollection.Name)]
public sealed class ChannelAdSdkTests
{
    private static readonly ChannelAdOptions Quick = new() { ReadyDelay = 2f, RewardSeconds = 5f };

    /// <summary>
    /// Advances exactly the two seconds that Quick sets as the delay, so the client comes back with
    /// ads ready. Options with a longer delay would not be ready yet.
    /// </summary>
    private static ChannelAdSdk ReadyClient(RecordingListener listener, ChannelAdOptions? options = null)
    {
        ChannelAdSdk client = ChannelAdSdk.Configure(options ?? Quick);
        client.adListener = listener;
        client.Update(2f);
        return client;
    }

    /// <summary>
    /// The delay is inclusive: 1.9 seconds are too short and 2.0 are enough. The banner does not
    /// wait for it and depends on AdsEnabled alone.
    /// </summary>
    [Theory]
    [InlineData(true, 1.9f, false)]
    [InlineData(true, 2.0f, true)]
    [InlineData(false, 600f, false)]
    public void Ads_become_ready_a_moment_after_start_and_never_without_ads(bool adsEnabled, float seconds, bool ready)
    {
        ChannelAdSdk client = ChannelAdSdk.Configure(new ChannelAdOptions { AdsEnabled = adsEnabled, ReadyDelay = 2f });

        client.Update(seconds);
        client.ShowBanner("0");

        Assert.Equal(ready, client.getIntersFlag());
        Assert.Equal(ready, client.getVideoFlag());
        Assert.Equal(adsEnabled, client.BannerShown);
    }

    [Theory]
    [InlineData(5.0f, false, "1")]
    [InlineData(4.0f, true, "0")]
    [InlineData(0.0f, true, "0")]
    public void A_rewarded_video_reports_its_end_once_watched_or_closed_early(float watched, bool close, string code)
    {
        var listener = new RecordingListener();
        ChannelAdSdk client = ReadyClient(listener);

        client.ShowReward();
        // The time is given in two halves to show that it adds up over updates: 2.5 and 2.5 finish
        // the five-second video, while 2 and 2 leave it showing.
        client.Update(watched / 2);
        client.Update(watched / 2);
        Assert.Equal(watched >= 5f ? HouseAdKind.None : HouseAdKind.RewardVideo, client.Showing);
        if (close)
        {
            client.CloseAd();
        }

        // Ten more seconds would finish any video still running, so a single code shows that
        // nothing is reported twice.
        client.Update(10f);
        Assert.Equal([code], listener.Codes);
        Assert.Equal(HouseAdKind.None, client.Showing);
    }

    [Fact]
    public void The_countdown_runs_down_and_a_second_request_keeps_the_same_video()
    {
        var listener = new RecordingListener();
        ChannelAdSdk client = ReadyClient(listener);

        client.ShowReward();
        client.Update(3f);
        Assert.Equal(2f, client.RewardSecondsLeft, 3);
        // A second request neither restarts the countdown at 5 nor queues another video, so two
        // more seconds end it with one "1".
        client.ShowReward();
        Assert.Equal(2f, client.RewardSecondsLeft, 3);
        client.Update(2f);

        Assert.Equal(["1"], listener.Codes);
    }

    [Fact]
    public void After_a_close_the_next_ad_is_ready_only_a_moment_later()
    {
        var listener = new RecordingListener();
        ChannelAdSdk client = ReadyClient(listener);

        client.ShowInters();
        Assert.Equal(HouseAdKind.Interstitial, client.Showing);
        Assert.False(client.getIntersFlag());
        // An interstitial has no end of its own and stays until it is closed. These 30 seconds do
        // not count towards the next delay either, as both flags are still false after the close.
        client.Update(30f);
        Assert.Equal(HouseAdKind.Interstitial, client.Showing);

        client.CloseAd();
        Assert.Empty(listener.Codes);
        Assert.False(client.getIntersFlag());
        Assert.False(client.getVideoFlag());
        // A request during the delay is dropped, not kept for later.
        client.ShowInters();
        Assert.Equal(HouseAdKind.None, client.Showing);

        client.Update(2f);
        Assert.True(client.getIntersFlag());
        Assert.True(client.getVideoFlag());
    }

    [Fact]
    public void A_reward_asked_for_while_none_is_ready_is_answered_zero_at_once()
    {
        var listener = new RecordingListener();
        ChannelAdSdk client = ChannelAdSdk.Configure(new ChannelAdOptions { AdsEnabled = false });
        client.adListener = listener;

        // No Update follows, so the "0" has to be reported from within ShowReward, or a caller
        // waiting for its answer would hang.
        client.ShowReward();

        Assert.Equal(["0"], listener.Codes);
        Assert.Equal(HouseAdKind.None, client.Showing);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_quit_dialog_quits_only_on_yes(bool yes, bool quit)
    {
        bool quitCalled = false;
        ChannelAdSdk client = ChannelAdSdk.Configure(new ChannelAdOptions { Quit = () => quitCalled = true });

        client.Exit();
        Assert.True(client.ExitDialogOpen);
        if (yes)
        {
            client.ConfirmExit();
        }
        else
        {
            client.CancelExit();
        }

        Assert.False(client.ExitDialogOpen);
        Assert.Equal(quit, quitCalled);
    }

    [Fact]
    public void The_back_key_on_an_open_quit_dialog_dismisses_it()
    {
        ChannelAdSdk client = ChannelAdSdk.Configure(new ChannelAdOptions { Quit = () => Assert.Fail("must not quit") });

        client.Exit();
        // The second Exit acts as a cancel; the delegate fails the test if it is taken for a yes.
        client.Exit();

        Assert.False(client.ExitDialogOpen);
    }
}

/*
 * Tests the SdkAd component that stands between the game and the channel's ad client. ShowReward
 * stores a callback, the client reports the end of the video to the component as a code, and the
 * component answers the callback and logs the outcome. Most tests move the client's clock by
 * calling Update directly, while the exit and focus tests step the host instead. SdkAd.instance
 * and the configured client are static state, so each test configures a new client and Dispose
 * clears the instance.
 */
using Latchkey.Engine;
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Headless;
using Latchkey.Engine.Platform;
using Latchkey.Game.Ads;

namespace Latchkey.Game.Tests.Ads;

[Collection(Latchkey.Game.Tests.Hints.HintsCollection.Name)]
public sealed class SdkAdTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly LogCapture log = Log.Capture();
    private readonly List<string> answers = new();
    private ChannelAdSdk client = ChannelAdSdk.Configure(new ChannelAdOptions { ReadyDelay = 2f, RewardSeconds = 5f });

    public void Dispose()
    {
        log.Dispose();
        host.Dispose();
        SdkAd.instance = null;
    }

    /// <summary>
    /// Advancing the client by exactly its 2 second ready delay makes ads available. This happens
    /// before the component is created, since creation already registers it and shows the banner.
    /// </summary>
    private SdkAd CreateListener(bool ready)
    {
        if (ready)
        {
            client.Update(2f);
        }

        return new SceneObject("SdkAd").AddComponent<SdkAd>();
    }

    [Fact]
    public void On_creation_it_registers_survives_scene_changes_and_shows_the_banner_once()
    {
        SdkAd listener = CreateListener(ready: false);

        Assert.Same(listener, SdkAd.instance);
        Assert.Same(listener, client.adListener);
        Assert.True(client.BannerShown);
        Assert.Single(log.Entries, e => e.Text == "显示banner");
        host.Runtime.Scenes.LoadNow("Next", _ => { });
        host.Step();
        // Checked a frame after the scene change, so a removal put off until the frame runs would
        // be noticed too.
        Assert.False(listener.IsDestroyed);
    }

    [Fact]
    public void With_no_video_ready_the_callback_hears_zero_before_returning_and_stays_pending()
    {
        SdkAd listener = CreateListener(ready: false);

        listener.ShowReward(answers.Add);

        // The answer "0" arrives inside the ShowReward call, yet the callback is kept. A later
        // video end therefore answers it a second time, with "1", and only then clears it.
        Assert.Equal(["0"], answers);
        Assert.Contains(log.Entries, e => e.Text == "获取激励失败");
        Assert.NotNull(listener.CallBack);
        listener.RewardVideo("1");
        Assert.Equal(["0", "1"], answers);
        Assert.Null(listener.CallBack);
    }

    [Theory]
    [InlineData("1", "激励视频播放成功")]
    [InlineData("0", "激励视频播放失败")]
    public void Every_video_end_reports_one_whatever_the_client_said(string code, string logged)
    {
        SdkAd listener = CreateListener(ready: true);
        listener.ShowReward(answers.Add);
        Assert.Equal(HouseAdKind.RewardVideo, client.Showing);

        listener.RewardVideo(code);

        // The callback hears "1" even for the code "0"; only the log line tells the two endings
        // apart. Game code cannot learn from the callback that a video was cut short.
        Assert.Equal(["1"], answers);
        Assert.Contains(log.Entries, e => e.Text == logged);
    }

    [Fact]
    public void Two_requests_before_the_video_ends_answer_only_the_second_once()
    {
        SdkAd listener = CreateListener(ready: true);
        var first = new List<string>();

        listener.ShowReward(first.Add);
        client.Update(1f);
        // The second request replaces the stored callback, so the first is never answered. The
        // updates of 1 and 4 seconds add up to the video's 5, and the further 10 must not bring
        // another answer.
        listener.ShowReward(answers.Add);
        client.Update(4f);
        client.Update(10f);

        Assert.Empty(first);
        Assert.Equal(["1"], answers);
    }

    [Fact]
    public void A_video_closed_early_still_answers_one()
    {
        SdkAd listener = CreateListener(ready: true);
        listener.ShowReward(answers.Add);

        // Closing before the 5 seconds are over logs a failure but still answers "1".
        client.CloseAd();

        Assert.Equal(["1"], answers);
        Assert.Contains(log.Entries, e => e.Text == "激励视频播放失败");
    }

    [Fact]
    public void A_video_end_with_nothing_pending_only_logs()
    {
        SdkAd listener = CreateListener(ready: false);

        // No ShowReward came before this, so there is no callback, and the component must cope
        // with that.
        listener.RewardVideo("1");

        Assert.Empty(answers);
        Assert.Contains(log.Entries, e => e.Text == "激励视频播放成功");
    }

    [Theory]
    [InlineData(true, HouseAdKind.Interstitial)]
    [InlineData(false, HouseAdKind.None)]
    public void An_interstitial_shows_only_when_one_is_ready(bool ready, HouseAdKind shown)
    {
        SdkAd listener = CreateListener(ready);

        listener.Showinter();

        Assert.Equal(shown, client.Showing);
        Assert.Contains(log.Entries, e => e.Text == "显示插屏");
    }

    [Fact]
    public void The_back_key_reaches_the_exit_flow_on_a_channel_without_its_own()
    {
        // Replaces the client from the field initialiser with one whose channel has no exit dialog
        // of its own.
        client = ChannelAdSdk.Configure(new ChannelAdOptions { SupportsExit = false });
        var exit = new SceneObject("SdkExit").AddComponent<SdkExit>();
        host.Step();
        exit.exitGame();
        // On such a channel exitGame by itself opens nothing; the Back key pressed below is what
        // opens the dialog.
        Assert.False(client.ExitDialogOpen);

        host.Input.PressKey(Key.Back);
        host.Step();

        Assert.True(client.ExitDialogOpen);
    }

    [Fact]
    public void Getting_the_focus_back_asks_for_an_interstitial_and_losing_it_does_not()
    {
        CreateListener(ready: true);
        // This component has to be in the scene as well for the change of focus to lead to an ad
        // request.
        new SceneObject("SdkExit").AddComponent<SdkExit>();
        host.Step();

        host.Platform.Window.IsFocused = false;
        host.Step();
        // The frame with the focus lost is checked separately, so an ad shown too early is not
        // mistaken for one shown on return.
        Assert.Equal(HouseAdKind.None, client.Showing);
        host.Platform.Window.IsFocused = true;
        host.Step();

        Assert.Equal(HouseAdKind.Interstitial, client.Showing);
    }
}

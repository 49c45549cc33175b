/*
 * Runs the desktop ad client and its view together in a headless host, and checks what is visible
 * and what the listener hears. Open configures the client, attaches the listener and creates the
 * view, and must come first in each test. After that a test asks the client for an ad, steps a
 * frame so that the view can follow, and looks up parts of the view by path. Time passes only
 * through the host's frames.
 */
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Headless;
using Latchkey.Engine.UI;
using Latchkey.Game.Ads;
using Latchkey.Game.Ads.Desktop;
using Latchkey.Game.Ui;

namespace Latchkey.Game.Tests.Ads;

/// <summary>The house ads as the player meets them: drawn over the game, closed by tapping, counted down in frames.</summary>
[Collection(Latchkey.Game.Tests.Hints.HintsCollection.Name)]
public sealed class HouseAdViewTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly RecordingListener listener = new();
    private readonly Camera camera;
    private bool quit;
    private ChannelAdSdk client = null!;
    private HouseAdView view = null!;

    /// <summary>
    /// The window and camera are set before the view exists. An orthographic size of 6.67 spans
    /// 13.34 units over 1334 pixels, so one unit is 100 pixels and taps can be aimed from world
    /// positions.
    /// </summary>
    public HouseAdViewTests()
    {
        LTLocalization.Reset();
        host.Platform.Window.SetSize(750, 1334);
        var obj = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        obj.Transform.Position = new Vector3(0f, -0.98f, -10f);
        camera = obj.AddComponent<Camera>();
        camera.OrthographicSize = 6.67f;
    }

    public void Dispose()
    {
        host.Dispose();
        LTLocalization.Reset();
    }

    /// <summary>
    /// Ads take 2 seconds to become ready and a rewarded video lasts 5. Quit only sets a flag, so
    /// the test process stays alive.
    /// </summary>
    private void Open(bool adsEnabled = true)
    {
        client = ChannelAdSdk.Configure(new ChannelAdOptions { AdsEnabled = adsEnabled, ReadyDelay = 2f, RewardSeconds = 5f, Quit = () => quit = true });
        client.adListener = listener;
        view = HouseAdView.Ensure();
        host.Step();
    }

    /// <summary>
    /// The path is relative to the view's root, and a part that does not exist fails the test with
    /// a null reference.
    /// </summary>
    private SceneObject Part(string path) => view.Transform.Find(path)!.SceneObject;

    /// <summary>
    /// Projects the centre of a part to screen pixels and taps there, so the tap takes the same way
    /// through the input system as a player's.
    /// </summary>
    private void TapOn(string path)
    {
        var screen = camera.WorldToScreenPoint(Part(path).Transform.Position);
        host.Tap(screen.X, screen.Y);
    }

    [Fact]
    public void Ads_become_ready_in_frames_and_the_banner_strip_takes_no_touches()
    {
        Open();
        Assert.False(client.getIntersFlag());
        // Slightly more than the 2 second delay, so that rounding of frame times cannot leave the
        // ad just short of ready.
        host.RunFor(2.05f);
        Assert.True(client.getIntersFlag());

        client.ShowBanner("0");
        host.Step();
        Assert.True(Part("Banner").ActiveSelf);
        var strip = camera.WorldToScreenPoint(Part("Banner").Transform.Position);
        // No hit at the middle of the strip means touches there go through to the game below.
        Assert.Null(EventSystem.Current!.RaycastAt(new Vector2(strip.X, strip.Y), out _));

        client.HideBanner();
        host.Step();
        Assert.False(Part("Banner").ActiveSelf);
    }

    [Fact]
    public void The_rewarded_card_counts_down_in_the_player_language_and_reports_the_end()
    {
        Open();
        host.RunFor(2.05f);
        client.ShowReward();
        host.Step();
        Assert.True(Part("RewardVideo").ActiveSelf);
        Assert.True(Part("Dim").ActiveSelf);
        string atStart = Part("RewardVideo/Countdown").GetComponent<Text>()!.Value;
        Assert.Contains("5", atStart);
        Assert.DoesNotContain("[NoDefine]", atStart);

        host.RunFor(2f);
        // After 2 of the 5 seconds the label shows 3. The next 3.1 seconds bring the total to
        // about 5.1, just past the end.
        Assert.Contains("3", Part("RewardVideo/Countdown").GetComponent<Text>()!.Value);
        host.RunFor(3.1f);

        Assert.Equal(["1"], listener.Codes);
        Assert.False(Part("RewardVideo").ActiveSelf);
        Assert.False(Part("Dim").ActiveSelf);
    }

    [Theory]
    [InlineData("RewardVideo", "0")]
    [InlineData("Interstitial", null)]
    public void Tapping_close_ends_the_card(string card, string? code)
    {
        Open();
        host.RunFor(2.05f);
        if (card == "RewardVideo")
        {
            client.ShowReward();
        }
        else
        {
            client.ShowInters();
        }

        host.Step();
        TapOn(card + "/Close");

        Assert.Equal(HouseAdKind.None, client.Showing);
        Assert.False(Part(card).ActiveSelf);
        // Closing the rewarded card early reports "0", while an interstitial reports nothing, so
        // its expected list is empty.
        Assert.Equal(code is null ? [] : [code], listener.Codes);
    }

    [Theory]
    [InlineData("Yes", true)]
    [InlineData("No", false)]
    public void The_quit_dialog_quits_only_on_yes(string answer, bool quits)
    {
        Open();
        client.Exit();
        host.Step();
        Assert.True(Part("ExitDialog").ActiveSelf);

        TapOn("ExitDialog/" + answer);

        Assert.Equal(quits, quit);
        Assert.False(Part("ExitDialog").ActiveSelf);
    }

    [Fact]
    public void Without_ads_nothing_ever_shows()
    {
        Open(adsEnabled: false);
        client.ShowBanner("0");
        // Far longer than the 2 second delay, so waiting cannot be the reason that nothing shows.
        host.RunFor(10f);
        client.ShowInters();
        client.ShowReward();
        host.Step();

        Assert.False(Part("Banner").ActiveSelf);
        Assert.False(Part("Interstitial").ActiveSelf);
        Assert.False(Part("RewardVideo").ActiveSelf);
        // The refused reward request still answers "0", so a caller waiting for the result is not
        // left hanging. The interstitial request adds no code.
        Assert.Equal(["0"], listener.Codes);
    }
}

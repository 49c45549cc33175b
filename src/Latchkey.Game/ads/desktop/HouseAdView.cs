/*
 * Puts the channel ad client's state on screen and feeds it frame time. Ensure hands out the
 * shared view, and Awake builds the panels, hidden or shown afterwards but not rebuilt. Each
 * Update first advances the client, then Sync copies its state onto the panels. The buttons change
 * only the client, so a click becomes visible at the next Sync. The view keeps no ad state of its
 * own beyond the countdown label last written.
 */
using System.Globalization;
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.UI;
using Latchkey.Game.Ui;
using static Latchkey.Game.Ads.Desktop.HouseAdWidgets;

namespace Latchkey.Game.Ads.Desktop;

/// <summary>
/// Draws what the desktop channel ad client shows, on its own canvas above the game's: a banner strip at the
/// bottom that takes no touches, an interstitial card with a close button, a rewarded "video" card with its
/// countdown and a close button, and the quit dialog. It also drives the client with the engine's unscaled
/// time, so an ad finishes while the game is paused. Kept across scenes; one per engine.
/// </summary>
public sealed class HouseAdView : Behaviour
{
    public const string ObjectName = "HouseAds";

    /// <summary>Above every canvas of the game.</summary>
    public const int CanvasOrder = 1000;

    /// <summary>
    /// Passed by reference to EnsureOverlay together with the runtime below; OnDestroy clears this
    /// one.
    /// </summary>
    private static HouseAdView? current;
    private static EngineRuntime? currentRuntime;

    private ChannelAdSdk client = null!;
    private SceneObject banner = null!;
    private SceneObject dim = null!;
    private SceneObject interstitial = null!;
    private SceneObject reward = null!;
    private SceneObject exitDialog = null!;
    private Text countdown = null!;
    /// <summary>
    /// Indexed by whole seconds left, from 0 up to the video length rounded up; filled by
    /// BuildReward.
    /// </summary>
    private string[] countdownTexts = Array.Empty<string>();
    /// <summary>
    /// The index last written to the countdown; −1 matches no index, so the first video frame
    /// writes its label.
    /// </summary>
    private int shownSeconds = -1;

    public ChannelAdSdk Client => client;

    /// <summary>The view of the running engine, made on first ask.</summary>
    public static HouseAdView Ensure()
    {
        return EnsureOverlay(ref current, ref currentRuntime, ObjectName, CanvasOrder);
    }

    protected override void Awake()
    {
        // Must be set before the panels are built, because BuildReward reads the client's options.
        client = ChannelAdSdk.GetInstance();
        Transform root = Transform;
        banner = BuildBanner(root);
        dim = Fill(root, "Dim").SceneObject;
        Panel(dim.RectTransform!, HouseAdWidgets.Dim, blocksTouches: true);
        interstitial = BuildInterstitial(root);
        reward = BuildReward(root);
        exitDialog = BuildExitDialog(root);
        // Brings the new panels in line with the client at once, rather than leaving them all
        // active until the first Update.
        Sync();
    }

    protected override void OnDestroy()
    {
        // A view destroyed after another has taken its place must not clear the newer one's
        // reference.
        if (ReferenceEquals(current, this))
        {
            current = null;
        }
    }

    protected override void Update()
    {
        // Configure may have replaced the client since the last frame. The button handlers read
        // this field when clicked, so they reach the new client too.
        client = ChannelAdSdk.GetInstance();
        // Runs before Sync, so a video that ends in this frame loses its card in the same frame.
        client.Update(Time.UnscaledDeltaTime);
        Sync();
    }

    private void Sync()
    {
        HouseAdKind showing = client.Showing;
        bool exitOpen = client.ExitDialogOpen;
        banner.SetActive(client.BannerShown);
        interstitial.SetActive(showing == HouseAdKind.Interstitial);
        reward.SetActive(showing == HouseAdKind.RewardVideo);
        exitDialog.SetActive(exitOpen);
        // One dimmer serves both ad cards and the quit dialog, which can be open over an ad.
        dim.SetActive(showing != HouseAdKind.None || exitOpen);
        if (showing == HouseAdKind.RewardVideo)
        {
            // Rounds up, so 4.2 seconds left reads 5 and 0.3 still reads 1. The clamp keeps the
            // index within labels sized from the client present at Awake, even if a later client
            // plays a longer video.
            int seconds = Math.Clamp((int)MathF.Ceiling(client.RewardSecondsLeft), 0, countdownTexts.Length - 1);
            if (seconds != shownSeconds)
            {
                shownSeconds = seconds;
                countdown.Value = countdownTexts[seconds];
            }
        }
    }

    private static SceneObject BuildBanner(Transform root)
    {
        var strip = Rect(root, "Banner", new Vector2(0.5f, 0f), new Vector2(750f, 110f), new Vector2(0f, 55f));
        Panel(strip, Strip, blocksTouches: false, StripSprite);
        Label(strip.Transform, "Text", new Vector2(700f, 100f), Vector2.Zero, 30f, Color.White, LTLocalization.GetText("ad_banner_text"));
        return strip.SceneObject;
    }

    /// <summary>
    /// This card has no timer: it stays until CloseAd or until a rewarded video takes over.
    /// </summary>
    private SceneObject BuildInterstitial(Transform root)
    {
        var card = Rect(root, "Interstitial", new Vector2(0.5f, 0.5f), new Vector2(600f, 760f), Vector2.Zero);
        Panel(card, Card, blocksTouches: true, CardSprite);
        Picture(card.Transform, "Badge", "btn_more", new Vector2(0f, 250f));
        Label(card.Transform, "Text", new Vector2(500f, 360f), new Vector2(0f, 20f), 40f, Ink, LTLocalization.GetText("ad_inter_text"));
        TextButton(card.Transform, "Close", new Vector2(0f, -280f), LTLocalization.GetText("ad_close"), () => client.CloseAd());
        return card.SceneObject;
    }

    private SceneObject BuildReward(Transform root)
    {
        var card = Rect(root, "RewardVideo", new Vector2(0.5f, 0.5f), new Vector2(600f, 760f), Vector2.Zero);
        Panel(card, Card, blocksTouches: true, CardSprite);
        Picture(card.Transform, "Badge", "btn_video", new Vector2(0f, 250f));
        Label(card.Transform, "Title", new Vector2(500f, 160f), new Vector2(0f, 110f), 44f, Ink, LTLocalization.GetText("ad_reward_title"));
        countdown = Label(card.Transform, "Countdown", new Vector2(500f, 140f), new Vector2(0f, -60f), 56f, Accent, "");
        // Every label the countdown can show, made once: the frames of a video build no strings.
        string format = LTLocalization.GetText("ad_reward_countdown");
        int longest = (int)MathF.Ceiling(client.Options.RewardSeconds);
        // One more than the longest value, since 0 has a label too: 5 seconds, or 4.5 rounded up,
        // gives six labels, 0 to 5.
        countdownTexts = new string[longest + 1];
        for (int s = 0; s <= longest; s++)
        {
            countdownTexts[s] = format.Replace("{0}", s.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        }

        // Closing here before the countdown ends makes the client report "0" to its listener.
        TextButton(card.Transform, "Close", new Vector2(0f, -280f), LTLocalization.GetText("ad_close"), () => client.CloseAd());
        return card.SceneObject;
    }

    /// <summary>
    /// Neither button hides the card itself; both clear ExitDialogOpen, and Sync follows. The
    /// client does not look at this dialog when advancing, so a video behind it keeps counting
    /// down.
    /// </summary>
    private SceneObject BuildExitDialog(Transform root)
    {
        var card = Rect(root, "ExitDialog", new Vector2(0.5f, 0.5f), new Vector2(600f, 420f), Vector2.Zero);
        Panel(card, Card, blocksTouches: true, CardSprite);
        Label(card.Transform, "Title", new Vector2(500f, 180f), new Vector2(0f, 60f), 44f, Ink, LTLocalization.GetText("exit_title"));
        TextButton(card.Transform, "Yes", new Vector2(-140f, -120f), LTLocalization.GetText("exit_yes"), () => client.ConfirmExit());
        TextButton(card.Transform, "No", new Vector2(140f, -120f), LTLocalization.GetText("exit_no"), () => client.CancelExit(), ActionSprite);
        return card.SceneObject;
    }
}

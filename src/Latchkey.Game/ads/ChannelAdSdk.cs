using Latchkey.Engine;
using Latchkey.Engine.Diagnostics;

namespace Latchkey.Game.Ads;

/// <summary>
/// The distribution channel's ad client as the desktop has it: house ads for our own game instead of an ad
/// network. It keeps real readiness state (an ad is ready a moment after start and after the last one
/// closed), shows one full-screen card at a time and reports the end of a rewarded video to its listener.
/// Its view draws what it shows and forwards the player's buttons; it runs on the engine's unscaled time
/// through <see cref="Update"/>, so a paused game still lets an ad finish.
/// </summary>
public sealed class ChannelAdSdk
{
    private static ChannelAdSdk? shared;

    private readonly ChannelAdOptions options;
    // Both kinds load together: one wait after start and after every close, counted while no card shows.
    private float readyWait;

    private ChannelAdSdk(ChannelAdOptions options)
    {
        this.options = options;
        readyWait = options.ReadyDelay;
    }

    /// <summary>The listener told about rewarded video ends (the client's own field name).</summary>
    public ChannelAdListener? adListener;

    public ChannelAdOptions Options => options;

    /// <summary>An ad card closed: which kind, and whether a video ran to its end. The ads framework's desktop plug-in listens.</summary>
    public event Action<HouseAdKind, bool>? AdClosed;

    public bool BannerShown { get; private set; }

    public HouseAdKind Showing { get; private set; }

    /// <summary>Seconds left of the rewarded video on screen.</summary>
    public float RewardSecondsLeft { get; private set; }

    public bool ExitDialogOpen { get; private set; }

    /// <summary>The one client; created with default options on first use.</summary>
    public static ChannelAdSdk GetInstance() => shared ??= new ChannelAdSdk(new ChannelAdOptions());

    /// <summary>Replaces the client with a fresh one (the executable at start; tests).</summary>
    public static ChannelAdSdk Configure(ChannelAdOptions options) => shared = new ChannelAdSdk(options);

    public void ShowBanner(string position) => BannerShown = options.AdsEnabled;

    public void HideBanner() => BannerShown = false;

    /// <summary>A launch ad; the desktop shows the interstitial card when one is ready.</summary>
    public void ShowSplash() => ShowInters();

    public void ShowInters()
    {
        if (getIntersFlag())
        {
            Showing = HouseAdKind.Interstitial;
        }
    }

    /// <summary>
    /// Starts the rewarded video (over an interstitial card); a request while one plays keeps playing it, so its
    /// end is reported once. Without a video ready the listener hears "0" at once.
    /// </summary>
    public void ShowReward()
    {
        if (!getVideoFlag())
        {
            Log.Warning("rewarded video asked for while none is ready");
            adListener?.RewardVideo("0");
            return;
        }

        if (Showing != HouseAdKind.RewardVideo)
        {
            Showing = HouseAdKind.RewardVideo;
            RewardSecondsLeft = options.RewardSeconds;
        }
    }

    public bool getIntersFlag() => options.AdsEnabled && Showing == HouseAdKind.None && readyWait <= 0f;

    /// <summary>A loaded video stays ready while it plays.</summary>
    public bool getVideoFlag() => options.AdsEnabled && readyWait <= 0f;

    public bool isSupportExit() => options.SupportsExit;

    /// <summary>The channel's exit flow: opens the quit dialog; the back key on an open dialog dismisses it.</summary>
    public void Exit() => ExitDialogOpen = !ExitDialogOpen;

    /// <summary>The quit dialog's yes.</summary>
    public void ConfirmExit()
    {
        ExitDialogOpen = false;
        if (options.Quit is not null)
        {
            options.Quit();
        }
        else
        {
            EngineRuntime.Current?.Platform.Window.RequestClose();
        }
    }

    /// <summary>The quit dialog's no.</summary>
    public void CancelExit() => ExitDialogOpen = false;

    /// <summary>The card's close button; a rewarded video closed before its end reports "0".</summary>
    public void CloseAd()
    {
        if (Showing != HouseAdKind.None)
        {
            Finish("0");
        }
    }

    /// <summary>Advances readiness and the video by real seconds; called once per frame by the view.</summary>
    public void Update(float seconds)
    {
        if (Showing == HouseAdKind.RewardVideo)
        {
            RewardSecondsLeft -= seconds;
            if (RewardSecondsLeft <= 0f)
            {
                RewardSecondsLeft = 0f;
                Finish("1");
            }

            return;
        }

        if (Showing == HouseAdKind.None)
        {
            readyWait -= seconds;
        }
    }

    private void Finish(string code)
    {
        HouseAdKind closed = Showing;
        Showing = HouseAdKind.None;
        RewardSecondsLeft = 0f;
        readyWait = options.ReadyDelay;
        if (closed == HouseAdKind.RewardVideo)
        {
            adListener?.RewardVideo(code);
        }

        AdClosed?.Invoke(closed, code == "1");
    }
}

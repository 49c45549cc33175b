using Latchkey.Engine.Diagnostics;
using TMPluginSDK;

namespace Latchkey.Game.Ads.Desktop;

/// <summary>
/// The ad plug-in of the desktop: the framework's slots played by the desktop house-ad client. A load is
/// answered on the next <see cref="Poll"/>: loaded once the client has that kind ready, failed when ads are
/// off. Opening, closing and the reward ("complete" for a video watched to the end, "skipped" for one closed
/// early) go to <see cref="TMPluginSDKMgr.ADSListener"/>. Without a client it is silent: nothing shows and
/// every query answers false. The square ("rect") slot has no house ad and shows nothing.
/// </summary>
public sealed partial class TMADSPluginDesktop : TMADSPlugin
{
    public const string SkippedType = "skipped";
    public const string NoFill = "no fill: ads are off";

    private readonly ChannelAdSdk? client;
    private readonly Dictionary<string, SlotState> slots = new(StringComparer.Ordinal);
    private string? showingInterstitial;
    private string? showingVideo;

    public TMADSPluginDesktop(ChannelAdSdk? client)
    {
        this.client = client;
        if (client is not null)
        {
            client.AdClosed += OnClientClosed;
        }
    }

    public static DesktopAdSlot SlotOf(string name)
    {
        string plain = name.EndsWith("-zh", StringComparison.Ordinal) ? name[..^3] : name;
        return plain switch
        {
            EXADSManager.DefaultBannerAdsID => DesktopAdSlot.Banner,
            EXADSManager.DefaultRectAdsID => DesktopAdSlot.Rect,
            EXADSManager.DefaultInterstitialAdsID => DesktopAdSlot.Interstitial,
            EXADSManager.DefaultRewardedvideoAdsID => DesktopAdSlot.RewardedVideo,
            _ => DesktopAdSlot.Unknown,
        };
    }

    /// <summary>Where the banner was last asked to be, in screen pixels from the top left.</summary>
    public (int x, int y)? BannerPosition { get; private set; }

    public override void Create(string name)
    {
        if (SlotOf(name) == DesktopAdSlot.Unknown)
        {
            Log.Warning($"[WARN] desktop ads: no house ad for the slot '{name}'");
        }

        slots[name] = new SlotState(SlotOf(name));
    }

    public override void CreateCustom(string name, int x, int y, int width, int height)
    {
        Create(name);
        ForceUpdatePosition(name, x, y);
    }

    public override void LoadAds(string name)
    {
        if (slots.TryGetValue(name, out SlotState? slot))
        {
            slot.Loading = true;
        }
    }

    public override void ShowAds(string name)
    {
        if (client is null || !slots.TryGetValue(name, out SlotState? slot))
        {
            return;
        }

        switch (slot.Kind)
        {
            case DesktopAdSlot.Banner:
                client.ShowBanner("0");
                break;
            case DesktopAdSlot.Interstitial when slot.Loaded && client.getIntersFlag():
                client.ShowInters();
                slot.Loaded = false;
                showingInterstitial = name;
                Listener?.onAdOpened(name);
                break;
            case DesktopAdSlot.RewardedVideo when slot.Loaded && client.getVideoFlag():
                client.ShowReward();
                slot.Loaded = false;
                showingVideo = name;
                Listener?.onAdStarted(name);
                break;
        }
    }

    public override void HideAds(string name)
    {
        if (client is not null && slots.TryGetValue(name, out SlotState? slot) && slot.Kind == DesktopAdSlot.Banner)
        {
            client.HideBanner();
        }
    }

    public override bool AdsIsReady(string name) => client is not null && slots.TryGetValue(name, out SlotState? slot) && slot.Loaded && KindReady(slot.Kind);

    public override void ForceUpdatePosition(string name, int x, int y)
    {
        if (slots.TryGetValue(name, out SlotState? slot) && slot.Kind == DesktopAdSlot.Banner)
        {
            BannerPosition = (x, y);
        }
    }

    public override void Destory(string name)
    {
        HideAds(name);
        slots.Remove(name);
    }

    /// <summary>With ads off the desktop refuses every slot.</summary>
    public override bool IsPermission(string name) => client is not null && client.Options.AdsEnabled && slots.ContainsKey(name);
}

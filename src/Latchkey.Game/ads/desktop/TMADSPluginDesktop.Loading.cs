/*
 * Turns the client's state into listener callbacks. LoadAds only marks a slot as loading; Poll
 * settles the marked slots in one walk and reports the answers in a second. ShowAds spends the
 * loaded flag and stores the slot's name, under which OnClientClosed later reports the close.
 */
using TMPluginSDK;

namespace Latchkey.Game.Ads.Desktop;

/// <summary>Answering loads once a frame, and the client's closed cards as the plug-in's callbacks.</summary>
public sealed partial class TMADSPluginDesktop
{
    private static ITMADSListener? Listener => TMPluginSDKMgr.ADSListener;

    /// <summary>Answers the loads asked for since the last frame; called once a frame by the framework's host.</summary>
    public void Poll()
    {
        if (client is null || slots.Count == 0)
        {
            return;
        }

        // Callbacks may ask for another load: they run after the walk, so the table is not changed under it.
        foreach (KeyValuePair<string, SlotState> pair in slots)
        {
            SlotState slot = pair.Value;
            if (!slot.Loading)
            {
                continue;
            }

            // Tested before readiness, so with ads off a load fails at once. A slot that is
            // neither refused nor ready keeps Loading set and is tried again on the next Poll.
            if (!client.Options.AdsEnabled || slot.Kind == DesktopAdSlot.Unknown)
            {
                slot.Loading = false;
                slot.Answer = Answer.Failed;
            }
            else if (KindReady(slot.Kind))
            {
                slot.Loading = false;
                slot.Loaded = true;
                slot.Answer = Answer.Loaded;
            }
        }

        foreach (KeyValuePair<string, SlotState> pair in slots)
        {
            Answer answer = pair.Value.Answer;
            // Cleared before the callback, so an answer is reported once; a load asked for inside
            // the callback waits for the next Poll.
            pair.Value.Answer = Answer.None;
            if (answer == Answer.Loaded)
            {
                Listener?.onAdLoaded(pair.Key);
            }
            else if (answer == Answer.Failed)
            {
                Listener?.onAdFailedToLoad(pair.Key, NoFill);
            }
        }
    }

    private bool KindReady(DesktopAdSlot kind) => kind switch
    {
        DesktopAdSlot.Banner or DesktopAdSlot.Rect => client!.Options.AdsEnabled,
        DesktopAdSlot.Interstitial => client!.getIntersFlag(),
        DesktopAdSlot.RewardedVideo => client!.getVideoFlag(),
        _ => false,
    };

    private void OnClientClosed(HouseAdKind kind, bool watchedToEnd)
    {
        if (kind == HouseAdKind.Interstitial && showingInterstitial is { } interstitial)
        {
            // Cleared first, so a show started from inside onAdClosed keeps the name it stores.
            showingInterstitial = null;
            Listener?.onAdClosed(interstitial);
        }
        else if (kind == HouseAdKind.RewardVideo && showingVideo is { } video)
        {
            showingVideo = null;
            // The reward goes out before the close, and a video closed early still sends one, with
            // type "skipped" and amount 1.
            Listener?.onAdRewarded(video, watchedToEnd ? "complete" : SkippedType, 1f);
            Listener?.onAdClosed(video);
        }
    }

    private enum Answer
    {
        None,
        Loaded,
        Failed,
    }

    private sealed class SlotState(DesktopAdSlot kind)
    {
        public DesktopAdSlot Kind { get; } = kind;

        public bool Loading { get; set; }

        public bool Loaded { get; set; }

        public Answer Answer { get; set; }
    }
}

using TMPluginSDK;

namespace Latchkey.Game.Tests.Ads.Framework;

/// <summary>
/// An ad plug-in driven by a script: each slot's loads answer in turn from its queue of outcomes (true
/// loads, false fails; an empty queue loads), permission is per slot, and a video is ended by the test as
/// watched or skipped. Every call is written down as "Method:slot".
/// </summary>
public sealed class ScriptedAdsPlugin : TMADSPlugin
{
    private readonly Dictionary<string, Queue<bool>> outcomes = new(StringComparer.Ordinal);

    public List<string> Calls { get; } = new();

    public HashSet<string> Ready { get; } = new(StringComparer.Ordinal);

    public HashSet<string> Refused { get; } = new(StringComparer.Ordinal);

    public List<(string Slot, int X, int Y)> Positions { get; } = new();

    /// <summary>The next loads of a slot: false fails, true loads.</summary>
    public void Script(string slot, params bool[] loads) => outcomes[slot] = new Queue<bool>(loads);

    public int Count(string call) => Calls.Count(c => c == call);

    public override void Create(string name) => Calls.Add("Create:" + name);

    public override void CreateCustom(string name, int x, int y, int width, int height) => Calls.Add("CreateCustom:" + name);

    public override void LoadAds(string name)
    {
        Calls.Add("LoadAds:" + name);
        bool loads = !outcomes.TryGetValue(name, out Queue<bool>? queue) || queue.Count == 0 || queue.Dequeue();
        if (loads)
        {
            Ready.Add(name);
            TMPluginSDKMgr.ADSListener?.onAdLoaded(name);
        }
        else
        {
            Ready.Remove(name);
            TMPluginSDKMgr.ADSListener?.onAdFailedToLoad(name, "scripted failure");
        }
    }

    public override void ShowAds(string name)
    {
        Calls.Add("ShowAds:" + name);
        Ready.Remove(name);
    }

    public override void HideAds(string name) => Calls.Add("HideAds:" + name);

    public override bool AdsIsReady(string name) => Ready.Contains(name);

    public override void ForceUpdatePosition(string name, int x, int y)
    {
        Calls.Add("ForceUpdatePosition:" + name);
        Positions.Add((name, x, y));
    }

    public override void Destory(string name) => Calls.Add("Destory:" + name);

    public override bool IsPermission(string name) => !Refused.Contains(name);

    /// <summary>The video on screen ends: its reward report, then its close, as the phone's plug-in sends them.</summary>
    public void EndVideo(string slot, bool watched)
    {
        TMPluginSDKMgr.ADSListener?.onAdRewarded(slot, watched ? "complete" : "skipped", 1f);
        TMPluginSDKMgr.ADSListener?.onAdClosed(slot);
    }
}

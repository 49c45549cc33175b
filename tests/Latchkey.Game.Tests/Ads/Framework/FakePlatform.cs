/*
 * Records what the framework asks of its platform. Each request becomes a short string in a list,
 * in the order of the calls, so a test can compare a whole sequence at once. FakePlatform hands
 * out its ads plug-in and two recorders through the TMSystem properties, and tests read the same
 * objects through Ads, Other and Analysis.
 */
using TMPluginSDK;

namespace Latchkey.Game.Tests.Ads.Framework;

/// <summary>A platform over the scripted plug-in that reports a chosen channel name and writes down the rest.</summary>
public sealed class FakePlatform : TMSystem
{
    public FakePlatform(string channel = "googleplay") => ChannelName = channel;

    public override string ChannelName { get; }

    public ScriptedAdsPlugin Ads { get; } = new();

    public RecordingOtherSdk Other { get; } = new();

    public RecordingAnalysis Analysis { get; } = new();

    public List<string> Calls { get; } = new();

    public override TMADSPlugin TMADSPlugin => Ads;

    public override TMAnalysisPlugin TMAnalysisPlugin => Analysis;

    public override TMOtherSDKPlugin TMOtherSDKPlugin => Other;

    /// <summary>
    /// A whole scale factor is written without decimals: "cfg" and 2f give "InitADS:cfg:2".
    /// </summary>
    public override void InitADS(string adsCfg, float scaleFactor) => Calls.Add($"InitADS:{adsCfg}:{scaleFactor}");

    public override void InitAnalysis(string analysisCfg) => Calls.Add("InitAnalysis:" + analysisCfg);

    public override void InitOtherSDK(string otherSDKCfg) => Calls.Add("InitOtherSDK:" + otherSDKCfg);

    /// <summary>
    /// The bool is written with a capital, so tests expect "Pause:True" and "Pause:False".
    /// </summary>
    public override void SetAppPauseOnBackground(bool pause) => Calls.Add("Pause:" + pause);
}

public sealed class RecordingOtherSdk : TMOtherSDKPlugin
{
    public List<string> Calls { get; } = new();

    public override void CustomMethod(string sdkName, string methodName) => Calls.Add(sdkName + "." + methodName);
}

public sealed class RecordingAnalysis : TMAnalysisPlugin
{
    public List<string> Events { get; } = new();

    /// <summary>
    /// Adds the number of parameters, or -1 for null, so that a missing dictionary can be told from
    /// an empty one, which gives 0.
    /// </summary>
    public override void CustomEvent(string eventID, Dictionary<string, object>? parameters) => Events.Add(eventID + ":" + (parameters?.Count ?? -1));

    public override void onBegin(string missionID) => Events.Add("begin:" + missionID);

    public override void onCompleted(string missionID) => Events.Add("completed:" + missionID);

    public override void onFaild(string missionID, string failedCause) => Events.Add("failed:" + missionID + ":" + failedCause);
}

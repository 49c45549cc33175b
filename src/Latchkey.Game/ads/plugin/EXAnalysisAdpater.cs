/*
 * Looks up TMPluginSDKMgr.TMAnalysisPlugin on each call and stores no plug-in, so an event reaches
 * whichever one that property returns at that moment, with its arguments, null parameters
 * included, passed on unchanged.
 */
namespace TMPluginSDK;

/// <summary>The analytics adapter that hands every event to the platform's analytics plug-in.</summary>
public sealed class EXAnalysisAdpater : IAnalysisAdapter
{
    public void CustomEvent(string eventID, Dictionary<string, object>? parameters) => TMPluginSDKMgr.TMAnalysisPlugin.CustomEvent(eventID, parameters);

    public void onBegin(string missionID) => TMPluginSDKMgr.TMAnalysisPlugin.onBegin(missionID);

    public void onCompleted(string missionID) => TMPluginSDKMgr.TMAnalysisPlugin.onCompleted(missionID);

    public void onFaild(string missionID, string failedCause) => TMPluginSDKMgr.TMAnalysisPlugin.onFaild(missionID, failedCause);
}

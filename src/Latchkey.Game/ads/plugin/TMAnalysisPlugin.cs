/*
 * Contract for reporting custom events and a mission's start, completion or failure by id;
 * TMSystem hands out the implementation.
 */
namespace TMPluginSDK;

/// <summary>The platform's analytics operations.</summary>
public abstract class TMAnalysisPlugin
{
    public abstract void CustomEvent(string eventID, Dictionary<string, object>? parameters);

    public abstract void onBegin(string missionID);

    public abstract void onCompleted(string missionID);

    public abstract void onFaild(string missionID, string failedCause);
}

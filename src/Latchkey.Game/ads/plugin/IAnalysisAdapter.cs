namespace TMPluginSDK;

/// <summary>Where analytics events go once a platform is installed.</summary>
public interface IAnalysisAdapter
{
    void CustomEvent(string eventID, Dictionary<string, object>? parameters);

    void onBegin(string missionID);

    void onCompleted(string missionID);

    void onFaild(string missionID, string failedCause);
}

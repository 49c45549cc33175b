namespace TMPluginSDK;

/// <summary>
/// The analytics front: forwards to the installed adapter and does nothing without one. The desktop game
/// installs none, so the result flow's events stop here.
/// </summary>
public static class EXAnalysis
{
    private static IAnalysisAdapter? s_adapter;

    public static void Init(IAnalysisAdapter? adapter) => s_adapter = adapter;

    public static void CustomEvent(string eventID, Dictionary<string, object>? parameters = null) => s_adapter?.CustomEvent(eventID, parameters);

    public static void onBegin(string missionID) => s_adapter?.onBegin(missionID);

    public static void onCompleted(string missionID) => s_adapter?.onCompleted(missionID);

    public static void onFaild(string missionID, string failedCause) => s_adapter?.onFaild(missionID, failedCause);
}

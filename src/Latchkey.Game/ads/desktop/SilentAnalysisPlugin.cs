using TMPluginSDK;

namespace Latchkey.Game.Ads.Desktop;

/// <summary>Analytics with no service behind it: every event is dropped.</summary>
public sealed class SilentAnalysisPlugin : TMAnalysisPlugin
{
    public override void CustomEvent(string eventID, Dictionary<string, object>? parameters)
    {
    }

    public override void onBegin(string missionID)
    {
    }

    public override void onCompleted(string missionID)
    {
    }

    public override void onFaild(string missionID, string failedCause)
    {
    }
}

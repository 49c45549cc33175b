using Latchkey.Engine;
using Latchkey.Game.Ui;

namespace Latchkey.Game.Tests.Ui;

/// <summary>A panel that writes "Name.Step" into a shared journal for every stack call it gets.</summary>
public sealed class RecordingPanel : BasePanel
{
    public List<string> Journal = new();

    /// <summary>Makes an active scene object named after the type with a recording panel on it.</summary>
    public static RecordingPanel Make(UIPanelType type, List<string> journal)
    {
        var panel = new SceneObject(type.ToString()).AddComponent<RecordingPanel>();
        panel.Journal = journal;
        return panel;
    }

    public override void OnEnter() => Journal.Add(Name + ".OnEnter");

    public override void OnPause() => Journal.Add(Name + ".OnPause");

    public override void OnResume() => Journal.Add(Name + ".OnResume");

    public override void OnExit() => Journal.Add(Name + ".OnExit");
}

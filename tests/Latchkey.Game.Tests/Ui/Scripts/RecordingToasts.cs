using Latchkey.Game.Ui;

namespace Latchkey.Game.Tests.Ui.Scripts;

/// <summary>Keeps every toast text it is given.</summary>
public sealed class RecordingToasts : IToastBridge
{
    public List<string> Shown { get; } = new();

    public void Show(string text) => Shown.Add(text);
}

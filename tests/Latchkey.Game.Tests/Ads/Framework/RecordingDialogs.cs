using TMPluginSDK;

namespace Latchkey.Game.Tests.Ads.Framework;

/// <summary>A dialog platform that writes down what it was asked to show and dismiss.</summary>
public sealed class RecordingDialogs : ITMDialogPlatform
{
    private int next = 100;

    public List<(int Id, string Title, string Msg, string Close)> Shown { get; } = new();

    public List<int> Dismissed { get; } = new();

    public int ShowDialogClose(string title, string msg, string close)
    {
        Shown.Add((++next, title, msg, close));
        return next;
    }

    public void DissmissDialog(int id) => Dismissed.Add(id);
}

using Latchkey.Engine.Diagnostics;
using Tamrel;

namespace TMPluginSDK;

/// <summary>
/// Keeps the dialogs on screen by id. Without a dialog platform nothing can be shown: the message goes to
/// the log instead and the record stays unshown (id −1).
/// </summary>
public sealed class TMDialogManager : TMSingleton<TMDialogManager>
{
    private readonly Dictionary<int, TMNativeDialog> m_Dialogs = new();

    /// <summary>Where dialogs are drawn; set by the host that wires the framework.</summary>
    public ITMDialogPlatform? Platform { get; set; }

    public TMNativeDialog ShowDialogClose(string title, string msg, string close, Action<bool>? handler)
    {
        var dialog = new TMNativeDialog(title, msg, "", close, handler);
        if (Platform is null)
        {
            Log.Warning("[WARN] TMDialogManager: no dialog platform, not shown: " + msg);
            return dialog;
        }

        dialog.ID = Platform.ShowDialogClose(title, msg, close);
        m_Dialogs[dialog.ID] = dialog;
        return dialog;
    }

    public void DissmissDialog(int id)
    {
        Platform?.DissmissDialog(id);
        if (!Close(id, false))
        {
            Log.Warning("undefined id:" + id);
        }
    }

    /// <summary>The platform's report that the player closed dialog id (ok: the OK button, not close).</summary>
    public void OnDialogClosed(int id, bool ok)
    {
        if (!Close(id, ok))
        {
            Log.Warning("undefined id:" + id);
        }
    }

    internal int OpenCount => m_Dialogs.Count;

    private bool Close(int id, bool ok)
    {
        if (!m_Dialogs.Remove(id, out TMNativeDialog? dialog))
        {
            return false;
        }

        dialog.onClose(ok);
        return true;
    }
}

namespace TMPluginSDK;

/// <summary>
/// The side that puts native dialogs on screen. When the player closes one it reports back through
/// <see cref="TMDialogManager.OnDialogClosed"/> with the dialog's id.
/// </summary>
public interface ITMDialogPlatform
{
    /// <summary>Shows a dialog with one close button; answers the dialog's id.</summary>
    int ShowDialogClose(string title, string msg, string close);

    void DissmissDialog(int id);
}

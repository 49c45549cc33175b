namespace TMPluginSDK;

/// <summary>A dialog shown by the platform; its handler runs once, when the dialog closes.</summary>
public sealed class TMNativeDialog
{
    public int ID = -1;
    public string Title;
    public string Msg;
    public string Close;
    public string Ok;
    public Action<bool>? Handle;

    public TMNativeDialog(string title, string msg, string ok, string close, Action<bool>? handle)
    {
        Title = title;
        Msg = msg;
        Ok = ok;
        Close = close;
        Handle = handle;
    }

    public void onClose(bool b)
    {
        Action<bool>? handle = Handle;
        Handle = null;
        handle?.Invoke(b);
    }

    /// <summary>Asks the dialog manager to take the dialog off the screen, if it is on it.</summary>
    public void Destroy()
    {
        if (ID != -1)
        {
            TMDialogManager.SP.DissmissDialog(ID);
        }
    }
}

using System.Text;
using Latchkey.Engine.Storage;

namespace Latchkey.Game.Ui;

/// <summary>
/// What the player must hear about their saved files: one that could not be read, one found damaged, a save
/// that failed and one that got through later. Loaders add notices as they meet them (some before any
/// screen exists); the game shows what has gathered as one toast on its next frame.
/// </summary>
public static class SaveNotices
{
    // Kept as language keys: the player's text table may not be read yet when a loader meets a bad file.
    private static readonly List<(string Key, string? Argument)> pending = new();
    private static readonly StringBuilder joined = new();

    public static int PendingCount => pending.Count;

    /// <summary>A saved file that was left as it is and not used: its name, and whether only permission was lacking.</summary>
    public static void NotRead(string path, SavedFileRead read) =>
        Add(read.NoPermission ? "toast_save_no_permission" : "toast_save_unreadable", Path.GetFileName(path));

    /// <summary>A saved file found damaged and kept aside.</summary>
    public static void Damaged(string path) => Add("toast_save_damaged", Path.GetFileName(path));

    /// <summary>A save that failed; the reason is a language key too.</summary>
    public static void SaveFailed(SaveFailure why) => Add("toast_save_failed", why switch
    {
        SaveFailure.NoPermission => "save_reason_permission",
        SaveFailure.DiskFull => "save_reason_full",
        _ => "save_reason_other",
    });

    public static void Saved() => Add("toast_save_recovered", null);

    /// <summary>Shows what has gathered, once; called every frame, so nothing is made while there is nothing to say.</summary>
    public static void ShowPending()
    {
        if (pending.Count == 0)
        {
            return;
        }
        joined.Clear();
        foreach ((string key, string? argument) in pending)
        {
            joined.Append(joined.Length > 0 ? "\n" : "").Append(Text(key, argument));
        }
        pending.Clear();
        SceneTool.ShowToast(joined.ToString());
    }

    /// <summary>Forgets what has not been shown (a new game in the same process).</summary>
    public static void Clear() => pending.Clear();

    private static void Add(string key, string? argument)
    {
        if (!pending.Contains((key, argument)))
        {
            pending.Add((key, argument));
        }
    }

    private static string Text(string key, string? argument) => argument is null
        ? LTLocalization.GetText(key)
        : string.Format(System.Globalization.CultureInfo.InvariantCulture, LTLocalization.GetText(key),
            key == "toast_save_failed" ? LTLocalization.GetText(argument) : argument);
}

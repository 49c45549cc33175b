using Latchkey.Desktop.Raylib;
using Latchkey.Engine.Services;
using Latchkey.Engine.Storage;

namespace Latchkey.Desktop.App;

/// <summary>One game per save folder: the launcher takes the folder's lock before anything reads or writes there.</summary>
internal static class SingleInstance
{
    /// <summary>Exit status of a second game started on a folder that one already uses.</summary>
    public const int AlreadyRunningExit = 3;

    /// <summary>The lock to hold for the run (null when none can be made); refused is set when another game holds it, after saying so.</summary>
    public static SaveFolderLock? Claim(LaunchOptions options, out int? refused)
    {
        refused = null;
        string folder = DataDirectory.Choose(options.DataDir, DataDirectory.ProcessEnvironment());
        SaveFolderLock? taken = SaveFolderLock.TryTake(folder, out bool heldElsewhere);
        if (!heldElsewhere)
        {
            return taken;
        }
        Console.Error.WriteLine($"latchkey: another Latchkey is already running on the save folder {folder}; this one exits and leaves it alone");
        if (!options.Headless && HasDisplay())
        {
            MessageWindow.Show("Latchkey", ["Latchkey is already running.", "Another game uses this save folder:", Shorten(folder)]);
        }
        refused = AlreadyRunningExit;
        return null;
    }

    private static bool HasDisplay() => !NoDisplayException.NoneNamed(DataDirectory.ProcessEnvironment());

    private static string Shorten(string folder) => folder.Length <= 44 ? folder : "..." + folder[^41..];
}

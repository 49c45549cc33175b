using Latchkey.Engine.Serialization;
using Latchkey.Engine.Storage;

namespace Latchkey.Game.Ui;

/// <summary>
/// The player's saved catalogues go to disk through the shared save queue in this order, so a card or a hint
/// is never on disk ahead of the win that earned it, and a failed write is kept and retried. A file that was
/// there but could not be read is left alone: nothing is written over it for the rest of the launch.
/// </summary>
public static class ProgressSaves
{
    private static readonly HashSet<string> leftAlone = new(StringComparer.Ordinal);

    public const int LevelOrder = 0;
    public const int HintOrder = 1;
    public const int CardOrder = 2;

    /// <summary>Saves the whole list (serialised when written, so a retry writes the latest state); true when it is on disk.</summary>
    public static bool Save<T>(string path, int order, IReadOnlyList<T> records) =>
        Save(path, order, () => JsonTable.SaveList(path, records));

    /// <summary>The same with a write of its own (the shipped text copied verbatim); false for a file left alone.</summary>
    public static bool Save(string path, int order, Action write) =>
        !IsLeftAlone(path) && SaveQueue.Shared.Save(path, order, write);

    /// <summary>From now on nothing is written to path (it is the player's and was not read).</summary>
    public static void LeaveAlone(string path) => leftAlone.Add(Path.GetFullPath(path));

    /// <summary>A new load of path decides afresh.</summary>
    public static void Release(string path) => leftAlone.Remove(Path.GetFullPath(path));

    public static bool IsLeftAlone(string path) => leftAlone.Contains(Path.GetFullPath(path));
}

using Latchkey.Engine.Serialization;
using Latchkey.Engine.Storage;

namespace Latchkey.Game.Ui;

/// <summary>
/// The player's saved catalogues go to disk through the shared save queue in this order, so a card or a hint
/// is never on disk ahead of the win that earned it, and a failed write is kept and retried.
/// </summary>
public static class ProgressSaves
{
    public const int LevelOrder = 0;
    public const int HintOrder = 1;
    public const int CardOrder = 2;

    /// <summary>Saves the whole list (serialised when written, so a retry writes the latest state); true when it is on disk.</summary>
    public static bool Save<T>(string path, int order, IReadOnlyList<T> records) =>
        SaveQueue.Shared.Save(path, order, () => JsonTable.SaveList(path, records));
}

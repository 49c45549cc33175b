using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Resources;
using Latchkey.Engine.Serialization;
using Latchkey.Engine.Storage;
using Latchkey.Game.Ui;

namespace Latchkey.Game.Levels;

/// <summary>
/// The player's copy of the level table, "Level.json": made from the shipped table on first launch, grown
/// by the supplement when it holds the old twenty levels and by the shipped days it lacks when it is
/// shorter than the shipped tables, rewritten whole (atomically) after every change. A file that is not a
/// readable regular file is left alone and not written this launch; one read and found damaged is kept
/// aside and the progress of its rows that still match a shipped level is carried over.
/// </summary>
public static partial class LevelProgressFile
{
    public const string FileName = "Level.json";
    public const string ShippedTable = "Jsons/Level";
    public const string SupplementTable = "Jsons/Level21-30";

    /// <summary>The catalogue for this launch from the file at filePath (created when missing).</summary>
    public static List<Level> Load(string filePath) => Load(filePath, out _);

    /// <summary>The same; writable is false when the file is left as it is for this launch (it was not read, nor kept aside) and saves skip it.</summary>
    public static List<Level> Load(string filePath, out bool writable)
    {
        writable = true;
        ProgressSaves.Release(filePath);
        SavedFileRead read = SavedFile.Read(filePath);
        if (read.State == SavedFileState.Missing)
        {
            return StartFromShipped(filePath);
        }
        if (read.State == SavedFileState.Refused)
        {
            writable = false;
            ProgressSaves.LeaveAlone(filePath);
            string kind = read.NoPermission ? "没有读取权限（文件并未损坏，保持原样）" : "不是可读取的普通文件，保持原样";
            Log.Error($"{filePath}: 关卡进度文件{kind}：{read.Reason}；本次从内置关卡表开始，进度不会写入");
            SaveNotices.NotRead(filePath, read);
            return ShippedOrEmpty();
        }

        List<Level>? shipped = ShippedLevels();
        List<Level> levels;
        try
        {
            levels = Parse(read.Bytes, filePath);
            LevelRows.Check(levels, shipped, filePath);
        }
        catch (DataException e)
        {
            return Recover(filePath, read.Bytes, e, ref writable);
        }

        ApplyMigrations(filePath, levels);
        if (LevelRows.GrowFrom(levels, shipped) > 0)
        {
            Keep(filePath, levels);
        }
        return levels;
    }

    /// <summary>Writes the whole catalogue, compact, UTF-8 with a byte-order mark.</summary>
    public static void Save(string filePath, IReadOnlyList<Level> levels) => JsonTable.SaveList(filePath, levels);

    /// <summary>Writes the catalogue through the save queue: a folder that cannot be written keeps it in memory and retries.</summary>
    public static void Keep(string filePath, List<Level> levels) => ProgressSaves.Save(filePath, ProgressSaves.LevelOrder, levels);

    /// <summary>Old saves: twenty levels gain the supplement; thirty get two room widths corrected.</summary>
    private static void ApplyMigrations(string filePath, List<Level> levels)
    {
        if (levels.Count == 20)
        {
            try
            {
                levels.AddRange(ParseTable(SupplementTable, ReadTable(SupplementTable)));
                Keep(filePath, levels);
            }
            catch (DataException e)
            {
                // The save stays as it is, so a repaired install extends it on a later launch.
                Log.Error($"关卡补充表无法读取，本次只有 {levels.Count} 关: {e.Message}");
            }
        }
        if (levels.Count == 30)
        {
            // Two rooms of the second batch shipped with the wrong width in early saves.
            if (levels[22].SizeType == 0)
            {
                levels[22].SizeType = 1;
            }
            if (levels[25].SizeType == 1)
            {
                levels[25].SizeType = 0;
            }
            Keep(filePath, levels);
        }
    }

    /// <summary>A damaged file is kept aside as it was; the shipped table starts again with what can be matched of the old progress.</summary>
    private static List<Level> Recover(string filePath, byte[] damaged, DataException problem, ref bool writable)
    {
        string aside;
        try
        {
            aside = AtomicFile.KeepAside(filePath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Not kept aside, so not overwritten either.
            writable = false;
            ProgressSaves.LeaveAlone(filePath);
            Log.Error($"关卡进度文件已损坏，且无法另存（{ex.Message}），本次从内置关卡表开始，进度不会写入: {problem.Message}");
            SaveNotices.NotRead(filePath, SavedFileRead.Refused(ex.Message));
            return ShippedOrEmpty();
        }

        SaveNotices.Damaged(filePath);
        List<Level>? shipped = ShippedLevels();
        if (shipped is null)
        {
            Log.Error($"关卡进度文件无法读取，已另存为 {aside}；内置关卡表也无法读取，没有可玩的关卡: {problem.Message}");
            return new List<Level>();
        }

        int recovered = LevelRows.CarryProgress(TryParse(damaged, filePath), shipped);
        Log.Error($"关卡进度文件无法读取，已另存为 {aside}，从内置关卡表重新开始，恢复了 {recovered} 关的进度: {problem.Message}");
        if (recovered == 0)
        {
            return StartFromShipped(filePath);
        }
        Keep(filePath, shipped);
        return shipped;
    }

    /// <summary>
    /// The shipped table, copied as the new save. A broken shipped table gives no levels and writes no save,
    /// so the game still starts and a repaired install begins cleanly.
    /// </summary>
    private static List<Level> StartFromShipped(string filePath)
    {
        string shipped;
        List<Level> levels;
        try
        {
            shipped = ReadTable(ShippedTable);
            levels = ParseTable(ShippedTable, shipped);
        }
        catch (DataException e)
        {
            Log.Error($"内置关卡表无法读取，没有可玩的关卡: {e.Message}");
            return new List<Level>();
        }
        ProgressSaves.Save(filePath, ProgressSaves.LevelOrder, () => AtomicFile.WriteAllText(filePath, shipped, withBom: true));
        return levels;
    }
}

using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Resources;
using Latchkey.Engine.Serialization;
using Latchkey.Engine.Storage;

namespace Latchkey.Game.Levels;

/// <summary>
/// The player's copy of the level table, "Level.json": made from the shipped table on first launch, grown
/// by the supplement when it holds the old twenty levels, rewritten whole (atomically) after every change.
/// </summary>
public static class LevelProgressFile
{
    public const string FileName = "Level.json";
    public const string ShippedTable = "Jsons/Level";
    public const string SupplementTable = "Jsons/Level21-30";

    /// <summary>The shipped table with its player flags merged from the file at filePath (created when missing).</summary>
    public static List<Level> Load(string filePath)
    {
        if (!File.Exists(filePath))
        {
            return StartFromShipped(filePath);
        }

        List<Level> levels;
        try
        {
            levels = Parse(File.ReadAllBytes(filePath), filePath);
        }
        catch (DataException e)
        {
            // Progress that cannot be read is kept for a person to look at, never overwritten.
            string aside = AtomicFile.KeepAside(filePath);
            Log.Error($"关卡进度文件无法读取，已另存为 {aside}，从内置关卡表重新开始: {e.Message}");
            return StartFromShipped(filePath);
        }

        if (levels.Count == 20)
        {
            try
            {
                levels.AddRange(ParseTable(SupplementTable, ReadTable(SupplementTable)));
                Save(filePath, levels);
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
            Save(filePath, levels);
        }
        return levels;
    }

    /// <summary>Writes the whole catalogue, compact, UTF-8 with a byte-order mark.</summary>
    public static void Save(string filePath, IReadOnlyList<Level> levels) => JsonTable.SaveList(filePath, levels);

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
        AtomicFile.WriteAllText(filePath, shipped, withBom: true);
        return levels;
    }

    private static string ReadTable(string resource) =>
        (Resources.LoadStrict<TextAsset>(resource) ?? throw new DataException(SourceOf(resource), null, "the level table is missing")).Text;

    private static List<Level> ParseTable(string resource, string text) =>
        Parse(System.Text.Encoding.UTF8.GetBytes(text), SourceOf(resource));

    private static List<Level> Parse(byte[] utf8, string source)
    {
        var levels = JsonTable.ReadList<Level>(utf8, source);
        for (int i = 0; i < levels.Count; i++)
        {
            if (levels[i] is null)
            {
                throw new DataException(source, $"$[{i}]", "expected a level object, found null");
            }
        }
        return levels;
    }

    private static string SourceOf(string resource) => "data/" + resource + ".json";
}

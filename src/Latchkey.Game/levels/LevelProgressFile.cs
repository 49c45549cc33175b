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
        string shipped = ReadTable(ShippedTable);
        if (!File.Exists(filePath))
        {
            return StartFromShipped(filePath, shipped);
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
            return StartFromShipped(filePath, shipped);
        }

        if (levels.Count == 20)
        {
            levels.AddRange(ParseTable(SupplementTable, ReadTable(SupplementTable)));
            Save(filePath, levels);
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

    private static List<Level> StartFromShipped(string filePath, string shipped)
    {
        var levels = ParseTable(ShippedTable, shipped);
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

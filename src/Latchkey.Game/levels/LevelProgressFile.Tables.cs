/*
 * Turns level JSON, from the shipped tables or a save's bytes, into lists of Level rows. Table
 * text is re-encoded as UTF-8 and goes through the same Parse as a save, so bad content in either
 * surfaces as a DataException carrying its source. The main table is required; the supplement can
 * only extend it.
 */
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Resources;
using Latchkey.Engine.Serialization;

namespace Latchkey.Game.Levels;

/// <summary>Reading the shipped level tables and parsing level lists.</summary>
public static partial class LevelProgressFile
{
    private static List<Level> ShippedOrEmpty() => ShippedLevels() ?? new List<Level>();

    /// <summary>The shipped table and the supplement's days after it, in day order; null (logged) when the table cannot be read.</summary>
    private static List<Level>? ShippedLevels()
    {
        List<Level> levels;
        try
        {
            levels = ParseTable(ShippedTable, ReadTable(ShippedTable));
        }
        catch (DataException e)
        {
            Log.Error($"内置关卡表无法读取，没有可玩的关卡: {e.Message}");
            return null;
        }
        try
        {
            // The supplement is parsed whole before any row is added, so a failure leaves the main
            // rows unchanged.
            foreach (Level extra in ParseTable(SupplementTable, ReadTable(SupplementTable)))
            {
                // The count grows with each add: after 20 rows only Id 21 fits, then 22; a repeat
                // or anything past a gap is skipped.
                if (extra.Id == levels.Count + 1)
                {
                    levels.Add(extra);
                }
            }
        }
        catch (DataException)
        {
            // Reported where the supplement is needed; the main table still stands.
        }
        return levels;
    }

    private static string ReadTable(string resource) =>
        (Resources.LoadStrict<TextAsset>(resource) ?? throw new DataException(SourceOf(resource), null, "the level table is missing")).Text;

    private static List<Level> ParseTable(string resource, string text) =>
        Parse(System.Text.Encoding.UTF8.GetBytes(text), SourceOf(resource));

    /// <summary>
    /// Null means unparseable, which CarryProgress counts as zero days recovered.
    /// </summary>
    private static List<Level>? TryParse(byte[] utf8, string source)
    {
        try
        {
            return Parse(utf8, source);
        }
        catch (DataException)
        {
            return null;
        }
    }

    private static List<Level> Parse(byte[] utf8, string source)
    {
        var levels = JsonTable.ReadList<Level>(utf8, source);
        for (int i = 0; i < levels.Count; i++)
        {
            // A JSON null can become a list element, and callers read row.Id unchecked.
            if (levels[i] is null)
            {
                throw new DataException(source, $"$[{i}]", "expected a level object, found null");
            }
        }
        return levels;
    }

    private static string SourceOf(string resource) => "data/" + resource + ".json";
}

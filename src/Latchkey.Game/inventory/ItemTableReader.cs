using System.Text.Json.Nodes;
using Latchkey.Engine.Serialization;

namespace Latchkey.Game.Inventory;

/// <summary>
/// Reads the item table: one JSON array of {ID, Name, Sprite, ItemType, Description, NeedShow}. A bad
/// element stops the reading there; the rows before it are kept.
/// </summary>
public static class ItemTableReader
{
    public const string ResourcePath = "Jsons/Item";
    public const string SourceName = "data/Jsons/Item.json";

    private static readonly Dictionary<string, ItemType> KindsByName = BuildKindNames();

    /// <summary>Appends the table's rows to <paramref name="into"/> in order; the error that stopped it, or null.</summary>
    public static DataException? Read(string json, string sourceName, List<ItemBase> into)
    {
        try
        {
            var array = JsonTree.ParseArray(json, sourceName);
            for (var i = 0; i < array.Count; i++)
            {
                into.Add(ReadRow(JsonTree.ObjectAt(array, i, sourceName), sourceName));
            }
            return null;
        }
        catch (DataException e)
        {
            return e;
        }
    }

    /// <summary>The kind of that exact name (no other case, no number).</summary>
    public static bool TryParseKind(string name, out ItemType kind) => KindsByName.TryGetValue(name, out kind);

    private static ItemBase ReadRow(JsonObject row, string sourceName)
    {
        var id = JsonTree.ReadInt(row, "ID", sourceName);
        var name = JsonTree.ReadText(row, "Name", sourceName);
        var sprite = JsonTree.ReadText(row, "Sprite", sourceName);
        var kindName = JsonTree.ReadString(row, "ItemType", sourceName);
        if (!TryParseKind(kindName, out var kind))
        {
            throw JsonTree.Error(sourceName, row, "ItemType", $"unknown item kind '{kindName}'");
        }
        var description = JsonTree.ReadText(row, "Description", sourceName);
        var needShow = JsonTree.ReadBool(row, "NeedShow", sourceName);
        return new ItemBase(id, name, sprite, kind, description, needShow);
    }

    private static Dictionary<string, ItemType> BuildKindNames()
    {
        var map = new Dictionary<string, ItemType>(StringComparer.Ordinal);
        foreach (var kind in Enum.GetValues<ItemType>())
        {
            map[kind.ToString()] = kind;
        }
        return map;
    }
}

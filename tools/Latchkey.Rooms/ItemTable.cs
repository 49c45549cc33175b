using System.Text.Json.Nodes;

namespace Latchkey.Rooms;

/// <summary>The shipped item table's numbers and kinds (data/Jsons/Item.json), to check what pick-ups give.</summary>
public sealed class ItemTable(IReadOnlyDictionary<int, string> kinds)
{
    public IReadOnlyDictionary<int, string> Kinds { get; } = kinds;

    public static ItemTable Load(string dataRoot)
    {
        var rows = JsonNode.Parse(File.ReadAllText(Path.Combine(dataRoot, "Jsons", "Item.json")))!.AsArray();
        return new ItemTable(rows.OfType<JsonObject>().ToDictionary(r => r["ID"]!.GetValue<int>(), r => r["ItemType"]!.GetValue<string>()));
    }
}

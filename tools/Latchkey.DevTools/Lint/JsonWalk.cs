using System.Text.Json;
using System.Text.Json.Nodes;

namespace Latchkey.Game.Levels.Lint;

/// <summary>Small readers over JSON the linter walks: every object below a node, constants of value holders.</summary>
public static class JsonWalk
{
    /// <summary>Every JSON object at or below node, with its JSON path, parents first.</summary>
    public static IEnumerable<(JsonObject Json, string Path)> Objects(JsonNode? node, string path)
    {
        switch (node)
        {
            case JsonObject obj:
                yield return (obj, path);
                foreach ((string key, JsonNode? value) in obj)
                {
                    foreach (var inner in Objects(value, path + "." + key))
                    {
                        yield return inner;
                    }
                }
                break;
            case JsonArray list:
                for (int i = 0; i < list.Count; i++)
                {
                    foreach (var inner in Objects(list[i], $"{path}[{i}]"))
                    {
                        yield return inner;
                    }
                }
                break;
        }
    }

    /// <summary>A string member, or null when absent or not a string.</summary>
    public static string? Text(JsonObject obj, string key) =>
        obj[key] is JsonValue v && v.GetValueKind() == JsonValueKind.String ? v.GetValue<string>() : null;

    /// <summary>The constant of a value holder ({"Constant": "x"}) or a plain string; null for a variable reference.</summary>
    public static string? Constant(JsonObject obj, string key) => obj[key] switch
    {
        JsonObject holder => holder["Constant"] is JsonValue c ? c.ToString() : (holder.ContainsKey("VariableKey") ? null : ""),
        JsonValue v => v.ToString(),
        _ => null,
    };

    public static int? Integer(JsonObject obj, string key) =>
        obj[key] is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue(out int i) ? i : null;
}

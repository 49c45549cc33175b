using System.Text.Json;
using System.Text.Json.Nodes;

namespace Latchkey.Engine.Serialization;

/// <summary>
/// The tree reader: for tables read member by member, some values by their text form. Every failure is a
/// <see cref="DataException"/> naming the source and the JSON path ("$[3].ItemType").
/// </summary>
public static class JsonTree
{
    // A repeated key would otherwise surface later, as an argument error while enumerating the object.
    private static readonly JsonDocumentOptions DocumentOptions = new() { AllowDuplicateProperties = false };

    /// <summary>Parses a whole text, with or without a byte-order mark; a bare null is an error.</summary>
    public static JsonNode Parse(string json, string sourceName)
    {
        string text = json.Length > 0 && json[0] == '\uFEFF' ? json[1..] : json;
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(text, documentOptions: DocumentOptions);
        }
        catch (JsonException ex)
        {
            throw JsonParsing.SyntaxError(ex, sourceName);
        }

        return root ?? throw new DataException(sourceName, "$", "expected a value, found null");
    }

    public static JsonArray ParseArray(string json, string sourceName)
    {
        JsonNode root = Parse(json, sourceName);
        return root as JsonArray ?? throw Expected(sourceName, "$", "an array", root);
    }

    public static JsonObject ParseObject(string json, string sourceName)
    {
        JsonNode root = Parse(json, sourceName);
        return root as JsonObject ?? throw Expected(sourceName, "$", "an object", root);
    }

    /// <summary>Element <paramref name="index"/> of an array, which must be an object.</summary>
    public static JsonObject ObjectAt(JsonArray array, int index, string sourceName)
    {
        JsonNode? element = array[index];
        return element as JsonObject ?? throw Expected(sourceName, JsonPathText.Index(array.GetPath(), index), "an object", element);
    }

    /// <summary>A member that must be present (its value may be JSON null).</summary>
    public static JsonNode? Member(JsonObject obj, string key, string sourceName) =>
        obj.TryGetPropertyValue(key, out JsonNode? value)
            ? value
            : throw new DataException(sourceName, obj.GetPath(), $"missing key \"{key}\"");

    /// <summary>The text form of any value: strings as they are, numbers as written, "True"/"False", "" for null, compact JSON for objects and arrays.</summary>
    public static string TextOf(JsonNode? node)
    {
        if (node is null)
        {
            return string.Empty;
        }

        return node.GetValueKind() switch
        {
            JsonValueKind.String => node.GetValue<string>(),
            JsonValueKind.True => bool.TrueString,
            JsonValueKind.False => bool.FalseString,
            _ => node.ToJsonString(),
        };
    }

    /// <summary>The text form of a required member.</summary>
    public static string ReadText(JsonObject obj, string key, string sourceName) => TextOf(Member(obj, key, sourceName));

    public static string ReadString(JsonObject obj, string key, string sourceName)
    {
        JsonNode? value = Member(obj, key, sourceName);
        return value is JsonValue && value.GetValueKind() == JsonValueKind.String
            ? value.GetValue<string>()
            : throw Expected(sourceName, obj, key, "a string", value);
    }

    public static int ReadInt(JsonObject obj, string key, string sourceName)
    {
        JsonNode? value = Member(obj, key, sourceName);
        return value is JsonValue number && number.GetValueKind() == JsonValueKind.Number && number.TryGetValue(out int result)
            ? result
            : throw Expected(sourceName, obj, key, "an integer", value);
    }

    public static float ReadFloat(JsonObject obj, string key, string sourceName)
    {
        JsonNode? value = Member(obj, key, sourceName);
        if (value is JsonValue number && number.GetValueKind() == JsonValueKind.Number && number.TryGetValue(out float f) && float.IsFinite(f))
        {
            return f;
        }

        throw Expected(sourceName, obj, key, "a number", value);
    }

    public static bool ReadBool(JsonObject obj, string key, string sourceName)
    {
        JsonNode? value = Member(obj, key, sourceName);
        return value?.GetValueKind() switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw Expected(sourceName, obj, key, "true or false", value),
        };
    }

    /// <summary>An error at a node's place, for checks the caller makes itself (unknown names, ranges).</summary>
    public static DataException Error(string sourceName, JsonNode node, string detail) => new(sourceName, node.GetPath(), detail);

    /// <summary>An error at a member's place; works when the member's value is null.</summary>
    public static DataException Error(string sourceName, JsonObject obj, string key, string detail) =>
        new(sourceName, JsonPathText.Member(obj.GetPath(), key), detail);

    private static DataException Expected(string sourceName, JsonObject obj, string key, string what, JsonNode? found) =>
        Expected(sourceName, JsonPathText.Member(obj.GetPath(), key), what, found);

    private static DataException Expected(string sourceName, string path, string what, JsonNode? found) =>
        new(sourceName, path, $"expected {what}, found {Describe(found)}");

    internal static string Describe(JsonNode? node)
    {
        if (node is null)
        {
            return "null";
        }

        using JsonDocument document = JsonDocument.Parse(node.ToJsonString());
        return JsonPathText.Describe(document.RootElement);
    }
}

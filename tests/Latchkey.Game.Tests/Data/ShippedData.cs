using System.Text;
using System.Text.Json;

namespace Latchkey.Game.Tests.Data;

/// <summary>Reads the shipped resources under the repository's data/ folder, strictly.</summary>
public static class ShippedData
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The repository's data/ folder: found from the test binaries up to the folder that holds Latchkey.slnx.</summary>
    public static string Root { get; } = FindRoot();

    public static readonly string[] LanguageCodes = ["CN", "CN_HK", "JP", "KR", "EN"];

    /// <summary>Full path of a resource given as the game asks for it ("Jsons/Level").</summary>
    public static string PathOf(string resource) => Path.Combine(Root, resource + ".json");

    /// <summary>The resource's text; throws on a byte-order mark or bytes that are not UTF-8.</summary>
    public static string Text(string resource)
    {
        byte[] bytes = File.ReadAllBytes(PathOf(resource));
        if (bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF)
            throw new InvalidDataException($"{resource}: starts with a byte-order mark");
        return StrictUtf8.GetString(bytes);
    }

    public static JsonElement Parse(string resource)
    {
        using JsonDocument doc = JsonDocument.Parse(Text(resource));
        return doc.RootElement.Clone();
    }

    /// <summary>The elements of a resource whose text is one JSON array.</summary>
    public static JsonElement[] Rows(string resource)
    {
        JsonElement root = Parse(resource);
        Assert.True(root.ValueKind == JsonValueKind.Array, $"{resource}: $ is {root.ValueKind}, not an array");
        return [.. root.EnumerateArray()];
    }

    public static int Int(JsonElement row, string key) => row.GetProperty(key).GetInt32();

    public static string Str(JsonElement row, string key) => row.GetProperty(key).GetString() ?? "";

    public static bool Bool(JsonElement row, string key) => row.GetProperty(key).GetBoolean();

    /// <summary>The key → text map of one language table.</summary>
    public static Dictionary<string, string> Language(string code)
    {
        JsonElement data = Parse("LTLocalization/" + code).GetProperty("LanguageData");
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (JsonProperty p in data.EnumerateObject())
            texts.Add(p.Name, p.Value.GetString() ?? "");
        return texts;
    }

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Latchkey.slnx")))
                return Path.Combine(dir.FullName, "data");
        }
        throw new DirectoryNotFoundException("no folder holding Latchkey.slnx above " + AppContext.BaseDirectory);
    }
}

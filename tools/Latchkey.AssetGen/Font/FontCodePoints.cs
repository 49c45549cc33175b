/*
 * Gathers the code points that the font must cover from the JSON files below a folder. Collect
 * parses one file at a time and passes its root to Walk, which recurses through arrays and objects
 * and sends property names and string values to Add. All of them fill the one set that Collect
 * returns.
 */
using System.Text.Json;

namespace Latchkey.AssetGen.Font;

/// <summary>Every character of every string (values and keys) in the JSON files under data/.</summary>
public static class FontCodePoints
{
    public static HashSet<int> Collect(string dataRoot)
    {
        var set = new HashSet<int>();
        // The set has no order; sorting the paths makes the first bad file reported the same on
        // every machine.
        foreach (var file in Directory.EnumerateFiles(dataRoot, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var bytes = File.ReadAllBytes(file);
            try
            {
                using var doc = JsonDocument.Parse(bytes, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
                Walk(doc.RootElement, set);
            }
            catch (JsonException e)
            {
                throw new InvalidOperationException($"{file}: not valid JSON: {e.Message}", e);
            }
        }
        return set;
    }

    private static void Walk(JsonElement e, HashSet<int> set)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.String:
                Add(e.GetString()!, set);
                break;
            case JsonValueKind.Array:
                foreach (var item in e.EnumerateArray())
                    Walk(item, set);
                break;
            case JsonValueKind.Object:
                foreach (var p in e.EnumerateObject())
                {
                    Add(p.Name, set);
                    Walk(p.Value, set);
                }
                break;
        }
    }

    private static void Add(string s, HashSet<int> set)
    {
        // Runes join surrogate pairs, so U+20000 is added once as itself, not as two halves.
        // Control characters such as line breaks need no glyph and are dropped.
        foreach (var rune in s.EnumerateRunes())
            if (rune.Value >= 0x20)
                set.Add(rune.Value);
    }
}

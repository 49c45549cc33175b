/*
 * Formats the place and the found value for mapping errors. JsonPathStack builds a path by
 * applying Member or Index once per segment, starting from "$", and codecs add Describe's text to
 * their messages.
 */
using System.Text.Json;

namespace Latchkey.Engine.Serialization;

/// <summary>Builds JSON path texts ("$[3].ItemType") and short descriptions of a found value for error messages.</summary>
public static class JsonPathText
{
    private const int MaxShownLength = 40;

    /// <summary>
    /// A name with any character besides ASCII letters, digits and underscore is put in brackets,
    /// with quotes escaped: it's under $ becomes $['it\'s']. An empty name skips the loop and is
    /// handled by the final return.
    /// </summary>
    public static string Member(string parentPath, string name)
    {
        foreach (char c in name)
        {
            if (!char.IsAsciiLetterOrDigit(c) && c != '_')
            {
                return $"{parentPath}['{name.Replace("'", "\\'", StringComparison.Ordinal)}']";
            }
        }

        return name.Length == 0 ? $"{parentPath}['']" : $"{parentPath}.{name}";
    }

    public static string Index(string parentPath, int index) => $"{parentPath}[{index}]";

    /// <summary>"string \"x\"", "number 1.5", "boolean true", "null", "an object", "an array".</summary>
    public static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => $"string \"{Shorten(value.GetString() ?? string.Empty)}\"",
        JsonValueKind.Number => $"number {Shorten(value.GetRawText())}",
        JsonValueKind.True => "boolean true",
        JsonValueKind.False => "boolean false",
        JsonValueKind.Null => "null",
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        _ => "nothing",
    };

    /// <summary>
    /// Limits long values in messages: 45 characters become the first 40 plus an ellipsis.
    /// </summary>
    private static string Shorten(string text) =>
        text.Length <= MaxShownLength ? text : string.Concat(text.AsSpan(0, MaxShownLength), "…");
}

namespace Latchkey.Engine.Serialization;

/// <summary>
/// Bad data in a file the game reads. The message names the file, the JSON path inside it and what is
/// wrong: "data/Jsons/Item.json: $[3].ItemType: expected a string, found number 3".
/// </summary>
public sealed class DataException : Exception
{
    public DataException(string sourceName, string? jsonPath, string detail, Exception? inner = null)
        : base(jsonPath is null ? $"{sourceName}: {detail}" : $"{sourceName}: {jsonPath}: {detail}", inner)
    {
        SourceName = sourceName;
        JsonPath = jsonPath;
        Detail = detail;
    }

    /// <summary>The file as the player or a developer would look for it, e.g. "data/Jsons/Item.json".</summary>
    public string SourceName { get; }

    /// <summary>Where in the file, as a JSON path starting at "$"; null when the whole file is wrong (not a PNG, unreadable).</summary>
    public string? JsonPath { get; }

    /// <summary>What is wrong, without file and path.</summary>
    public string Detail { get; }
}

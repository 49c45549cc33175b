namespace Latchkey.Engine.Serialization;

/// <summary>
/// Bad data in a file the game reads. The message names the file, the JSON path inside it and what is
/// wrong: "data/Jsons/Item.json: $[3].ItemType: expected a string, found number 3". A loader that finds
/// several problems throws one exception listing them all (<see cref="Problems"/>), one per line.
/// </summary>
public sealed class DataException : Exception
{
    public DataException(string sourceName, string? jsonPath, string detail, Exception? inner = null)
        : base(jsonPath is null ? $"{sourceName}: {detail}" : $"{sourceName}: {jsonPath}: {detail}", inner)
    {
        SourceName = sourceName;
        JsonPath = jsonPath;
        Detail = detail;
        Problems = new[] { this };
    }

    private DataException(string sourceName, IReadOnlyList<DataException> problems)
        : base(ListMessage(sourceName, problems))
    {
        SourceName = sourceName;
        JsonPath = problems[0].JsonPath;
        Detail = $"{problems.Count} problems";
        Problems = problems;
    }

    /// <summary>The file as the player or a developer would look for it, e.g. "data/Jsons/Item.json".</summary>
    public string SourceName { get; }

    /// <summary>Where in the file, as a JSON path starting at "$"; null when the whole file is wrong (not a PNG, unreadable).</summary>
    public string? JsonPath { get; }

    /// <summary>What is wrong, without file and path.</summary>
    public string Detail { get; }

    /// <summary>Every problem this exception reports, each with its own file and path; just itself for a single one.</summary>
    public IReadOnlyList<DataException> Problems { get; }

    /// <summary>One exception for all problems found in a file: the single problem itself, or a list of them.</summary>
    public static DataException Combine(string sourceName, IReadOnlyList<DataException> problems)
    {
        if (problems.Count == 0)
        {
            throw new ArgumentException("there is no problem to report", nameof(problems));
        }

        return problems.Count == 1 ? problems[0] : new DataException(sourceName, problems.ToArray());
    }

    private static string ListMessage(string sourceName, IReadOnlyList<DataException> problems)
    {
        var lines = new string[problems.Count + 1];
        lines[0] = $"{sourceName}: {problems.Count} problems";
        for (int i = 0; i < problems.Count; i++)
        {
            lines[i + 1] = "  " + problems[i].Message;
        }

        return string.Join(Environment.NewLine, lines);
    }
}

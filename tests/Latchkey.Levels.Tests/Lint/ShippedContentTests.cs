/*
 * Lints the real data folder and keeps the problems that belong to one built day, so faults of
 * other days do not fail it. A day belongs to the test once it is added to BuiltDays.
 */
using Latchkey.Engine.Headless;
using Latchkey.Engine.Resources;
using Latchkey.Game.Levels.Lint;

namespace Latchkey.Levels.Tests.Lint;

public sealed class ShippedContentTests
{
    /// <summary>The days built so far; each one's template, walkthroughs and table rows must lint clean.</summary>
    public static readonly TheoryData<string, int> BuiltDays = new() { { "Day01", 1 }, { "Day02", 2 }, { "Day03", 3 } };

    [Theory]
    [MemberData(nameof(BuiltDays))]
    public void A_built_day_has_no_lint_problems(string level, int id)
    {
        using var host = new HeadlessHost(HeadlessAudioMode.Unavailable);

        // For Day02 with id 2 this keeps its template, its walkthroughs, row $[1] of the level
        // table and details that quote a name starting with d02_. The row index is id - 1, so the
        // rows must stand in Id order without gaps.
        var problems = ContentLinter.Run(DataRootLocator.Find()).Where(p =>
            p.File == $"data/Templates/Levels/{level}.json"
            || p.File.StartsWith($"data/Walkthroughs/{level}", StringComparison.Ordinal)
            || (p.File == "data/Jsons/Level.json" && p.Place?.StartsWith($"$[{id - 1}]", StringComparison.Ordinal) == true)
            || p.Detail.Contains($"'d{id:00}_", StringComparison.Ordinal));

        Assert.Empty(problems.Select(p => p.ToString()));
    }
}

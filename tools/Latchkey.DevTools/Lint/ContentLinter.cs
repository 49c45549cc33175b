namespace Latchkey.Game.Levels.Lint;

/// <summary>Checks all content of a data folder; no problems means every check passed.</summary>
public static class ContentLinter
{
    public static IReadOnlyList<LintProblem> Run(string dataRoot)
    {
        var content = LintContent.Load(dataRoot);
        TemplateChecks.Run(content);
        ArrowChecks.Run(content);
        TableChecks.Run(content);
        WalkthroughChecks.Run(content);
        AssetChecks.Run(content);
        RoomFileChecks.Run(content, dataRoot);
        return content.Problems;
    }

    /// <summary>Prints one line per problem; 0 when there are none, 1 otherwise.</summary>
    public static int Report(string dataRoot, TextWriter output)
    {
        var problems = Run(dataRoot);
        foreach (var problem in problems)
        {
            output.WriteLine(problem);
        }
        output.WriteLine(problems.Count == 0 ? "lint: no problems" : $"lint: {problems.Count} problem(s)");
        return problems.Count == 0 ? 0 : 1;
    }
}

using Latchkey.Rooms;

namespace Latchkey.Game.Levels.Lint;

/// <summary>
/// The room files beside a data folder (a repository's content/), in the level tool's own words, so a fault
/// reads the same from the linter and from the tools. A shipped data folder has no content/ and is skipped.
/// </summary>
internal static class RoomFileChecks
{
    public static void Run(LintContent content, string dataRoot)
    {
        string? repository = Path.GetDirectoryName(Path.GetFullPath(dataRoot).TrimEnd(Path.DirectorySeparatorChar));
        if (repository is null || !Directory.Exists(Path.Combine(repository, "content")))
        {
            return;
        }
        foreach (var problem in RoomFileLint.Run(repository))
        {
            string place = problem.Piece is null ? $"line {problem.Line}" : $"line {problem.Line}: piece '{problem.Piece}'";
            content.Problem(problem.File, place, problem.Message);
        }
    }
}

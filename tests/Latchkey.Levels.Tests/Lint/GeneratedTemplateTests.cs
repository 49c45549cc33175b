/*
 * Fails when Program.StaleTemplates returns anything for the repository that
 * Program.FindRepository locates, and names the stale entries with the command to rerun.
 */
using Latchkey.LevelGen;

namespace Latchkey.Levels.Tests.Lint;

public sealed class GeneratedTemplateTests
{
    [Fact]
    public void The_templates_and_day_texts_match_the_room_files_and_the_art_placements()
    {
        var stale = Program.StaleTemplates(Program.FindRepository());

        Assert.True(stale.Count == 0, "rerun `dotnet run --project tools/Latchkey.LevelGen`: stale " + string.Join(", ", stale));
    }
}

using Latchkey.LevelGen;

namespace Latchkey.Levels.Tests.Lint;

public sealed class GeneratedTemplateTests
{
    [Fact]
    public void Every_built_day_template_matches_its_description_and_the_art_placements()
    {
        var stale = Program.StaleTemplates(Program.FindRepository());

        Assert.True(stale.Count == 0, "rerun `dotnet run --project tools/Latchkey.LevelGen`: stale " + string.Join(", ", stale));
    }
}

/*
 * Asks the scene tool which scene files under the located data root are out of date, and fails
 * with their names and the command that rebuilds them.
 */
using Latchkey.Engine.Resources;
using Latchkey.SceneGen;

namespace Latchkey.Game.Tests.Core;

[Collection(GameSceneCollection.Name)]
public sealed class GeneratedSceneTests
{
    [Fact]
    public void The_committed_scenes_are_what_the_scene_tool_builds_from_the_current_data()
    {
        var stale = SceneFiles.Stale(DataRootLocator.Find());

        Assert.True(stale.Count == 0, "rerun `dotnet run --project tools/Latchkey.SceneGen`: stale " + string.Join(", ", stale));
    }
}

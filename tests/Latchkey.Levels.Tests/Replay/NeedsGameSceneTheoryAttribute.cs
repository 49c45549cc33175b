using Latchkey.Engine.Resources;

namespace Latchkey.Levels.Tests.Replay;

/// <summary>A theory that replays in the real game scene; reported as skipped, with the reason, until data/Scenes/Game.json exists.</summary>
public sealed class NeedsGameSceneTheoryAttribute : TheoryAttribute
{
    public NeedsGameSceneTheoryAttribute()
    {
        if (!File.Exists(Path.Combine(DataRootLocator.Find(), "Scenes", "Game.json")))
        {
            Skip = "data/Scenes/Game.json is not built yet; walkthroughs replay in the real game scene";
        }
    }
}

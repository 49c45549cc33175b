using Latchkey.Game.Core;
using Latchkey.Game.Levels;

namespace Latchkey.Game.Hints;

/// <summary>
/// The level being played and the one before it, as the hint code asks for them. The level run reports the
/// current level here; the previous level's Id is the facade's.
/// </summary>
public static class PlayedLevel
{
    /// <summary>Gives the level being played; set by the level run (and by tests).</summary>
    public static Func<Level?> Current { get; set; } = () => null;

    /// <summary>Gives the Id of the level that was current when the latest level load began.</summary>
    public static Func<int> LastLevelId { get; set; } = () => GameFacade.Instance?.lastLevelId ?? 0;

    /// <summary>The current level's Id, or null with no level being played.</summary>
    public static int? CurrentId => Current()?.Id;
}

using Latchkey.Game.Core;
using Latchkey.Game.Levels;

namespace Latchkey.Game.Hints;

/// <summary>
/// The level being played and the one before it, as the hint code asks for them: the facade's, unless a
/// test hands in its own.
/// </summary>
public static class PlayedLevel
{
    /// <summary>Gives the level being played, or null before the facade has its level catalogue.</summary>
    public static Func<Level?> Current { get; set; } = FromFacade;

    /// <summary>Gives the Id of the level that was current when the latest level load began.</summary>
    public static Func<int> LastLevelId { get; set; } = () => GameFacade.Instance?.lastLevelId ?? 0;

    /// <summary>The current level's Id, or null with no level being played.</summary>
    public static int? CurrentId => Current()?.Id;

    /// <summary>Puts the facade back as the source (after a test).</summary>
    public static void UseFacade()
    {
        Current = FromFacade;
        LastLevelId = () => GameFacade.Instance?.lastLevelId ?? 0;
    }

    private static Level? FromFacade() => GameFacade.Instance is { LevelSystem: not null } facade ? facade.GetCurrLevel() : null;
}

using Latchkey.Game.Core;
using Latchkey.Game.Levels;

namespace Latchkey.Game.Hints;

/// <summary>
/// The level being played, as the hint code asks for it: the facade's, unless a
/// test hands in its own.
/// </summary>
public static class PlayedLevel
{
    /// <summary>Gives the level being played, or null before the facade has its level catalogue.</summary>
    public static Func<Level?> Current { get; set; } = FromFacade;

    /// <summary>The current level's Id, or null with no level being played.</summary>
    public static int? CurrentId => Current()?.Id;

    /// <summary>Puts the facade back as the source (after a test).</summary>
    public static void UseFacade()
    {
        Current = FromFacade;
    }

    private static Level? FromFacade() => GameFacade.Instance is { LevelSystem: not null } facade ? facade.GetCurrLevel() : null;
}

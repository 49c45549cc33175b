using Latchkey.Engine.Diagnostics;
using Latchkey.Game.Core;

namespace Latchkey.Game.Minigames;

public sealed partial class DaFeiJiComponent : IEasierMiniGame
{
    private float _easierPace = 1f;

    /// <summary>
    /// "Try it easier": the enemies sink at this share of their speed and the cool-down between shots
    /// shrinks by it. Read every frame; the level run sets it before the room's first frame.
    /// </summary>
    public float EasierPace
    {
        get => _easierPace;
        set => _easierPace = CheckedPace(value, Name);
    }

    /// <summary>
    /// A pace the games can run at: above 0 and at most 1. Anything else would freeze the game (0), make it
    /// harder (above 1) or turn every position into NaN, so it plays at the normal pace instead.
    /// </summary>
    internal static float CheckedPace(float pace, string game)
    {
        if (pace > 0f && pace <= 1f)
        {
            return pace;
        }
        Log.Warning($"mini-game '{game}': an easier pace of {pace} is not above 0 and at most 1; it plays at the normal pace");
        return 1f;
    }
}

using Latchkey.Game.Levels;

namespace Latchkey.SaveLoop;

/// <summary>
/// How the save loop writes its counter into the level catalogue: every level's SizeType is the counter and
/// its Pass and UnLock flags follow the counter's parity, so a file that mixes two saves does not decode.
/// Counters stay far above the layout numbers the loader's migrations look at.
/// </summary>
public static class SaveLoopState
{
    /// <summary>The preference key that holds the counter, and one that carries fixed padding beside it.</summary>
    public const string CounterKey = "_SaveLoopCounter";
    public const string PaddingKey = "_SaveLoopPadding";

    /// <summary>Enough text that a write takes more than one small block.</summary>
    public static readonly string Padding = string.Concat(Enumerable.Repeat("钥匙 key ", 400));

    public static void Encode(IReadOnlyList<Level> levels, int counter)
    {
        foreach (Level level in levels)
        {
            level.SizeType = counter;
            level.Pass = counter % 2 == 1;
            level.UnLock = !level.Pass;
        }
    }

    /// <summary>The counter a catalogue holds, or null when its fields are not one counter's pattern.</summary>
    public static int? Decode(IReadOnlyList<Level> levels)
    {
        if (levels.Count == 0)
        {
            return null;
        }
        int counter = levels[0].SizeType;
        foreach (Level level in levels)
        {
            if (level.SizeType != counter || level.Pass != (counter % 2 == 1) || level.UnLock == level.Pass)
            {
                return null;
            }
        }
        return counter;
    }
}

using Latchkey.Engine;

namespace Latchkey.Game.Core;

/// <summary>
/// The offer to play a level's mini-game easier: after the second loss in a row of a level whose room holds
/// an <see cref="IEasierMiniGame"/>, the lose panel offers it; once taken, every attempt at that level runs
/// the mini-games at <see cref="EasierPace"/> until a win, or another level, clears it.
/// </summary>
public sealed class MiniGameAssist
{
    public const float EasierPace = 0.6f;
    public const int LossesBeforeOffer = 2;

    private readonly List<IEasierMiniGame> found = new();
    private int levelId = -1;
    private int lossesInRow;
    private bool hostsMiniGame;

    /// <summary>The player chose it for this level.</summary>
    public bool IsOn { get; private set; }

    /// <summary>The lose panel shows "Try it easier".</summary>
    public bool IsOffered => !IsOn && hostsMiniGame && lossesInRow >= LossesBeforeOffer;

    /// <summary>A room was created for a level: its mini-games get the pace the player chose.</summary>
    public void OnLevelLoaded(int id, SceneObject room)
    {
        if (id != levelId)
        {
            levelId = id;
            lossesInRow = 0;
            IsOn = false;
        }
        room.GetComponentsInChildren(found, includeInactive: true);
        for (int i = 0; i < found.Count; i++)
        {
            found[i].EasierPace = IsOn ? EasierPace : 1f;
        }
        // Holds no room past its life.
        found.Clear();
    }

    /// <summary>The level ended; room is its room, still there, which says whether it hosts a mini-game.</summary>
    public void OnResult(int id, bool lost, SceneObject? room)
    {
        if (id != levelId)
        {
            levelId = id;
            lossesInRow = 0;
            IsOn = false;
        }
        if (room is not null)
        {
            room.GetComponentsInChildren(found, includeInactive: true);
            hostsMiniGame = found.Count > 0;
            found.Clear();
        }
        if (lost)
        {
            lossesInRow++;
            return;
        }
        lossesInRow = 0;
        IsOn = false;
    }

    /// <summary>The player took the offer; refused when it was not offered.</summary>
    public bool Choose()
    {
        if (!IsOffered)
        {
            return false;
        }
        IsOn = true;
        return true;
    }
}

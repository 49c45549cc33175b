using Latchkey.Engine.Headless;

namespace Latchkey.Game.Levels.Walkthroughs;

/// <summary>What the player needs of the machine: a pointer it can move and press, and frames it can run.</summary>
public interface IWalkthroughDriver
{
    /// <summary>The pointer the engine reads; changes take effect at the next frame.</summary>
    HeadlessInput Input { get; }

    /// <summary>Runs one frame of this many seconds of game time.</summary>
    void Step(float seconds);
}

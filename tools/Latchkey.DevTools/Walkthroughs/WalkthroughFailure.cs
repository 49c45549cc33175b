namespace Latchkey.Game.Levels.Walkthroughs;

/// <summary>A step the player could not take as a player would, or an expectation that does not hold.</summary>
public sealed class WalkthroughFailure(string message) : Exception(message);

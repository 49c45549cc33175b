namespace Latchkey.Game.Levels.Walkthroughs;

/// <summary>
/// A played level: the level's Name, the steps a player takes, and what must hold at the end. Files live in
/// data/Walkthroughs; a level may have several (the straight win, the clumsy win, the lose).
/// </summary>
public sealed record Walkthrough(string SourceName, string Level, IReadOnlyList<WalkthroughStep> Steps, WalkthroughExpectations Expect);

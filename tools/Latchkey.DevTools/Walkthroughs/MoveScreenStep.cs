namespace Latchkey.Game.Levels.Walkthroughs;

/// <summary>Move to the screen on the right or on the left with the top bar's move buttons.</summary>
public sealed record MoveScreenStep(int Number, string? Note, bool Right) : WalkthroughStep(Number, Note)
{
    /// <summary>The top-bar button this step presses.</summary>
    public string ButtonName => Right ? "RMove_Bt" : "LMove_Bt";

    public override string Describe() => Right ? "move right" : "move left";
}

namespace Latchkey.Game.Levels.Walkthroughs;

/// <summary>One thing the player does, in the player's terms. Number is 1-based, as printed.</summary>
public abstract record WalkthroughStep(int Number, string? Note)
{
    /// <summary>How the step reads in the printed log: "tap Room/Drawer".</summary>
    public abstract string Describe();
}

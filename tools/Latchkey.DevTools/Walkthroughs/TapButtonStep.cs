namespace Latchkey.Game.Levels.Walkthroughs;

/// <summary>Tap a UI element by its object name ("NextStage_Bt", "Close_Bt").</summary>
public sealed record TapButtonStep(int Number, string? Note, string Name) : WalkthroughStep(Number, Note)
{
    public override string Describe() => "tap button " + Name;
}

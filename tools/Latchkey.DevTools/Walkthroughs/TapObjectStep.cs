namespace Latchkey.Game.Levels.Walkthroughs;

/// <summary>Tap a room object, named by its path under the level's root ("Room/Drawer").</summary>
public sealed record TapObjectStep(int Number, string? Note, string Path) : WalkthroughStep(Number, Note)
{
    public override string Describe() => "tap " + Path;
}

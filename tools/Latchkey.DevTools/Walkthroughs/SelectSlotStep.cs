namespace Latchkey.Game.Levels.Walkthroughs;

/// <summary>Tap slot n of the inventory bar (1 is the first) without dragging.</summary>
public sealed record SelectSlotStep(int Number, string? Note, int Slot) : WalkthroughStep(Number, Note)
{
    public override string Describe() => $"select slot {Slot}";
}

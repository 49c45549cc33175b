namespace Latchkey.Game.Levels.Walkthroughs;

/// <summary>Press on slot n, drag the item over the room and let go on an object.</summary>
public sealed record DragSlotStep(int Number, string? Note, int Slot, string OntoPath) : WalkthroughStep(Number, Note)
{
    public override string Describe() => $"drag slot {Slot} onto {OntoPath}";
}

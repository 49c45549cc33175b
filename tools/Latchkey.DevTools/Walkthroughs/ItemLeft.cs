using Latchkey.Game.Inventory;

namespace Latchkey.Game.Levels.Walkthroughs;

/// <summary>One stack expected in the bar at the end: its kind and how many pieces.</summary>
public readonly record struct ItemLeft(ItemType Kind, int Amount)
{
    public override string ToString() => Amount == 1 ? Kind.ToString() : $"{Kind} x{Amount}";
}

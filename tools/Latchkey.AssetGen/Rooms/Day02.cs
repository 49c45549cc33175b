namespace Latchkey.AssetGen.Rooms;

/// <summary>Day 2, "Lights Out": the kitchen and the hall of flat 3C in a power cut.</summary>
public static class Day02
{
    public static RoomSpec Build() => new("Day02", 1);
}

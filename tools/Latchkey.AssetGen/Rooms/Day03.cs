namespace Latchkey.AssetGen.Rooms;

/// <summary>Day 3, "Walkies!": Mrs. Ortiz's living room, three wide screens.</summary>
public static class Day03
{
    public static RoomSpec Build() => new("Day03", 4);
}

using SkiaSharp;

namespace Latchkey.AssetGen.Rooms;

/// <summary>
/// One sprite placed in a room: where its pivot sits on its screen (screen pixels, origin top-left),
/// its sorting order and what it is for. MoveFrom is where a moving piece starts (same units).
/// </summary>
public sealed record RoomPiece(string Object, string Sprite, int Screen, SKPoint At, int Order, RoomStage Stage, string Purpose)
{
    public SKPoint? MoveFrom { get; init; }

    /// <summary>The object whose showing hides this one (the keyhole goes when the door opens).</summary>
    public string? HideWhen { get; init; }
}

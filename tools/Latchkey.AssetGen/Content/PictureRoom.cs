using Latchkey.AssetGen.Common;
using Latchkey.AssetGen.Rooms;

namespace Latchkey.AssetGen.Content;

/// <summary>
/// The day whose answer, result or card picture is being painted: the room the picture painters take
/// pieces and sprites from. Painters are plain static calls, so the room is held here while one paints.
/// </summary>
public static class PictureRoom
{
    [ThreadStatic]
    private static RoomDescription? current;

    public static RoomDescription Current =>
        current ?? throw new InvalidOperationException("this painter draws the day's own room pieces: only a day's answer, result and card pictures may use it");

    public static void Paint(RoomDescription room, Action paint)
    {
        var before = current;
        current = room;
        try
        {
            paint();
        }
        finally
        {
            current = before;
        }
    }

    /// <summary>A placed sprite of the room; a name it lacks is an error naming it.</summary>
    public static PaintedSprite Sprite(string name) => Current.Sprites.FirstOrDefault(s => s.Name == name)
        ?? throw new ArgumentException($"the room {Current.Level} has no sprite '{name}'");
}

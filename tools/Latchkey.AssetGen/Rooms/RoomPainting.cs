using Latchkey.AssetGen.Rooms.Painters;
using SkiaSharp;

namespace Latchkey.AssetGen.Rooms;

/// <summary>
/// Places painted pieces by the rectangle they cover on their screen: the painter draws in screen
/// pixels, so a room's pieces are laid out in one coordinate system and always line up.
/// </summary>
public static class RoomPainting
{
    /// <summary>Paints a scenery sprite covering <paramref name="area"/> (screen pixels) and places it there.</summary>
    public static RoomDescription Scenery(this RoomDescription room, string obj, int screen, SKRect area, int order, string purpose, Action<SKCanvas> draw,
        RoomStage stage = RoomStage.Start, string? sprite = null, SKPoint? moveFrom = null)
    {
        var name = sprite ?? obj;
        return room.Place(obj, name, screen, area.MidX, area.MidY, order, purpose, stage,
            () => Art.Scenery(room.Level + "/" + name, (int)area.Width, (int)area.Height, c => { c.Translate(-area.Left, -area.Top); draw(c); }),
            moveFrom: moveFrom);
    }

    /// <summary>Paints a pick-up (outlined) covering <paramref name="area"/> and places it there.</summary>
    public static RoomDescription Pickup(this RoomDescription room, string obj, int screen, SKRect area, int order, string purpose, Action<SKCanvas> draw,
        RoomStage stage = RoomStage.Start, SKPoint? moveFrom = null)
    {
        return room.Place(obj, obj, screen, area.MidX, area.MidY, order, purpose, stage,
            () => Art.Pickup(room.Level + "/" + obj, (int)area.Width, (int)area.Height, c => { c.Translate(-area.Left, -area.Top); draw(c); }),
            moveFrom: moveFrom);
    }

    /// <summary>
    /// Paints a soft light or veil at a quarter of the resolution (it has no edges worth the pixels) and
    /// places it covering <paramref name="area"/>; its sprite carries 25 pixels per unit.
    /// </summary>
    public static RoomDescription SoftLight(this RoomDescription room, string obj, int screen, SKRect area, int order, string purpose, Action<SKCanvas> draw,
        RoomStage stage = RoomStage.Start, string? sprite = null)
    {
        var name = sprite ?? obj;
        if (!room.Sprites.Any(s => s.Name == name))
        {
            var bitmap = Art.Scenery(room.Level + "/" + name, (int)(area.Width / 4), (int)(area.Height / 4), c =>
            {
                c.Scale(0.25f);
                c.Translate(-area.Left, -area.Top);
                draw(c);
            }, 0f);
            room.AddSprite(name, bitmap, pixelsPerUnit: 25f);
        }
        return room.Place(obj, name, screen, area.MidX, area.MidY, order, purpose, stage);
    }

    /// <summary>Places an item kind's own picture as a pick-up centred on a point.</summary>
    public static RoomDescription ItemPickup(this RoomDescription room, string obj, string kind, int screen, SKPoint at, int size, int order, string purpose,
        RoomStage stage = RoomStage.Start, float rotation = 0f, SKPoint? moveFrom = null)
        => room.Place(obj, obj, screen, at.X, at.Y, order, purpose, stage, () => Art.Item(kind, size, rotation), moveFrom: moveFrom);

    /// <summary>A screen background painted in its own pixels.</summary>
    public static RoomDescription Background(this RoomDescription room, string sprite, Action<SKCanvas, SKRect> draw)
    {
        var rect = new SKRect(0, 0, room.ScreenWidth, RoomDescription.ScreenHeight);
        var bitmap = Art.Scenery(room.Level + "/" + sprite, room.ScreenWidth, RoomDescription.ScreenHeight, c => draw(c, rect), 0.045f);
        return room.Screen(sprite, bitmap);
    }

    /// <summary>A close-up shown over the room (a note read large, a detail seen near): painted at its own size.</summary>
    public static RoomDescription Closeup(this RoomDescription room, string obj, int screen, int width, int height, string purpose, Action<SKCanvas, SKRect> draw)
        => room.Place(obj, obj, screen, room.ScreenWidth / 2f, 560, 60, purpose, RoomStage.Closeup,
            () => Art.Scenery(room.Level + "/" + obj, width, height, c => draw(c, new SKRect(0, 0, width, height))));
}

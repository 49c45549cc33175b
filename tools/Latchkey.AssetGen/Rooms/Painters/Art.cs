using Latchkey.AssetGen.Common;
using Latchkey.AssetGen.Items;
using SkiaSharp;

namespace Latchkey.AssetGen.Rooms.Painters;

/// <summary>Turns a painter into a finished sprite: painted, paper-grained from its name, outlined when it can be taken.</summary>
public static class Art
{
    public static SKBitmap Scenery(string name, int width, int height, Action<SKCanvas> draw, float grain = 0.04f)
    {
        var bitmap = Paint.Bitmap(width, height, draw);
        Paint.PaperGrain(bitmap, SeededNoise.SeedOf(name), grain);
        return bitmap;
    }

    /// <summary>A pick-up lying in a room: painted inside the outline margin, then given the pick-up outline.</summary>
    public static SKBitmap Pickup(string name, int width, int height, Action<SKCanvas> draw)
    {
        using var art = Paint.Bitmap(width, height, c =>
        {
            c.Translate(PickupOutline.Margin, PickupOutline.Margin);
            c.Scale((width - 2f * PickupOutline.Margin) / width, (height - 2f * PickupOutline.Margin) / height);
            draw(c);
        });
        Paint.PaperGrain(art, SeededNoise.SeedOf(name), 0.035f);
        return PickupOutline.Apply(art);
    }

    /// <summary>An item kind's own picture, used as the pick-up that lies in the room.</summary>
    public static SKBitmap Item(string kind, int size, float rotation = 0f) => ItemArt.Paint(kind, size, rotation);

    /// <summary>An item's art without the outline (once used it is scenery: hooked, hung, docked).</summary>
    public static SKBitmap UsedItem(string kind, int size, float rotation = 0f) => Scenery(kind + "_used", size, size, c =>
    {
        c.Scale(size / (float)ItemArt.Size);
        if (rotation != 0)
            c.RotateDegrees(rotation, ItemArt.Size / 2f, ItemArt.Size / 2f);
        ItemArt.PaintBare(kind, c);
    }, 0.03f);
}

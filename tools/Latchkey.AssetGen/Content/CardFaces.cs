using Latchkey.AssetGen.Common;
using Latchkey.AssetGen.Items;
using Latchkey.AssetGen.Rooms;
using Latchkey.AssetGen.Rooms.Painters;
using SkiaSharp;

namespace Latchkey.AssetGen.Content;

/// <summary>
/// "Sprites/Cards": each achievement card's unlocked face, named by its id, and the locked face. A card
/// is a key tag on a red string: brass rim, a coloured field, the picture its day's room file paints on it.
/// </summary>
public static class CardFaces
{
    public const int Width = 200, Height = 260;

    public static IEnumerable<PaintedSprite> PaintAll()
    {
        foreach (var day in DayPictures.All())
        {
            if (day.Card is { } card)
                yield return new PaintedSprite(card.Id, Art.Scenery("card/" + card.Id, Width, Height, c => day.Paint(card.Picture, () => Tag(c, card.Field, card.Picture.Painting))));
        }
        yield return new PaintedSprite("card_locked", Art.Scenery("card/locked", Width, Height, c => Tag(c, Palette.GreyDeep, Locked, locked: true)));
    }

    private static SKRect Field => new(24, 64, Width - 24, Height - 22);

    private static void Tag(SKCanvas c, SKColor field, Action<SKCanvas, SKRect> picture, bool locked = false)
    {
        var body = new SKRect(10, 30, Width - 10, Height - 8);
        using var shape = new SKPath();
        shape.MoveTo(body.MidX - 40, body.Top);
        shape.LineTo(body.MidX + 40, body.Top);
        shape.LineTo(body.Right, body.Top + 40);
        shape.LineTo(body.Right, body.Bottom - 20);
        shape.QuadTo(body.Right, body.Bottom, body.Right - 20, body.Bottom);
        shape.LineTo(body.Left + 20, body.Bottom);
        shape.QuadTo(body.Left, body.Bottom, body.Left, body.Bottom - 20);
        shape.LineTo(body.Left, body.Top + 40);
        shape.Close();
        Paint.SoftShadow(c, new SKRect(body.Left + 6, body.Top + 10, body.Right - 6, body.Bottom - 4), 20, 10);
        Brush.Fill(c, shape, locked ? Palette.Grey : Palette.Brass, 0.4f);
        c.Save();
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        Brush.Fill(c, Field, 14, field, 0.4f, 0.2f, 0.15f);
        c.Save();
        using var clip = Brush.RoundRect(Field, 14);
        c.ClipPath(clip, SKClipOperation.Intersect, true);
        picture(c, Field);
        c.Restore();
        c.Restore();
        // The hole and its red string.
        Brush.Oval(c, new SKRect(Width / 2f - 13, 36, Width / 2f + 13, 58), Palette.Mix(locked ? Palette.GreyDeep : Palette.BrassDeep, Palette.Ink, 0.4f), 0.3f);
        using var loop = new SKPath();
        loop.MoveTo(Width / 2f - 6, 46);
        loop.CubicTo(Width / 2f - 40, 0, Width / 2f + 40, 0, Width / 2f + 6, 46);
        Brush.Stroke(c, loop, locked ? Palette.GreyDeep : Palette.KeeperRed, 5);
        ItemKit.Shine(c, 40, 48, 14, 4, 0.45f, -20);
    }

    // A key tag not yet won: a dim field and a question mark.
    private static void Locked(SKCanvas c, SKRect f)
    {
        Brush.Gradient(c, f, Palette.Grey, Palette.GreyDeep);
        ItemKit.Glyphs(c, "?", new SKPoint(f.MidX, f.MidY - 4), 110, Palette.Lighten(Palette.Grey, 0.4f), Palette.Darken(Palette.GreyDeep, 0.3f));
    }
}

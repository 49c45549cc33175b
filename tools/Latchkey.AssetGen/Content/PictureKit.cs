using Latchkey.AssetGen.Common;
using Latchkey.AssetGen.Rooms;
using Latchkey.AssetGen.Rooms.Catalogue;
using Latchkey.AssetGen.Rooms.Painters;
using SkiaSharp;

namespace Latchkey.AssetGen.Content;

/// <summary>
/// What the answer and result pictures are made of: a painted backdrop, pieces of the day's own room
/// drawn where they belong, numbered steps and chunky arrows. No words: captions come from the tables.
/// The marks are painters, so a room file's pictures name them as its rooms name theirs.
/// </summary>
public static class PictureKit
{
    public const int Width = 560, Height = 420;

    public static SKBitmap Picture(string name, Action<SKCanvas> draw) =>
        Art.Scenery("picture/" + name, Width, Height, c =>
        {
            draw(c);
            Paint.WarmVignette(c, new SKRect(0, 0, Width, Height), 0.25f);
        }, 0.035f);

    /// <summary>A wall-and-floor backdrop with the horizon at <paramref name="floorY"/>.</summary>
    [Painter("a picture's plain wall-and-floor backdrop, the horizon at floorY")]
    public static void Backdrop(SKCanvas c, SKColor wall, SKColor floor, float floorY)
    {
        Brush.Gradient(c, new SKRect(0, 0, Width, floorY), Palette.Lighten(wall, 0.1f), wall);
        Brush.Gradient(c, new SKRect(0, floorY, Width, Height), Palette.Mix(floor, Brush.Shade(floor), 0.3f), floor);
        Brush.Flat(c, new SKRect(0, floorY - 8, Width, floorY + 4), 0, Palette.Lighten(wall, 0.3f));
    }

    /// <summary>The home days' backdrop: papered wall, teal wainscot, boards; the horizon at <paramref name="floorY"/>.</summary>
    [Painter("a picture's home backdrop: papered wall, teal wainscot, boards, the horizon at floorY")]
    public static void HomeBackdrop(SKCanvas c, float floorY, SKColor? wall = null)
    {
        Walls.Paper(c, new SKRect(0, 0, Width, floorY - 90), wall ?? HomePalette.Wall, HomePalette.WallStripe, 34);
        Walls.Wainscot(c, new SKRect(0, floorY - 90, Width, floorY - 8), HomePalette.Wainscot, 120);
        Walls.Skirting(c, new SKRect(0, floorY - 10, Width, floorY + 2), HomePalette.Skirting);
        Floors.Boards(c, new SKRect(0, floorY, Width, Height), HomePalette.Floor, 5);
    }

    /// <summary>
    /// Draws some of a room's placed pieces at their places relative to <paramref name="anchor"/> (a point
    /// on their screen), scaled about it and moved to <paramref name="to"/>, in their sorting order.
    /// </summary>
    public static void Cluster(SKCanvas c, RoomDescription room, SKPoint anchor, SKPoint to, float scale, params string[] objects)
    {
        var pieces = objects.Select(o => room.Pieces.FirstOrDefault(p => p.Object == o) ?? throw new ArgumentException($"the room {room.Level} has no piece '{o}'"))
            .OrderBy(p => p.Order).ToList();
        using var paint = new SKPaint { IsAntialias = true };
        foreach (var p in pieces)
        {
            var s = room.SpriteNamed(p.Sprite);
            var size = room.ShownSize(p.Sprite);
            float w = size.Width * scale, h = size.Height * scale;
            float cx = to.X + (p.At.X - anchor.X) * scale, cy = to.Y + (p.At.Y - anchor.Y) * scale;
            float left = cx - s.Pivot.X * w, top = cy - (1 - s.Pivot.Y) * h;
            c.DrawBitmap(s.Bitmap, new SKRect(left, top, left + w, top + h), paint);
        }
    }

    /// <summary>
    /// Draws a window onto one of the room's screens: the part <paramref name="source"/> of its background
    /// scaled to fill the picture, with the named pieces at their places. Returns the scale used.
    /// </summary>
    public static float View(SKCanvas c, RoomDescription room, int screen, SKRect source, params string[] objects)
    {
        float scale = Width / source.Width;
        var bg = room.SpriteNamed(room.Screens[screen]).Bitmap;
        using (var paint = new SKPaint { IsAntialias = true })
            c.DrawBitmap(bg, source, new SKRect(0, 0, Width, source.Height * scale), paint);
        Cluster(c, room, new SKPoint(source.Left, source.Top), new SKPoint(0, 0), scale, objects);
        return scale;
    }

    public static void Bitmap(SKCanvas c, SKBitmap bitmap, SKPoint centre, float scale)
    {
        float w = bitmap.Width * scale, h = bitmap.Height * scale;
        using var paint = new SKPaint { IsAntialias = true };
        c.DrawBitmap(bitmap, new SKRect(centre.X - w / 2, centre.Y - h / 2, centre.X + w / 2, centre.Y + h / 2), paint);
    }

    /// <summary>A numbered step: a butter disc with an ink digit.</summary>
    [Painter("a numbered step of an answer picture: a butter disc with an ink digit", Name = "StepBadge")]
    public static void Badge(SKCanvas c, SKPoint at, int step)
    {
        Paint.SoftShadow(c, new SKRect(at.X - 22, at.Y - 22, at.X + 22, at.Y + 22), 22, 8);
        Brush.Oval(c, new SKRect(at.X - 24, at.Y - 24, at.X + 24, at.Y + 24), Palette.Ink, 0.2f, 0.1f, 0f);
        Brush.Oval(c, new SKRect(at.X - 20, at.Y - 20, at.X + 20, at.Y + 20), Palette.Butter, 0.6f);
        Items.ItemKit.Glyphs(c, step.ToString(System.Globalization.CultureInfo.InvariantCulture), at, 26, Palette.Ink);
    }

    /// <summary>A chunky curved arrow: cream with an ink edge, so it reads over any part of the picture.</summary>
    [Painter("a chunky curved arrow, cream with an ink edge (dashed: a thing falling or rolling)", Name = "PictureArrow")]
    public static void Arrow(SKCanvas c, SKPoint from, SKPoint to, float bend = 0.25f, bool dashed = false)
    {
        var mid = new SKPoint((from.X + to.X) / 2 - (to.Y - from.Y) * bend, (from.Y + to.Y) / 2 + (to.X - from.X) * bend);
        float a = MathF.Atan2(to.Y - mid.Y, to.X - mid.X);
        var baseOfHead = new SKPoint(to.X - MathF.Cos(a) * 20, to.Y - MathF.Sin(a) * 20);
        using var shaft = new SKPath();
        shaft.MoveTo(from);
        shaft.QuadTo(mid, baseOfHead);
        using var head = Brush.Poly(to,
            new SKPoint(baseOfHead.X + MathF.Cos(a + MathF.PI / 2) * 17, baseOfHead.Y + MathF.Sin(a + MathF.PI / 2) * 17),
            new SKPoint(baseOfHead.X + MathF.Cos(a - MathF.PI / 2) * 17, baseOfHead.Y + MathF.Sin(a - MathF.PI / 2) * 17));
        using var ink = Brush.Stroke(Palette.Ink, 13);
        using var cream = Brush.Stroke(Palette.Cream, 7);
        if (dashed)
        {
            ink.PathEffect = SKPathEffect.CreateDash([18, 12], 0);
            cream.PathEffect = SKPathEffect.CreateDash([18, 12], 0);
        }
        c.DrawPath(shaft, ink);
        using (var headInk = Brush.Stroke(Palette.Ink, 6))
            c.DrawPath(head, headInk);
        c.DrawPath(shaft, cream);
        Brush.Flat(c, head, Palette.Cream);
    }

    /// <summary>Two rings round a point: "tap here".</summary>
    [Painter("two rings round a point: tap here", Name = "TapRings")]
    public static void Tap(SKCanvas c, SKPoint at, float radius)
    {
        foreach (var (r, a) in new[] { (radius, (byte)255), (radius * 1.35f, (byte)150) })
        {
            using var ink = Brush.Stroke(Palette.Ink.WithAlpha(a), 7);
            using var cream = Brush.Stroke(Palette.Cream.WithAlpha(a), 4);
            c.DrawCircle(at, r, ink);
            c.DrawCircle(at, r, cream);
        }
    }

    /// <summary>Code digits on little cream tiles, the way a lock's answer is shown.</summary>
    [Painter("a lock's answer: its digits on little cream tiles", Name = "CodeTiles")]
    public static void Code(SKCanvas c, SKPoint centre, string digits, float tile = 54)
    {
        float total = digits.Length * tile + (digits.Length - 1) * 8;
        float x = centre.X - total / 2;
        foreach (var d in digits)
        {
            var r = new SKRect(x, centre.Y - tile * 0.6f, x + tile, centre.Y + tile * 0.6f);
            Paint.SoftShadow(c, r, 10, 8);
            Brush.Fill(c, SKRect.Inflate(r, 3, 3), 12, Palette.Ink, 0.2f, 0.1f, 0f);
            Brush.Fill(c, r, 10, Palette.Cream, 0.5f);
            Items.ItemKit.Glyphs(c, d.ToString(), new SKPoint(r.MidX, r.MidY), tile * 0.72f, Palette.Ink);
            x += tile + 8;
        }
    }

    /// <summary>A rounded inset panel with its own backdrop, for pictures told in two or three beats.</summary>
    [Painter("a rounded inset panel of a picture told in beats; its inside is painted for the panel's rectangle", Name = "InsetPanel")]
    public static void Panel(SKCanvas c, SKRect r, SKColor colour, Action<SKCanvas, SKRect> inside)
    {
        Paint.SoftShadow(c, r, 22, 12);
        using var clip = Brush.RoundRect(r, 22);
        Brush.Fill(c, r, 22, colour, 0.3f, 0.1f, 0.1f);
        c.Save();
        c.ClipPath(clip, SKClipOperation.Intersect, true);
        inside(c, r);
        c.Restore();
        Paint.RoundRectStroke(c, r, 22, Palette.Cream, 5);
    }
}

/*
 * Draws small line pictures onto an SKCanvas for use on notes and plans. Most methods gather a
 * whole picture in one SKPath and pass it to Draw, which strokes it with the paint from Pencil, so
 * the shaky line is defined in one place. Beam only fills a shape, Digits hands over to ItemKit,
 * and Paper lays down the sheet that other drawings go on. Shapes scale with the size or rectangle
 * given, while the line width is passed separately.
 */
using Latchkey.AssetGen.Common;
using Latchkey.AssetGen.Items;
using Latchkey.AssetGen.Rooms.Catalogue;
using SkiaSharp;

namespace Latchkey.AssetGen.Rooms.Painters;

/// <summary>
/// Little drawings in pencil for notes, plans and answer pictures: doors, suns, keys, hearts, arrows,
/// torches, dogs, TVs, clocks. No words: every note in the game reads in any language.
/// </summary>
public static class Pictograms
{
    /// <summary>
    /// The path effect cuts a line into pieces about 6 units long and shifts them by up to 0.6. The
    /// fixed seed of 7 makes the same path wobble the same way on each run. The caller owns the new
    /// paint and must dispose it, as Draw does.
    /// </summary>
    public static SKPaint Pencil(SKColor colour, float width) => new()
    {
        IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, Color = colour,
        StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
        PathEffect = SKPathEffect.CreateDiscrete(6, 0.6f, 7),
    };

    /// <summary>
    /// Disposes its paint but not the path, which stays with the caller.
    /// </summary>
    public static void Draw(SKCanvas c, SKPath path, SKColor colour, float width = 4f)
    {
        using var p = Pencil(colour, width);
        c.DrawPath(path, p);
    }

    /// <summary>
    /// The rectangle bounds the door itself; the threshold sticks out by 20% of the width on each
    /// side. The arch height comes from the width, so a door 100 wide has a 30 high arch however
    /// tall it is.
    /// </summary>
    public static void Door(SKCanvas c, SKRect r, SKColor colour, float width = 4f)
    {
        using var p = new SKPath();
        p.MoveTo(r.Left, r.Bottom);
        p.LineTo(r.Left, r.Top + r.Width * 0.3f);
        p.QuadTo(r.Left, r.Top, r.MidX, r.Top);
        p.QuadTo(r.Right, r.Top, r.Right, r.Top + r.Width * 0.3f);
        p.LineTo(r.Right, r.Bottom);
        p.MoveTo(r.Left - r.Width * 0.2f, r.Bottom);
        p.LineTo(r.Right + r.Width * 0.2f, r.Bottom);
        p.AddCircle(r.Right - r.Width * 0.2f, r.MidY + r.Height * 0.08f, width * 0.9f);
        Draw(c, p, colour, width);
    }

    /// <summary>
    /// Eight rays, 45 degrees apart, run from 1.4 to 1.9 times the radius. A sun of radius 20
    /// therefore needs 38 units free around its centre.
    /// </summary>
    public static void Sun(SKCanvas c, SKPoint centre, float r, SKColor colour, float width = 4f)
    {
        using var p = new SKPath();
        p.AddCircle(centre.X, centre.Y, r);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            p.MoveTo(centre.X + MathF.Cos(a) * r * 1.4f, centre.Y + MathF.Sin(a) * r * 1.4f);
            p.LineTo(centre.X + MathF.Cos(a) * r * 1.9f, centre.Y + MathF.Sin(a) * r * 1.9f);
        }
        Draw(c, p, colour, width);
    }

    [Painter("a pictogram crescent moon", Name = "MoonPictogram")]
    public static void Moon(SKCanvas c, SKPoint centre, float r, SKColor colour, float width = 4f)
    {
        using var p = new SKPath();
        // The outer edge starts at the lower right and sweeps 240 degrees clockwise round the left
        // side to the upper right, leaving the right side open.
        p.AddArc(new SKRect(centre.X - r, centre.Y - r, centre.X + r, centre.Y + r), 60, 240);
        p.ArcTo(new SKRect(centre.X - r * 0.4f, centre.Y - r * 0.95f, centre.X + r * 1.1f, centre.Y + r * 0.95f), 240, -240, false);
        Draw(c, p, colour, width);
    }

    [Painter("a pictogram heart, outlined or filled", Name = "HeartPictogram")]
    public static void Heart(SKCanvas c, SKPoint centre, float r, SKColor colour, float width = 4f, bool filled = false)
    {
        using var p = ItemKit.Heart(centre.X, centre.Y, r);
        // The fill is slightly see-through and goes down first, so the full-strength outline stays
        // visible on top.
        if (filled)
            Brush.Flat(c, p, colour.WithAlpha(200));
        Draw(c, p, colour, width);
    }

    /// <summary>The Keeper's signature: a tiny key whose bow is a heart, in red pencil.</summary>
    public static void KeeperKey(SKCanvas c, SKPoint bow, float size, SKColor colour, float width = 3.5f)
    {
        // The shaft and teeth are added to the heart's own path, so the key is stroked in one go.
        // The point given is the centre of the heart, and the key extends to the right of it: at
        // size 90 the shaft ends 90 units away, with teeth 18 and 13.5 long.
        using var p = ItemKit.Heart(bow.X, bow.Y, size * 0.3f);
        p.MoveTo(bow.X + size * 0.28f, bow.Y);
        p.LineTo(bow.X + size, bow.Y);
        p.MoveTo(bow.X + size * 0.82f, bow.Y);
        p.LineTo(bow.X + size * 0.82f, bow.Y + size * 0.2f);
        p.MoveTo(bow.X + size * 0.66f, bow.Y);
        p.LineTo(bow.X + size * 0.66f, bow.Y + size * 0.15f);
        Draw(c, p, colour, width);
    }

    public static void Key(SKCanvas c, SKPoint bow, float size, SKColor colour, float width = 4f)
    {
        using var p = new SKPath();
        // The ring's radius equals the shaft's starting offset, so the two meet exactly. Change
        // both factors together.
        p.AddCircle(bow.X, bow.Y, size * 0.2f);
        p.MoveTo(bow.X + size * 0.2f, bow.Y);
        p.LineTo(bow.X + size, bow.Y);
        p.MoveTo(bow.X + size * 0.85f, bow.Y);
        p.LineTo(bow.X + size * 0.85f, bow.Y + size * 0.2f);
        p.MoveTo(bow.X + size * 0.68f, bow.Y);
        p.LineTo(bow.X + size * 0.68f, bow.Y + size * 0.16f);
        Draw(c, p, colour, width);
    }

    public static void Arrow(SKCanvas c, SKPoint from, SKPoint to, SKColor colour, float width = 4f, float bend = 0f)
    {
        using var p = new SKPath();
        p.MoveTo(from);
        // The control point is moved sideways from the midpoint by bend times the arrow's length.
        // From (0,0) to (100,0) with bend 0.2 it is (50,20), and the curve itself sags half of
        // that, 10 units. A negative bend bows the other way.
        var mid = new SKPoint((from.X + to.X) / 2 - (to.Y - from.Y) * bend, (from.Y + to.Y) / 2 + (to.X - from.X) * bend);
        p.QuadTo(mid, to);
        // The line from control point to end is the curve's direction where it arrives, so the
        // head stays aligned on a bent arrow. The barbs open 0.5 radians to each side and are four
        // line widths long.
        float a = MathF.Atan2(to.Y - mid.Y, to.X - mid.X);
        float head = width * 4f;
        p.MoveTo(to.X - MathF.Cos(a - 0.5f) * head, to.Y - MathF.Sin(a - 0.5f) * head);
        p.LineTo(to);
        p.LineTo(to.X - MathF.Cos(a + 0.5f) * head, to.Y - MathF.Sin(a + 0.5f) * head);
        Draw(c, p, colour, width);
    }

    public static void Shelf(SKCanvas c, SKRect r, SKColor colour, float width = 4f)
    {
        using var p = new SKPath();
        p.AddRect(r);
        p.MoveTo(r.Left, r.MidY);
        p.LineTo(r.Right, r.MidY);
        Draw(c, p, colour, width);
    }

    public static void Torch(SKCanvas c, SKPoint lens, float size, float angle, SKColor colour, float width = 4f)
    {
        // The torch is built upright with its lens on top, then turned clockwise about the lens.
        // Beam uses the same pivot and angle, so equal arguments make the two line up; at 90
        // degrees the light points right.
        c.Save();
        c.RotateDegrees(angle, lens.X, lens.Y);
        using var p = new SKPath();
        p.MoveTo(lens.X - size * 0.25f, lens.Y);
        p.LineTo(lens.X + size * 0.25f, lens.Y);
        p.LineTo(lens.X + size * 0.13f, lens.Y + size * 0.3f);
        p.LineTo(lens.X + size * 0.13f, lens.Y + size);
        p.LineTo(lens.X - size * 0.13f, lens.Y + size);
        p.LineTo(lens.X - size * 0.13f, lens.Y + size * 0.3f);
        p.Close();
        Draw(c, p, colour, width);
        c.Restore();
    }

    [Painter("a pictogram torch beam from its lens, 'angle' degrees from straight up", Name = "BeamPictogram")]
    public static void Beam(SKCanvas c, SKPoint lens, float length, float angle, SKColor colour)
    {
        c.Save();
        c.RotateDegrees(angle, lens.X, lens.Y);
        // The beam is always 20 units wide at the lens and opens to 0.9 times its length: 90 units
        // at length 100.
        using var p = Brush.Poly(new(lens.X - 10, lens.Y), new(lens.X - length * 0.45f, lens.Y - length), new(lens.X + length * 0.45f, lens.Y - length), new(lens.X + 10, lens.Y));
        Brush.Flat(c, p, colour.WithAlpha(90), 8);
        c.Restore();
    }

    public static void Star(SKCanvas c, SKPoint centre, float r, SKColor colour, bool filled = true, float width = 3f)
    {
        using var s = ItemKit.Star(centre.X, centre.Y, r, r * 0.45f);
        if (filled)
            Brush.Flat(c, s, colour);
        // The outline is drawn in a darker tone even when the star is not filled, so an empty star
        // does not show the exact colour passed in.
        Draw(c, s, Palette.Darken(colour, 0.3f), width);
    }

    public static void Dog(SKCanvas c, SKPoint centre, float size, SKColor colour, float width = 4f)
    {
        // The dog faces right. It reaches about 0.7 of the size to the left, at the tail, and 0.58
        // to the right, at the head, so the given centre is not quite the middle of the picture.
        using var p = new SKPath();
        p.AddOval(new SKRect(centre.X - size * 0.5f, centre.Y - size * 0.1f, centre.X + size * 0.3f, centre.Y + size * 0.35f));
        p.AddCircle(centre.X + size * 0.38f, centre.Y - size * 0.12f, size * 0.2f);
        p.MoveTo(centre.X + size * 0.3f, centre.Y - size * 0.25f);
        p.LineTo(centre.X + size * 0.26f, centre.Y + size * 0.02f);
        foreach (var x in new[] { -0.38f, -0.18f, 0.05f, 0.2f })
        {
            p.MoveTo(centre.X + size * x, centre.Y + size * 0.3f);
            p.LineTo(centre.X + size * x, centre.Y + size * 0.52f);
        }
        p.MoveTo(centre.X - size * 0.5f, centre.Y + size * 0.05f);
        p.QuadTo(centre.X - size * 0.72f, centre.Y - size * 0.05f, centre.X - size * 0.68f, centre.Y - size * 0.25f);
        Draw(c, p, colour, width);
    }

    public static void Tv(SKCanvas c, SKRect r, SKColor colour, float width = 4f)
    {
        // The rectangle is only the set. The aerial rises 30% of its height above it and the stand
        // lies 15% below, so a set 100 high takes up 145.
        using var p = new SKPath();
        p.AddRoundRect(new SKRoundRect(r, 8, 8));
        p.MoveTo(r.MidX - r.Width * 0.2f, r.Top - r.Height * 0.3f);
        p.LineTo(r.MidX, r.Top);
        p.LineTo(r.MidX + r.Width * 0.2f, r.Top - r.Height * 0.3f);
        p.MoveTo(r.MidX - r.Width * 0.25f, r.Bottom + r.Height * 0.15f);
        p.LineTo(r.MidX + r.Width * 0.25f, r.Bottom + r.Height * 0.15f);
        Draw(c, p, colour, width);
    }

    [Painter("a pictogram clock at an hour", Name = "ClockPictogram")]
    public static void Clock(SKCanvas c, SKPoint centre, float r, int hour, SKColor colour, float width = 4f)
    {
        using var p = new SKPath();
        p.AddCircle(centre.X, centre.Y, r);
        // The remainder makes 12 and 0 the same, and the quarter turn is subtracted because angle
        // zero points right. Hour 3 gives 0, which is to the right; the long hand stays at twelve,
        // so only full hours can be shown.
        float a = (hour % 12) / 12f * MathF.PI * 2 - MathF.PI / 2;
        p.MoveTo(centre);
        p.LineTo(centre.X + MathF.Cos(a) * r * 0.55f, centre.Y + MathF.Sin(a) * r * 0.55f);
        p.MoveTo(centre);
        p.LineTo(centre.X, centre.Y - r * 0.8f);
        Draw(c, p, colour, width);
    }

    public static void Tick(SKCanvas c, SKPoint at, float size, SKColor colour, float width = 6f)
    {
        using var p = new SKPath();
        p.MoveTo(at.X - size * 0.5f, at.Y);
        p.LineTo(at.X - size * 0.1f, at.Y + size * 0.4f);
        p.LineTo(at.X + size * 0.55f, at.Y - size * 0.45f);
        Draw(c, p, colour, width);
    }

    /// <summary>Digits in the same pencil hand (codes on notes and tags).</summary>
    public static void Digits(SKCanvas c, string text, SKPoint centre, float size, SKColor colour)
    {
        // BiscuitTurned letters the dog's tag through the same routine, which keeps codes on notes
        // and on the tag alike.
        ItemKit.Glyphs(c, text, centre, size, colour);
    }

    /// <summary>A sheet of note paper, slightly skewed, with a strip of tape.</summary>
    public static void Paper(SKCanvas c, SKRect r, SKColor paper, float tilt, bool tape = true, bool lines = false)
    {
        // The tilt is undone before returning, so a caller drawing on the sheet must repeat the
        // same rotation about the same centre, as KeeperNote and MumNote do.
        c.Save();
        c.RotateDegrees(tilt, r.MidX, r.MidY);
        Brush.Flat(c, new SKRect(r.Left + 4, r.Top + 6, r.Right + 4, r.Bottom + 6), 4, Palette.Ink.WithAlpha(60), 6);
        Brush.Fill(c, r, 4, paper, 0.3f, 0.15f, 0.1f);
        // Ruling starts 40 below the top and stops at least 10 above the bottom. A sheet 200 high
        // gets five lines, at 40, 76, 112, 148 and 184.
        if (lines)
            for (float y = r.Top + 40; y < r.Bottom - 10; y += 36)
                Brush.Line(c, new SKPoint(r.Left + 16, y), new SKPoint(r.Right - 16, y), new SKColor(0x9C, 0xC4, 0xD8, 120), 2);
        // The tape begins 10 units above the sheet, so leave room over the rectangle.
        if (tape)
            Brush.Flat(c, new SKRect(r.MidX - r.Width * 0.2f, r.Top - 10, r.MidX + r.Width * 0.2f, r.Top + 14), 2, new SKColor(0xF6, 0xEE, 0xC8, 200));
        c.Restore();
    }
}

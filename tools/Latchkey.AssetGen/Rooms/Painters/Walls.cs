/*
 * Paints wall surfaces and the bands that edge them, plus a patch of light to lay on top. Paper,
 * Tiles and Wainscot fill their rectangle first and then repeat a motif across it, using a size
 * parameter as the loop's step, so that size must be above zero for the loop to end. Wainscot's
 * rail and Cornice's shadow reach outside the rectangle, so they belong after the wall they
 * overlap.
 */
using Latchkey.AssetGen.Common;
using Latchkey.AssetGen.Rooms.Catalogue;
using SkiaSharp;

namespace Latchkey.AssetGen.Rooms.Painters;

/// <summary>Walls: striped or patterned paper, tiles, wainscot, skirting, cornice and the light that falls on them.</summary>
public static class Walls
{
    [Painter("striped wallpaper, with sprigs unless told")]
    public static void Paper(SKCanvas c, SKRect r, SKColor colour, SKColor stripe, float stripeWidth = 46f, bool sprigs = true)
    {
        Brush.Gradient(c, r, Palette.Lighten(colour, 0.08f), Palette.Mix(colour, Brush.Shade(colour), 0.25f));
        using var p = new SKPaint { IsAntialias = true, Color = stripe.WithAlpha(70) };
        // Stripes repeat every two stripe widths and fill 0.55 of one. At 46 they start 23, 115
        // and 207 from the left and are about 25 wide.
        for (float x = r.Left + stripeWidth * 0.5f; x < r.Right; x += stripeWidth * 2)
            c.DrawRect(new SKRect(x, r.Top, x + stripeWidth * 0.55f, r.Bottom), p);
        if (!sprigs)
            return;
        var sprig = stripe.WithAlpha(110);
        int row = 0;
        for (float y = r.Top + 40; y < r.Bottom; y += 90, row++)
            for (float x = r.Left + stripeWidth * (row % 2 == 0 ? 1.5f : 2.5f); x < r.Right; x += stripeWidth * 2)
            {
                using var leaf = Brush.Blob(0.5f, new(x, y - 9), new(x + 6, y), new(x, y + 9), new(x - 6, y));
                Brush.Flat(c, leaf, sprig);
            }
    }

    [Painter("wall tiles", Name = "WallTiles")]
    public static void Tiles(SKCanvas c, SKRect r, SKColor colour, float size = 62f)
    {
        Brush.Gradient(c, r, Palette.Lighten(colour, 0.06f), Palette.Mix(colour, Brush.Shade(colour), 0.2f));
        using var grout = new SKPaint { IsAntialias = true, Color = Palette.Lighten(colour, 0.35f).WithAlpha(200), StrokeWidth = 3, Style = SKPaintStyle.Stroke };
        // The grid is laid from the top-left corner, so cut tiles fall at the right and bottom
        // edges.
        for (float y = r.Top; y < r.Bottom; y += size)
            c.DrawLine(r.Left, y, r.Right, y, grout);
        for (float x = r.Left; x < r.Right; x += size)
            c.DrawLine(x, r.Top, x, r.Bottom, grout);
        using var shine = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(40) };
        for (float y = r.Top; y < r.Bottom; y += size)
            for (float x = r.Left; x < r.Right; x += size)
                c.DrawRect(new SKRect(x + 6, y + 6, x + size * 0.45f, y + 10), shine);
    }

    [Painter("wainscot panels below a dado rail")]
    public static void Wainscot(SKCanvas c, SKRect r, SKColor colour, float panel = 150f)
    {
        Brush.Fill(c, r, 0, colour, 0.3f, 0.15f, 0.05f);
        // A panel is started where at least 60% of its step still fits, and is then trimmed to end
        // 24 pixels short of the right edge. With a step of 150 and a width of 420, the third
        // starts at 324 and is cut from 444 to 396; at a width of 400 it is left out.
        for (float x = r.Left + 24; x + panel * 0.6f < r.Right; x += panel)
        {
            var pr = new SKRect(x, r.Top + 34, Math.Min(x + panel - 30, r.Right - 24), r.Bottom - 26);
            using var inset = Brush.RoundRect(pr, 6);
            Brush.Flat(c, inset, Brush.Shade(colour).WithAlpha(60));
            // SKRect is a struct, so this is a copy and pr stays put. Shifting the face by 3
            // pixels leaves a dark sliver at the top and left, which makes the panel look sunk.
            var lit = pr;
            lit.Offset(3, 3);
            using var face = Brush.RoundRect(lit, 6);
            Brush.Flat(c, face, colour.WithAlpha(230));
        }
        Brush.Fill(c, new SKRect(r.Left, r.Top - 6, r.Right, r.Top + 16), 4, Palette.Lighten(colour, 0.25f), 0.5f);
    }

    [Painter("a skirting board")]
    public static void Skirting(SKCanvas c, SKRect r, SKColor colour)
    {
        Brush.Fill(c, r, 2, colour, 0.6f, 0.3f, 0.1f);
        Brush.Line(c, new SKPoint(r.Left, r.Top + 5), new SKPoint(r.Right, r.Top + 5), Palette.Lighten(colour, 0.4f), 3);
    }

    [Painter("the ceiling's cornice band")]
    public static void Cornice(SKCanvas c, SKRect r, SKColor colour)
    {
        Brush.Fill(c, r, 0, colour, 0.5f, 0.2f, 0.1f);
        Brush.Line(c, new SKPoint(r.Left, r.Bottom - 6), new SKPoint(r.Right, r.Bottom - 6), Brush.Shade(colour).WithAlpha(120), 4);
        // This shadow falls on the 18 pixels below r, so a wall painted afterwards would hide it.
        Brush.Flat(c, new SKRect(r.Left, r.Bottom, r.Right, r.Bottom + 18), 0, Palette.Ink.WithAlpha(40), 8);
    }

    /// <summary>A soft slanting patch of window light.</summary>
    [Painter("a soft patch of light through a window, four corners")]
    public static void LightPatch(SKCanvas c, SKPoint[] quad, SKColor colour, float alpha = 0.3f)
    {
        using var path = Brush.Poly(quad);
        // alpha is a fraction from 0 to 1, and the cast drops the remainder: 0.3 becomes 76.
        Brush.Flat(c, path, colour.WithAlpha((byte)(255 * alpha)), 14);
    }
}

/*
 * Paints room floors and rugs straight onto the canvas it is given, back to front, with no state
 * kept between calls. Boards and Tiles begin with a gradient over the whole rectangle, then step
 * down it in rows whose height grows by a fixed factor, which makes the floor seem to come nearer.
 * Rug is a separate piece, built from nested shapes that shrink inwards, and belongs on top of a
 * floor already painted.
 */
using Latchkey.AssetGen.Common;
using Latchkey.AssetGen.Rooms.Catalogue;
using SkiaSharp;

namespace Latchkey.AssetGen.Rooms.Painters;

/// <summary>Floors seen from a high horizon: boards that widen towards the viewer, rugs, tiles.</summary>
public static class Floors
{
    /// <summary>
    /// One noise generator supplies joints and tints in drawing order, so adding or dropping a
    /// single draw changes the boards that follow it.
    /// </summary>
    [Painter("floorboards, laid from the seed")]
    public static void Boards(SKCanvas c, SKRect r, SKColor colour, uint seed)
    {
        Brush.Gradient(c, r, Palette.Mix(colour, Brush.Shade(colour), 0.35f), Palette.Lighten(colour, 0.05f));
        var noise = new SeededNoise(seed);
        using var seam = new SKPaint { IsAntialias = true, Color = Brush.Shade(colour).WithAlpha(120), StrokeWidth = 2.5f, Style = SKPaintStyle.Stroke };
        // Rows are 22, then about 25.1, then about 28.6 pixels high. The loop tests a row's top
        // edge, so the last row keeps its full height even where that passes r.Bottom.
        float y = r.Top, h = 22;
        while (y < r.Bottom)
        {
            c.DrawLine(r.Left, y, r.Right, y, seam);
            // With a draw of 0.5 the first joint stands 80 pixels in and the next one 250 further
            // on, so joints in neighbouring rows rarely line up.
            float x = r.Left + noise.NextFloat() * 160;
            while (x < r.Right)
            {
                c.DrawLine(x, y, x, y + h, seam);
                x += 180 + noise.NextFloat() * 140;
            }
            // A very thin white or ink film sets one board row apart from the next; a draw of 4
            // gives alpha 12 out of 255.
            using var tone = new SKPaint { Color = (noise.NextFloat() < 0.5f ? SKColors.White : Palette.Ink).WithAlpha((byte)(8 + noise.Next(10))) };
            c.DrawRect(new SKRect(r.Left, y, r.Right, y + h), tone);
            y += h;
            h *= 1.14f;
        }
    }

    /// <summary>A checked tile floor whose rows deepen towards the viewer.</summary>
    [Painter("floor tiles of two colours", Name = "FloorTiles")]
    public static void Tiles(SKCanvas c, SKRect r, SKColor a, SKColor b)
    {
        Brush.Gradient(c, r, Palette.Mix(a, Brush.Shade(a), 0.3f), a);
        float y = r.Top, h = 30;
        int row = 0;
        using var tile = new SKPaint { IsAntialias = true, Color = Palette.Mix(a, b, 0.55f).WithAlpha(170) };
        using var grout = new SKPaint { IsAntialias = true, Color = Palette.Lighten(a, 0.4f).WithAlpha(160), StrokeWidth = 2, Style = SKPaintStyle.Stroke };
        const int columns = 9;
        float w = r.Width / columns;
        while (y < r.Bottom)
        {
            for (int col = 0; col < columns; col++)
                if ((col + row) % 2 == 0)
                    c.DrawRect(new SKRect(r.Left + col * w, y, r.Left + (col + 1) * w, y + h), tile);
            // Drawn after this row's tiles, with the row above already painted, so the line lies
            // over both edges that meet here.
            c.DrawLine(r.Left, y, r.Right, y, grout);
            y += h;
            h *= 1.12f;
            row++;
        }
        for (int col = 1; col < columns; col++)
            c.DrawLine(r.Left + col * w, r.Top, r.Left + col * w, r.Bottom, grout);
    }

    /// <summary>A rug lying flat: an ellipse or rounded rectangle squashed by the view, with a border.</summary>
    [Painter("a rug with a border, oblong or oval")]
    public static void Rug(SKCanvas c, SKRect r, SKColor field, SKColor border, bool oval)
    {
        using var shape = new SKPath();
        if (oval)
            shape.AddOval(r);
        else
            shape.AddRoundRect(new SKRoundRect(r, 18, 18));
        Brush.Flat(c, shape, Palette.Ink.WithAlpha(50), 8);
        Brush.Fill(c, shape, border, 0.4f, 0.2f, 0.1f);
        // Negative inflation shrinks the rectangle, and what stays uncovered is the border. A 500
        // by 200 rug loses 30 pixels at each side and 24 at top and bottom, leaving a field of 440
        // by 152.
        var inner = SKRect.Inflate(r, -r.Width * 0.06f, -r.Height * 0.12f);
        using var innerShape = new SKPath();
        if (oval)
            innerShape.AddOval(inner);
        else
            innerShape.AddRoundRect(new SKRoundRect(inner, 12, 12));
        Brush.Fill(c, innerShape, field, 0.4f, 0.15f, 0.1f);
        using var stripe = Brush.Stroke(border.WithAlpha(150), 4);
        var mid = SKRect.Inflate(inner, -inner.Width * 0.08f, -inner.Height * 0.16f);
        if (oval)
            c.DrawOval(mid, stripe);
        else
            c.DrawRoundRect(mid, 8, 8, stripe);
    }
}

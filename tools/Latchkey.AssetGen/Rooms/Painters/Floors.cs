using Latchkey.AssetGen.Common;
using SkiaSharp;

namespace Latchkey.AssetGen.Rooms.Painters;

/// <summary>Floors seen from a high horizon: boards that widen towards the viewer, rugs, tiles.</summary>
public static class Floors
{
    public static void Boards(SKCanvas c, SKRect r, SKColor colour, uint seed)
    {
        Brush.Gradient(c, r, Palette.Mix(colour, Brush.Shade(colour), 0.35f), Palette.Lighten(colour, 0.05f));
        var noise = new SeededNoise(seed);
        using var seam = new SKPaint { IsAntialias = true, Color = Brush.Shade(colour).WithAlpha(120), StrokeWidth = 2.5f, Style = SKPaintStyle.Stroke };
        float y = r.Top, h = 22;
        while (y < r.Bottom)
        {
            c.DrawLine(r.Left, y, r.Right, y, seam);
            float x = r.Left + noise.NextFloat() * 160;
            while (x < r.Right)
            {
                c.DrawLine(x, y, x, y + h, seam);
                x += 180 + noise.NextFloat() * 140;
            }
            using var tone = new SKPaint { Color = (noise.NextFloat() < 0.5f ? SKColors.White : Palette.Ink).WithAlpha((byte)(8 + noise.Next(10))) };
            c.DrawRect(new SKRect(r.Left, y, r.Right, y + h), tone);
            y += h;
            h *= 1.14f;
        }
    }

    public static void Tiles(SKCanvas c, SKRect r, SKColor a, SKColor b)
    {
        Brush.Gradient(c, r, Palette.Mix(a, Brush.Shade(a), 0.3f), a);
        float y = r.Top, h = 24;
        int row = 0;
        while (y < r.Bottom)
        {
            float w = h * 1.6f;
            int col = 0;
            for (float x = r.Left - (row % 2) * w * 0.5f; x < r.Right; x += w, col++)
                if ((col + row) % 2 == 0)
                {
                    using var p = new SKPaint { IsAntialias = true, Color = b.WithAlpha(150) };
                    c.DrawRect(new SKRect(x, y, x + w, y + h), p);
                }
            y += h;
            h *= 1.16f;
            row++;
        }
    }

    /// <summary>A rug lying flat: an ellipse or rounded rectangle squashed by the view, with a border.</summary>
    public static void Rug(SKCanvas c, SKRect r, SKColor field, SKColor border, bool oval)
    {
        using var shape = new SKPath();
        if (oval)
            shape.AddOval(r);
        else
            shape.AddRoundRect(new SKRoundRect(r, 18, 18));
        Brush.Flat(c, shape, Palette.Ink.WithAlpha(50), 8);
        Brush.Fill(c, shape, border, 0.4f, 0.2f, 0.1f);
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

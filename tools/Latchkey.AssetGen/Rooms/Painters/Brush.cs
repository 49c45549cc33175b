/*
 * Paints on a Skia canvas the basic strokes from which larger pictures are built: shaded and flat
 * shapes, lines, glows and gradients. The rectangle and oval methods only build a path and pass it
 * to the path versions of Fill or Flat, so a change there reaches them too. Fill lays the flat
 * colour, then has Crescent paint a light and a shade band inside a clip. The path builders and
 * the two-argument Stroke return native objects that the caller must dispose; the drawing methods
 * dispose what they make themselves.
 */
using Latchkey.AssetGen.Common;
using Latchkey.AssetGen.Rooms.Catalogue;
using SkiaSharp;

namespace Latchkey.AssetGen.Rooms.Painters;

/// <summary>
/// The gouache strokes every content painter is made of: a flat fill whose lower-right edge sinks into
/// a soft shade and whose upper-left edge catches the room's one warm light.
/// </summary>
public static class Brush
{
    /// <summary>Fills a shape with soft shading; depth scales the shade and light bands (1 = the shape's own size).</summary>
    public static void Fill(SKCanvas c, SKPath path, SKColor colour, float depth = 1f, float shade = 0.28f, float light = 0.22f)
    {
        var b = path.Bounds;
        // Band size follows the shape's shorter side: a 100 by 40 box at depth 1 gives 40 * 0.14 =
        // 5.6 px. The clamp keeps a visible edge on tiny shapes and stops big ones from getting
        // bands wider than 40 px can give.
        float d = Math.Clamp(Math.Min(b.Width, b.Height) * 0.14f * depth, 1.5f, 40f);
        using var fill = new SKPaint { IsAntialias = true, Color = colour };
        c.DrawPath(path, fill);
        c.Save();
        // Crescent paints well beyond the shape, so this clip is what keeps light and shade inside
        // it.
        c.ClipPath(path, SKClipOperation.Intersect, true);
        // The margin of 3d is larger than the furthest shift (d), which keeps the blurred outer
        // border of the band away from the shape's own edge.
        var big = SKRect.Inflate(b, d * 3, d * 3);
        // Shifting the copy down and right leaves the upper-left edge uncovered, and that is where
        // the light falls. Zero light skips the pass.
        if (light > 0)
            Crescent(c, path, big, d * 0.6f, d * 0.75f, Palette.Mix(colour, new SKColor(0xFF, 0xF6, 0xDA), light), d * 0.45f);
        // The opposite shift bares the lower-right edge. The default 0.28 becomes a mix weight of
        // about 0.62 towards the shade colour. It is painted after the light, so it wins where the
        // two bands meet.
        if (shade > 0)
            Crescent(c, path, big, -d * 0.7f, -d, Palette.Mix(colour, Shade(colour), shade * 2.2f), d * 0.5f);
        c.Restore();
    }

    [Painter("a rounded box with soft shading", Name = "Box")]
    public static void Fill(SKCanvas c, SKRect rect, float radius, SKColor colour, float depth = 1f, float shade = 0.28f, float light = 0.22f)
    {
        using var p = RoundRect(rect, radius);
        Fill(c, p, colour, depth, shade, light);
    }

    /// <summary>A flat fill with no shading (for cut-outs, shadows, distant things).</summary>
    public static void Flat(SKCanvas c, SKPath path, SKColor colour, float blur = 0f)
    {
        using var p = new SKPaint { IsAntialias = true, Color = colour };
        // The blur softens both sides of the edge, so a blurred shape spreads outside its path;
        // zero keeps the edge crisp.
        if (blur > 0)
            p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        c.DrawPath(path, p);
    }

    [Painter("a flat rounded box with no shading, blurred if asked (shadows)", Name = "FlatBox")]
    public static void Flat(SKCanvas c, SKRect rect, float radius, SKColor colour, float blur = 0f)
    {
        using var p = RoundRect(rect, radius);
        Flat(c, p, colour, blur);
    }

    [Painter("an oval with soft shading")]
    public static void Oval(SKCanvas c, SKRect rect, SKColor colour, float depth = 1f, float shade = 0.28f, float light = 0.22f)
    {
        using var p = new SKPath();
        p.AddOval(rect);
        Fill(c, p, colour, depth, shade, light);
    }

    [Painter("a flat oval, blurred at its edge if asked")]
    public static void FlatOval(SKCanvas c, SKRect rect, SKColor colour, float blur = 0f)
    {
        using var p = new SKPath();
        p.AddOval(rect);
        Flat(c, p, colour, blur);
    }

    /// <summary>A soft contact shadow on the floor or wall under a thing.</summary>
    [Painter("a soft contact shadow under a thing")]
    public static void GroundShadow(SKCanvas c, SKRect rect, float alpha = 0.28f)
    {
        // Alpha is a fraction from 0 to 1: 0.28 becomes 71 of 255. The blur grows with the oval's
        // height, so a flat shadow stays tighter than a tall one.
        FlatOval(c, rect, Palette.Ink.WithAlpha((byte)(255 * alpha)), rect.Height * 0.35f);
    }

    /// <summary>A round-capped painted line.</summary>
    [Painter("a round-capped painted line")]
    public static void Line(SKCanvas c, SKPoint a, SKPoint b, SKColor colour, float width)
    {
        using var p = Stroke(colour, width);
        c.DrawLine(a, b, p);
    }

    public static void Stroke(SKCanvas c, SKPath path, SKColor colour, float width)
    {
        using var p = Stroke(colour, width);
        c.DrawPath(path, p);
    }

    /// <summary>
    /// The caller owns the returned paint and must dispose it, as Line and the path overload do.
    /// </summary>
    public static SKPaint Stroke(SKColor colour, float width) => new()
    {
        IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, Color = colour,
        StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>A soft glow of light (additive-looking, for lamps, stars, beams).</summary>
    [Painter("a soft round glow of light")]
    public static void Glow(SKCanvas c, SKPoint centre, float radius, SKColor colour, float alpha = 0.6f)
    {
        using var p = new SKPaint { IsAntialias = true };
        // One hue at three strengths: with alpha 0.6 the opacity runs from 153 at the centre to 53
        // at 45% of the radius and 0 at the rim, so the circle shows no edge.
        p.Shader = SKShader.CreateRadialGradient(centre, radius,
            [colour.WithAlpha((byte)(255 * alpha)), colour.WithAlpha((byte)(255 * alpha * 0.35f)), colour.WithAlpha(0)],
            [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        c.DrawCircle(centre, radius, p);
    }

    /// <summary>A vertical gradient fill of a rectangle (walls, skies, floors).</summary>
    [Painter("a rectangle filled with a vertical gradient")]
    public static void Gradient(SKCanvas c, SKRect rect, SKColor top, SKColor bottom)
    {
        using var p = new SKPaint { IsAntialias = true };
        // Only the y values matter for a vertical gradient, so x can stay 0 wherever the rectangle
        // lies.
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom), [top, bottom], null, SKShaderTileMode.Clamp);
        c.DrawRect(rect, p);
    }

    public static SKPath RoundRect(SKRect rect, float radius)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRoundRect(rect, radius, radius));
        return p;
    }

    public static SKPath Poly(params SKPoint[] points)
    {
        var p = new SKPath();
        p.AddPoly(points, true);
        return p;
    }

    /// <summary>A closed shape through the points with rounded corners (chunky, hand-cut look).</summary>
    public static SKPath Blob(float roundness, params SKPoint[] points)
    {
        // Each corner is replaced by a curve that starts and ends the given fraction along its two
        // edges. With roundness 0.2, a 100 px edge loses 20 px at each end and keeps 60 px
        // straight. At 0.5 the straight parts vanish; above that, neighbouring curves overlap.
        var p = new SKPath();
        int n = points.Length;
        for (int i = 0; i < n; i++)
        {
            // Adding n before the modulo keeps the index from going negative at the first corner.
            var prev = points[(i + n - 1) % n];
            var cur = points[i];
            var next = points[(i + 1) % n];
            var a = Lerp(cur, prev, roundness);
            var b = Lerp(cur, next, roundness);
            if (i == 0)
                p.MoveTo(a);
            else
                p.LineTo(a);
            p.QuadTo(cur, b);
        }
        // Closing draws the last straight edge, from the end of the final curve back to the start
        // of the first.
        p.Close();
        return p;
    }

    public static SKPoint Lerp(SKPoint a, SKPoint b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);

    /// <summary>The colour a surface sinks to in shade: darker and a little cooler, never grey.</summary>
    public static SKColor Shade(SKColor c) => Palette.Mix(c, new SKColor(0x4A, 0x30, 0x3A, c.Alpha), 0.45f);

    /// <summary>
    /// Paints the part of the big rectangle that a shifted copy of the shape does not cover. The
    /// result also surrounds the shape, so the caller must have clipped to the path first.
    /// </summary>
    private static void Crescent(SKCanvas c, SKPath path, SKRect big, float dx, float dy, SKColor colour, float blur)
    {
        // The shift is made on a copy, because Offset changes the path in place and the caller
        // still needs its own.
        using var moved = new SKPath(path);
        moved.Offset(dx, dy);
        using var outside = new SKPath();
        outside.AddRect(big);
        using var band = outside.Op(moved, SKPathOp.Difference);
        // Skia's path operation gives null when it fails; the shape then just goes without this
        // band.
        if (band == null)
            return;
        using var p = new SKPaint { IsAntialias = true, Color = colour, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(0.5f, blur)) };
        c.DrawPath(band, p);
    }
}

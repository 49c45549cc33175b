/*
 * Paints light and the things that give it, layering from back to front: a fixture's outer glow
 * goes down before its body, and details are clipped to the body afterwards. Most of the work goes
 * through Brush, while Moonbeam, Veil and ScreenGlow build their own gradient shaders because they
 * need particular stops or blending. Evening differs from the rest in that it rewrites the pixels
 * of a finished bitmap instead of drawing on a canvas, so it must run after the picture is painted
 * and before a Veil is laid over it. No state is kept between calls.
 */
using Latchkey.AssetGen.Common;
using Latchkey.AssetGen.Rooms.Catalogue;
using SkiaSharp;

namespace Latchkey.AssetGen.Rooms.Painters;

/// <summary>Light: paper lanterns, windows by day or moon, moonbeams, the halo of a look spot, dark veils.</summary>
public static class Lights
{
    /// <summary>A round paper lantern hanging from a cord; lit, it glows warm from inside.</summary>
    [Painter("a paper lantern on its cord, lit or dark")]
    public static void Lantern(SKCanvas c, SKPoint top, float cord, float radius, SKColor paper, bool lit)
    {
        Brush.Line(c, top, new SKPoint(top.X, top.Y + cord), Palette.InkSoft, 2.5f);
        // The centre hangs from the cord's end, so the cap drawn later covers the join. For a
        // radius of 40 the centre is 38 below that end, and the cap runs from 10 above it to 4
        // below.
        var centre = new SKPoint(top.X, top.Y + cord + radius * 0.95f);
        if (lit)
            Brush.Glow(c, centre, radius * 2.4f, Palette.Lamp, 0.45f);
        Brush.Fill(c, new SKRect(centre.X - radius * 0.35f, centre.Y - radius - 8, centre.X + radius * 0.35f, centre.Y - radius + 6), 3, Palette.KeeperRed, 0.5f);
        Brush.Fill(c, new SKRect(centre.X - radius * 0.35f, centre.Y + radius - 6, centre.X + radius * 0.35f, centre.Y + radius + 8), 3, Palette.KeeperRed, 0.5f);
        using var body = new SKPath();
        body.AddOval(new SKRect(centre.X - radius, centre.Y - radius * 0.92f, centre.X + radius, centre.Y + radius * 0.92f));
        var face = lit ? Palette.Mix(paper, Palette.Lamp, 0.35f) : paper;
        Brush.Fill(c, body, face, 0.8f, lit ? 0.15f : 0.28f, lit ? 0.35f : 0.2f);
        // The ribs span the full width of the lantern, so the clip trims them to the oval. It must
        // be undone before the tassel, which hangs outside the body and would otherwise vanish.
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        for (int i = -3; i <= 3; i++)
        {
            float y = centre.Y + i * radius * 0.26f;
            using var rib = new SKPath();
            rib.MoveTo(centre.X - radius, y);
            // The sign bends ribs above the middle upwards and those below it downwards, while the
            // middle one stays straight, which makes the paper look round.
            rib.QuadTo(centre.X, y + radius * 0.08f * Math.Sign(i), centre.X + radius, y);
            Brush.Stroke(c, rib, Brush.Shade(face).WithAlpha(90), 2);
        }
        if (lit)
            Brush.Glow(c, centre, radius * 0.8f, SKColors.White, 0.5f);
        c.Restore();
        Brush.Line(c, new SKPoint(centre.X, centre.Y + radius + 8), new SKPoint(centre.X, centre.Y + radius + 30), Palette.KeeperRed, 3);
    }

    /// <summary>A window in its frame; the sky is morning blue or a night with the moon.</summary>
    [Painter("a window by day or night")]
    public static void Window(SKCanvas c, SKRect r, bool night, SKColor frame)
    {
        Brush.Flat(c, new SKRect(r.Left + 6, r.Top + 8, r.Right + 6, r.Bottom + 8), 8, Palette.Ink.WithAlpha(60), 8);
        Brush.Fill(c, r, 8, frame, 0.4f);
        // The glass is the frame less 16 pixels a side. The sky is painted into it first, and the
        // crossbars and sill follow so that they stand in front.
        var glass = SKRect.Inflate(r, -16, -16);
        if (night)
        {
            Brush.Gradient(c, glass, new SKColor(0x1E, 0x26, 0x4E), new SKColor(0x3E, 0x4E, 0x86));
            var moon = new SKPoint(glass.Left + glass.Width * 0.66f, glass.Top + glass.Height * 0.3f);
            Brush.Glow(c, moon, glass.Width * 0.36f, new SKColor(0xE8, 0xF0, 0xFF), 0.45f);
            // The moon has a fixed radius of 30 while its glow and position scale with the glass,
            // so a small window shows a relatively larger moon.
            Brush.Oval(c, new SKRect(moon.X - 30, moon.Y - 30, moon.X + 30, moon.Y + 30), new SKColor(0xF4, 0xF2, 0xDE), 0.4f, 0.15f, 0.1f);
            foreach (var (x, y) in new[] { (0.2f, 0.2f), (0.35f, 0.5f), (0.15f, 0.7f), (0.8f, 0.65f) })
                Doors.Sparkle(c, new SKPoint(glass.Left + glass.Width * x, glass.Top + glass.Height * y), 6, new SKColor(0xF0, 0xF0, 0xFF, 220));
            // Rooftops of the next block against the sky.
            using var roofs = Brush.Poly(new(glass.Left, glass.Bottom), new(glass.Left, glass.Bottom - 60), new(glass.Left + 60, glass.Bottom - 60),
                new(glass.Left + 60, glass.Bottom - 90), new(glass.Left + 130, glass.Bottom - 90), new(glass.Left + 130, glass.Bottom - 50), new(glass.Right, glass.Bottom - 50), new(glass.Right, glass.Bottom));
            Brush.Flat(c, roofs, new SKColor(0x1A, 0x1E, 0x3A));
        }
        else
        {
            Brush.Gradient(c, glass, new SKColor(0xA8, 0xD8, 0xF0), new SKColor(0xF6, 0xE8, 0xC0));
            Brush.Glow(c, new SKPoint(glass.Left + glass.Width * 0.25f, glass.Top + glass.Height * 0.25f), glass.Width * 0.5f, SKColors.White, 0.6f);
        }
        Brush.Fill(c, new SKRect(glass.MidX - 6, glass.Top, glass.MidX + 6, glass.Bottom), 2, frame, 0.4f);
        Brush.Fill(c, new SKRect(glass.Left, glass.MidY - 6, glass.Right, glass.MidY + 6), 2, frame, 0.4f);
        Brush.Fill(c, new SKRect(r.Left - 16, r.Bottom - 8, r.Right + 16, r.Bottom + 18), 4, Palette.Lighten(frame, 0.1f), 0.5f);
    }

    /// <summary>A standing lamp with a pleated shade, lit: the warm light of a room.</summary>
    [Painter("a standing floor lamp")]
    public static void FloorLamp(SKCanvas c, SKPoint foot, float height, SKColor shade)
    {
        Brush.GroundShadow(c, new SKRect(foot.X - 50, foot.Y - 10, foot.X + 50, foot.Y + 14));
        Brush.Fill(c, new SKRect(foot.X - 40, foot.Y - 16, foot.X + 40, foot.Y), 8, Palette.BrassDeep, 0.5f);
        // The pole stops 60 below the top of the shade, which is 90 deep, so the shade painted
        // later hides its end. At height 300 the pole reaches 240 above the foot and the shade
        // comes down to 210.
        Brush.Line(c, new SKPoint(foot.X, foot.Y - 10), new SKPoint(foot.X, foot.Y - height + 60), Palette.BrassDeep, 7);
        var top = new SKPoint(foot.X, foot.Y - height);
        Brush.Glow(c, new SKPoint(top.X, top.Y + 70), 220, Palette.Lamp, 0.45f);
        using var cone = Brush.Blob(0.08f, new(top.X - 46, top.Y), new(top.X + 46, top.Y), new(top.X + 74, top.Y + 90), new(top.X - 74, top.Y + 90));
        Brush.Fill(c, cone, Palette.Mix(shade, Palette.Lamp, 0.3f), 0.6f, 0.15f, 0.3f);
        c.Save();
        c.ClipPath(cone, SKClipOperation.Intersect, true);
        // Pleats are 13 apart at the top and 21 at the bottom, so they fan out with the cone: the
        // outermost go from 39 to 63 off centre, inside half-widths of 46 and 74.
        for (int i = -3; i <= 3; i++)
            Brush.Line(c, new SKPoint(top.X + i * 13, top.Y), new SKPoint(top.X + i * 21, top.Y + 90), Brush.Shade(shade).WithAlpha(70), 3);
        c.Restore();
        // Painted last, across the shade's lower rim at 90, so it reads as the bright opening
        // underneath.
        Brush.FlatOval(c, new SKRect(top.X - 60, top.Y + 82, top.X + 60, top.Y + 98), new SKColor(0xFF, 0xF0, 0xC0, 220));
    }

    /// <summary>A pale slanting beam of moonlight with a bright pool where it lands.</summary>
    [Painter("a moonbeam through a window onto a pool of light")]
    public static void Moonbeam(SKCanvas c, SKPoint[] quad, SKRect pool)
    {
        var moon = new SKColor(0xD8, 0xE6, 0xFF);
        using var beam = Brush.Poly(quad);
        using var p = new SKPaint { IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 14) };
        // Alpha rises from 55 at quad[0] to 100 at quad[2]. The array therefore needs at least
        // three corners, with the third at the end where the light lands, or the beam will
        // brighten the wrong way.
        p.Shader = SKShader.CreateLinearGradient(quad[0], quad[2], [moon.WithAlpha(55), moon.WithAlpha(100)], null, SKShaderTileMode.Clamp);
        c.DrawPath(beam, p);
        Brush.FlatOval(c, pool, moon.WithAlpha(140), 16);
    }

    /// <summary>The faint halo that marks a look spot.</summary>
    [Painter("a faint halo of light")]
    public static void Halo(SKCanvas c, SKRect r, SKColor colour)
    {
        // The stroke is centred on the oval's edge, so the ring reaches 5 pixels beyond r before
        // the blur spreads it further.
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, Color = colour.WithAlpha(110), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6) };
        c.DrawOval(r, ring);
        Brush.FlatOval(c, SKRect.Inflate(r, -10, -6), colour.WithAlpha(40), 12);
    }

    /// <summary>The blue-black veil of a dark room, a little lighter in the middle, which a script can fade.</summary>
    [Painter("the blue-black veil of a dark room")]
    public static void Veil(SKCanvas c, SKRect r)
    {
        using var p = new SKPaint { IsAntialias = true };
        // For a 1600 by 900 rectangle at the origin the radius is 1120. The corners lie about 941
        // from the centre, so they come close to the outer alpha of 195 without quite reaching it.
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(r.MidX, r.MidY * 0.9f), Math.Max(r.Width, r.Height) * 0.7f,
            [new SKColor(0x0E, 0x18, 0x46, 140), new SKColor(0x08, 0x0C, 0x2A, 195)], null, SKShaderTileMode.Clamp);
        c.DrawRect(r, p);
    }

    /// <summary>Grades a painted bitmap to evening: colours sink towards indigo, so a dark room reads as night under its veil.</summary>
    public static void Evening(SKBitmap bitmap)
    {
        // Works on an array of colours, so nothing changes in the bitmap until the array is
        // assigned back at the end. Grading twice darkens twice, so call it once per picture.
        var pixels = bitmap.Pixels;
        for (int i = 0; i < pixels.Length; i++)
        {
            var p = pixels[i];
            // Fully transparent pixels are left as they are, so empty areas take on no indigo.
            if (p.Alpha == 0)
                continue;
            // The factors keep results within a byte without clamping: white becomes (118, 142,
            // 238) and black (6, 10, 34). Blue keeps the most, which gives the night tint.
            pixels[i] = new SKColor((byte)(p.Red * 0.44f + 6), (byte)(p.Green * 0.52f + 10), (byte)(p.Blue * 0.8f + 34), p.Alpha);
        }
        bitmap.Pixels = pixels;
    }

    /// <summary>Light that brightens what is under it (screen blend), for pictures painted whole.</summary>
    [Painter("a glow of light laid over a picture")]
    public static void ScreenGlow(SKCanvas c, SKPoint centre, float radius, SKColor colour, float alpha)
    {
        using var p = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Screen };
        // Alpha must stay within 0 to 1, since the byte cast does not clamp. At 0.5 the stops are
        // 127 in the centre, 51 at two fifths of the radius and 0 at the rim, so the circle shows
        // no edge.
        p.Shader = SKShader.CreateRadialGradient(centre, radius,
            [colour.WithAlpha((byte)(255 * alpha)), colour.WithAlpha((byte)(255 * alpha * 0.4f)), colour.WithAlpha(0)], [0f, 0.4f, 1f], SKShaderTileMode.Clamp);
        c.DrawCircle(centre, radius, p);
    }

    /// <summary>A warm pool of light thrown by a lamp or a hung torch.</summary>
    [Painter("the warm pool of light a lamp or torch throws")]
    public static void WarmPool(SKCanvas c, SKPoint centre, float radius)
    {
        Brush.Glow(c, centre, radius, Palette.Lamp, 0.55f);
        // A white core at two fifths of the radius goes over the lamp colour, so the middle looks
        // hotter than the surroundings.
        Brush.Glow(c, centre, radius * 0.4f, SKColors.White, 0.35f);
    }
}

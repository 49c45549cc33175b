/*
 * Paints the 750x1334 home and level-map pictures as bare bitmaps, and yields the loading and
 * result-panel pieces as named sprites. Each picture is painted back to front inside a
 * Paint.Bitmap callback, so the order of the draw calls decides what covers what. Home and Map
 * share the Lanterns helper and get paper grain once their painting is done; some sprites take
 * their shapes from Icons. Scattered details come from SeededNoise with fixed seeds, read in
 * sequence, so adding or reordering a read shifts every later value. The sprite methods are
 * iterators: nothing is painted until the caller enumerates them, and enumerating again paints
 * again.
 */
using Latchkey.AssetGen.Common;
using SkiaSharp;

namespace Latchkey.AssetGen.Ui;

/// <summary>Full-screen pictures (home, level map, loading) and the result panel's decorations.</summary>
public static class Backdrops
{
    private const int W = 750, H = 1334;

    /// <summary>Lantern Court at golden hour: sky, the brick front with lit windows, a string of lanterns.</summary>
    public static SKBitmap Home()
    {
        var bitmap = Paint.Bitmap(W, H, c =>
        {
            Paint.RoundRect(c, new SKRect(0, 0, W, H), 0, new SKColor(0xF6, 0xC9, 0x8F), new SKColor(0xF9, 0xE6, 0xC2));
            var noise = new SeededNoise(7);
            // Soft clouds.
            for (int i = 0; i < 6; i++)
            {
                float x = noise.NextFloat() * W, y = 60 + noise.NextFloat() * 260, s = 50 + noise.NextFloat() * 50;
                using var cloud = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xF6, 0xE6, 0xB0) };
                c.DrawOval(x, y, s * 1.8f, s * 0.55f, cloud);
                c.DrawOval(x + s * 0.6f, y - s * 0.3f, s, s * 0.6f, cloud);
            }
            // The building: terracotta front, cream cornices, teal window frames.
            var front = new SKRect(70, 300, W - 70, H + 40);
            // The front runs 40 px below the canvas, so its rounded bottom corners fall outside
            // the picture and the wall seems to continue.
            Paint.RoundRect(c, front, 24, Palette.Terracotta, Palette.TerracottaDeep, 20);
            // Painted after the front, because the cornice (280 to 330) has to cover the wall's
            // top edge at 300.
            Paint.RoundRect(c, new SKRect(50, 280, W - 50, 330), 14, Palette.Cream, Palette.CreamDeep, 8);
            // Roof garden peeking over the cornice.
            foreach (var (x, r) in new[] { (120f, 46f), (190f, 38f), (560f, 44f), (630f, 36f) })
                Paint.Circle(c, new SKPoint(x, 270), r, Palette.Lighten(Palette.Leaf, 0.1f), Palette.LeafDeep);
            // Six rows at a 165 px step put the last window at 1205 to 1317, just inside the 1334
            // px height; another row would fall off the canvas.
            for (int row = 0; row < 6; row++)
                for (int col = 0; col < 4; col++)
                {
                    var win = new SKRect(130 + col * 135, 380 + row * 165, 130 + col * 135 + 85, 380 + row * 165 + 112);
                    // Modulo 4 this is zero when row + col is a multiple of 4, so each row has one
                    // dark window, and its column moves: column 0 in row 0, 3 in row 1, 2 in row
                    // 2.
                    bool lit = (row * 7 + col * 3) % 4 != 0;
                    Paint.RoundRect(c, SKRect.Inflate(win, 9, 9), 12, Palette.Cream, Palette.CreamDeep, 6);
                    if (lit)
                    {
                        // The glow goes over the frame but under the pane, so only its blurred rim
                        // stays visible around the glass.
                        using var glow = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xD8, 0x80, 0x60), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 14) };
                        c.DrawRoundRect(SKRect.Inflate(win, 12, 12), 14, 14, glow);
                    }
                    Paint.RoundRect(c, win, 8, lit ? Palette.Lighten(Palette.Lamp, 0.4f) : Palette.TealLight, lit ? Palette.Lamp : Palette.Teal);
                    using var bar = new SKPaint { Color = Palette.Cream, StrokeWidth = 6 };
                    c.DrawLine(win.MidX, win.Top, win.MidX, win.Bottom, bar);
                }
            Lanterns(c, 360, 10, new SeededNoise(11));
            Lanterns(c, 720, 8, new SeededNoise(12));
            // The vignette comes last in the callback so that it lies over the lanterns and the
            // building alike.
            Paint.WarmVignette(c, new SKRect(0, 0, W, H), 0.45f);
        });
        Paint.PaperGrain(bitmap, SeededNoise.SeedOf("home_bg"), 0.035f);
        return bitmap;
    }

    /// <summary>
    /// Hangs count lanterns on a sagging string. The ends sit at y - 20, and the curve passes
    /// halfway to its control point, so the lowest point is y + 20. The caller's noise supplies one
    /// colour choice per lantern.
    /// </summary>
    private static void Lanterns(SKCanvas c, float y, int count, SeededNoise noise)
    {
        using var line = new SKPath();
        // Both ends lie 10 px outside the canvas, so the string seems to run on past the picture.
        line.MoveTo(-10, y - 20);
        line.QuadTo(W / 2f, y + 60, W + 10, y - 20);
        Paint.Outline(c, line, Palette.Ink, 3);
        using var measure = new SKPathMeasure(line);
        for (int i = 1; i <= count; i++)
        {
            // Dividing the length by count + 1 spaces the lanterns evenly along the curve and
            // keeps them off its ends: with 7 lanterns they hang at 1/8 to 7/8 of the string.
            measure.GetPosition(measure.Length * i / (count + 1), out var p);
            var colour = noise.Next(3) switch { 0 => Palette.KeeperRed, 1 => Palette.Lamp, _ => Palette.Terracotta };
            using var glow = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xD0, 0x70, 0x70), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 12) };
            c.DrawCircle(p.X, p.Y + 26, 30, glow);
            Paint.RoundRect(c, new SKRect(p.X - 20, p.Y + 6, p.X + 20, p.Y + 50), 18, Palette.Lighten(colour, 0.35f), colour);
            // The cap ends at p.Y + 8 while the body starts at p.Y + 6; the 2 px overlap leaves no
            // gap between them.
            Paint.RoundRect(c, new SKRect(p.X - 9, p.Y, p.X + 9, p.Y + 8), 2, Palette.Ink, Palette.Ink);
        }
    }

    /// <summary>The level map: warm paper with a faint diamond pattern and a lantern string across the top.</summary>
    public static SKBitmap Map()
    {
        var bitmap = Paint.Bitmap(W, H, c =>
        {
            Paint.RoundRect(c, new SKRect(0, 0, W, H), 0, Palette.Paper, Palette.CreamDeep);
            using var pattern = new SKPaint { IsAntialias = true, Color = new SKColor(0xD9, 0x71, 0x4E, 0x16), Style = SKPaintStyle.Stroke, StrokeWidth = 3 };
            // Odd rows start 40 px further right, which staggers the diamonds. The loops run past
            // the canvas so that cut-off shapes are still drawn: the one at x = 760 shows its left
            // corner at 738.
            for (int y = 0; y < H + 80; y += 80)
                for (int x = (y / 80 % 2) * 40; x < W + 80; x += 80)
                {
                    using var d = new SKPath();
                    d.MoveTo(x, y - 22); d.LineTo(x + 22, y); d.LineTo(x, y + 22); d.LineTo(x - 22, y); d.Close();
                    c.DrawPath(d, pattern);
                }
            Lanterns(c, 80, 7, new SeededNoise(21));
            Paint.WarmVignette(c, new SKRect(0, 0, W, H), 0.35f);
        });
        Paint.PaperGrain(bitmap, SeededNoise.SeedOf("map_bg"), 0.03f);
        return bitmap;
    }

    public static IEnumerable<PaintedSprite> Loading()
    {
        yield return new PaintedSprite("loading_emblem", Paint.Bitmap(300, 300, c =>
        {
            Paint.Circle(c, new SKPoint(150, 146), 126, Palette.Lighten(Palette.Butter, 0.3f), Palette.ButterDeep, 14);
            Paint.CircleStroke(c, new SKPoint(150, 146), 112, new SKColor(255, 255, 255, 0x80), 4);
            var key = Icons.HeartKey(new SKRect(40, 36, 260, 256));
            // The outline goes first so that the fill covers its inner half. It uses a copy that
            // is disposed here, while key itself is handed to Icons.Draw, which disposes it.
            using (var o = new SKPath(key))
                Paint.Outline(c, o, Palette.Ink, 8);
            Icons.Draw(c, key, Palette.KeeperRed);
        }));
        // Background and fill share this border and the same canvas size, so they stretch alike.
        // The rounded ends fit within 30 px: 4 + 22 and 10 + 16 are both 26.
        var border = new SpriteBorder(30, 0, 30, 0);
        yield return new PaintedSprite("loading_bar_bg", Paint.Bitmap(200, 56, c =>
        {
            Paint.RoundRect(c, new SKRect(4, 4, 196, 48), 22, Palette.Darken(Palette.CreamDeep, 0.25f), Palette.Darken(Palette.CreamDeep, 0.1f), 6);
        })) { Border = border };
        yield return new PaintedSprite("loading_bar_fill", Paint.Bitmap(200, 56, c =>
        {
            var r = new SKRect(10, 10, 190, 42);
            Paint.RoundRect(c, r, 16, Palette.Lighten(Palette.Terracotta, 0.25f), Palette.TerracottaDeep);
            Paint.TopHighlight(c, r, 16, 0.4f);
        })) { Border = border };
    }

    /// <summary>"Sprites/Main/JieShuTu": the result panel's sunburst, confetti and picture frame.</summary>
    public static IEnumerable<PaintedSprite> ResultDecor()
    {
        yield return new PaintedSprite("jst_rays", Paint.Bitmap(640, 640, c =>
        {
            using var ray = new SKPaint { IsAntialias = true };
            // Both stops have the same colour and differ only in alpha, so the rays fade out
            // towards the edge without changing hue.
            ray.Shader = SKShader.CreateRadialGradient(new SKPoint(320, 320), 320,
                [new SKColor(0xFF, 0xE6, 0x9A, 0xD0), new SKColor(0xFF, 0xE6, 0x9A, 0)], null, SKShaderTileMode.Clamp);
            for (int i = 0; i < 16; i++)
            {
                using var wedge = new SKPath();
                wedge.MoveTo(320, 320);
                // Sixteen steps of 22.5 degrees make a full turn, and each wedge fills half its
                // step, so rays and gaps are equally wide. Passing false joins the arc to the
                // centre with a line instead of starting a new contour.
                wedge.ArcTo(new SKRect(0, 0, 640, 640), i * 22.5f, 11.25f, false);
                wedge.Close();
                c.DrawPath(wedge, ray);
            }
        }));
        yield return new PaintedSprite("jst_confetti", Paint.Bitmap(640, 320, c =>
        {
            var noise = new SeededNoise(31);
            SKColor[] colours = [Palette.Butter, Palette.Terracotta, Palette.Teal, Palette.Rose, Palette.Leaf, Palette.KeeperRed];
            for (int i = 0; i < 60; i++)
            {
                float x = noise.NextFloat() * 620 + 10, y = noise.NextFloat() * 300 + 10;
                // Save and Restore keep each piece's shift and turn to itself; without them the
                // transforms would pile up from piece to piece.
                c.Save();
                c.Translate(x, y);
                c.RotateDegrees(noise.NextFloat() * 360);
                var col = colours[noise.Next(colours.Length)];
                if (noise.Next(3) == 0)
                    Paint.Circle(c, new SKPoint(0, 0), 6, Palette.Lighten(col, 0.2f), col);
                else
                    Paint.RoundRect(c, new SKRect(-9, -4, 9, 4), 2, Palette.Lighten(col, 0.2f), col);
                c.Restore();
            }
        }));
        yield return new PaintedSprite("jst_frame", Paint.Bitmap(200, 200, c =>
        {
            // The opening's corners end at most 48 px from the canvas edge (20 + 16 + 12 at the
            // bottom), so the 50 px border contains them whole.
            var r = new SKRect(10, 8, 190, 180);
            Paint.SoftShadow(c, r, 26, 12);
            Paint.RoundRect(c, r, 26, Palette.White, Palette.CreamDeep);
            // Clear erases pixels instead of painting them, which leaves a transparent opening.
            // The rim is stroked afterwards, or its inner half would be erased too.
            using var hole = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
            c.DrawRoundRect(SKRect.Inflate(r, -16, -16), 12, 12, hole);
            Paint.RoundRectStroke(c, SKRect.Inflate(r, -16, -16), 12, Palette.Darken(Palette.CreamDeep, 0.3f), 3);
        })) { Border = SpriteBorder.All(50) };
        yield return new PaintedSprite("jst_stars", Paint.Bitmap(360, 130, c =>
        {
            foreach (var (x, y, s) in new[] { (70f, 76f, 46f), (180f, 56f, 58f), (290f, 76f, 46f) })
            {
                // The star is built twice because this copy is disposed after the outline, and the
                // one below is disposed by Icons.Draw.
                using (var o = Icons.Star(new SKPoint(x, y), s, s * 0.48f))
                    Paint.Outline(c, o, Palette.Darken(Palette.ButterDeep, 0.4f), 8);
                Icons.Draw(c, Icons.Star(new SKPoint(x, y), s, s * 0.48f), Palette.Butter);
            }
        }));
    }
}

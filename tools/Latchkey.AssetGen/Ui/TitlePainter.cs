/*
 * Paints headings as finished bitmaps, each method opening a canvas of its own and drawing from
 * back to front, since later strokes cover earlier ones. Logo is the richest: glow, string and key
 * go down first, then the title in several passes at one shared size, then the strapline. Result
 * and RibbonTitle both put a caption on a ribbon and differ in size, colours and trimmings. The
 * private helpers draw on the canvas they are given, and the one that moves its coordinates puts
 * them back.
 */
using Latchkey.AssetGen.Common;
using SkiaSharp;

namespace Latchkey.AssetGen.Ui;

/// <summary>Big words: the game logo, the result titles and the panel titles on ribbons.</summary>
public static class TitlePainter
{
    /// <summary>The home screen logo: the title in chunky letters over the Keeper's key and the red string, with the strapline on a small ribbon.</summary>
    public static SKBitmap Logo(TextLanguage language)
    {
        var (title, strap) = Words.Title[language];
        const int w = 660, h = 360;
        var bitmap = Paint.Bitmap(w, h, c =>
        {
            // Warm glow behind the letters, like lamplight on paper.
            using (var glow = new SKPaint { IsAntialias = true })
            {
                glow.Shader = SKShader.CreateRadialGradient(new SKPoint(w / 2f, 150), 300,
                    [new SKColor(0xFF, 0xE3, 0x9A, 0xB0), new SKColor(0xFF, 0xE3, 0x9A, 0)], null, SKShaderTileMode.Clamp);
                c.DrawOval(new SKRect(20, 10, w - 20, 300), glow);
            }
            RedString(c, w);
            // The key hangs from the string, tilted, behind the first letters.
            HangingKey(c, new SKPoint(w - 92, 44));
            var style = new TextStyle(Palette.Cream)
            {
                Stroke = Palette.TerracottaDeep, StrokeRatio = 0.1f,
                Drop = new SKColor(0x3A, 0x2A, 0x22, 0x90), Tracking = language == TextLanguage.English ? 0.01f : 0.06f,
            };
            // A thick ink rim first, then the terracotta stroke and cream face: three layers read as painted letters.
            var box = new SKRect(40, 60, w - 40, 230);
            // The size is fitted with the widest stroke used below, 0.2, so that the ink rim stays
            // inside the box too. The passes that follow give this size as both limits, which
            // keeps them from fitting themselves differently and drifting apart.
            float size = TextPainter.FitSize(title, language, box, style with { StrokeRatio = 0.2f }, 150, 60);
            TextPainter.Draw(c, title, language, box, style with { Fill = Palette.Ink, Stroke = Palette.Ink, StrokeRatio = 0.2f, Drop = new SKColor(0x3A, 0x2A, 0x22, 0x60) }, size, size);
            // The drop shadow is switched off here because the ink pass beneath has already cast
            // it.
            TextPainter.Draw(c, title, language, box, style with { Drop = null }, size, size);
            // Butter light on the upper half of the letters.
            using (var layer = new SKPaint())
            {
                // The layer keeps the blend below to these letters alone. SrcIn paints the
                // gradient only where its target is already covered, so without a layer it would
                // recolour the whole logo painted so far.
                c.SaveLayer(layer);
                // Only the coverage of this white text matters, as the gradient replaces its
                // colour. It needs the same tracking as the passes below it, or the tint would
                // slide off the letters.
                TextPainter.Draw(c, title, language, box, new TextStyle(Palette.White) { Tracking = style.Tracking }, size, size);
                using var shade = new SKPaint { BlendMode = SKBlendMode.SrcIn };
                // The gradient follows the fitted size: at size 100 it runs from y 95 to y 185,
                // with plain butter at about y 135.
                shade.Shader = SKShader.CreateLinearGradient(new SKPoint(0, box.MidY - size * 0.5f), new SKPoint(0, box.MidY + size * 0.4f),
                    [Palette.Lighten(Palette.Butter, 0.5f), Palette.Butter, Palette.ButterDeep], [0, 0.45f, 1], SKShaderTileMode.Clamp);
                c.DrawRect(0, 0, w, h, shade);
                c.Restore();
            }
            var band = new SKRect(170, 262, w - 170, 326);
            UiKit.Ribbon(c, band, Swatch.Teal);
            UiKit.Caption(c, strap, language, SKRect.Inflate(band, -22, -10), Palette.TealDeep, 36, 22);
        });
        Paint.PaperGrain(bitmap, SeededNoise.SeedOf("logo" + language), 0.03f);
        return bitmap;
    }

    private static void HangingKey(SKCanvas c, SKPoint knot)
    {
        c.Save();
        c.Translate(knot.X, knot.Y);
        // Turning after the move makes the knot the pivot, so the key swings around it and the box
        // below is measured from it.
        c.RotateDegrees(62);
        var key = Icons.HeartKey(new SKRect(-10, -75, 140, 75));
        // The outline goes down before the fill, which then covers the part of it that lies inside
        // the key.
        using (var rim = new SKPath(key))
            Paint.Outline(c, rim, Palette.Ink, 7);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, -40), new SKPoint(0, 40),
                [Palette.Lighten(Palette.Brass, 0.45f), Palette.BrassDeep], null, SKShaderTileMode.Clamp);
            c.DrawPath(key, fill);
        }
        key.Dispose();
        c.Restore();
    }

    private static void RedString(SKCanvas c, int w)
    {
        using var p = new SKPath();
        // Both ends lie 10 px beyond the canvas, so the string seems to run on past the picture.
        p.MoveTo(-10, 30);
        p.CubicTo(w * 0.25f, 80, w * 0.55f, 10, w + 10, 40);
        Paint.Outline(c, p, Palette.Darken(Palette.KeeperRed, 0.2f), 7);
        // The narrower bright line leaves 1.25 px of the darker red showing along each side.
        Paint.Outline(c, p, Palette.KeeperRed, 4.5f);
    }

    /// <summary>A result title: a ribbon with big words; a win shines, a loss is a wobbly comic grey-blue.</summary>
    public static SKBitmap Result(string text, TextLanguage language, bool win)
    {
        const int w = 640, h = 200;
        var bitmap = Paint.Bitmap(w, h, c =>
        {
            if (win)
                Sparkles(c, w, h);
            var band = new SKRect(90, 58, w - 90, 168);
            c.Save();
            // The tilt turns ribbon and caption together around the canvas centre, lifting the
            // right end of the band by about 12 px. Sparkles come before it and the sweat drop
            // after the restore, so both stay upright.
            if (!win)
                c.RotateDegrees(-3, w / 2f, h / 2f);
            UiKit.Ribbon(c, band, win ? Swatch.Terracotta : new Swatch(Palette.Lighten(Palette.Slate, 0.2f), Palette.Slate, Palette.Darken(Palette.Slate, 0.3f), Palette.Darken(Palette.Slate, 0.35f)));
            var stroke = win ? Palette.Darken(Palette.TerracottaDeep, 0.3f) : Palette.Darken(Palette.Slate, 0.45f);
            UiKit.Caption(c, text, language, SKRect.Inflate(band, -26, -14), stroke, 64, 30, win ? Palette.Lighten(Palette.Butter, 0.6f) : Palette.White);
            c.Restore();
            if (!win)
                Sweat(c, new SKPoint(w - 104, 52));
        });
        return bitmap;
    }

    private static void Sparkles(SKCanvas c, int w, int h)
    {
        var spots = new (float X, float Y, float R, SKColor C)[]
        {
            (70, 50, 22, Palette.Butter), (w - 64, 44, 26, Palette.Butter), (w / 2f, 24, 18, Palette.Lamp),
            (140, 22, 11, Palette.TealLight), (w - 150, 20, 12, Palette.Rose), (40, 150, 12, Palette.TealLight), (w - 36, 160, 14, Palette.Rose),
        };
        foreach (var s in spots)
            Icons.Draw(c, Icons.Star(new SKPoint(s.X, s.Y), s.R, s.R * 0.45f), s.C);
    }

    private static void Sweat(SKCanvas c, SKPoint at)
    {
        using var drop = new SKPath();
        drop.MoveTo(at.X, at.Y - 22);
        // The control points reach 14 px to the side, but the curve itself swells to only 10.5,
        // making a drop 21 px wide and 36 tall.
        drop.CubicTo(at.X + 14, at.Y - 2, at.X + 14, at.Y + 14, at.X, at.Y + 14);
        drop.CubicTo(at.X - 14, at.Y + 14, at.X - 14, at.Y - 2, at.X, at.Y - 22);
        drop.Close();
        Paint.Fill(c, drop, new SKColor(0xB8, 0xE2, 0xF0));
        Paint.Outline(c, drop, Palette.Darken(Palette.Slate, 0.2f), 3);
    }

    /// <summary>A panel title on a ribbon (achievement panel, got-item panel).</summary>
    public static SKBitmap RibbonTitle(string text, TextLanguage language, Swatch swatch, int w = 500, int h = 130)
    {
        var bitmap = Paint.Bitmap(w, h, c =>
        {
            // All measures follow from the canvas: at 500 by 130 the band is 370 by 86 and the
            // caption may grow to about 53. A height below about 83 would push that upper limit
            // under the lower one of 24.
            var band = new SKRect(h * 0.5f, 14, w - h * 0.5f, h - 30);
            UiKit.Ribbon(c, band, swatch);
            UiKit.Caption(c, text, language, SKRect.Inflate(band, -18, -11), swatch.CaptionStroke, band.Height * 0.62f, 24);
        });
        return bitmap;
    }
}

using Latchkey.AssetGen.Common;
using SkiaSharp;

namespace Latchkey.AssetGen.Ui;

/// <summary>The shared UI shapes: pill buttons, round icon buttons, panels and caption labels.</summary>
public static class UiKit
{
    /// <summary>Room left around a button's body for its shadow (sides, top, bottom).</summary>
    public const int Side = 8, Top = 6, Bottom = 16;

    public static SKRect Body(int width, int height) => new(Side, Top, width - Side, height - Bottom);

    /// <summary>A rounded button with rim, gradient, highlight and soft shadow; the caption, if any, fitted inside.</summary>
    public static SKBitmap Button(int width, int height, Swatch swatch, string? caption = null, TextLanguage language = TextLanguage.English,
        Action<SKCanvas, SKRect>? icon = null, float? radius = null, string grainKey = "button")
    {
        var bitmap = Paint.Bitmap(width, height, c =>
        {
            var body = Body(width, height);
            var r = radius ?? body.Height * 0.42f;
            ButtonBody(c, body, r, swatch);
            var textBox = SKRect.Inflate(body, -Math.Max(r * 0.55f, 18), -body.Height * 0.16f);
            if (icon != null)
            {
                var iconBox = new SKRect(textBox.Left, body.Top + body.Height * 0.18f, textBox.Left + body.Height * 0.64f, body.Bottom - body.Height * 0.18f);
                icon(c, iconBox);
                textBox.Left = iconBox.Right + 8;
            }
            if (caption != null)
                Caption(c, caption, language, textBox, swatch.CaptionStroke, body.Height * 0.5f);
        });
        // Buttons stay grain-free: at their size the grain is invisible but triples the atlas.
        return bitmap;
    }

    public static void ButtonBody(SKCanvas c, SKRect body, float r, Swatch swatch)
    {
        Paint.SoftShadow(c, body, r, 14);
        // The rim is a slightly larger darker shape; the face sits inside it, a touch higher (a pressable ledge).
        Paint.RoundRect(c, body, r, swatch.Rim, Palette.Darken(swatch.Rim, 0.15f));
        var face = new SKRect(body.Left + 4, body.Top + 3, body.Right - 4, body.Bottom - 8);
        Paint.RoundRect(c, face, r - 3, swatch.Top, swatch.Bottom);
        Paint.TopHighlight(c, face, r, 0.45f);
    }

    /// <summary>White bold words with a coloured outline and a faint ink drop: the caption look of every button and title.</summary>
    public static float Caption(SKCanvas c, string text, TextLanguage language, SKRect box, SKColor stroke, float maxSize, float minSize = 22, SKColor? fill = null)
        => TextPainter.Draw(c, text, language, box,
            new TextStyle(fill ?? Palette.White) { Stroke = stroke, StrokeRatio = 0.12f, Drop = new SKColor(0x3A, 0x2A, 0x22, 0x60), Tracking = language == TextLanguage.English ? 0.02f : 0.04f },
            maxSize, minSize);

    /// <summary>A label with no button under it (it sits on a plain button or a panel).</summary>
    public static SKBitmap Label(int width, int height, string text, TextLanguage language, SKColor stroke, Action<SKCanvas, SKRect>? icon = null, SKColor? fill = null)
        => Paint.Bitmap(width, height, c =>
        {
            var box = new SKRect(6, 4, width - 6, height - 8);
            if (icon != null)
            {
                var iconBox = new SKRect(box.Left, box.Top + box.Height * 0.1f, box.Left + box.Height * 0.8f, box.Bottom - box.Height * 0.1f);
                icon(c, iconBox);
                box.Left = iconBox.Right + 10;
            }
            Caption(c, text, language, box, stroke, height * 0.62f, 22, fill);
        });

    /// <summary>A round button with a white icon.</summary>
    public static SKBitmap RoundButton(int size, Swatch swatch, Action<SKCanvas, SKRect> icon, string grainKey = "round")
    {
        var bitmap = Paint.Bitmap(size, size + 8, c =>
        {
            var centre = new SKPoint(size / 2f, size / 2f);
            float r = size / 2f - Side;
            using (var sp = new SKPaint { IsAntialias = true, Color = Palette.Shadow, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6) })
                c.DrawCircle(centre.X, centre.Y + 7, r, sp);
            Paint.Circle(c, centre, r, swatch.Rim, Palette.Darken(swatch.Rim, 0.15f));
            var faceCentre = new SKPoint(centre.X, centre.Y - 2);
            Paint.Circle(c, faceCentre, r - 5, swatch.Top, swatch.Bottom);
            var hl = new SKRect(faceCentre.X - r * 0.62f, faceCentre.Y - r * 0.88f, faceCentre.X + r * 0.62f, faceCentre.Y - r * 0.05f);
            using (var hp = new SKPaint { IsAntialias = true })
            {
                hp.Shader = SKShader.CreateLinearGradient(new SKPoint(0, hl.Top), new SKPoint(0, hl.Bottom),
                    [new SKColor(255, 255, 255, 120), new SKColor(255, 255, 255, 0)], null, SKShaderTileMode.Clamp);
                c.DrawOval(hl, hp);
            }
            float s = r * 1.3f;
            icon(c, new SKRect(faceCentre.X - s / 2, faceCentre.Y - s / 2, faceCentre.X + s / 2, faceCentre.Y + s / 2));
        });
        return bitmap;
    }

    /// <summary>A cream panel with a rounded terracotta-brown frame; nine-slice friendly (corners within the border).</summary>
    public static SKBitmap Panel(int width, int height, SKColor face, SKColor faceBottom, SKColor frame, float radius = 44, bool inner = true)
    {
        var bitmap = Paint.Bitmap(width, height, c =>
        {
            var body = new SKRect(Side + 4, Top + 4, width - Side - 4, height - Bottom - 4);
            Paint.SoftShadow(c, body, radius, 18);
            Paint.RoundRect(c, body, radius, frame, Palette.Darken(frame, 0.15f));
            var faceRect = SKRect.Inflate(body, -9, -9);
            Paint.RoundRect(c, faceRect, radius - 8, face, faceBottom);
            if (inner)
                Paint.RoundRectStroke(c, SKRect.Inflate(faceRect, -10, -10), radius - 16, new SKColor(frame.Red, frame.Green, frame.Blue, 0x40), 3);
        });
        Paint.PaperGrain(bitmap, SeededNoise.SeedOf("panel"), 0.03f);
        return bitmap;
    }

    /// <summary>A title ribbon: a wide band with folded tails, in a swatch's colours.</summary>
    public static void Ribbon(SKCanvas c, SKRect band, Swatch swatch)
    {
        float tail = band.Height * 0.55f, drop = band.Height * 0.22f;
        using var tails = new SKPath();
        foreach (var sign in new[] { -1, 1 })
        {
            float edge = sign < 0 ? band.Left : band.Right;
            float outer = edge + sign * tail;
            tails.MoveTo(edge - sign * tail * 0.4f, band.Top + drop);
            tails.LineTo(outer, band.Top + drop);
            tails.LineTo(outer - sign * tail * 0.45f, band.MidY + drop);
            tails.LineTo(outer, band.Bottom + drop);
            tails.LineTo(edge - sign * tail * 0.4f, band.Bottom + drop);
            tails.Close();
        }
        using (var sp = new SKPaint { IsAntialias = true, Color = Palette.Shadow, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6) })
        {
            using var moved = new SKPath(tails);
            moved.Offset(0, 6);
            c.DrawPath(moved, sp);
        }
        Paint.Fill(c, tails, Palette.Darken(swatch.Bottom, 0.25f));
        Paint.RoundRect(c, band, band.Height * 0.18f, swatch.Top, swatch.Bottom, 12);
        Paint.RoundRectStroke(c, SKRect.Inflate(band, -6, -6), band.Height * 0.14f, new SKColor(255, 255, 255, 0x70), 2.5f);
        Paint.TopHighlight(c, band, band.Height * 0.18f, 0.3f);
    }
}

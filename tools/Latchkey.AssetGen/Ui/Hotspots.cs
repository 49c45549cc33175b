using Latchkey.AssetGen.Common;
using SkiaSharp;

namespace Latchkey.AssetGen.Ui;

/// <summary>The desktop's helpers on the level HUD: the eye button, the faint halo round a hotspot, the keyboard's focus ring.</summary>
public static class Hotspots
{
    public static IEnumerable<PaintedSprite> All()
    {
        yield return new PaintedSprite("btn_eye", UiKit.RoundButton(96, Swatch.Cream, Icons.Tinted(Eye, Palette.TealDeep), "btn_eye"));
        // A soft warm-white disc fading to nothing: stretched over a hotspot it reads as a halo, never as a marker.
        yield return new PaintedSprite("hotspot_halo", Paint.Bitmap(128, 128, c =>
        {
            var centre = new SKPoint(64, 64);
            using var p = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateRadialGradient(centre, 63,
                    [Palette.Cream.WithAlpha(0x00), Palette.Cream.WithAlpha(0x30), Palette.Butter.WithAlpha(0x90), Palette.Cream.WithAlpha(0x00)],
                    [0f, 0.55f, 0.8f, 1f], SKShaderTileMode.Clamp),
            };
            c.DrawCircle(centre, 63, p);
        }));
        // Nine-slice: the corners stay round whatever the button's size.
        yield return new PaintedSprite("focus_ring", Paint.Bitmap(96, 96, c =>
        {
            Paint.RoundRectStroke(c, new SKRect(6, 6, 90, 90), 26, Palette.TealDeep.WithAlpha(0x80), 10);
            Paint.RoundRectStroke(c, new SKRect(6, 6, 90, 90), 26, Palette.Butter, 5);
        })) { Border = SpriteBorder.All(36) };
    }

    /// <summary>An open eye: an almond with a round pupil cut out of it and a dot inside.</summary>
    private static SKPath Eye(SKRect b)
    {
        float w = b.Width, cx = b.MidX, cy = b.MidY;
        var path = new SKPath { FillType = SKPathFillType.EvenOdd };
        path.MoveTo(cx - w * 0.34f, cy);
        path.QuadTo(cx, cy - w * 0.36f, cx + w * 0.34f, cy);
        path.QuadTo(cx, cy + w * 0.36f, cx - w * 0.34f, cy);
        path.Close();
        path.AddCircle(cx, cy, w * 0.13f);
        path.AddCircle(cx, cy, w * 0.06f);
        return path;
    }
}

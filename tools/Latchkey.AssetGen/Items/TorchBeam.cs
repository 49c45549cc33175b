using Latchkey.AssetGen.Common;
using Latchkey.AssetGen.Rooms.Painters;
using SkiaSharp;

namespace Latchkey.AssetGen.Items;

/// <summary>
/// The torch's light while it is dragged: a warm, soft-edged cone opening upwards from its pivot at the
/// bottom centre (put the picked object's beam child on the torch's lens).
/// </summary>
public static class TorchBeam
{
    public const int Width = 360, Height = 520;

    public static PaintedSprite Sprite() => new("d_sdt_beam", Paint()) { Pivot = new SKPoint(0.5f, 0f) };

    private static SKBitmap Paint() => Common.Paint.Bitmap(Width, Height, c =>
    {
        var warm = new SKColor(0xFF, 0xE2, 0x9A);
        using var cone = new SKPath();
        cone.MoveTo(Width / 2f - 14, Height - 6);
        cone.LineTo(34, 70);
        cone.QuadTo(Width / 2f, 6, Width - 34, 70);
        cone.LineTo(Width / 2f + 14, Height - 6);
        cone.Close();
        using var p = new SKPaint { IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 16) };
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, Height), new SKPoint(0, 0),
            [warm.WithAlpha(200), warm.WithAlpha(110), warm.WithAlpha(40)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        c.DrawPath(cone, p);
        // A brighter core down the middle, and the pool where the light lands.
        using var core = new SKPath();
        core.MoveTo(Width / 2f - 6, Height - 6);
        core.LineTo(Width / 2f - 70, 90);
        core.LineTo(Width / 2f + 70, 90);
        core.LineTo(Width / 2f + 6, Height - 6);
        core.Close();
        using var cp = new SKPaint { IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 24) };
        cp.Shader = SKShader.CreateLinearGradient(new SKPoint(0, Height), new SKPoint(0, 60),
            [SKColors.White.WithAlpha(120), SKColors.White.WithAlpha(0)], null, SKShaderTileMode.Clamp);
        c.DrawPath(core, cp);
        Brush.FlatOval(c, new SKRect(50, 30, Width - 50, 130), warm.WithAlpha(70), 22);
        Brush.Glow(c, new SKPoint(Width / 2f, Height - 10), 40, SKColors.White, 0.7f);
    });
}

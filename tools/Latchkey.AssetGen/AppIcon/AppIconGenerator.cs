using Latchkey.AssetGen.Common;
using Latchkey.AssetGen.Ui;
using SkiaSharp;

namespace Latchkey.AssetGen.AppIcon;

/// <summary>
/// Paints the application icon (the window's, the desktop entry's) at the sizes desktops ask for, into
/// data/Icons/latchkey-SIZE.png: the Keeper's red key on a butter tile, as on the loading screen's emblem.
/// </summary>
public sealed class AppIconGenerator : IGenerator
{
    /// <summary>Every size is painted from the shapes, not scaled down from the largest, so small ones stay crisp.</summary>
    public static readonly int[] Sizes = [16, 32, 48, 64, 128, 256, 512];

    private const float Design = 512;

    public string Name => "icon";

    public int Order => 10;

    public void Run(GeneratorContext context)
    {
        foreach (int size in Sizes)
        {
            using var bitmap = PaintAt(size);
            context.WriteIfChanged($"Icons/latchkey-{size}.png", Png.Encode(bitmap));
        }
    }

    public static SKBitmap PaintAt(int size) => Common.Paint.Bitmap(size, size, c =>
    {
        c.Scale(size / Design);
        // Below about 64 px the design's hairlines vanish: rims grow so each stays at least a pixel and a half.
        float pixel = Design / size;
        float rim = Math.Max(14, pixel * 1.5f);
        var tile = new SKRect(24, 24, Design - 24, Design - 24);
        Common.Paint.RoundRect(c, tile, 104, Palette.Lighten(Palette.Butter, 0.35f), Palette.ButterDeep);
        Common.Paint.RoundRectStroke(c, tile, 104, Palette.Ink, rim);
        if (size >= 64)
        {
            Common.Paint.TopHighlight(c, new SKRect(tile.Left + 20, tile.Top + 20, tile.Right - 20, tile.Bottom - 20), 88, 0.3f);
        }

        // The key climbs the diagonal from its bow at the lower left, so it fills the square tile.
        c.Save();
        c.RotateDegrees(-40, Design / 2, Design / 2);
        var key = Icons.HeartKey(new SKRect(36, 36, Design - 36, Design - 36));
        using (var outline = new SKPath(key))
        {
            Common.Paint.Outline(c, outline, Palette.Ink, Math.Max(18, pixel * 2f));
        }
        Icons.Draw(c, key, Palette.KeeperRed);
        c.Restore();
    });
}

using SkiaSharp;

namespace Latchkey.AssetGen.Common;

/// <summary>
/// One finished picture waiting for an atlas. The pivot is normalised with (0,0) at the bottom-left,
/// as the engine reads it; a null pixels-per-unit takes the atlas's own.
/// </summary>
public sealed record PaintedSprite(string Name, SKBitmap Bitmap)
{
    public SKPoint Pivot { get; init; } = new(0.5f, 0.5f);

    public SpriteBorder Border { get; init; } = SpriteBorder.None;

    public float? PixelsPerUnit { get; init; }
}

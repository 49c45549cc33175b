using System.Runtime.InteropServices;
using Latchkey.Engine.Imaging;
using SkiaSharp;

namespace Latchkey.AssetGen.Common;

/// <summary>
/// Lays out one block-compressed atlas page: every sprite starts on a 4-pixel boundary inside a slot of
/// whole blocks with a block of gutter on each side, and the gutter repeats the sprite's edge pixels, so no
/// 4 x 4 block ever holds two sprites and filtering at an edge only ever sees the sprite's own colour.
/// </summary>
public static class BlockPage
{
    /// <summary>Pixels of gutter on each side of a sprite: one block.</summary>
    public const int Gutter = 4;

    /// <summary>The slot a sprite of this width or height takes on the page.</summary>
    public static int Slot(int size) => Gutter + RoundUp(size) + Gutter;

    public static int RoundUp(int size) => (size + 3) & ~3;

    /// <summary>True when every pixel of the picture is fully solid, so the colour-only format holds it.</summary>
    public static bool IsOpaque(SKBitmap bitmap)
    {
        byte[] rgba = StraightPixels(bitmap);
        for (int i = 3; i < rgba.Length; i += 4)
            if (rgba[i] != 255)
                return false;
        return true;
    }

    /// <summary>The picture's RGBA bytes with straight (not premultiplied) alpha, as its PNG would hold them.</summary>
    public static byte[] StraightPixels(SKBitmap bitmap)
    {
        var info = new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new byte[info.BytesSize];
        var pin = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            using var target = new SKPixmap(info, pin.AddrOfPinnedObject(), info.RowBytes);
            using var source = bitmap.PeekPixels();
            if (!source.ReadPixels(target))
                throw new InvalidOperationException("the sprite's pixels cannot be read as straight RGBA");
        }
        finally
        {
            pin.Free();
        }
        return pixels;
    }

    /// <summary>The page's DDS file: each sprite at its rectangle, its slot filled with its clamped edges.</summary>
    public static byte[] Encode(int width, int height, IEnumerable<(PaintedSprite Sprite, SKRectI Rect)> placed, out DdsFormat format)
    {
        var page = new byte[width * height * 4];
        bool opaque = true;
        foreach (var (sprite, rect) in placed)
        {
            byte[] source = StraightPixels(sprite.Bitmap);
            int w = rect.Width, h = rect.Height;
            int top = rect.Top - Gutter, left = rect.Left - Gutter;
            for (int y = top; y < top + Slot(h); y++)
            {
                int sy = Math.Clamp(y - rect.Top, 0, h - 1);
                for (int x = left; x < left + Slot(w); x++)
                {
                    int sx = Math.Clamp(x - rect.Left, 0, w - 1);
                    int from = ((sy * w) + sx) * 4, to = ((y * width) + x) * 4;
                    source.AsSpan(from, 4).CopyTo(page.AsSpan(to, 4));
                    opaque &= source[from + 3] == 255;
                }
            }
        }
        format = opaque ? DdsFormat.Bc1 : DdsFormat.Bc3;
        return BlockEncoder.EncodeDds(format, page, width, height);
    }
}

using System.Buffers.Binary;

namespace Latchkey.Engine.Imaging;

/// <summary>
/// Turns BC1/BC3 blocks back into straight-alpha RGBA pixels, for a driver that will not take compressed
/// textures and for checking the encoder. The palettes are public so the encoder measures its error
/// against exactly what is decoded.
/// </summary>
public static class BlockDecoder
{
    /// <summary>Decodes a whole <paramref name="width"/> x <paramref name="height"/> picture (multiples of 4) into <paramref name="rgba"/>, 4 bytes a pixel.</summary>
    public static void Decode(DdsFormat format, ReadOnlySpan<byte> blocks, int width, int height, Span<byte> rgba)
    {
        if (width % 4 != 0 || height % 4 != 0)
        {
            throw new ArgumentException($"a block-compressed picture of {width} x {height} is not in whole blocks");
        }
        int blockBytes = format == DdsFormat.Bc1 ? 8 : 16;
        long need = (long)(width / 4) * (height / 4) * blockBytes;
        if (blocks.Length < need || rgba.Length < (long)width * height * 4)
        {
            throw new ArgumentException($"{blocks.Length} bytes of blocks and {rgba.Length} of pixels do not fit a {width} x {height} picture");
        }

        Span<byte> colours = stackalloc byte[16];
        Span<byte> alphas = stackalloc byte[8];
        int at = 0;
        for (int by = 0; by < height; by += 4)
        {
            for (int bx = 0; bx < width; bx += 4, at += blockBytes)
            {
                ReadOnlySpan<byte> block = blocks.Slice(at, blockBytes);
                ulong alphaBits = 0;
                if (format == DdsFormat.Bc3)
                {
                    AlphaPalette(block[0], block[1], alphas);
                    alphaBits = BinaryPrimitives.ReadUInt64LittleEndian(block) >> 16;
                    block = block[8..];
                }

                ushort c0 = BinaryPrimitives.ReadUInt16LittleEndian(block);
                ushort c1 = BinaryPrimitives.ReadUInt16LittleEndian(block[2..]);
                // A BC3 colour block is always read in four-colour mode.
                ColourPalette(c0, c1, format == DdsFormat.Bc3 || c0 > c1, colours);
                uint indices = BinaryPrimitives.ReadUInt32LittleEndian(block[4..]);
                for (int p = 0; p < 16; p++)
                {
                    int o = (((by + (p >> 2)) * width) + bx + (p & 3)) * 4;
                    int c = (int)((indices >> (2 * p)) & 3) * 4;
                    rgba[o] = colours[c];
                    rgba[o + 1] = colours[c + 1];
                    rgba[o + 2] = colours[c + 2];
                    rgba[o + 3] = format == DdsFormat.Bc3 ? alphas[(int)((alphaBits >> (3 * p)) & 7)] : colours[c + 3];
                }
            }
        }
    }

    /// <summary>The four RGBA colours of a colour block; three-colour mode makes the fourth transparent black.</summary>
    public static void ColourPalette(ushort c0, ushort c1, bool fourColour, Span<byte> rgba)
    {
        Expand(c0, rgba);
        Expand(c1, rgba[4..]);
        for (int ch = 0; ch < 3; ch++)
        {
            int a = rgba[ch], b = rgba[4 + ch];
            if (fourColour)
            {
                rgba[8 + ch] = (byte)(((2 * a) + b + 1) / 3);
                rgba[12 + ch] = (byte)((a + (2 * b) + 1) / 3);
            }
            else
            {
                rgba[8 + ch] = (byte)((a + b + 1) / 2);
                rgba[12 + ch] = 0;
            }
        }
        rgba[11] = 255;
        rgba[15] = fourColour ? (byte)255 : (byte)0;
    }

    /// <summary>The eight alpha levels of a BC3 alpha block: six between the ends when a0 &gt; a1, else four plus 0 and 255.</summary>
    public static void AlphaPalette(byte a0, byte a1, Span<byte> levels)
    {
        levels[0] = a0;
        levels[1] = a1;
        if (a0 > a1)
        {
            for (int i = 1; i < 7; i++)
            {
                levels[i + 1] = (byte)((((7 - i) * a0) + (i * a1) + 3) / 7);
            }
        }
        else
        {
            for (int i = 1; i < 5; i++)
            {
                levels[i + 1] = (byte)((((5 - i) * a0) + (i * a1) + 2) / 5);
            }
            levels[6] = 0;
            levels[7] = 255;
        }
    }

    /// <summary>A 5:6:5 colour widened to 8 bits a channel, alpha 255.</summary>
    public static void Expand(ushort c, Span<byte> rgba)
    {
        int r = (c >> 11) & 31, g = (c >> 5) & 63, b = c & 31;
        rgba[0] = (byte)((r << 3) | (r >> 2));
        rgba[1] = (byte)((g << 2) | (g >> 4));
        rgba[2] = (byte)((b << 3) | (b >> 2));
        rgba[3] = 255;
    }
}

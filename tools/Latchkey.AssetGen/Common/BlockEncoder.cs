/*
 * Packs each 4 x 4 block in 8 bytes for BC1, or in 8 bytes of alpha followed by 8 of colour for
 * BC3. EncodeDds writes the head and hands the rest of the file to Encode, which passes 16 pixels
 * at a time, as floats, to EncodeAlpha and EncodeColour. For colour, PrincipalAxis leads to the
 * first pair of ends; then LeastSquares and Assign take turns, one fitting ends to fixed indices,
 * the other choosing indices for fixed ends. Parallel rows share only the output array, where each
 * block writes its own slice.
 */
using System.Buffers.Binary;
using Latchkey.Engine.Imaging;

namespace Latchkey.AssetGen.Common;

/// <summary>
/// Encodes straight-alpha RGBA pixels as BC1 (opaque pictures) or BC3 (pictures with transparency). Colour
/// ends start on the block's principal axis and are refined by least squares against the chosen indices;
/// BC1 always uses four-colour mode, BC3's alpha its eight-level mode. Blocks are independent, so rows of
/// blocks are encoded in parallel and the bytes still never depend on the machine's core count.
/// </summary>
public static class BlockEncoder
{
    /// <summary>
    /// An upper limit: refinement ends sooner when the error is zero, stops falling, or the fit has
    /// no single solution.
    /// </summary>
    private const int RefinePasses = 3;

    /// <summary>A whole DDS file: its head and the blocks of the picture (width and height multiples of 4).</summary>
    public static byte[] EncodeDds(DdsFormat format, byte[] rgba, int width, int height)
    {
        CheckSize(width, height);
        var header = new DdsHeader(format, width, height);
        var file = new byte[DdsHeader.Size + header.DataLength];
        header.Write(file);
        Encode(format, rgba, width, height, file.AsSpan(DdsHeader.Size));
        return file;
    }

    /// <summary>The blocks alone, row of blocks after row of blocks, into <paramref name="blocks"/>.</summary>
    public static void Encode(DdsFormat format, byte[] rgba, int width, int height, Span<byte> blocks)
    {
        CheckSize(width, height);
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"{rgba.Length} bytes are not a {width} x {height} RGBA picture");
        int blockBytes = format == DdsFormat.Bc1 ? 8 : 16;
        int rowBytes = width / 4 * blockBytes;
        if (blocks.Length < rowBytes * (height / 4))
            throw new ArgumentException($"{blocks.Length} bytes cannot hold the blocks of a {width} x {height} picture");

        // A lambda cannot capture a span, so the rows write to this array and the result is copied
        // to the caller's span once all are done.
        var output = new byte[rowBytes * (height / 4)];
        Parallel.For(0, height / 4, row =>
        {
            // Allocated once per row, outside the block loop, because stackalloc memory is freed
            // only on return; each block overwrites all 64 values.
            Span<float> pixels = stackalloc float[16 * 4];
            for (int bx = 0; bx < width / 4; bx++)
            {
                for (int p = 0; p < 16; p++)
                {
                    // Pixel p sits at column p & 3, line p >> 2 of its block. With width 8, row 1,
                    // bx 1 and p 6: (4 + 1) * 8 + 4 + 2 = 46, so byte 184.
                    int o = ((((row * 4) + (p >> 2)) * width) + (bx * 4) + (p & 3)) * 4;
                    for (int ch = 0; ch < 4; ch++)
                        pixels[(p * 4) + ch] = rgba[o + ch];
                }
                Span<byte> block = output.AsSpan((row * rowBytes) + (bx * blockBytes), blockBytes);
                if (format == DdsFormat.Bc3)
                {
                    EncodeAlpha(pixels, block);
                    EncodeColour(pixels, alphaWeighted: true, block[8..]);
                }
                else
                {
                    EncodeColour(pixels, alphaWeighted: false, block);
                }
            }
        });
        output.CopyTo(blocks);
    }

    private static void CheckSize(int width, int height)
    {
        if (width <= 0 || height <= 0 || width % 4 != 0 || height % 4 != 0)
            throw new ArgumentException($"a picture of {width} x {height} must be padded to whole 4 x 4 blocks");
    }

    /// <summary>Alpha ends at the block's least and greatest alpha, so fully clear and fully solid pixels stay exact.</summary>
    private static void EncodeAlpha(ReadOnlySpan<float> pixels, Span<byte> block)
    {
        byte low = 255, high = 0;
        for (int p = 0; p < 16; p++)
        {
            byte a = (byte)pixels[(p * 4) + 3];
            low = Math.Min(low, a);
            high = Math.Max(high, a);
        }
        block[0] = high;
        block[1] = low;
        ulong bits = 0;
        // The greater end comes first, which selects the eight-level mode. When both are equal the
        // bits stay zero, so every pixel takes the first end.
        if (high > low)
        {
            Span<byte> levels = stackalloc byte[8];
            BlockDecoder.AlphaPalette(high, low, levels);
            for (int p = 0; p < 16; p++)
            {
                int a = (int)pixels[(p * 4) + 3], best = 0, bestError = int.MaxValue;
                for (int i = 0; i < 8; i++)
                {
                    int error = Math.Abs(levels[i] - a);
                    if (error < bestError)
                        (best, bestError) = (i, error);
                }
                // Three bits per pixel, 48 in all: pixel 5 fills bits 15 to 17. The loop below
                // stores them lowest byte first.
                bits |= (ulong)best << (3 * p);
            }
        }
        for (int i = 0; i < 6; i++)
            block[2 + i] = (byte)(bits >> (8 * i));
    }

    private static void EncodeColour(ReadOnlySpan<float> pixels, bool alphaWeighted, Span<byte> block)
    {
        Span<float> weights = stackalloc float[16];
        float total = 0;
        // In BC3 a pixel counts by its alpha, so alpha 51 weighs 0.2 and a clear pixel does not
        // pull the colour ends towards itself.
        for (int p = 0; p < 16; p++)
            total += weights[p] = alphaWeighted ? pixels[(p * 4) + 3] / 255f : 1f;
        // A wholly clear block: its colour is never seen, but filtering next to it should not darken.
        if (total <= 0f)
        {
            weights.Fill(1f);
            total = 16f;
        }

        Span<float> mean = stackalloc float[3];
        for (int p = 0; p < 16; p++)
            for (int ch = 0; ch < 3; ch++)
                mean[ch] += weights[p] * pixels[(p * 4) + ch] / total;

        Span<float> axis = stackalloc float[3];
        PrincipalAxis(pixels, weights, mean, axis);
        float lowT = float.MaxValue, highT = float.MinValue;
        for (int p = 0; p < 16; p++)
        {
            // Clear pixels must not stretch the range. The total is above zero here, so at least
            // one pixel sets lowT and highT.
            if (weights[p] <= 0f) continue;
            float t = 0;
            for (int ch = 0; ch < 3; ch++)
                t += (pixels[(p * 4) + ch] - mean[ch]) * axis[ch];
            lowT = Math.Min(lowT, t);
            highT = Math.Max(highT, t);
        }

        Span<float> end0 = stackalloc float[3];
        Span<float> end1 = stackalloc float[3];
        for (int ch = 0; ch < 3; ch++)
        {
            end0[ch] = mean[ch] + (highT * axis[ch]);
            end1[ch] = mean[ch] + (lowT * axis[ch]);
        }

        Span<byte> indices = stackalloc byte[16];
        Span<byte> trial = stackalloc byte[16];
        ushort best0 = Quantise(end0), best1 = Quantise(end1);
        float bestError = Assign(pixels, weights, best0, best1, indices);
        // The error is measured after rounding to 5-6-5, so a better fit in floats can still score
        // worse. Only a strict gain is kept, and the separate trial buffer leaves the best indices
        // intact when a pass fails.
        for (int pass = 0; pass < RefinePasses && bestError > 0f; pass++)
        {
            if (!LeastSquares(pixels, weights, indices, end0, end1)) break;
            ushort c0 = Quantise(end0), c1 = Quantise(end1);
            float error = Assign(pixels, weights, c0, c1, trial);
            if (error >= bestError) break;
            (best0, best1, bestError) = (c0, c1, error);
            trial.CopyTo(indices);
        }

        // Four-colour mode needs the first end greater; equal ends leave every pixel on the first.
        uint bits = 0;
        if (best0 < best1)
        {
            (best0, best1) = (best1, best0);
            // Swapping the ends swaps index 0 with 1 and 2 with 3, since 2 and 3 are the one-third
            // steps from either end. Flipping the low bit keeps each pixel's colour.
            for (int p = 0; p < 16; p++)
                indices[p] ^= 1;
        }
        // Equal ends put a BC1 block in three-colour mode, where index 3 means transparent black,
        // so the indices must be left at zero.
        if (best0 != best1)
            for (int p = 0; p < 16; p++)
                bits |= (uint)indices[p] << (2 * p);
        BinaryPrimitives.WriteUInt16LittleEndian(block, best0);
        BinaryPrimitives.WriteUInt16LittleEndian(block[2..], best1);
        BinaryPrimitives.WriteUInt32LittleEndian(block[4..], bits);
    }

    // Power iteration on the weighted covariance; a flat block keeps the grey diagonal.
    private static void PrincipalAxis(ReadOnlySpan<float> pixels, ReadOnlySpan<float> weights, ReadOnlySpan<float> mean, Span<float> axis)
    {
        Span<float> cov = stackalloc float[9];
        for (int p = 0; p < 16; p++)
        {
            float r = pixels[p * 4] - mean[0], g = pixels[(p * 4) + 1] - mean[1], b = pixels[(p * 4) + 2] - mean[2], w = weights[p];
            cov[0] += w * r * r; cov[1] += w * r * g; cov[2] += w * r * b;
            cov[4] += w * g * g; cov[5] += w * g * b; cov[8] += w * b * b;
        }
        // The matrix is symmetric, so only the upper half is summed and the rest mirrored.
        cov[3] = cov[1]; cov[6] = cov[2]; cov[7] = cov[5];
        axis[0] = axis[1] = axis[2] = 0.57735026f;
        for (int i = 0; i < 8; i++)
        {
            float x = (cov[0] * axis[0]) + (cov[1] * axis[1]) + (cov[2] * axis[2]);
            float y = (cov[3] * axis[0]) + (cov[4] * axis[1]) + (cov[5] * axis[2]);
            float z = (cov[6] * axis[0]) + (cov[7] * axis[1]) + (cov[8] * axis[2]);
            float length = MathF.Sqrt((x * x) + (y * y) + (z * z));
            // Dividing by a length near zero would ruin the axis, so the last usable one stays.
            if (length < 1e-6f) return;
            axis[0] = x / length; axis[1] = y / length; axis[2] = z / length;
        }
    }

    // Each pixel to its nearest palette colour; returns the weighted squared error.
    private static float Assign(ReadOnlySpan<float> pixels, ReadOnlySpan<float> weights, ushort c0, ushort c1, Span<byte> indices)
    {
        Span<byte> palette = stackalloc byte[16];
        // The palette comes from the decoder, so errors are measured against the colours it will
        // produce. Four-colour mode is forced because the ends are not yet in order here;
        // EncodeColour sorts them before writing.
        BlockDecoder.ColourPalette(c0, c1, fourColour: true, palette);
        float total = 0;
        for (int p = 0; p < 16; p++)
        {
            float bestError = float.MaxValue;
            for (int i = 0; i < 4; i++)
            {
                float dr = pixels[p * 4] - palette[i * 4], dg = pixels[(p * 4) + 1] - palette[(i * 4) + 1], db = pixels[(p * 4) + 2] - palette[(i * 4) + 2];
                float error = (dr * dr) + (dg * dg) + (db * db);
                if (error < bestError)
                {
                    bestError = error;
                    indices[p] = (byte)i;
                }
            }
            // The weight does not affect which colour is nearest, only how much the miss counts; a
            // clear pixel costs nothing.
            total += weights[p] * bestError;
        }
        return total;
    }

    // The ends that best fit the pixels given their indices (weights 1, 0, 2/3, 1/3 of the first end).
    private static bool LeastSquares(ReadOnlySpan<float> pixels, ReadOnlySpan<float> weights, ReadOnlySpan<byte> indices, Span<float> end0, Span<float> end1)
    {
        // Sums for the 2 x 2 normal equations, where each pixel is modelled as a * end0 + b * end1
        // with b = 1 - a.
        float aa = 0, ab = 0, bb = 0;
        Span<float> ap = stackalloc float[3];
        Span<float> bp = stackalloc float[3];
        for (int p = 0; p < 16; p++)
        {
            float a = indices[p] switch { 0 => 1f, 1 => 0f, 2 => 2f / 3f, _ => 1f / 3f }, b = 1f - a, w = weights[p];
            aa += w * a * a; ab += w * a * b; bb += w * b * b;
            for (int ch = 0; ch < 3; ch++)
            {
                ap[ch] += w * a * pixels[(p * 4) + ch];
                bp[ch] += w * b * pixels[(p * 4) + ch];
            }
        }
        float det = (aa * bb) - (ab * ab);
        // With all weighted pixels on one index the ends cannot be told apart: 16 of weight 1 on
        // index 2 give aa 7.11, ab 3.56, bb 1.78 and a determinant of about 0. Half on index 0 and
        // half on 1 give 8 * 8 - 0 = 64.
        if (MathF.Abs(det) < 1e-6f) return false;
        for (int ch = 0; ch < 3; ch++)
        {
            end0[ch] = Math.Clamp(((bb * ap[ch]) - (ab * bp[ch])) / det, 0f, 255f);
            end1[ch] = Math.Clamp(((aa * bp[ch]) - (ab * ap[ch])) / det, 0f, 255f);
        }
        return true;
    }

    /// <summary>
    /// Rounds to 5 bits of red, 6 of green and 5 of blue, red highest. Grey 128 becomes 16, 32, 16,
    /// packed as 0x8410. Clamping matters because the starting ends can lie outside 0 to 255 and
    /// would spill into neighbouring fields.
    /// </summary>
    private static ushort Quantise(ReadOnlySpan<float> rgb)
    {
        int r = (int)MathF.Round(Math.Clamp(rgb[0], 0f, 255f) * 31f / 255f);
        int g = (int)MathF.Round(Math.Clamp(rgb[1], 0f, 255f) * 63f / 255f);
        int b = (int)MathF.Round(Math.Clamp(rgb[2], 0f, 255f) * 31f / 255f);
        return (ushort)((r << 11) | (g << 5) | b);
    }
}

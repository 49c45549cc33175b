/*
 * Turns an RGBA pixel buffer into the bytes of a complete JPEG file held in memory. Encode checks
 * its arguments, derives two quantisation tables from the quality, then writes the headers, the
 * entropy-coded scan and the end marker in that order. The scan walks 8x8 blocks left to right and
 * top to bottom; each block is colour-converted, transformed, quantised and Huffman-coded, once
 * for each of the three components. The headers tell a decoder which quantisation and Huffman
 * tables each component uses, so WriteHeaders and WriteScan must agree on them. Between blocks
 * only the three previous DC values and the bit writer's partial byte carry over.
 */
namespace Tamrel;

/// <summary>
/// A baseline JPEG (JFIF) encoder: YCbCr without chroma subsampling, quantisation tables scaled by
/// quality as the common reference encoder scales them, the typical Huffman tables. Alpha is
/// dropped; JPEG has none.
/// </summary>
internal static class JpegEncoder
{
    // Natural 8x8 index of each position of the zig-zag scan.
    internal static readonly byte[] ZigZag =
    [
        0, 1, 8, 16, 9, 2, 3, 10, 17, 24, 32, 25, 18, 11, 4, 5,
        12, 19, 26, 33, 40, 48, 41, 34, 27, 20, 13, 6, 7, 14, 21, 28,
        35, 42, 49, 56, 57, 50, 43, 36, 29, 22, 15, 23, 30, 37, 44, 51,
        58, 59, 52, 45, 38, 31, 39, 46, 53, 60, 61, 54, 47, 55, 62, 63,
    ];

    // The example tables of the JPEG standard, in natural order.
    private static readonly byte[] LuminanceBase =
    [
        16, 11, 10, 16, 24, 40, 51, 61, 12, 12, 14, 19, 26, 58, 60, 55,
        14, 13, 16, 24, 40, 57, 69, 56, 14, 17, 22, 29, 51, 87, 80, 62,
        18, 22, 37, 56, 68, 109, 103, 77, 24, 35, 55, 64, 81, 104, 113, 92,
        49, 64, 78, 87, 103, 121, 120, 101, 72, 92, 95, 98, 112, 100, 103, 99,
    ];

    /// <summary>
    /// Serves both Cb and Cr. It stays in natural order because ForwardDct divides by natural
    /// index; only WriteQuantTable reorders.
    /// </summary>
    private static readonly byte[] ChrominanceBase =
    [
        17, 18, 24, 47, 99, 99, 99, 99, 18, 21, 26, 66, 99, 99, 99, 99,
        24, 26, 56, 99, 99, 99, 99, 99, 47, 66, 99, 99, 99, 99, 99, 99,
        99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99,
        99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99,
    ];

    // Cosines[u * 8 + x] = C(u) / 2 * cos((2x + 1) u pi / 16): applied along rows and then columns
    // it gives the forward DCT's factor C(u) C(v) / 4.
    private static readonly float[] Cosines = BuildCosines();

    /// <summary>Encodes RGBA pixels, rows from the top, four bytes a pixel.</summary>
    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> rgba, int quality)
    {
        // The frame header stores each dimension in two bytes, hence the upper limit.
        if (width < 1 || height < 1 || width > ushort.MaxValue || height > ushort.MaxValue)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A JPEG is 1 to 65535 pixels each way, not {width} x {height}.");
        }

        // LoadBlock indexes the span from width and height alone, so the length has to match
        // exactly.
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"{width} x {height} pixels need {width * height * 4} bytes, not {rgba.Length}.", nameof(rgba));
        }

        // ScaleTable divides by the quality when it is below 50, so zero must not get through.
        if (quality < 1 || quality > 100)
        {
            throw new ArgumentOutOfRangeException(nameof(quality), quality, "Quality runs from 1 to 100.");
        }

        byte[] lumaQ = ScaleTable(LuminanceBase, quality);
        byte[] chromaQ = ScaleTable(ChrominanceBase, quality);
        using var output = new MemoryStream();
        WriteHeaders(output, width, height, lumaQ, chromaQ);
        WriteScan(output, width, height, rgba, lumaQ, chromaQ);
        // The end-of-image marker goes straight to the stream, not through the bit writer, which
        // would stuff a zero after its 0xFF.
        output.WriteByte(0xFF);
        output.WriteByte(0xD9);
        return output.ToArray();
    }

    private static byte[] ScaleTable(byte[] table, int quality)
    {
        // Quality 50 gives 100 percent, the base table unchanged; 25 gives 200, so 16 becomes 32;
        // 100 gives 0.
        int scale = quality < 50 ? 5000 / quality : 200 - (quality * 2);
        var scaled = new byte[64];
        for (int i = 0; i < 64; i++)
        {
            // Adding 50 rounds to nearest. The clamp keeps entries in one byte and above zero,
            // since they are divisors: at quality 100 each entry becomes 1.
            scaled[i] = (byte)Math.Clamp(((table[i] * scale) + 50) / 100, 1, 255);
        }

        return scaled;
    }

    private static void WriteHeaders(Stream s, int width, int height, byte[] lumaQ, byte[] chromaQ)
    {
        s.Write([0xFF, 0xD8]);
        // JFIF 1.01, no density unit, aspect 1:1, no thumbnail.
        s.Write([0xFF, 0xE0, 0, 16, (byte)'J', (byte)'F', (byte)'I', (byte)'F', 0, 1, 1, 0, 0, 1, 0, 1, 0, 0]);

        // The segment length counts its own two bytes plus, for each table, an id byte and 64
        // entries: 132.
        s.Write([0xFF, 0xDB, 0, 2 + (2 * 65)]);
        WriteQuantTable(s, 0, lumaQ);
        WriteQuantTable(s, 1, chromaQ);

        // Baseline frame header: 8 bits a sample, height before width, high byte first, three
        // components.
        s.Write([0xFF, 0xC0, 0, 17, 8, (byte)(height >> 8), (byte)height, (byte)(width >> 8), (byte)width, 3]);
        // Each triple is component id, sampling 1x1 and quantisation table: Y uses table 0, Cb and
        // Cr table 1.
        s.Write([1, 0x11, 0, 2, 0x11, 1, 3, 0x11, 1]);

        JpegHuffmanTable[] tables = [JpegHuffmanTable.DcLuminance, JpegHuffmanTable.AcLuminance, JpegHuffmanTable.DcChrominance, JpegHuffmanTable.AcChrominance];
        // Runs parallel to the tables array: the high digit is 0 for DC and 1 for AC, the low
        // digit is the table id. Reorder both together.
        byte[] classAndId = [0x00, 0x10, 0x01, 0x11];
        int length = 2;
        foreach (JpegHuffmanTable t in tables)
        {
            // 17 is the class-and-id byte plus 16 code-length counts.
            length += 17 + t.Symbols.Length;
        }

        s.Write([0xFF, 0xC4, (byte)(length >> 8), (byte)length]);
        for (int i = 0; i < tables.Length; i++)
        {
            s.WriteByte(classAndId[i]);
            s.Write(tables[i].Counts);
            s.Write(tables[i].Symbols);
        }

        // Pairs each component with its Huffman tables, 0 for Y and 1 for chroma, as EncodeBlock
        // is called in WriteScan; the last three bytes select all 64 coefficients in one pass.
        s.Write([0xFF, 0xDA, 0, 12, 3, 1, 0x00, 2, 0x11, 3, 0x11, 0, 63, 0]);
    }

    private static void WriteQuantTable(Stream s, byte id, byte[] table)
    {
        s.WriteByte(id);
        for (int i = 0; i < 64; i++)
        {
            s.WriteByte(table[ZigZag[i]]);
        }
    }

    private static void WriteScan(Stream s, int width, int height, ReadOnlySpan<byte> rgba, byte[] lumaQ, byte[] chromaQ)
    {
        var bits = new JpegBitWriter(s);
        var y = new float[64];
        var cb = new float[64];
        var cr = new float[64];
        var coefficients = new int[64];
        // DC values are coded as differences from the same component's previous block, so these
        // run on across block rows and start at 0, as a decoder's do.
        int lastY = 0, lastCb = 0, lastCr = 0;
        for (int top = 0; top < height; top += 8)
        {
            for (int left = 0; left < width; left += 8)
            {
                LoadBlock(rgba, width, height, left, top, y, cb, cr);
                lastY = EncodeBlock(bits, y, lumaQ, coefficients, lastY, JpegHuffmanTable.DcLuminance, JpegHuffmanTable.AcLuminance);
                lastCb = EncodeBlock(bits, cb, chromaQ, coefficients, lastCb, JpegHuffmanTable.DcChrominance, JpegHuffmanTable.AcChrominance);
                lastCr = EncodeBlock(bits, cr, chromaQ, coefficients, lastCr, JpegHuffmanTable.DcChrominance, JpegHuffmanTable.AcChrominance);
            }
        }

        // Must come before the end marker, or the last partial byte would be lost.
        bits.Flush();
    }

    // Level-shifted YCbCr of one 8x8 block; past the right or bottom edge the edge pixel repeats.
    private static void LoadBlock(ReadOnlySpan<byte> rgba, int width, int height, int left, int top, float[] y, float[] cb, float[] cr)
    {
        for (int row = 0; row < 8; row++)
        {
            // A 10-pixel-wide image has a second block whose columns read pixels 8, 9, 9, 9 and so
            // on.
            int py = Math.Min(top + row, height - 1);
            for (int col = 0; col < 8; col++)
            {
                int px = Math.Min(left + col, width - 1);
                int at = ((py * width) + px) * 4;
                float r = rgba[at], g = rgba[at + 1], b = rgba[at + 2];
                int i = (row * 8) + col;
                y[i] = (0.299f * r) + (0.587f * g) + (0.114f * b) - 128f;
                // Chroma is already centred on zero, so only luma subtracts 128; any grey gives
                // about 0 here.
                cb[i] = (-0.168736f * r) - (0.331264f * g) + (0.5f * b);
                cr[i] = (0.5f * r) - (0.418688f * g) - (0.081312f * b);
            }
        }
    }

    private static int EncodeBlock(JpegBitWriter bits, float[] block, byte[] quant, int[] coefficients, int lastDc, JpegHuffmanTable dc, JpegHuffmanTable ac)
    {
        ForwardDct(block, quant, coefficients);

        int diff = coefficients[0] - lastDc;
        int size = Magnitude(diff);
        bits.Write(dc.Codes[size], dc.Lengths[size]);
        // With a previous DC of 5 and a current one of 2, diff is -3, size 2 and the bits are 00.
        // A zero diff has size 0 and writes no bits here.
        bits.Write(AmplitudeBits(diff, size), size);

        int run = 0;
        for (int k = 1; k < 64; k++)
        {
            int value = coefficients[ZigZag[k]];
            if (value == 0)
            {
                run++;
                continue;
            }

            // A symbol has four bits for the run, so 0xF0 stands for 16 zeros. A run of 20 before
            // the value 5 writes 0xF0 once, then symbol 0x43. Waiting for a nonzero value leaves
            // trailing zeros to the end-of-block code.
            for (; run > 15; run -= 16)
            {
                bits.Write(ac.Codes[0xF0], ac.Lengths[0xF0]);
            }

            size = Magnitude(value);
            int symbol = (run << 4) | size;
            bits.Write(ac.Codes[symbol], ac.Lengths[symbol]);
            bits.Write(AmplitudeBits(value, size), size);
            run = 0;
        }

        // Zeros up to the end collapse into one end-of-block code; when the last coefficient is
        // nonzero the run is 0 and none is written.
        if (run > 0)
        {
            bits.Write(ac.Codes[0x00], ac.Lengths[0x00]);
        }

        // The quantised DC, which the caller passes back as lastDc for this component's next
        // block.
        return coefficients[0];
    }

    private static void ForwardDct(float[] block, byte[] quant, int[] coefficients)
    {
        // Holds the row pass unrounded; rounding happens once, after the column pass and division.
        // A flat block of 100 gives a DC sum of 800, or 50 with a divisor of 16.
        Span<float> rows = stackalloc float[64];
        for (int yy = 0; yy < 8; yy++)
        {
            for (int u = 0; u < 8; u++)
            {
                float sum = 0;
                for (int x = 0; x < 8; x++)
                {
                    sum += Cosines[(u * 8) + x] * block[(yy * 8) + x];
                }

                rows[(yy * 8) + u] = sum;
            }
        }

        for (int v = 0; v < 8; v++)
        {
            for (int u = 0; u < 8; u++)
            {
                float sum = 0;
                for (int yy = 0; yy < 8; yy++)
                {
                    sum += Cosines[(v * 8) + yy] * rows[(yy * 8) + u];
                }

                int i = (v * 8) + u;
                coefficients[i] = (int)MathF.Round(sum / quant[i], MidpointRounding.AwayFromZero);
            }
        }
    }

    // The size category: how many bits the magnitude needs.
    private static int Magnitude(int value)
    {
        int magnitude = Math.Abs(value);
        int size = 0;
        // 0 gives 0, 1 gives 1, and both 5 and -5 give 3.
        while (magnitude != 0)
        {
            size++;
            magnitude >>= 1;
        }

        return size;
    }

    // Positive values as they are; negative values as their ones' complement in `size` bits.
    private static int AmplitudeBits(int value, int size) => value >= 0 ? value : value + (1 << size) - 1;

    private static float[] BuildCosines()
    {
        var table = new float[64];
        for (int u = 0; u < 8; u++)
        {
            // The smaller factor for u = 0 gives the constant row the same norm as the cosine
            // rows.
            double c = u == 0 ? Math.Sqrt(0.5) : 1.0;
            for (int x = 0; x < 8; x++)
            {
                table[(u * 8) + x] = (float)(c / 2 * Math.Cos(((2 * x) + 1) * u * Math.PI / 16));
            }
        }

        return table;
    }
}

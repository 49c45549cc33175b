/*
 * Round-trips random RGBA pixels through an in-memory PNG writer and the decoder under test, so
 * each expected image is known byte for byte. The writer filters the rows, compresses them and
 * splits the result over several chunks. Whole images go through Decode, which copies the native
 * result and frees it, while the band test pulls rows from an open reader. The remaining tests
 * damage a good file, by header bytes or by length, and check whether the answer is null or an
 * exception.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.InteropServices;
using Latchkey.Desktop.Raylib;

namespace Latchkey.Desktop.Tests;

public sealed class PngDecoderTests
{
    /// <summary>
    /// Heights of 5 and more reach all five filters; the 1x1 case reaches only filter 0.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 5)]
    [InlineData(37, 11)]
    [InlineData(256, 7)]
    public void Every_row_filter_decodes_back_to_the_pixels_written(int width, int height)
    {
        byte[] pixels = new byte[width * height * 4];
        // The seed comes from the size, so a failing case fails with the same bytes on each run;
        // 3x5 seeds with 98.
        new Random(width * 31 + height).NextBytes(pixels);

        byte[] decoded = Decode(Png(pixels, width, height));

        Assert.Equal(pixels, decoded);
    }

    [Theory]
    [InlineData(7, 1)]
    [InlineData(7, 3)]
    [InlineData(10, 4)]
    public void Rows_read_in_bands_match_the_whole_image(int height, int band)
    {
        const int width = 9;
        byte[] pixels = new byte[width * height * 4];
        new Random(height * 7 + band).NextBytes(pixels);

        using var rows = PngDecoder.TryOpen(Png(pixels, width, height)) ?? throw new InvalidOperationException("not opened");
        var read = new List<byte>();
        for (int y = 0; y < height; y += band)
        {
            // The last band may be short: 7 rows in bands of 3 are read as 3, 3 and 1.
            int count = Math.Min(band, height - y);
            byte[] buffer = new byte[width * 4 * count];
            rows.Read(buffer, count);
            read.AddRange(buffer);
        }

        Assert.Equal(pixels, read.ToArray());
        // Every row has been consumed by now, so asking for even one more must throw rather than
        // return stale pixels.
        Assert.Throws<ArgumentOutOfRangeException>(() => rows.Read(new byte[width * 4], 1));
    }

    [Theory]
    [InlineData(8, 2, 0)]  // RGB
    [InlineData(16, 6, 0)] // 16 bits a channel
    [InlineData(8, 6, 1)]  // interlaced
    public void Other_kinds_of_png_are_left_to_raylib(byte depth, byte colour, byte interlace)
    {
        byte[] png = Png(new byte[16], 2, 2);
        // The header data starts at byte 16, after the 8-byte signature, a 4-byte length and a
        // 4-byte type. Width and height fill 16 to 23, which puts depth at 24, colour type at 25
        // and interlace at 28.
        png[24] = depth;
        png[25] = colour;
        png[28] = interlace;

        Assert.Null(PngDecoder.TryDecode(png));
        Assert.Null(PngDecoder.TryDecode("GIF89a and more bytes than a header"u8.ToArray()));
    }

    [Fact]
    public void Image_data_that_ends_early_is_a_data_error()
    {
        byte[] png = Png(new byte[64 * 64 * 4], 64, 64);
        // The empty IEND chunk takes the last 12 bytes and the CRC field before it 4 more, so a
        // cut of 40 reaches the compressed data.
        byte[] cut = png[..(png.Length - 40)];

        Assert.Throws<InvalidDataException>(() => PngDecoder.TryDecode(cut));
    }

    private static unsafe byte[] Decode(byte[] png)
    {
        var decoded = PngDecoder.TryDecode(png) ?? throw new InvalidOperationException("not decoded");
        try
        {
            return new ReadOnlySpan<byte>(decoded.Data, decoded.Width * decoded.Height * 4).ToArray();
        }
        finally
        {
            // The pixels are in native memory that the caller owns, so they are copied to an array
            // first and freed even if the copy throws.
            NativeMemory.Free(decoded.Data);
        }
    }

    /// <summary>An RGBA PNG whose row y uses filter y % 5, its data split over two IDAT chunks around a text chunk.</summary>
    private static byte[] Png(byte[] pixels, int width, int height)
    {
        int stride = width * 4;
        var filtered = new MemoryStream();
        for (int y = 0; y < height; y++)
        {
            int filter = y % 5;
            filtered.WriteByte((byte)filter);
            for (int i = 0; i < stride; i++)
            {
                // Left, above and above-left are taken from the unfiltered pixels, with 0 outside
                // the image. Four bytes back is the same channel of the previous pixel.
                int a = i >= 4 ? pixels[y * stride + i - 4] : 0;
                int b = y > 0 ? pixels[(y - 1) * stride + i] : 0;
                int c = i >= 4 && y > 0 ? pixels[(y - 1) * stride + i - 4] : 0;
                int predicted = filter switch
                {
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => 0,
                };
                // The cast wraps modulo 256: pixel 10 with prediction 250 stores 16, and 250 + 16
                // wraps back to 10.
                filtered.WriteByte((byte)(pixels[y * stride + i] - predicted));
            }
        }
        var compressed = new MemoryStream();
        // Disposing the compressor writes out its tail, so the bytes may only be taken after this
        // block.
        using (var z = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
        {
            filtered.Position = 0;
            filtered.CopyTo(z);
        }
        byte[] data = compressed.ToArray();
        int half = data.Length / 2;

        var png = new MemoryStream();
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        byte[] header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        header[9] = 6;
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", data[..half]);
        Chunk(png, "tEXt", "Comment\0between the data"u8.ToArray());
        Chunk(png, "IDAT", data[half..]);
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static int Paeth(int a, int b, int c)
    {
        // With a = 10, b = 20, c = 10, p is 20 and the distances are 10, 0 and 10, so b wins. Ties
        // go to a, then b.
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>Length, type, data and a CRC field (the decoder does not read it).</summary>
    private static void Chunk(Stream png, string type, byte[] data)
    {
        Span<byte> length = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        png.Write(length);
        png.Write(System.Text.Encoding.ASCII.GetBytes(type));
        png.Write(data);
        png.Write(new byte[4]);
    }
}

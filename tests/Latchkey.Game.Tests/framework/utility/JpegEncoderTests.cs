/*
 * Checks JpegEncoder by the structure of its output, without decoding the pixels. Parse splits a
 * file into its marker segments and the coded scan, and the tests inspect headers, quantisation
 * tables, byte stuffing and scan size. The Huffman tables are checked directly: their symbols must
 * be complete, and AssertPrefixFree tests their codes. Picture supplies repeatable RGBA input.
 */
using Tamrel;

namespace Latchkey.Game.Tests.Framework.Utility;

public class JpegEncoderTests
{
    private static byte[] Picture(int width, int height, int seed)
    {
        var rgba = new byte[width * height * 4];
        var random = new Random(seed);
        for (int i = 0; i < rgba.Length; i += 4)
        {
            int x = (i / 4) % width, y = (i / 4) / width;
            // The cast keeps the low eight bits, so the ramp starts over: x = 28 gives 252 and x =
            // 29 gives 261, stored as 5. Only blue is noise.
            rgba[i] = (byte)(x * 9);
            rgba[i + 1] = (byte)(y * 5);
            rgba[i + 2] = (byte)random.Next(256);
            rgba[i + 3] = 255;
        }

        return rgba;
    }

    private sealed record Segment(byte Marker, byte[] Body);

    // Walks the marker segments up to the start of scan; the scan runs from there to the end marker.
    private static (List<Segment> Segments, byte[] Scan) Parse(byte[] jpeg)
    {
        Assert.Equal(new byte[] { 0xFF, 0xD8 }, jpeg[..2]);
        Assert.Equal(new byte[] { 0xFF, 0xD9 }, jpeg[^2..]);
        var segments = new List<Segment>();
        int at = 2;
        while (true)
        {
            Assert.Equal(0xFF, jpeg[at]);
            byte marker = jpeg[at + 1];
            // The length is big-endian and counts its own two bytes but not the marker, so the
            // body runs from at + 4 to at + 2 + length: a length of 16 means 14 body bytes.
            int length = (jpeg[at + 2] << 8) | jpeg[at + 3];
            segments.Add(new Segment(marker, jpeg[(at + 4)..(at + 2 + length)]));
            at += 2 + length;
            // Start of scan is the last segment with a length; the coded data behind it has none
            // and is bounded only by the two-byte end marker.
            if (marker == 0xDA)
            {
                return (segments, jpeg[at..^2]);
            }
        }
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(8, 8)]
    [InlineData(37, 21)]
    [InlineData(300, 2)]
    public void Writes_a_jfif_baseline_file_of_the_picture_size(int width, int height)
    {
        byte[] jpeg = JpegEncoder.Encode(width, height, Picture(width, height, 1), 100);
        (List<Segment> segments, _) = Parse(jpeg);

        // In order: the JFIF header, quantisation tables, baseline frame, Huffman tables and start
        // of scan. Each appears once, so all tables of a kind share one segment.
        Assert.Equal(new byte[] { 0xE0, 0xDB, 0xC0, 0xC4, 0xDA }, segments.Select(s => s.Marker));
        Assert.Equal("JFIF\0"u8.ToArray(), segments[0].Body[..5]);
        Assert.Equal(new byte[] { 1, 1 }, segments[0].Body[5..7]);

        // The frame body holds the bits per sample, then height before width, both big-endian,
        // then the number of components.
        byte[] frame = segments[2].Body;
        Assert.Equal(8, frame[0]);
        Assert.Equal(height, (frame[1] << 8) | frame[2]);
        Assert.Equal(width, (frame[3] << 8) | frame[4]);
        Assert.Equal(3, frame[5]);
    }

    [Fact]
    public void Quality_100_quantises_by_one_and_lower_quality_by_more()
    {
        byte[] rgba = Picture(16, 16, 2);
        (List<Segment> best, _) = Parse(JpegEncoder.Encode(16, 16, rgba, 100));
        (List<Segment> half, _) = Parse(JpegEncoder.Encode(16, 16, rgba, 50));

        byte[] tables = best[1].Body;
        // Each table is one id byte and 64 divisors. The ids sit at 0 and 65, so the divisors are
        // at 1 to 64 and 66 to 129.
        Assert.Equal(2 * 65, tables.Length);
        Assert.All(tables[1..65], q => Assert.Equal(1, q));
        Assert.All(tables[66..130], q => Assert.Equal(1, q));
        // At 50 the tables are the standard's examples: luminance DC 16, chrominance DC 17.
        Assert.Equal(16, half[1].Body[1]);
        Assert.Equal(17, half[1].Body[66]);
    }

    [Fact]
    public void The_scan_never_holds_a_bare_marker_byte()
    {
        (_, byte[] scan) = Parse(JpegEncoder.Encode(64, 64, Picture(64, 64, 3), 100));

        Assert.NotEmpty(scan);
        for (int i = 0; i < scan.Length; i++)
        {
            if (scan[i] == 0xFF)
            {
                // A data byte of 0xFF must be followed by a stuffed 0, or a decoder would take it
                // for a marker. The increment steps over that 0.
                Assert.Equal(0, scan[++i]);
            }
        }
    }

    [Fact]
    public void Different_pictures_give_different_files_and_alpha_is_dropped()
    {
        byte[] a = Picture(24, 24, 4);
        byte[] b = (byte[])a.Clone();
        // Row 10 starts at 10 * 24 * 4 and byte 40 is the red of pixel 10, so one channel of one
        // pixel changes by 128.
        b[(10 * 24 * 4) + 40] ^= 0x80;
        byte[] transparent = (byte[])a.Clone();
        for (int i = 3; i < transparent.Length; i += 4)
        {
            // Touches each fourth byte only, so the two pictures differ in nothing but alpha.
            transparent[i] = 0;
        }

        Assert.NotEqual(JpegEncoder.Encode(24, 24, a, 100), JpegEncoder.Encode(24, 24, b, 100));
        Assert.Equal(JpegEncoder.Encode(24, 24, a, 100), JpegEncoder.Encode(24, 24, transparent, 100));
    }

    [Fact]
    public void A_flat_picture_codes_into_a_few_bytes_and_noise_into_many()
    {
        var flat = new byte[32 * 32 * 4];
        // All channels get the same value, so each block is constant and has no AC coefficients to
        // code.
        Array.Fill(flat, (byte)200);

        (_, byte[] flatScan) = Parse(JpegEncoder.Encode(32, 32, flat, 100));
        (_, byte[] noisyScan) = Parse(JpegEncoder.Encode(32, 32, Picture(32, 32, 5), 100));

        // Sixteen blocks of three components, each little more than a DC code and an end-of-block.
        Assert.True(flatScan.Length < 40, $"flat scan is {flatScan.Length} bytes");
        Assert.True(noisyScan.Length > 1000, $"noisy scan is {noisyScan.Length} bytes");
    }

    public static TheoryData<string> AcTables => new() { "luminance", "chrominance" };

    [Theory]
    [MemberData(nameof(AcTables))]
    public void Each_ac_table_codes_every_run_and_size_with_a_prefix_free_code(string which)
    {
        JpegHuffmanTable table = which == "luminance" ? JpegHuffmanTable.AcLuminance : JpegHuffmanTable.AcChrominance;
        // 0x00 is end-of-block and 0xF0 a run of sixteen zeros. With 16 runs times 10 sizes, that
        // makes 162 symbols.
        var expected = new HashSet<int> { 0x00, 0xF0 };
        for (int run = 0; run < 16; run++)
        {
            for (int size = 1; size <= 10; size++)
            {
                expected.Add((run << 4) | size);
            }
        }

        // Counts holds the number of codes of each length, so its sum must equal the number of
        // symbols.
        Assert.Equal(table.Symbols.Length, table.Counts.Sum(c => c));
        Assert.True(expected.SetEquals(table.Symbols.Select(s => (int)s)));
        AssertPrefixFree(table);
    }

    [Fact]
    public void Dc_tables_code_every_size_up_to_eleven()
    {
        foreach (JpegHuffmanTable table in new[] { JpegHuffmanTable.DcLuminance, JpegHuffmanTable.DcChrominance })
        {
            // Sizes 0 to 11 make twelve symbols. They are sorted first because the table lists
            // them by code length, not by value.
            Assert.Equal(Enumerable.Range(0, 12), table.Symbols.Select(s => (int)s).Order());
            AssertPrefixFree(table);
        }
    }

    private static void AssertPrefixFree(JpegHuffmanTable table)
    {
        // Codes and Lengths are indexed by the symbol's value, not by its position in Symbols.
        var codes = table.Symbols.Select(s => (Code: (int)table.Codes[s], Length: (int)table.Lengths[s])).ToList();
        foreach (var a in codes)
        {
            Assert.NotEqual((1 << a.Length) - 1, a.Code); // an all-ones code would read like fill bits
            foreach (var b in codes)
            {
                if (a != b && a.Length <= b.Length)
                {
                    // Shifting cuts b's code to a's length; a match would make a a prefix of b.
                    // For a = 00 and b = 010, 010 >> 1 is 01, which differs.
                    Assert.NotEqual(a.Code, b.Code >> (b.Length - a.Length));
                }
            }
        }
    }

    [Theory]
    [InlineData(0, 4, 100)]
    [InlineData(4, 0, 100)]
    [InlineData(4, 4, 0)]
    [InlineData(4, 4, 101)]
    public void Refuses_empty_pictures_and_qualities_outside_1_to_100(int width, int height, int quality)
    {
        // The buffer always fits width and height, so only the argument under test can be refused.
        // ThrowsAny also accepts subclasses such as ArgumentOutOfRangeException.
        Assert.ThrowsAny<ArgumentException>(() => JpegEncoder.Encode(width, height, new byte[width * height * 4], quality));
    }

    [Fact]
    public void Refuses_a_pixel_buffer_of_the_wrong_size()
    {
        // Three bytes per pixel give 48 bytes where four give 64. Throws accepts only
        // ArgumentException itself, not a subclass.
        Assert.Throws<ArgumentException>(() => JpegEncoder.Encode(4, 4, new byte[4 * 4 * 3], 100));
    }
}

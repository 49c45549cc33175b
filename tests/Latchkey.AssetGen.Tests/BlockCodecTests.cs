using System.Buffers.Binary;
using Latchkey.AssetGen.Common;
using Latchkey.Engine.Imaging;

namespace Latchkey.AssetGen.Tests;

/// <summary>
/// Pictures encoded by our BC1/BC3 encoder and decoded again come back within a stated error: the 5:6:5
/// rounding for flat colour and for two-colour blocks, a few levels for smooth gradients, exact clear and
/// solid alpha at a cut-out's edge.
/// </summary>
public sealed class BlockCodecTests
{
    public static TheoryData<string, DdsFormat, int, double> Pictures() => new()
    {
        // picture, format, largest error in any channel, largest root-mean-square error
        { "flat", DdsFormat.Bc1, 4, 3.0 },
        { "flat", DdsFormat.Bc3, 4, 3.0 },
        { "gradient", DdsFormat.Bc1, 10, 3.5 },
        { "colour gradient", DdsFormat.Bc1, 8, 4.0 },
        { "hard edge", DdsFormat.Bc1, 4, 2.5 },
        { "hard edge", DdsFormat.Bc3, 4, 2.5 },
        // Eight alpha levels from clear to solid lie 36 apart, so a half-clear rim pixel may be 18 off.
        { "alpha edge", DdsFormat.Bc3, 18, 6.0 },
        { "alpha ramp", DdsFormat.Bc3, 12, 4.0 },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void A_picture_comes_back_within_its_error(string picture, DdsFormat format, int maxError, double maxRms)
    {
        const int size = 16;
        byte[] rgba = Paint(picture, size);

        byte[] dds = BlockEncoder.EncodeDds(format, rgba, size, size);
        var decoded = new byte[rgba.Length];
        BlockDecoder.Decode(format, dds.AsSpan(DdsHeader.Size), size, size, decoded);

        int worst = 0;
        double sum = 0;
        int counted = 0;
        for (int i = 0; i < rgba.Length; i++)
        {
            // Colour under a fully clear pixel is never seen.
            if (i % 4 != 3 && rgba[i - (i % 4) + 3] == 0) continue;
            int error = format == DdsFormat.Bc1 && i % 4 == 3 ? 0 : Math.Abs(rgba[i] - decoded[i]);
            worst = Math.Max(worst, error);
            sum += error * error;
            counted++;
        }
        double rms = Math.Sqrt(sum / counted);
        Assert.True(worst <= maxError, $"{picture} as {format}: a channel is off by {worst}, more than {maxError}");
        Assert.True(rms <= maxRms, $"{picture} as {format}: root-mean-square error {rms:0.00}, more than {maxRms}");
        if (picture == "alpha edge")
        {
            // Clear stays clear and solid stays solid, so a cut-out keeps its exact outline.
            for (int i = 3; i < rgba.Length; i += 4)
                if (rgba[i] is 0 or 255)
                    Assert.Equal(rgba[i], decoded[i]);
        }
    }

    [Theory]
    [InlineData("flat")]
    [InlineData("gradient")]
    [InlineData("hard edge")]
    [InlineData("noise")]
    public void Every_bc1_block_is_in_four_colour_mode_so_no_pixel_turns_transparent_black(string picture)
    {
        const int size = 16;
        byte[] dds = BlockEncoder.EncodeDds(DdsFormat.Bc1, Paint(picture, size), size, size);

        for (int at = DdsHeader.Size; at < dds.Length; at += 8)
        {
            ushort c0 = BinaryPrimitives.ReadUInt16LittleEndian(dds.AsSpan(at));
            ushort c1 = BinaryPrimitives.ReadUInt16LittleEndian(dds.AsSpan(at + 2));
            uint indices = BinaryPrimitives.ReadUInt32LittleEndian(dds.AsSpan(at + 4));
            Assert.True(c0 > c1 || indices == 0, $"{picture}: block at byte {at} reads in three-colour mode ({c0:X4} <= {c1:X4}, indices {indices:X8})");
        }
    }

    [Fact]
    public void The_same_picture_always_gives_the_same_bytes()
    {
        byte[] rgba = Paint("noise", 64);

        byte[] first = BlockEncoder.EncodeDds(DdsFormat.Bc3, rgba, 64, 64);

        Assert.Equal(first, BlockEncoder.EncodeDds(DdsFormat.Bc3, rgba, 64, 64));
    }

    [Fact]
    public void A_picture_not_in_whole_blocks_is_refused()
    {
        Assert.Throws<ArgumentException>(() => BlockEncoder.EncodeDds(DdsFormat.Bc1, new byte[6 * 4 * 4], 6, 4));
    }

    /// <summary>Small straight-alpha pictures, each showing one thing a block encoder can get wrong.</summary>
    private static byte[] Paint(string picture, int size)
    {
        var rgba = new byte[size * size * 4];
        var random = new Random(7);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                (int r, int g, int b, int a) = picture switch
                {
                    "flat" => (200, 120, 37, 255),
                    "gradient" => (x * 255 / (size - 1), x * 255 / (size - 1), x * 255 / (size - 1), 255),
                    // Red, green and blue each running their own way, as light across a painted wall.
                    "colour gradient" => (100 + (x * 4), 60 + (y * 4), 200 - (x * 3), 255),
                    // Two colours meeting mid-block, as a door frame against a wall.
                    "hard edge" => (x + y) % 8 < 4 ? (230, 40, 30, 255) : (20, 60, 200, 255),
                    // A solid shape with a one-pixel soft rim, on clear pixels that hold black.
                    "alpha edge" => x < 6 ? (0, 0, 0, 0) : x == 6 ? (180, 90, 40, 128) : (180, 90 + y, 40, 255),
                    "alpha ramp" => (90, 160, 220, x * 255 / (size - 1)),
                    "noise" => (random.Next(256), random.Next(256), random.Next(256), random.Next(256)),
                    _ => throw new ArgumentException(picture),
                };
                int o = ((y * size) + x) * 4;
                (rgba[o], rgba[o + 1], rgba[o + 2], rgba[o + 3]) = ((byte)r, (byte)g, (byte)b, (byte)a);
            }
        }
        return rgba;
    }
}

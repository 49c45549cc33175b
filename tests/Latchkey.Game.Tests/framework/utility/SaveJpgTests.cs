using Latchkey.Engine;
using SkiaSharp;
using Tamrel;

namespace Latchkey.Game.Tests.Framework.Utility;

/// <summary>
/// What SaveJPG promises: a JPEG of quality 100 that decodes back to the picture, written whole over
/// whatever file was there, with nothing left beside it.
/// </summary>
public sealed class SaveJpgTests : IDisposable
{
    // Quality 100 without chroma subsampling loses only rounding in the colour transform and the DCT.
    private const int Tolerance = 4;

    private readonly string _folder = Directory.CreateTempSubdirectory("latchkey-jpg-").FullName;

    private string Target => Path.Combine(_folder, "shot.jpg");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(1, 1)]
    [InlineData(8, 8)]
    [InlineData(37, 21)]
    [InlineData(300, 2)]
    public void The_file_decodes_to_the_picture_whatever_its_alpha(int width, int height)
    {
        File.WriteAllText(Target, new string('x', (width * height * 4) + 4096));
        byte[] rgba = Picture(width, height);

        TMUtility.SaveJPG(Target, new PixelImage(width, height, rgba));

        using SKBitmap decoded = SKBitmap.Decode(Target) ?? throw new InvalidDataException($"{Target} does not decode");
        Assert.Equal((width, height), (decoded.Width, decoded.Height));
        int worst = 0;
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                SKColor got = decoded.GetPixel(x, y);
                int o = ((y * width) + x) * 4;
                worst = Math.Max(worst, Math.Max(Math.Abs(got.Red - rgba[o]), Math.Max(Math.Abs(got.Green - rgba[o + 1]), Math.Abs(got.Blue - rgba[o + 2]))));
                Assert.Equal(255, got.Alpha);
            }
        Assert.True(worst <= Tolerance, $"a channel is {worst} away from the picture");
        Assert.Equal(["shot.jpg"], Directory.GetFiles(_folder).Select(Path.GetFileName));
    }

    [Fact]
    public void Every_quantisation_step_is_one_at_quality_100()
    {
        TMUtility.SaveJPG(Target, new PixelImage(16, 16, Picture(16, 16)));

        byte[] jpeg = File.ReadAllBytes(Target);
        var steps = new List<byte>();
        for (int at = 2; jpeg[at + 1] != 0xDA; at += 2 + ((jpeg[at + 2] << 8) | jpeg[at + 3]))
        {
            Assert.Equal(0xFF, jpeg[at]);
            if (jpeg[at + 1] != 0xDB)
                continue;
            // One or more 8-bit tables: a table-id byte, then 64 steps.
            int length = (jpeg[at + 2] << 8) | jpeg[at + 3];
            for (int table = at + 4; table < at + 2 + length; table += 65)
                steps.AddRange(jpeg[(table + 1)..(table + 65)]);
        }
        Assert.Equal(2 * 64, steps.Count);
        Assert.All(steps, step => Assert.Equal(1, step));
    }

    [Fact]
    public void No_picture_is_refused_and_leaves_the_old_file()
    {
        File.WriteAllText(Target, "older");

        Assert.Throws<ArgumentNullException>(() => TMUtility.SaveJPG(Target, null!));

        Assert.Equal("older", File.ReadAllText(Target));
    }

    // Gradients with a hard edge, and an alpha that runs from clear to opaque: JPEG keeps no alpha, so
    // the colours must come back as they were, not darkened by it.
    private static byte[] Picture(int width, int height)
    {
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                int o = ((y * width) + x) * 4;
                rgba[o] = (byte)(40 + (x * 170 / width));
                rgba[o + 1] = (byte)(x < width / 2 ? 60 : 190);
                rgba[o + 2] = (byte)(200 - (y * 120 / height));
                rgba[o + 3] = (byte)(x * 255 / width);
            }
        return rgba;
    }
}

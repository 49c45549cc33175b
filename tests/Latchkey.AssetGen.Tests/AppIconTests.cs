using Latchkey.AssetGen.AppIcon;
using Latchkey.AssetGen.Common;
using Latchkey.Engine.Resources;
using SkiaSharp;

namespace Latchkey.AssetGen.Tests;

/// <summary>The application icon the release ships and the window shows.</summary>
public sealed class AppIconTests
{
    public static TheoryData<int> Sizes() => [.. AppIconGenerator.Sizes];

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Committed_icon_is_what_the_tool_paints_at_that_size(int size)
    {
        string path = Path.Combine(DataRootLocator.Find(), "Icons", $"latchkey-{size}.png");
        Assert.True(File.Exists(path), $"{path} is missing: run the asset tool's icon step");
        using var painted = AppIconGenerator.PaintAt(size);

        Assert.True(Png.Encode(painted).AsSpan().SequenceEqual(File.ReadAllBytes(path)), $"{path} is stale: run the asset tool's icon step");
    }

    [Theory]
    [InlineData(16)]
    [InlineData(512)]
    public void Key_reads_at_every_size_on_a_tile_with_clear_corners(int size)
    {
        using var icon = AppIconGenerator.PaintAt(size);

        Assert.Equal(0, icon.GetPixel(0, 0).Alpha);
        Assert.Equal(0, icon.GetPixel(size - 1, size - 1).Alpha);
        // The smallest size is where thin strokes vanish: enough of the key's red must survive to read as a key.
        int red = 0;
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            SKColor c = icon.GetPixel(x, y);
            if (c.Alpha == 255 && c.Red > 150 && c.Green < 110 && c.Blue < 110) red++;
        }
        Assert.InRange(red / (double)(size * size), 0.08, 0.5);
    }
}

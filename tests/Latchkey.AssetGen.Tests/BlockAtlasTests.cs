/*
 * Builds one small block-compressed atlas in a temporary data root, then checks the result from
 * the files up to the loaded atlas. The test first plants old files, writes the atlas, and
 * compares the sidecar, the folder listing and the page formats. It then decodes both pages to raw
 * pixels and uses the placements returned by the write to find where each sprite landed. Finally
 * the engine's loader opens the same folder, so the steps depend on the write having come first.
 */
using System.Text.Json.Nodes;
using Latchkey.AssetGen.Common;
using Latchkey.Engine.Imaging;
using Latchkey.Engine.Resources;
using SkiaSharp;

namespace Latchkey.AssetGen.Tests;

/// <summary>
/// A block-compressed atlas as the tool writes it: solid sprites on a BC1 page, cut-outs on a BC3 page,
/// each sprite on a 4-pixel boundary whose blocks hold nothing of a neighbour, old pictures of the atlas
/// cleared away, and the result read by the engine's own loader.
/// </summary>
public sealed class BlockAtlasTests : IDisposable
{
    private static readonly SKColor Red = new(220, 30, 30);
    private static readonly SKColor Blue = new(30, 40, 210);
    private static readonly SKColor Green = new(40, 200, 60);

    /// <summary>
    /// The random part sits in the parent folder, above "data", so parallel runs do not collide and
    /// clean-up has to remove the parent.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), $"latchkey-bc-{Guid.NewGuid():N}", "data");

    [Fact]
    public void Solid_and_cut_out_pages_keep_every_sprite_in_its_own_blocks()
    {
        string folder = Directory.CreateDirectory(Path.Combine(_root, "Sprites", "Levels")).FullName;
        // These two carry page names the new atlas does not use, so they must be gone afterwards.
        // The preview file's name merely starts like a page's and must survive.
        File.WriteAllText(Path.Combine(folder, "Room.png"), "an old page");
        File.WriteAllText(Path.Combine(folder, "Room.p3.png"), "an old page");
        File.WriteAllText(Path.Combine(folder, "Room.preview.png"), "not a page");
        var atlas = new AtlasBuilder("Sprites/Levels/Room") { BlockCompressed = true }
            .Add("red", Flat(5, 7, Red))
            .Add("blue", Flat(6, 3, Blue))
            .Add("wall", Flat(9, 4, Green))
            .Page("cut-outs")
            .Add("ring", Ring(9));

        var placed = atlas.Write(new GeneratorContext(_root));

        var sidecar = (JsonObject)JsonNode.Parse(File.ReadAllText(Path.Combine(folder, "Room.atlas.json")))!;
        Assert.Equal(["Room.dds", "Room.p1.dds"], sidecar["pages"]!.AsArray().Select(p => (string)p!));
        // Ordinal order makes the listing independent of the file system's own order. It puts
        // "Room.p1.dds" before "Room.preview.png", because '1' sorts before 'r'.
        Assert.Equal(["Room.atlas.json", "Room.dds", "Room.p1.dds", "Room.preview.png"], Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Equal(DdsFormat.Bc1, DdsHeader.ReadFile(Path.Combine(folder, "Room.dds")).Format);
        Assert.Equal(DdsFormat.Bc3, DdsHeader.ReadFile(Path.Combine(folder, "Room.p1.dds")).Format);

        var (page0, width) = Decode(Path.Combine(folder, "Room.dds"));
        foreach (var (sprite, page, rect) in placed.Where(p => p.Page == 0))
        {
            Assert.True(rect.Left % 4 == 0 && rect.Top % 4 == 0, $"{sprite.Name} at {rect.Left},{rect.Top} is not on a block boundary");
            // Sprites on page 0 are one flat colour, so a single pixel stands for the whole
            // sprite.
            SKColor colour = sprite.Bitmap.GetPixel(0, 0);
            // Every block the sprite or its filtering reach touches holds only the sprite's own colour.
            for (int y = (rect.Top - 1) & ~3; y < ((rect.Bottom + 4) & ~3); y++)
                for (int x = (rect.Left - 1) & ~3; x < ((rect.Right + 4) & ~3); x++)
                {
                    // With Left 4 and Right 9 the columns run from (4 - 1) & ~3 = 0 up to, but not
                    // including, (9 + 4) & ~3 = 12. A sprite at Left 0 would start at -4, so the
                    // loop relies on a margin before the sprite.
                    int o = ((y * width) + x) * 4;
                    // The worst of the three colour channels counts. A limit of 8 allows for
                    // compression rounding, while the three test colours differ by at least 160 in
                    // some channel, so a neighbour's colour cannot pass.
                    int off = Math.Max(Math.Abs(page0[o] - colour.Red), Math.Max(Math.Abs(page0[o + 1] - colour.Green), Math.Abs(page0[o + 2] - colour.Blue)));
                    Assert.True(off <= 8, $"{sprite.Name}: pixel {x},{y} beside it is {page0[o]},{page0[o + 1]},{page0[o + 2]}, not its colour");
                }
        }

        var (page1, width1) = Decode(Path.Combine(folder, "Room.p1.dds"));
        var ring = placed.Single(p => p.Sprite.Name == "ring").Rect;
        // In the 9-pixel ring, column 4 of row 4 is the middle of the hole and column 4 of row 0
        // is on the solid border. The final + 3 picks the alpha byte.
        Assert.Equal(0, page1[(((ring.Top + 4) * width1) + ring.Left + 4) * 4 + 3]);
        Assert.Equal(255, page1[((ring.Top * width1) + ring.Left + 4) * 4 + 3]);

        SpriteAtlas loaded = new ResourceStore(_root).LoadStrict<SpriteAtlas>("Sprites/Levels/Room")!;
        Assert.Equal(2, loaded.Pages.Count);
        Assert.Equal(["blue", "red", "ring", "wall"], loaded.Sprites.Select(s => s.Name).Order(StringComparer.Ordinal));
    }

    public void Dispose() => Directory.Delete(Path.GetDirectoryName(_root)!, recursive: true);

    private static (byte[] Pixels, int Width) Decode(string path)
    {
        // The blocks start right after the header, whose format and size tell the decoder how to
        // read them. The width is returned because callers need it to turn x and y into a byte
        // offset.
        byte[] file = File.ReadAllBytes(path);
        DdsHeader header = DdsHeader.Read(file, file.Length);
        var rgba = new byte[header.Width * header.Height * 4];
        BlockDecoder.Decode(header.Format, file.AsSpan(DdsHeader.Size), header.Width, header.Height, rgba);
        return (rgba, header.Width);
    }

    private static SKBitmap Flat(int width, int height, SKColor colour)
    {
        SKBitmap bitmap = Png.NewBitmap(width, height);
        bitmap.Erase(colour);
        return bitmap;
    }

    // A solid square with a clear hole in its middle.
    private static SKBitmap Ring(int size)
    {
        SKBitmap bitmap = Flat(size, size, Red);
        // Size 9 clears rows and columns 3 to 5, a 3 by 3 hole. A size of 6 or less would leave no
        // hole.
        for (int y = 3; y < size - 3; y++)
            for (int x = 3; x < size - 3; x++)
                bitmap.SetPixel(x, y, SKColors.Transparent);
        return bitmap;
    }
}

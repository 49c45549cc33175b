/*
 * Checks how a ResourceStore loads an atlas whose pages are DDS files listed in a JSON sidecar.
 * RoomFolder writes a valid two-page set into a temporary data folder, and the tests load it as it
 * stands or after damaging one page. Loads go through the folder's recording graphics, so a test
 * can tell which textures were requested, and that none were when a page is bad. The last test
 * skips the store and has HeadlessGraphics read a page's size directly.
 */
using Latchkey.Engine.Headless;
using Latchkey.Engine.Imaging;
using Latchkey.Engine.Resources;
using Latchkey.Engine.Serialization;

namespace Latchkey.Engine.Tests.Resources;

/// <summary>An atlas whose pages are block-compressed DDS files: found by path, sized from the DDS head, bad pages named.</summary>
public sealed class DdsAtlasTests
{
    // Page 0 is a 16 x 8 BC1 page, page 1 an 8 x 32 BC3 page: "tall" fits only page 1.
    private const string Sidecar =
        "{\"pages\":[\"Room.dds\",\"Room.p1.dds\"],\"pixelsPerUnit\":100,\"sprites\":["
        + "{\"name\":\"bg\",\"x\":4,\"y\":0,\"w\":12,\"h\":8,\"pivotX\":0.5,\"pivotY\":0.5},"
        + "{\"name\":\"tall\",\"page\":1,\"x\":0,\"y\":4,\"w\":8,\"h\":28,\"pivotX\":0.5,\"pivotY\":0.5}]}";

    [Fact]
    public void A_dds_atlas_is_found_by_its_path_and_its_sprites_lie_on_their_pages()
    {
        // The folder is filled before NewStore, and the atlas is then asked for as "room" although
        // the files are named "Room".
        using var data = RoomFolder(Sidecar);
        ResourceStore store = data.NewStore();

        SpriteAtlas atlas = store.LoadStrict<SpriteAtlas>("Sprites/Levels/room")!;

        Assert.Equal(new[] { "Room.dds", "Room.p1.dds" }, data.Graphics.LoadedTextures.Select(Path.GetFileName));
        // The sidecar gives "tall" page 1, so its texture handle must equal the one the atlas
        // holds at that index.
        Assert.Equal(atlas.Pages[1], store.Load<Sprite>("Sprites/Levels/Room:tall")!.Texture);
    }

    [Theory]
    // The rectangle check uses each page's size from its DDS head.
    [InlineData("Room.p1.dds", null, "data/Sprites/Levels/Room.atlas.json: $.sprites[1].name: sprite 'tall' at 0,4 size 8 x 28 lies outside the 8 x 16 page 1 'Room.p1.dds'")]
    [InlineData("Room.dds", "magic", "data/Sprites/Levels/Room.dds: not a DDS file")]
    [InlineData("Room.p1.dds", "format", "data/Sprites/Levels/Room.p1.dds: unsupported DDS pixel format 'ATI2'; only DXT1 and DXT5 are read")]
    [InlineData("Room.p1.dds", "cut", "data/Sprites/Levels/Room.p1.dds: DDS file holds 120 bytes of blocks; a 8 x 32 DXT5 picture needs 256")]
    public void A_bad_dds_page_is_named_and_loads_no_texture(string page, string? damage, string expected)
    {
        using var data = RoomFolder(Sidecar);
        string path = Path.Combine(data.Root, "Sprites/Levels", page);
        byte[] file = File.ReadAllBytes(path);
        // Each case leaves the bytes to write in file, because the shared write below runs for
        // undamaged pages too.
        switch (damage)
        {
            // Replaces the page with a valid but shorter one: "tall" spans y 4 to 32, which
            // overruns a height of 16. The bytes are read again, or the write below would restore
            // the 32-pixel page.
            case null: data.WriteDds("Sprites/Levels/" + page, 8, 16, DdsFormat.Bc3); file = File.ReadAllBytes(path); break;
            case "magic": file[1] = (byte)'X'; break;
            // Offset 84 is where a DDS file keeps its four-character format code.
            case "format": "ATI2"u8.CopyTo(file.AsSpan(84)); break;
            // Keeps the head and 120 bytes of blocks. An 8 x 32 DXT5 picture has 2 x 8 blocks of
            // 16 bytes, hence the 256 in the expected message.
            case "cut": file = file[..(DdsHeader.Size + 120)]; break;
        }
        File.WriteAllBytes(path, file);
        ResourceStore store = data.NewStore();

        DataException error = Assert.Throws<DataException>(() => store.LoadStrict<SpriteAtlas>("Sprites/Levels/Room"));

        Assert.Equal(expected, error.Message);
        // Page 0 is intact in some cases, so an empty list shows that pages are checked before the
        // first texture is loaded.
        Assert.Empty(data.Graphics.LoadedTextures);
    }

    [Fact]
    public void The_headless_backend_sizes_a_dds_texture_from_its_head()
    {
        using var data = new DataFolder();
        string path = data.WriteDds("Sprites/Levels/Room.dds", 760, 3076);
        var graphics = new HeadlessGraphics();

        var texture = graphics.LoadTexture(path);

        Assert.Equal((760, 3076), (texture.Width, texture.Height));
        // Zeroing the head removes the DDS signature, so a second load of the same path must fail
        // and name that path.
        File.WriteAllBytes(path, new byte[DdsHeader.Size]);
        Assert.Contains(path, Assert.Throws<InvalidDataException>(() => graphics.LoadTexture(path)).Message);
    }

    private static DataFolder RoomFolder(string sidecar)
    {
        var data = new DataFolder();
        data.WriteDds("Sprites/Levels/Room.dds", 16, 8, DdsFormat.Bc1);
        data.WriteDds("Sprites/Levels/Room.p1.dds", 8, 32, DdsFormat.Bc3);
        data.Write("Sprites/Levels/Room.atlas.json", sidecar);
        return data;
    }
}

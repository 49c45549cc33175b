/*
 * Tests loading a sprite atlas whose sidecar lists several page pictures. ThreePageFolder writes
 * three PNG headers of different sizes and the sidecar under test; a ResourceStore over that
 * folder then loads the atlas, and the recording graphics backend shows which textures were loaded
 * or prepared. Valid sidecars are checked for the page each sprite lands on, faulty ones for the
 * exact message and for loading no texture at all. Each test disposes its own folder.
 */
using Latchkey.Engine.Platform;
using Latchkey.Engine.Resources;
using Latchkey.Engine.Serialization;

namespace Latchkey.Engine.Tests.Resources;

/// <summary>An atlas split over several page pictures: one path, one sidecar, each sprite on its own page's texture.</summary>
public sealed class AtlasPageTests
{
    // Page 0 is wide and short, page 1 small, page 2 tall: a rectangle that fits one page may not fit another.
    private const string ThreePages =
        "{\"pages\":[\"UI1.png\",\"UI1.p1.png\",\"UI1.p2.png\"],\"pixelsPerUnit\":100,\"sprites\":["
        + "{\"name\":\"wide\",\"x\":0,\"y\":0,\"w\":64,\"h\":32,\"pivotX\":0.5,\"pivotY\":0.5},"
        + "{\"name\":\"home\",\"page\":1,\"x\":0,\"y\":0,\"w\":16,\"h\":16,\"pivotX\":0.5,\"pivotY\":0.5},"
        + "{\"name\":\"tall\",\"page\":2,\"x\":0,\"y\":10,\"w\":8,\"h\":90,\"pivotX\":0.5,\"pivotY\":0.5},"
        + "{\"name\":\"first\",\"page\":0,\"x\":60,\"y\":0,\"w\":4,\"h\":4,\"pivotX\":0.5,\"pivotY\":0.5}]}";

    /// <summary>
    /// Preparation is tied to the scope of the using block. The atlas is loaded before it, and
    /// wide, on page 0, is asked for after it has closed, so only the pages of home and tall are
    /// prepared, in the order they were asked for.
    /// </summary>
    [Fact]
    public void Sprites_loaded_while_preparing_get_only_their_own_pages_ready()
    {
        using var data = ThreePageFolder(ThreePages);
        ResourceStore store = data.NewStore();
        SpriteAtlas atlas = store.LoadStrict<SpriteAtlas>("Sprites/Main/UI1")!;

        using (store.PreparingSpritesLoaded())
        {
            store.Load<Sprite>("Sprites/Main/UI1:home");
            store.Load<Sprite>("Sprites/Main/UI1:tall");
        }
        store.Load<Sprite>("Sprites/Main/UI1:wide");

        Assert.Equal(new[] { atlas.Pages[1], atlas.Pages[2] }, data.Graphics.PreparedTextures);
    }

    /// <summary>
    /// The sprite wide gives no page and lands on page 0, just as first does with an explicit 0.
    /// Sprites keep the order of the sidecar.
    /// </summary>
    [Fact]
    public void Each_sprite_lies_on_its_own_pages_texture_and_each_page_file_loads_once()
    {
        // Page 1 is spelt in another case on disk ("ui1.P1.png") and is still found, as every resource is.
        using var data = ThreePageFolder(ThreePages);
        ResourceStore store = data.NewStore();

        SpriteAtlas atlas = store.LoadStrict<SpriteAtlas>("Sprites/Main/UI1")!;

        Assert.Equal(3, atlas.Pages.Count);
        // Three different handles, so no two pages share a texture.
        Assert.Equal(3, atlas.Pages.Distinct().Count());
        Assert.Equal(atlas.Pages[0], atlas.Texture);
        Assert.Equal(
            new[] { ("wide", 0), ("home", 1), ("tall", 2), ("first", 0) },
            atlas.Sprites.Select(s => (s.Name, IndexOf(atlas.Pages, s.Texture))));
        // Loads run in page order and use the file's spelling on disk, not the one in the sidecar.
        Assert.Equal(
            new[] { "UI1.png", "ui1.P1.png", "UI1.p2.png" },
            data.Graphics.LoadedTextures.Select(Path.GetFileName));

        // The game asks by atlas path and sprite name whichever page the sprite is on; a second spelling loads nothing new.
        Assert.Same(atlas.Sprites[2], store.Load<Sprite>("sprites/main/ui1:tall"));
        // Index 1 is home, the second sprite in the sidecar, so its texture is page 1.
        Assert.Equal(atlas.Pages[1], store.LoadAll<Sprite>("Sprites/main/UI1")[1].Texture);
        // Still three after both further lookups: the differently spelt paths found the atlas
        // already loaded.
        Assert.Equal(3, data.Graphics.LoadedTextures.Count);
    }

    /// <summary>
    /// Each row gives the page member, one sprite or none, and the message expected after the
    /// sidecar's path. Page numbers count from 0, so page 3 of three pages is just out of range. A
    /// null message marks the row where the sidecar is sound but a page picture is not; there the
    /// error names the picture.
    /// </summary>
    [Theory]
    [InlineData("\"pages\":[\"UI1.png\",\"UI1.p1.png\",\"UI1.p2.png\"]", "{\"name\":\"a\",\"page\":3,\"x\":0,\"y\":0,\"w\":4,\"h\":4,\"pivotX\":0.5,\"pivotY\":0.5}",
        "$.sprites[0].page: sprite 'a' is on page 3, but the atlas has 3 pages (0 to 2)")]
    [InlineData("\"pages\":[\"UI1.png\",\"UI1.p1.png\",\"UI1.p2.png\"]", "{\"name\":\"a\",\"page\":-1,\"x\":0,\"y\":0,\"w\":4,\"h\":4,\"pivotX\":0.5,\"pivotY\":0.5}",
        "$.sprites[0].page: sprite 'a' is on page -1, but the atlas has 3 pages (0 to 2)")]
    [InlineData("\"texture\":\"UI1.png\"", "{\"name\":\"a\",\"page\":1,\"x\":0,\"y\":0,\"w\":4,\"h\":4,\"pivotX\":0.5,\"pivotY\":0.5}",
        "$.sprites[0].page: sprite 'a' is on page 1, but the atlas has 1 page (0 to 0)")]
    [InlineData("\"pages\":[\"UI1.png\",\"UI1.p1.png\",\"UI1.p2.png\"]", "{\"name\":\"a\",\"page\":\"1\",\"x\":0,\"y\":0,\"w\":4,\"h\":4,\"pivotX\":0.5,\"pivotY\":0.5}",
        "$.sprites[0].page: expected an integer, found string \"1\"")]
    // Fits page 0 (64 x 32) but not its own page.
    [InlineData("\"pages\":[\"UI1.png\",\"UI1.p1.png\",\"UI1.p2.png\"]", "{\"name\":\"a\",\"page\":1,\"x\":0,\"y\":0,\"w\":32,\"h\":16,\"pivotX\":0.5,\"pivotY\":0.5}",
        "$.sprites[0].name: sprite 'a' at 0,0 size 32 x 16 lies outside the 16 x 16 page 1 'ui1.P1.png'")]
    // Fits its own page (8 x 100) but not page 0.
    [InlineData("\"pages\":[\"UI1.png\",\"UI1.p1.png\",\"UI1.p2.png\"]", "{\"name\":\"a\",\"page\":0,\"x\":0,\"y\":0,\"w\":8,\"h\":90,\"pivotX\":0.5,\"pivotY\":0.5}",
        "$.sprites[0].name: sprite 'a' at 0,0 size 8 x 90 lies outside the 64 x 32 page 0 'UI1.png'")]
    [InlineData("\"pages\":[\"UI1.png\",\"UI1.p9.png\"]", "", "$.pages[1]: page file 'UI1.p9.png' is missing")]
    [InlineData("\"pages\":[\"UI1.p1.png\",\"UI1.png\"]", "", "$.pages[0]: names 'UI1.p1.png' but the sidecar belongs to 'UI1.png', which must be the first page")]
    [InlineData("\"pages\":[\"UI1.png\",\"UI1.p1.png\",\"ui1.p1.PNG\"]", "", "$.pages[2]: page 'ui1.p1.PNG' is listed twice")]
    [InlineData("\"pages\":[\"UI1.png\",\"UI1.png\"]", "", "$.pages[1]: page 'UI1.png' is listed twice")]
    [InlineData("\"pages\":[\"UI1.png\",\"../Secret.png\"]", "", "$.pages[1]: page '../Secret.png' must be a .png or .dds file beside the sidecar")]
    [InlineData("\"pages\":[\"UI1.png\",\"Sub/UI1.p1.png\"]", "", "$.pages[1]: page 'Sub/UI1.p1.png' must be a .png or .dds file beside the sidecar")]
    [InlineData("\"pages\":[\"UI1.png\",\"UI1.p1.json\"]", "", "$.pages[1]: page 'UI1.p1.json' must be a .png or .dds file beside the sidecar")]
    [InlineData("\"pages\":[\"UI1.png\",7]", "", "$.pages[1]: expected a file name, found number 7")]
    [InlineData("\"pages\":[]", "", "$.pages: expected a non-empty array of picture file names")]
    [InlineData("\"pages\":\"UI1.png\"", "", "$.pages: expected a non-empty array of picture file names")]
    [InlineData("\"texture\":\"UI1.png\",\"pages\":[\"UI1.png\"]", "", "$.pages: give either \"texture\" or \"pages\", not both or neither")]
    [InlineData("\"sheets\":[\"UI1.png\"]", "", "$.sheets: unknown key 'sheets'")]
    [InlineData("\"pages\":[\"UI1.png\",\"UI1.broken.png\"]", "", null)]
    public void Page_errors_name_the_file_and_the_json_path_and_load_no_texture(string pagesMember, string sprite, string? expected)
    {
        // The members are pasted in as raw JSON, which lets a row give wrong types or both keys.
        // An empty sprite leaves an empty array, so those rows can fail only on the pages.
        using var data = ThreePageFolder("{" + pagesMember + ",\"pixelsPerUnit\":100,\"sprites\":[" + sprite + "]}");
        data.Write("Sprites/Main/UI1.broken.png", "not a picture, but long enough to hold a header");
        // This picture really exists one folder up, so the row with "../Secret.png" is refused for
        // leaving the sidecar's folder and not because the file is missing.
        data.WritePng("Sprites/Secret.png", 8, 8);
        ResourceStore store = data.NewStore();

        DataException error = Assert.Throws<DataException>(() => store.LoadStrict<SpriteAtlas>("Sprites/Main/UI1"));

        // A page whose picture is broken is named itself, like the first page would be.
        Assert.Equal(expected is null ? "data/Sprites/Main/UI1.broken.png: not a PNG file" : "data/Sprites/Main/UI1.atlas.json: " + expected, error.Message);
        // Checking must be finished before the first texture load. In the broken picture row page
        // 0 is good, and even that one may not have been loaded.
        Assert.Empty(data.Graphics.LoadedTextures);
    }

    /// <summary>
    /// Builds the folder with pages of 64 x 32, 16 x 16 and 8 x 100; the caller must dispose it.
    /// The sizes matter to the bounds rows: 8 x 90 fits page 2 but is too tall for page 0.
    /// </summary>
    private static DataFolder ThreePageFolder(string sidecar)
    {
        var data = new DataFolder();
        data.WritePng("Sprites/Main/UI1.png", 64, 32);
        // Deliberately spelt unlike the "UI1.p1.png" in the sidecars, so finding it depends on a
        // lookup that ignores case.
        data.WritePng("Sprites/Main/ui1.P1.png", 16, 16);
        data.WritePng("Sprites/Main/UI1.p2.png", 8, 100);
        data.Write("Sprites/Main/UI1.atlas.json", sidecar);
        return data;
    }

    /// <summary>
    /// Finds the page by handle equality, first match first. A texture on none of the pages gives
    /// -1, which then fails the comparison with the expected page number.
    /// </summary>
    private static int IndexOf(IReadOnlyList<TextureHandle> pages, TextureHandle texture)
    {
        for (int i = 0; i < pages.Count; i++)
        {
            if (pages[i].Equals(texture))
            {
                return i;
            }
        }

        return -1;
    }
}

/*
 * Exercises ResourceStore against small data folders written by each test: path lookup, caching,
 * sprite atlases, plain PNGs, texts, sounds and custom kinds. A test writes its files, creates the
 * store and then loads by a path without extension, with ":name" added to pick one sprite. The
 * folder's graphics and audio backends record loads, which lets tests count them. Load and LoadAll
 * answer bad input with null or an empty list plus a log entry, while LoadStrict throws a
 * DataException, so several tests check both routes.
 */
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Resources;
using Latchkey.Engine.Serialization;

namespace Latchkey.Engine.Tests.Resources;

public sealed class ResourceStoreTests
{
    /// <summary>
    /// "start" takes the file-wide 100 pixels per unit and has no border. "panel" overrides the
    /// scale with 50 and sets a border, so the two together cover default and override.
    /// </summary>
    private const string TwoSprites =
        "{\"texture\":\"UI1.png\",\"pixelsPerUnit\":100,\"sprites\":["
        + "{\"name\":\"start\",\"x\":0,\"y\":0,\"w\":220,\"h\":90,\"pivotX\":0.5,\"pivotY\":0.5},"
        + "{\"name\":\"panel\",\"x\":0,\"y\":90,\"w\":100,\"h\":50,\"pivotX\":0,\"pivotY\":1,\"pixelsPerUnit\":50,\"border\":[10,5,20,15]}]}";

    [Fact]
    public void Spellings_that_differ_in_case_are_separate_cache_entries_over_one_texture_load()
    {
        using var data = new DataFolder();
        data.WritePng("Sprites/Main/UI1.png", 256, 256);
        data.Write("Sprites/Main/UI1.atlas.json", TwoSprites);
        ResourceStore store = data.NewStore();

        // The first three differ only in letter case; the last adds a sprite name.
        string[] spellings = { "Sprites/Main/UI1", "Sprites/main/UI1", "sprites/MAIN/ui1", "Sprites/Main/UI1:start" };
        foreach (string spelling in spellings)
        {
            // The sprite name is cut off here because LoadAll is given the bare atlas path:
            // "Sprites/Main/UI1:start" becomes "Sprites/Main/UI1".
            Assert.NotEmpty(store.LoadAll<Sprite>(spelling.Split(':')[0]));
            Assert.NotNull(store.Load<Sprite>(spelling));
        }

        // Four spellings and eight loads must still reach the backend just once.
        Assert.Single(data.Graphics.LoadedTextures);
        Assert.Same(store.Load<SpriteAtlas>("Sprites/main/UI1"), store.Load<SpriteAtlas>("Sprites/main/UI1"));
        // Sprite instances are shared across spellings too: "panel" is second in the sidecar, so
        // it must be the very object at index 1 of the list loaded in lower case.
        Assert.Same(store.Load<Sprite>("Sprites/Main/UI1:panel"), store.LoadAll<Sprite>("sprites/main/ui1")[1]);
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("Sprites/../../secret")]
    [InlineData("/etc/passwd")]
    [InlineData("C:/secret")]
    [InlineData("C:\\secret")]
    [InlineData("..\\secret")]
    [InlineData("Jsons\\..\\..\\secret")]
    [InlineData("")]
    [InlineData("Jsons//Item")]
    [InlineData("Jsons/./Item")]
    [InlineData("Jsons/Item/")]
    [InlineData("Jsons/Item\0")]
    public void Paths_that_could_leave_data_are_refused_with_a_warning_naming_them(string path)
    {
        using var data = new DataFolder();
        // Puts a readable file in the fixture's Outside folder, and the next line a valid
        // Item.json inside. A null for a malformed spelling such as "Jsons//Item" therefore cannot
        // be blamed on a missing Item file.
        File.WriteAllText(Path.Combine(data.Outside, "secret.json"), "[\"outside\"]");
        data.Write("Jsons/Item.json", "[]");
        ResourceStore store = data.NewStore();
        using LogCapture capture = Log.Capture();

        Assert.Null(store.Load<TextAsset>(path));
        // Null alone would also fit a file that was not found. The warning proves that the path
        // itself was turned down, and it must quote the path exactly as given.
        Assert.Contains(capture.OfLevel(LogLevel.Warning), e => e.Text.Contains($"'{path}' refused", StringComparison.Ordinal));
    }

    [Fact]
    public void An_atlas_gives_its_sprites_in_file_order_with_sizes_pivots_and_borders()
    {
        using var data = new DataFolder();
        data.WritePng("Sprites/Main/UI1.png", 256, 256);
        // The leading byte order mark checks that the sidecar reader accepts one.
        data.Write("Sprites/Main/UI1.atlas.json", "\uFEFF" + TwoSprites);
        ResourceStore store = data.NewStore();

        IReadOnlyList<Sprite> sprites = store.LoadAll<Sprite>("Sprites/Main/UI1");

        Assert.Equal(new[] { "start", "panel" }, sprites.Select(s => s.Name));
        Sprite start = sprites[0];
        Assert.Equal(new SpriteRect(0, 0, 220, 90), start.Rect);
        // Size is pixels divided by pixels per unit: 220 / 100 = 2.2 and 90 / 100 = 0.9. With the
        // pivot at 0.5, 0.5 the bounds reach half of that to each side.
        Assert.Equal(new System.Numerics.Vector2(2.2f, 0.9f), start.Size);
        Assert.Equal(new System.Numerics.Vector2(-1.1f, -0.45f), start.BoundsMin);
        Assert.Equal(new System.Numerics.Vector2(1.1f, 0.45f), start.BoundsMax);
        Sprite panel = sprites[1];
        Assert.Equal(50f, panel.PixelsPerUnit);
        Assert.Equal(new SpriteBorder(10, 5, 20, 15), panel.Border);
        // At 50 pixels per unit the 100 x 50 panel measures 2 x 1. Its pivot 0, 1 is the top left
        // corner with y pointing up, so the bounds run from 0, -1 to 2, 0.
        Assert.Equal(new System.Numerics.Vector2(0f, -1f), panel.BoundsMin);
        Assert.Equal(new System.Numerics.Vector2(2f, 0f), panel.BoundsMax);
        Assert.Equal(start.Texture, panel.Texture);
        // Sprite names after the colon are case-sensitive, unlike the path before it.
        Assert.Null(store.Load<Sprite>("Sprites/Main/UI1:Start"));
        // Without a name the path yields the first sprite in the sidecar.
        Assert.Same(start, store.Load<Sprite>("Sprites/Main/UI1"));
    }

    [Fact]
    public void A_png_without_sidecar_is_one_centred_sprite_named_after_the_file()
    {
        using var data = new DataFolder();
        data.WritePng("Sprites/Tip/Day01_Tip.png", 300, 200);
        ResourceStore store = data.NewStore();

        // The lower-case path must still yield the name "Day01_Tip", so the name comes from the
        // file on disk and not from the request.
        Sprite sprite = Assert.Single(store.LoadAll<Sprite>("sprites/tip/day01_tip"));

        Assert.Equal("Day01_Tip", sprite.Name);
        Assert.Equal(new SpriteRect(0, 0, 300, 200), sprite.Rect);
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0.5f), sprite.Pivot);
        // No sidecar gives a scale here, so 300 x 200 pixels becoming 3 x 2 units shows a default
        // of 100 pixels per unit.
        Assert.Equal(new System.Numerics.Vector2(3f, 2f), sprite.Size);
        // The sole sprite can also be addressed by name, and that gives the same object.
        Assert.Same(sprite, store.Load<Sprite>("Sprites/Tip/Day01_Tip:Day01_Tip"));
    }

    [Theory]
    [InlineData("{\"texture\":\"UI1.png\",\"pixelsPerUnit\":100,\"sprites\":[{\"name\":\"a\",\"x\":0,\"y\":0,\"w\":4,\"h\":4,\"pivotX\":0.5,\"pivotY\":0.5},{\"name\":\"a\",\"x\":4,\"y\":0,\"w\":4,\"h\":4,\"pivotX\":0.5,\"pivotY\":0.5}]}",
        "$.sprites[1].name: sprite name 'a' is used twice")]
    [InlineData("{\"texture\":\"UI1.png\",\"pixelsPerUnit\":100,\"sprites\":[{\"name\":\"a\",\"x\":60,\"y\":0,\"w\":5,\"h\":4,\"pivotX\":0.5,\"pivotY\":0.5}]}",
        "$.sprites[0].name: sprite 'a' at 60,0 size 5 x 4 lies outside the 64 x 32 texture")]
    [InlineData("{\"texture\":\"UI1.png\",\"pixelsPerUnit\":100,\"sprites\":[{\"name\":\"a\",\"x\":0,\"y\":-1,\"w\":5,\"h\":4,\"pivotX\":0.5,\"pivotY\":0.5}]}",
        "$.sprites[0].name: sprite 'a' at 0,-1 size 5 x 4 lies outside")]
    [InlineData("{\"texture\":\"UI1.png\",\"pixelsPerUnit\":100,\"sprites\":[{\"name\":\"a\",\"x\":0,\"y\":0,\"w\":4,\"h\":4,\"pivotX\":0.5}]}",
        "$.sprites[0]: missing key \"pivotY\"")]
    [InlineData("{\"texture\":\"UI1.png\",\"sprites\":[]}", "$: missing key \"pixelsPerUnit\"")]
    [InlineData("{\"texture\":\"UI1.png\",\"pixelsPerUnit\":0,\"sprites\":[]}", "$.pixelsPerUnit: must be positive")]
    [InlineData("{\"texture\":\"UI2.png\",\"pixelsPerUnit\":100,\"sprites\":[]}", "$.texture: names 'UI2.png' but the sidecar belongs to 'UI1.png'")]
    [InlineData("{\"texture\":\"UI1.png\",\"pixelsPerUnit\":100,\"sprites\":[{\"name\":\"a\",\"x\":0,\"y\":0,\"w\":4,\"h\":4,\"pivotX\":0.5,\"pivotY\":0.5,\"pivotZ\":0}]}",
        "$.sprites[0].pivotZ: unknown key 'pivotZ'")]
    [InlineData("{\"texture\":\"UI1.png\",\"pixelsPerUnit\":100,\"sprites\":[{\"name\":\"a\",\"x\":0,\"y\":0,\"w\":4,\"h\":4,\"pivotX\":0.5,\"pivotY\":0.5,\"border\":[1,2,3]}]}",
        "$.sprites[0].border: expected [left, bottom, right, top]")]
    [InlineData("{\"texture\":\"UI1.png\",\"pixelsPerUnit\":100,\"sprites\":[{\"name\":\"a\",\"x\":0,\"y\":0,\"w\":4,\"h\":4,\"pivotX\":0.5,\"pivotY\":0.5,\"border\":[1,2,3,-1]}]}",
        "$.sprites[0].border[3]: expected a non-negative integer, found -1")]
    [InlineData("{\"texture\":\"UI1.png\",\"pixelsPerUnit\":100,\"sprites\":[{\"name\":\"a\",\"x\":0,\"y\":0,\"w\":4,\"h\":4,\"pivotX\":0.5,\"pivotY\":0.5,\"border\":[3,0,3,0]}]}",
        "$.sprites[0].border: insets 3,0,3,0 do not fit the 4 x 4 sprite")]
    [InlineData("{\"texture\":\"UI1.png\",\"pixelsPerUnit\":100,\"sprites\":[{\"name\":\"a\",\"x\":0,\"y\":0,\"w\":0,\"h\":4,\"pivotX\":0.5,\"pivotY\":0.5}]}",
        "$.sprites[0].w: sprite 'a' has an empty size 0 x 4")]
    [InlineData("{\"texture\":\"UI1.png\",\"pixelsPerUnit\":100,\"sprites\":[{\"name\":\"a\",\"x\":\"0\",\"y\":0,\"w\":4,\"h\":4,\"pivotX\":0.5,\"pivotY\":0.5}]}",
        "$.sprites[0].x: expected an integer, found string \"0\"")]
    [InlineData("{\"texture\":\"UI1.png\",\"pixelsPerUnit\":100,\"sprites\":[]", "invalid JSON")]
    public void Sidecar_errors_name_the_file_and_the_json_path(string sidecar, string expected)
    {
        using var data = new DataFolder();
        // The 64 x 32 size decides the rectangle cases: a sprite at x 60 with width 5 ends at 65,
        // one pixel past the edge.
        data.WritePng("Sprites/UI1.png", 64, 32);
        data.Write("Sprites/UI1.atlas.json", sidecar);
        ResourceStore store = data.NewStore();

        DataException error = Assert.Throws<DataException>(() => store.LoadStrict<SpriteAtlas>("Sprites/UI1"));
        // Contains is used for the rest of the message because some expected texts are only its
        // beginning or a fragment.
        Assert.StartsWith("data/Sprites/UI1.atlas.json: ", error.Message);
        Assert.Contains(expected, error.Message);
        // The sidecar is validated before the texture is requested, so a failed load leaves
        // nothing on the backend to free.
        Assert.Empty(data.Graphics.LoadedTextures);

        using LogCapture capture = Log.Capture();
        // The lenient route must fail softly, yet log at error level the same text that the strict
        // route threw.
        Assert.Empty(store.LoadAll<Sprite>("Sprites/UI1"));
        Assert.Contains(capture.OfLevel(LogLevel.Error), e => e.Text == error.Message);
    }

    /// <summary>
    /// The two contents separate two checks. The first has 13 bytes and fails on length; the second
    /// passes the length check and fails on the PNG signature.
    /// </summary>
    [Theory]
    [InlineData("not a picture", "too short for a PNG header")]
    [InlineData("not a picture, but long enough to hold a header", "not a PNG file")]
    public void A_file_that_is_not_a_png_is_an_error_naming_it(string content, string expected)
    {
        using var data = new DataFolder();
        data.Write("Sprites/Broken.png", content);
        ResourceStore store = data.NewStore();

        DataException error = Assert.Throws<DataException>(() => store.LoadStrict<Sprite>("Sprites/Broken"));
        Assert.Equal($"data/Sprites/Broken.png: {expected}", error.Message);
    }

    [Fact]
    public void Texts_lose_their_byte_order_mark_and_sounds_load_once_per_file()
    {
        using var data = new DataFolder();
        data.Write("Jsons/Level.json", "\uFEFF[{\"Id\":1}]");
        data.Write("LTLocalization/EN.txt", "hello");
        // A whole sound: damaged ones never reach the backend.
        data.Write("Audios/Get.ogg", File.ReadAllBytes(Path.Combine(DataRootLocator.Find(), "Audios", "Get.ogg")));
        ResourceStore store = data.NewStore();

        // The request says "level" but the asset is called "Level", after the file.
        TextAsset level = store.Load<TextAsset>("Jsons/level")!;
        Assert.Equal("[{\"Id\":1}]", level.Text);
        Assert.Equal("Level", level.Name);
        Assert.Equal("hello", store.Load<TextAsset>("LTLocalization/EN")!.Text);
        Assert.Null(store.Load<TextAsset>("LTLocalization/JP"));

        AudioClip clip = store.Load<AudioClip>("Audios/Get")!;
        // The length of 1.5 seconds comes from the recording backend, not from the Ogg file.
        Assert.Equal(("Get", 1.5f), (clip.Name, clip.Length));
        Assert.NotNull(store.Load<AudioClip>("audios/get"));
        // "Audios/Get" and "audios/get" lead to the same file, so the sound must have been loaded
        // once.
        Assert.Single(data.Audio.LoadedSounds);
        // The file exists, but a .json is not a candidate when a sound is asked for.
        Assert.Null(store.Load<AudioClip>("Jsons/Level"));
    }

    [Fact]
    public void A_registered_kind_loads_by_path_and_can_load_other_resources()
    {
        using var data = new DataFolder();
        data.Write("Templates/Door.json", "{\"sprite\":\"Sprites/Items:key\"}");
        data.WritePng("Sprites/Items.png", 8, 8);
        data.Write("Sprites/Items.atlas.json", "{\"texture\":\"Items.png\",\"pixelsPerUnit\":100,\"sprites\":[{\"name\":\"key\",\"x\":0,\"y\":0,\"w\":8,\"h\":8,\"pivotX\":0.5,\"pivotY\":0.5}]}");
        ResourceStore store = data.NewStore();
        // The kind is registered before its first load. The callback's return type ties
        // TestTemplate to .json files, and its argument carries the file's path, its name for
        // error messages and the store.
        store.RegisterKind(new[] { ".json" }, r =>
        {
            // Reads a reference such as "Sprites/Items:key" and loads it through the same store,
            // so one load runs inside another.
            string reference = JsonTree.ReadString(JsonTree.ParseObject(File.ReadAllText(r.FullPath), r.SourceName), "sprite", r.SourceName);
            return new TestTemplate(r.SourceName, r.Store.LoadStrict<Sprite>(reference));
        });

        TestTemplate template = store.Load<TestTemplate>("templates/door")!;

        Assert.Equal("data/Templates/Door.json", template.Source);
        Assert.Equal("key", template.Sprite?.Name);
        // The same path still loads as text, so the requested type decides which loader runs and a
        // new kind does not displace the built-in one.
        Assert.Contains("Door", store.Load<TextAsset>("Templates/Door")!.Name);
    }

    [Fact]
    public void Files_added_after_the_index_was_built_are_found_after_a_refresh()
    {
        using var data = new DataFolder();
        ResourceStore store = data.NewStore();
        // This miss comes first on purpose: it makes the store look before the file exists, so the
        // later success depends on Refresh dropping what it knew.
        Assert.Null(store.Load<TextAsset>("Jsons/Card"));

        data.Write("Jsons/Card.json", "[]");
        store.Refresh();

        Assert.NotNull(store.Load<TextAsset>("Jsons/Card"));
    }

    /// <summary>
    /// Source keeps the name the loader was given. Sprite is nullable because LoadStrict can return
    /// null.
    /// </summary>
    private sealed record TestTemplate(string Source, Sprite? Sprite);
}

/*
 * Exercises the sprite manager's cache of atlases, keyed by path, and its scene-bound Instance.
 * Most tests run on a fake loader that records each path in _loads, so the number of loads shows
 * whether the cache answered. One test switches to the shipped resources, and the last destroys
 * the manager and builds another.
 */
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Headless;
using Latchkey.Engine.Platform;
using Latchkey.Engine.Resources;
using Latchkey.Game.Tests.Core;
using Latchkey.Game.Ui;

namespace Latchkey.Game.Tests.Ui.Localisation;

[Collection(GameSceneCollection.Name)]
public sealed class PTextureMgrTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _loads = [];
    private readonly PTextureMgr _mgr;

    public PTextureMgrTests()
    {
        _mgr = new SceneObject("UICanvas").AddComponent<PTextureMgr>();
        // A path ending in /Empty yields no sprites; other paths yield three, with the name logo
        // twice, so a cache keyed by name has to cope with a duplicate.
        _mgr.LoadAll = path =>
        {
            _loads.Add(path);
            return path.EndsWith("/Empty", StringComparison.Ordinal) ? [] : [Fake("logo"), Fake("start"), Fake("logo")];
        };
    }

    public void Dispose() => _host.Dispose();

    private static Sprite Fake(string name) => new(name, new TextureHandle(1, 64, 64), new SpriteRect(0, 0, 32, 16), new Vector2(0.5f), 100f);

    /// <summary>
    /// Matches the whole warning text, so a warning about another name, or one differing only in
    /// case, is not counted.
    /// </summary>
    private static int Warnings(LogCapture log, string name) =>
        log.OfLevel(LogLevel.Warning).Count(e => e.Text == "图片名:" + name + ";在图集中找不到");

    [Fact]
    public void An_atlas_is_loaded_once_per_path_and_the_first_sprite_of_a_name_wins()
    {
        Sprite? first = _mgr.LoadAtlasSprite("Sprites/Main/UI1", "logo");
        Sprite? again = _mgr.LoadAtlasSprite("Sprites/Main/UI1", "logo");
        Sprite? other = _mgr.LoadAtlasSprite("Sprites/Main/UI1", "start");

        Assert.Equal(["Sprites/Main/UI1"], _loads);
        Assert.NotNull(first);
        Assert.Same(first, again);
        Assert.Equal("start", other?.Name);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_missing_name_warns_once_per_ask_and_leaves_the_cache_alone(bool atlasAlreadyCached)
    {
        // This load happens before the capture starts. With or without it, the miss must end with
        // one load and one cached path.
        if (atlasAlreadyCached)
            _mgr.LoadAtlasSprite("Sprites/Main/UI1", "logo");
        using LogCapture log = Log.Capture();

        // Differs from the loaded logo only in its capital, so names are matched by case.
        Assert.Null(_mgr.LoadAtlasSprite("Sprites/Main/UI1", "Logo"));

        Assert.Equal(1, Warnings(log, "Logo"));
        Assert.Equal(["Sprites/Main/UI1"], _mgr.CachedPaths);
        Assert.Single(_loads);
    }

    [Fact]
    public void A_path_holding_nothing_is_cached_empty_and_never_asked_again()
    {
        using LogCapture log = Log.Capture();

        Assert.Null(_mgr.LoadAtlasSprite("Sprites/Empty", "logo"));
        Assert.Null(_mgr.LoadAtlasSprite("Sprites/Empty", "logo"));

        Assert.Single(_loads);
        // The empty result is cached but the warning is not held back: two asks give one load and
        // two warnings.
        Assert.Equal(2, Warnings(log, "logo"));
    }

    [Fact]
    public void Deleting_an_atlas_makes_the_next_ask_load_it_again()
    {
        _mgr.LoadAtlasSprite("Sprites/Main/UI3", "logo");
        _mgr.DeleteAtlas("Sprites/Main/UI3");
        // Deleting a path that was never loaded must do nothing and not throw.
        _mgr.DeleteAtlas("Sprites/Never");
        _mgr.LoadAtlasSprite("Sprites/Main/UI3", "logo");

        Assert.Equal(["Sprites/Main/UI3", "Sprites/Main/UI3"], _loads);
    }

    [Fact]
    public void Two_spellings_of_one_atlas_are_two_entries_over_the_same_shipped_file()
    {
        _mgr.LoadAll = Latchkey.Engine.Resources.Resources.LoadAll<Sprite>;

        Sprite? lower = _mgr.LoadAtlasSprite(TagTool.UI1, "ql2_fm_bt1");
        Sprite? upper = _mgr.LoadAtlasSprite(TagTool.Res_UI1, "ql2_fm_bt1");

        // The cache compares paths as written, so two spellings take two entries even though the
        // texture and rectangle below turn out equal.
        Assert.Equal([TagTool.UI1, TagTool.Res_UI1], _mgr.CachedPaths);
        Assert.NotNull(lower);
        Assert.NotNull(upper);
        Assert.Equal(lower.Texture, upper.Texture);
        Assert.Equal(lower.Rect, upper.Rect);
    }

    [Fact]
    public void Instance_is_the_manager_of_the_live_scene_not_one_destroyed_before()
    {
        Assert.Same(_mgr, PTextureMgr.Instance());

        EngineObject.Destroy(_mgr.SceneObject);
        // The host is stepped after Destroy before Instance is asked again; with no live manager
        // it throws and does not return null.
        _host.Step();
        Assert.Throws<InvalidOperationException>(() => PTextureMgr.Instance());

        var next = new SceneObject("UICanvas").AddComponent<PTextureMgr>();
        Assert.Same(next, PTextureMgr.Instance());
    }
}

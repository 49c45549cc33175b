/*
 * Drives the shipped Loading and Game scenes headlessly and checks what a player would see, hear
 * or find stored. Tests load a scene, act through button events, panel handlers or the facade,
 * step the host where frames matter, then read panels, flowchart variables, preferences and
 * graphics records. Preferences that start-up must see are written before the scene is loaded.
 * Much of the state is static (UIManager, Prefs, FlowSettings, Camera.Main), which is why the
 * class belongs to the shared collection and disposes its scene after each test.
 */
using Latchkey.Engine;
using Latchkey.Engine.Storage;
using Latchkey.Engine.UI;
using Latchkey.Game.Core;
using Latchkey.Game.Ui;

namespace Latchkey.Game.Tests.Core;

/// <summary>data/Scenes/Loading and data/Scenes/Game as shipped: the hand-over, the start-up, the wiring of the top bar and the menu.</summary>
[Collection(GameSceneCollection.Name)]
public sealed class ShippedSceneTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case gets its own
    /// host, save folder and fresh preferences, already in place when the test body begins.
    /// </summary>
    private readonly ShippedScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void The_loading_scene_fills_its_bar_and_hands_over_to_the_game_after_two_seconds()
    {
        scene.Load("Loading");
        var fill = SceneObject.Find("LoadingCanvas")!.GetComponent<LoadingBar>()!.Fill!;

        // Half of the two seconds should fill about half the bar; the range leaves room for frame
        // rounding.
        scene.Host.RunFor(1f);
        Assert.Equal("Loading", scene.Host.Runtime.Scenes.ActiveScene.Name);
        Assert.InRange(fill.FillAmount, 0.45f, 0.6f);

        // The run now totals 1.9 seconds, just short of the hand-over. The next 0.2 brings it to
        // 2.1, so the two checks together pin the switch to that gap.
        scene.Host.RunFor(0.9f);
        Assert.Equal("Loading", scene.Host.Runtime.Scenes.ActiveScene.Name);

        scene.Host.RunFor(0.2f);
        Assert.Equal("Game", scene.Host.Runtime.Scenes.ActiveScene.Name);
        // The switch only makes Game the active scene; one more frame starts it, and the level
        // system is checked after that.
        scene.Host.Step();
        Assert.NotNull(scene.Facade.LevelSystem);
        // The ad listener came with the loading scene and stays.
        Assert.NotNull(Latchkey.Game.Ads.SdkAd.instance);
    }

    [Fact]
    public void The_game_starts_with_every_panel_found_and_only_home_open()
    {
        scene.Load("Game");

        Assert.Equal(new[] { "Home_Panel" }, UIManager.Instance.OpenPanels.Select(p => p.Name));
        // Walking the enum makes a newly added panel type fail here until the scene has a panel of
        // that exact name. Visibility is read from the canvas group's alpha, since a hidden panel
        // still has to be found.
        foreach (var type in Enum.GetValues<UIPanelType>())
        {
            var panel = UIManager.Instance.FindPanel(type);
            Assert.Equal(type.ToString(), panel.Name);
            bool shown = panel.GetComponent<CanvasGroup>()!.Alpha > 0f;
            Assert.Equal(type == UIPanelType.Home_Panel, shown);
        }
        var facade = scene.Facade;
        Assert.False(facade.ZZ!.ActiveSelf);
        Assert.False(facade.UiZZ!.ActiveSelf);
        Assert.NotNull(facade.TopPanel);
        Assert.NotNull(facade.AchievementPanel);
        // Each level in the table needs its own button on the map, so adding levels without
        // buttons breaks this.
        Assert.Equal(facade.LevelSystem!.Levels.Count, facade.GetlevelGoList().Count);
        Assert.NotNull(GameSeams.InventoryBar);
        Assert.NotNull(GameSeams.PickedItem);
        Assert.NotNull(GameSeams.HintManager);
        Assert.True(facade.BgAC!.Loop);
    }

    [Fact]
    public void Start_on_the_map_then_day_one_opens_the_room_with_its_bars()
    {
        scene.Load("Game");
        var home = scene.Panel<Home_Panel>(UIPanelType.Home_Panel);

        var store = Latchkey.Engine.Resources.Resources.Store;
        // Checked before the click, so that the cached Day01 template afterwards can only come
        // from opening the map. Day02 is still locked with fresh preferences and must stay unread.
        Assert.False(store.IsCached<SceneObject>("Templates/Levels/Day01"));
        home.Start_Bt!.OnClick.Invoke();
        Assert.Equal(new[] { "Level_Panel" }, UIManager.Instance.OpenPanels.Select(p => p.Name));
        // The map reads the rooms the player can open, and only those.
        Assert.True(store.IsCached<SceneObject>("Templates/Levels/Day01"));
        Assert.False(store.IsCached<SceneObject>("Templates/Levels/Day02"));
        var first = scene.Facade.GetlevelGoList()[0];
        first.OnClickLevelBt();

        // The room's pictures are asked for ahead of its first frame, every page of its atlas.
        var room = Latchkey.Engine.Resources.Resources.Load<Latchkey.Engine.Resources.SpriteAtlas>("Sprites/Levels/Day01")!;
        Assert.All(room.Pages, page => Assert.Contains(page, scene.Host.Platform.Graphics.Prepared));

        // The stack is listed from bottom to top. The tutorial panel is on it because the
        // preferences are fresh; tests that store _FirstEnterLevel as 1 expect only the other
        // three.
        Assert.Equal(new[] { "ItemInventoryTab_Panel", "AD_Panel", "Top_Panel", "XinShouJiaoCheng_Panel" }, UIManager.Instance.OpenPanels.Select(p => p.Name));
        var top = scene.Panel<Top_Panel>(UIPanelType.Top_Panel);
        Assert.True(top.LevelNum_Text!.SceneObject.ActiveInHierarchy);
        Assert.Equal("1 DAY", top.LevelNum_Text.Value);

        // Back on the map the room's pictures are let go, and so are the items picked up in it.
        scene.Facade.StoreItem("1002");
        // Inactive slots are included, and the same array is read again after the return to the
        // map, when the inventory panel is no longer open.
        var slots = scene.Panel<ItemInventoryTab_Panel>(UIPanelType.ItemInventoryTab_Panel).SceneObject.GetComponentsInChildren<Latchkey.Game.Inventory.Slot>(includeInactive: true);
        Assert.Contains(slots, s => s.IsOccupied);
        // Nothing may have been released yet, otherwise the check after the return would not show
        // that leaving the room caused it.
        Assert.Empty(scene.Host.Platform.Graphics.Released);
        scene.Facade.ReturnToLevelMap();
        scene.Host.Step();
        Assert.All(room.Pages, page => Assert.Contains(page, scene.Host.Platform.Graphics.Released));
        Assert.DoesNotContain(slots, s => s.IsOccupied);
    }

    [Fact]
    public void The_top_bar_arrows_run_the_room_move_blocks_and_the_menu_button_opens_the_menu()
    {
        scene.Load("Game");
        var facade = scene.Facade;
        // No level is loaded here, so the camera positions and the two flowchart variables are set
        // up by hand: size type 1, standing on screen 1 of 2.
        facade.SetCommonCamareMovePos();
        facade.DataFlowchart!.SetIntegerVariable("CurrScreenType", 1);
        facade.DataFlowchart.SetIntegerVariable("CurrScreen", 1);
        var top = scene.Panel<Top_Panel>(UIPanelType.Top_Panel);

        // Goes through the button's own click event rather than the facade, so the scene's wiring
        // is tested too. Screen 2 lies at 3.75 and screen 1 at -3.75, and on the last screen only
        // the left arrow remains.
        top.RMove_Bt!.OnClick.Invoke();
        Assert.Equal(3.75f, Camera.Main!.Transform.Position.X, 3);
        Assert.Equal((true, false), (top.LMove_Bt!.SceneObject.ActiveSelf, top.RMove_Bt.SceneObject.ActiveSelf));
        top.LMove_Bt.OnClick.Invoke();
        Assert.Equal(-3.75f, Camera.Main.Transform.Position.X, 3);

        top.Transform.Find("CaiDan_Bt")!.SceneObject.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal("CaiDan_Panel", UIManager.Instance.OpenPanels[^1].Name);
        Assert.True(facade.ZZ!.ActiveSelf);
    }

    [Fact]
    public void The_effects_and_music_sliders_each_set_their_volume_and_store_it_under_its_old_key()
    {
        scene.Load("Game");
        var menu = scene.Panel<CaiDan_Panel>(UIPanelType.CaiDan_Panel);
        UIManager.Instance.PushPanel(UIPanelType.CaiDan_Panel);

        // The value is set silently and the handler then called directly, so that each change is
        // handled once. Different levels, 0.8 and 0.3, would expose a handler that writes to the
        // other slider's variable or key.
        menu.VolumeSlider!.SetValueWithoutNotify(0.8f);
        menu.OnVolumeChanged(true);
        menu.MusicSlider!.SetValueWithoutNotify(0.3f);
        menu.OnMusicVolumeChanged(true);

        var data = scene.Facade.DataFlowchart!;
        Assert.Equal(0.8f, data.GetFloatVariable("Volume"), 3);
        Assert.Equal(0.3f, data.GetFloatVariable("BGVolume"), 3);
        Assert.Equal(0.3f, scene.Facade.BgAC!.Volume, 3);
        Assert.Equal(0.8f, Prefs.GetFloat("_Volume"), 3);
        Assert.Equal(0.3f, Prefs.GetFloat("_BGVolume"), 3);
    }

    [Fact]
    public void Mute_silences_effects_and_music_keeps_both_levels_and_a_slider_move_ends_it()
    {
        scene.Load("Game");
        var menu = scene.Panel<CaiDan_Panel>(UIPanelType.CaiDan_Panel);
        UIManager.Instance.PushPanel(UIPanelType.CaiDan_Panel);
        var music = scene.Facade.BgAC!;

        menu.OnClickMute_Bt();

        Assert.Equal(0f, Latchkey.Flow.FlowSettings.EffectsVolume);
        Assert.Equal(0f, music.Volume);
        Assert.Equal(1, Prefs.GetInt("_Mute"));
        // The test stored no volumes, so 0.4 and 0.2 are the game's starting levels. Muting must
        // leave them in the preferences, because unmuting takes the levels from there.
        Assert.Equal((0.4f, 0.2f), (Prefs.GetFloat("_Volume"), Prefs.GetFloat("_BGVolume")));
        Assert.Equal((true, true), (menu.Transform.Find("Bg_Img/Mute_Bt")!.SceneObject.ActiveInHierarchy, menu.Muted_Img!.ActiveSelf));

        // Only the music slider moves, yet both channels come back: music at the new 0.5 and
        // effects at their kept 0.4, with the stored flag back at 0.
        menu.MusicSlider!.SetValueWithoutNotify(0.5f);
        menu.OnMusicVolumeChanged(true);

        Assert.Equal(0.4f, Latchkey.Flow.FlowSettings.EffectsVolume, 3);
        Assert.Equal(0.5f, music.Volume, 3);
        Assert.Equal(0, Prefs.GetInt("_Mute"));
        Assert.False(menu.Muted_Img.ActiveSelf);
    }

    [Fact]
    public void A_stored_mute_holds_from_start_and_the_button_brings_the_stored_levels_back()
    {
        // These must be written before the scene loads, because start-up reads them. They go into
        // the fresh store that ShippedScene installed, not into the previous one.
        Prefs.SetFloat("_Volume", 0.6f);
        Prefs.SetFloat("_BGVolume", 0.3f);
        Prefs.SetInt("_Mute", 1);
        scene.Load("Game");
        var menu = scene.Panel<CaiDan_Panel>(UIPanelType.CaiDan_Panel);
        UIManager.Instance.PushPanel(UIPanelType.CaiDan_Panel);

        Assert.Equal((0f, 0f), (Latchkey.Flow.FlowSettings.EffectsVolume, scene.Facade.BgAC!.Volume));
        Assert.True(menu.Muted_Img!.ActiveSelf);

        // The second half of the toggle: the button was never pressed to mute in this run, so 0.6
        // and 0.3 can only come from the preferences.
        menu.OnClickMute_Bt();

        Assert.Equal(0.6f, Latchkey.Flow.FlowSettings.EffectsVolume, 3);
        Assert.Equal(0.3f, scene.Facade.BgAC.Volume, 3);
        Assert.Equal(0, Prefs.GetInt("_Mute"));
    }

    [Fact]
    public void Stored_volumes_are_loaded_into_the_flowchart_the_slider_and_the_music_at_start()
    {
        Prefs.SetFloat("_Volume", 0.7f);
        Prefs.SetFloat("_BGVolume", 0.1f);
        Prefs.SetInt("_IsBgMusicOn", 1);

        scene.Load("Game");

        // One stored value has to reach several places. The effects level 0.7 is checked in the
        // flowchart, the slider and FlowSettings, and the music level 0.1 in the flowchart, the
        // slider and the audio source.
        var data = scene.Facade.DataFlowchart!;
        Assert.Equal(0.7f, data.GetFloatVariable("Volume"), 3);
        Assert.Equal(0.1f, data.GetFloatVariable("BGVolume"), 3);
        Assert.Equal(0.7f, scene.Panel<CaiDan_Panel>(UIPanelType.CaiDan_Panel).VolumeSlider!.Value, 3);
        Assert.Equal(0.1f, scene.Panel<CaiDan_Panel>(UIPanelType.CaiDan_Panel).MusicSlider!.Value, 3);
        Assert.Equal(0.1f, scene.Facade.BgAC!.Volume, 3);
        Assert.Equal(0.7f, Latchkey.Flow.FlowSettings.EffectsVolume, 3);
    }

    [Fact]
    public void A_tap_moves_the_ripple_to_the_touch_and_plays_it_from_the_start()
    {
        scene.Load("Game");
        var ripple = scene.Facade.ClickAni!;

        scene.Host.Tap(100f, 200f);

        // The expected point comes from the same camera that shows the scene, so the test holds
        // for any camera position. Depth is left out of the comparison.
        var expected = Camera.Main!.ScreenToWorldPoint(new System.Numerics.Vector3(100f, 200f, 0f));
        Assert.Equal(expected.X, ripple.Transform.Position.X, 3);
        Assert.Equal(expected.Y, ripple.Transform.Position.Y, 3);
        Assert.Equal(ClickAnim.StateName, ripple.animator!.CurrentStateName());
    }

    /// <summary>
    /// Every case starts in level 1, so only NextStage_Bt changes the level. Going back to the map
    /// keeps level 1 as the current one, although only Level_Panel is left open.
    /// </summary>
    public static TheoryData<string, string, string[], int> Buttons => new()
    {
        // panel pushed over the level, button, stack after the click, current level after it
        { "JieSuan_Panel", "NextStage_Bt", ["ItemInventoryTab_Panel", "AD_Panel", "Top_Panel"], 2 },
        { "JieSuan_Panel", "ResetLevel_Bt", ["ItemInventoryTab_Panel", "AD_Panel", "Top_Panel"], 1 },
        { "JieSuan_Panel", "ZhuYe_Bt", ["Level_Panel"], 1 },
        { "CaiDan_Panel", "Home_Bt", ["Level_Panel"], 1 },
        { "CaiDan_Panel", "CaiDanClose_Bt", ["ItemInventoryTab_Panel", "AD_Panel", "Top_Panel"], 1 },
        { "CaiDan_Panel", "Continue_Bt", ["ItemInventoryTab_Panel", "AD_Panel", "Top_Panel"], 1 },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void The_result_and_menu_buttons_do_what_they_show(string panelName, string button, string[] stack, int level)
    {
        // Marks the first entry as done, which keeps the tutorial panel off the stacks compared
        // below.
        Prefs.SetInt("_FirstEnterLevel", 1);
        scene.Load("Game");
        var facade = scene.Facade;
        facade.LoadLevel(facade.LevelSystem!.Levels[0], true);
        if (panelName == "JieSuan_Panel")
        {
            facade.ShowJieSuan_PanelInfo("win-d01_win");
            // The result panel opens only after ResultDelay, so the clock runs a little past it;
            // the menu panel is pushed at once and needs no wait.
            scene.Host.RunFor(GameFacade.ResultDelay + 0.1f);
        }
        else
        {
            UIManager.Instance.PushPanel(UIPanelType.CaiDan_Panel);
        }
        // Guards the set-up: without the right panel on top, the click below would test something
        // else.
        Assert.Equal(panelName, UIManager.Instance.OpenPanels[^1].Name);

        Find(SceneObject.Find(panelName)!.Transform, button).GetComponent<Button>()!.OnClick.Invoke();
        scene.Host.Step();

        Assert.Equal(stack, UIManager.Instance.OpenPanels.Select(p => p.Name));
        Assert.Equal(level, facade.GetCurrLevel().Id);
    }

    /// <summary>
    /// Searches the whole subtree by exact name, inactive objects included, and returns the first
    /// match, so a repeated name yields whichever comes first. A missing name throws with both
    /// names in the message, instead of failing later on a null.
    /// </summary>
    private static SceneObject Find(Transform root, string name)
    {
        foreach (var t in root.SceneObject.GetComponentsInChildren<RectTransform>(includeInactive: true))
        {
            if (t.Name == name)
            {
                return t.SceneObject;
            }
        }
        throw new InvalidOperationException($"no '{name}' under '{root.Name}'");
    }

    /// <summary>
    /// The shipped tables hold their hints locked, so the text can show only if the click also
    /// unlocks it. The final checks require real wording: neither an empty string nor the
    /// [NoDefine] marker.
    /// </summary>
    [Fact]
    public void The_hint_button_unlocks_the_days_text_hint_and_shows_it_in_the_hint_panel()
    {
        Prefs.SetInt("_FirstEnterLevel", 1);
        scene.Load("Game");
        var facade = scene.Facade;
        facade.LoadLevel(facade.LevelSystem!.Levels[0], true);
        var hints = scene.Panel<Latchkey.Game.Hints.TiShi_Mall_Panel>(UIPanelType.TiShi_Mall_Panel);

        Find(facade.TopPanel!.Transform, "TiShi_Bt").GetComponent<Button>()!.OnClick.Invoke();
        scene.Host.Step();

        Assert.Equal("TiShi_Mall_Panel", UIManager.Instance.OpenPanels[^1].Name);
        Assert.Equal(1f, hints.TextTip_Panel!.Alpha);
        Assert.NotEqual("", hints.TextTip_Text!.Value);
        Assert.DoesNotContain("[NoDefine]", hints.TextTip_Text.Value);
    }
}

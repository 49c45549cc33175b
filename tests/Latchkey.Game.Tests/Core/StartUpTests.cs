/*
 * Checks the state that start-up leaves behind, using the scene and temporary data that the base
 * class provides. Tests vary the input beforehand, through the level table or the callback passed
 * to Start, then compare the open panels, map buttons, preferences and log.
 */
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine;
using Latchkey.Engine.Storage;
using Latchkey.Game.Ui;

namespace Latchkey.Game.Tests.Core;

[Collection(GameSceneCollection.Name)]
public sealed class StartUpTests : GameSceneTest
{
    [Fact]
    public void Normal_start_leaves_only_the_home_panel_showing_with_every_other_panel_created_and_hidden()
    {
        var scene = Start();

        Assert.Equal(new[] { "Home_Panel" }, Stack());
        Assert.True(scene.Home.IsShown);
        var others = new CanvasGroupPanel[] { scene.Level, scene.Inventory, scene.Menu, scene.Ad, scene.Top, scene.Result, scene.GetItem, scene.Tutorial };
        Assert.All(others, p => Assert.False(p.IsShown, p.Name));
        // Here the lookup itself is the check: a type without a panel has to fail in FindPanel.
        Assert.All(Enum.GetValues<UIPanelType>(), t => Ui.FindPanel(t));
        Assert.False(scene.Facade.ZZ!.ActiveSelf);
        Assert.False(scene.Tutorial.Animator!.Enabled);
        Assert.False(scene.Level.ChangLevel_Grid!.ActiveSelf);
        Assert.Same(scene.Top, scene.Facade.TopPanel);
        Assert.Same(scene.Level, scene.Facade.LevelPanel);
        Assert.False(scene.Facade.DataFlowchart!.GetBooleanVariable("IsTest"));
    }

    [Fact]
    public void Start_up_seeds_the_preferences_and_binds_the_map_buttons_to_the_saved_catalogue()
    {
        var scene = Start();

        Assert.Equal(0.4f, Prefs.GetFloat("_Volume"));
        // The default of -1 tells a stored 0 apart from a key that was never written.
        Assert.Equal(0, Prefs.GetInt("_FirstEnterLevel", -1));
        Assert.True(File.Exists(Data.LevelFile));
        Assert.Equal(Enumerable.Range(1, 5), scene.Buttons.Select(b => b.level!.Id));
        // Only level 1 is unlocked in the table, so only its button keeps its colours.
        Assert.Equal(new[] { false, true, true, true, true }, scene.Buttons.Select(b => b.mImage!.Grey));
        Assert.All(scene.Buttons, b => Assert.False(b.pass_Img!.ActiveSelf));
    }

    [Fact]
    public void Test_mode_opens_on_the_level_in_the_scene_with_the_three_in_level_panels()
    {
        // The callback prepares the scene before start-up runs. It adds an object tagged Level,
        // from whose name Day02 the current level follows, and switches ZZ on so that the later
        // check proves start-up turned it off.
        var scene = Start(isTest: true, before: s =>
        {
            _ = new SceneObject("Day02") { Tag = "Level" };
            s.Facade.ZZ!.SetActive(true);
        });

        Assert.Equal(new[] { "AD_Panel", "Top_Panel", "ItemInventoryTab_Panel" }, Stack());
        Assert.False(scene.Home.IsShown);
        Assert.Equal("Day02", scene.Levels.CurrLevel.Name);
        Assert.Equal("Day02", scene.Levels.CurrLevel_Go!.Name);
        Assert.False(scene.Facade.ZZ!.ActiveSelf);
        Assert.True(scene.Facade.DataFlowchart!.GetBooleanVariable("IsTest"));
        Assert.Equal("2 DAY", scene.Top.LevelNum_Text!.Value);
    }

    [Fact]
    public void More_map_buttons_than_levels_hides_the_extra_buttons_and_still_reaches_home()
    {
        // The table must be written before Start. With 3 rows for 5 buttons, the last two buttons
        // are hidden and an error is logged, but start-up carries on to the home panel.
        Data.WriteResource("Jsons/Level", TempGameData.LevelTable(3));
        var scene = Start();

        var buttons = scene.Facade.LevelSystem!.LevelGOList;
        Assert.Equal(new[] { true, true, true, false, false }, buttons.Select(b => b.SceneObject.ActiveSelf));
        Assert.Equal(3, buttons[2].level!.Id);
        Assert.Equal(new[] { "Home_Panel" }, Stack());
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Error && e.Text.Contains("关卡表只有 3 关"));
    }
}

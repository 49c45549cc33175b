/*
 * Checks what loading a level does to the panel stack, camera, flowchart variables, top bar, masks
 * and preferences. Each test calls Start, which builds the scene and runs one frame, then calls
 * the facade and reads the result back from the scene. Levels come either from the loaded table or
 * from Unlocked, which makes records of any layout without touching that table. Settings that the
 * base class or Start also writes, such as the language and the template loader, have to be
 * changed after Start.
 */
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Storage;
using Latchkey.Game.Levels;
using Latchkey.Game.Ui;

namespace Latchkey.Game.Tests.Core;

[Collection(GameSceneCollection.Name)]
public sealed class LevelRunTests : GameSceneTest
{
    /// <summary>
    /// The id is padded to two digits, so 1 gives "Day01". The record is unlocked from the start
    /// because LoadLevel does not enter a locked one.
    /// </summary>
    private Level Unlocked(int id, int sizeType = 0, int initScreen = 1, bool needTime = false) =>
        new(id, $"Day{id:00}", sizeType, initScreen, needTime, unLock: true);

    [Fact]
    public void A_locked_level_only_records_the_last_level_id()
    {
        var scene = Start();
        var locked = scene.Levels.Levels[3];

        scene.Facade.LoadLevel(locked, true);

        // The recorded id is that of the current level, 1, and not that of the requested level, 4.
        // The current level stays where it was and no room is made.
        Assert.Equal(1, scene.Facade.lastLevelId);
        Assert.Equal(new[] { "Home_Panel" }, Stack());
        Assert.Equal(1, scene.Levels.CurrLevel.Id);
        Assert.Null(scene.Levels.CurrLevel_Go);
    }

    [Fact]
    public void The_first_run_opens_the_in_level_panels_and_the_tutorial_once_per_installation()
    {
        var scene = Start();
        var day1 = scene.Levels.Levels[0];

        scene.Facade.LoadLevel(day1, true);

        // Listed bottom first, so the tutorial lies on top of the three in-level panels.
        Assert.Equal(new[] { "ItemInventoryTab_Panel", "AD_Panel", "Top_Panel", "XinShouJiaoCheng_Panel" }, Stack());
        Assert.Equal(1, scene.Facade.lastLevelId);
        Assert.Equal("Day01", scene.Levels.CurrLevel_Go!.Name);
        Assert.Equal(1, Prefs.GetInt("_FirstEnterLevel"));
        Assert.True(scene.Tutorial.Animator!.Enabled);
        // The log has been captured since the base constructor, so messages from the scene's first
        // frame count here too.
        Assert.Equal(2, Count("显示banner"));

        // The preference is now 1, so running the same level again opens the three panels without
        // the tutorial.
        scene.Facade.ResetCurrLevel();
        Assert.Equal(new[] { "ItemInventoryTab_Panel", "AD_Panel", "Top_Panel" }, Stack());
    }

    [Fact]
    public void After_a_restart_the_tutorial_is_not_offered_again()
    {
        // Stored before the scene is built, as a previous run of the game would have left it.
        Prefs.SetInt("_FirstEnterLevel", 1);
        var scene = Start();

        scene.Facade.LoadLevel(scene.Levels.Levels[0], true);

        Assert.DoesNotContain("XinShouJiaoCheng_Panel", Stack());
    }

    [Fact]
    public void Test_mode_shows_neither_the_tutorial_nor_the_banner()
    {
        // The room object is put in before the first frame, so it is already standing when the
        // facade starts in test mode.
        var scene = Start(isTest: true, before: _ => new SceneObject("Day01") { Tag = "Level" });
        // Taken after Start, so that only a banner message caused by the load itself would change
        // the count.
        int banners = Count("显示banner");

        scene.Facade.LoadLevel(scene.Levels.Levels[0], false);

        Assert.Equal(new[] { "ItemInventoryTab_Panel", "AD_Panel", "Top_Panel" }, Stack());
        Assert.Equal(banners, Count("显示banner"));
        Assert.Equal(0, Prefs.GetInt("_FirstEnterLevel"));
    }

    /// <summary>
    /// Layouts 1 and 3 place screens 7.5 units apart: -3.75, 3.75 and 11.25. Layouts 2 and 4 use
    /// 8.55: -4.275, 4.275 and 12.825. Layouts 1 and 2 have two screens, 3 and 4 have three. The
    /// right button shows while a screen remains to the right, the left button from screen 2 on, so
    /// the middle screen of three shows both.
    /// </summary>
    [Theory]
    [InlineData(1, 1, -3.75f, true, false)]
    [InlineData(1, 2, 3.75f, false, true)]
    [InlineData(2, 1, -4.275f, true, false)]
    [InlineData(2, 2, 4.275f, false, true)]
    [InlineData(3, 1, -3.75f, true, false)]
    [InlineData(3, 2, 3.75f, true, true)]
    [InlineData(3, 3, 11.25f, false, true)]
    [InlineData(4, 1, -4.275f, true, false)]
    [InlineData(4, 2, 4.275f, true, true)]
    [InlineData(4, 3, 12.825f, false, true)]
    public void The_camera_and_move_buttons_follow_the_room_layout_and_start_screen(int sizeType, int initScreen, float cameraX, bool right, bool left)
    {
        var scene = Start();
        // Moved far off first, so the expected position can only come from the load.
        scene.Camera.Transform.Position = new Vector3(99f, 0f, 0f);

        scene.Facade.LoadLevel(Unlocked(1, sizeType, initScreen), true);

        Assert.Equal(new Vector3(cameraX, -0.98f, -10f), scene.Camera.Transform.Position);
        Assert.Equal(right, scene.Top.RMove_Bt!.SceneObject.ActiveSelf);
        Assert.Equal(left, scene.Top.LMove_Bt!.SceneObject.ActiveSelf);
        var flow = scene.Facade.DataFlowchart!;
        Assert.Equal(sizeType, flow.GetIntegerVariable("CurrScreenType"));
        Assert.Equal(initScreen, flow.GetIntegerVariable("CurrScreen"));
        // Two-screen rooms publish a second right screen too.
        float secondRight = sizeType is 1 or 3 ? 11.25f : 12.825f;
        Assert.Equal(new Vector3(secondRight, -0.98f, -10f), flow.GetVector3Variable("CamareR2Move"));
    }

    [Fact]
    public void A_one_screen_room_centres_the_camera_hides_both_buttons_and_keeps_the_last_positions()
    {
        var scene = Start();
        scene.Facade.LoadLevel(Unlocked(1, sizeType: 2, initScreen: 1), true);

        scene.Facade.ResetCurrLevel();
        scene.Facade.LoadLevel(Unlocked(2, sizeType: 0), true);

        Assert.Equal(new Vector3(0f, -0.98f, -10f), scene.Camera.Transform.Position);
        Assert.False(scene.Top.RMove_Bt!.SceneObject.ActiveSelf);
        Assert.False(scene.Top.LMove_Bt!.SceneObject.ActiveSelf);
        // This is the left position of the two-screen level loaded first; loading a one-screen
        // room leaves the variable alone. Code that reads it cannot tell from the value that the
        // room has changed.
        Assert.Equal(new Vector3(-4.275f, -0.98f, -10f), scene.Facade.DataFlowchart!.GetVector3Variable("CamareLMove"));
    }

    [Fact]
    public void A_timed_level_shows_the_clock_with_the_hand_at_zero_and_the_next_untimed_level_the_day_number()
    {
        var scene = Start();
        // Turned away from zero first, so the identity rotation below proves that the load resets
        // the hand.
        scene.Top.Zhen_Img!.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);

        scene.Facade.LoadLevel(Unlocked(3, needTime: true), true);

        Assert.True(scene.Top.Zhong_Img!.SceneObject.ActiveSelf);
        Assert.False(scene.Top.LevelNum_Text!.SceneObject.ActiveSelf);
        Assert.Equal(Quaternion.Identity, scene.Top.Zhen_Img.Transform.LocalRotation);

        scene.Facade.ResetCurrLevel();
        scene.Facade.LoadLevel(Unlocked(4), true);
        Assert.False(scene.Top.Zhong_Img.SceneObject.ActiveSelf);
        Assert.True(scene.Top.LevelNum_Text.SceneObject.ActiveSelf);
        Assert.Equal("4 DAY", scene.Top.LevelNum_Text.Value);
    }

    [Theory]
    [InlineData(Engine.Services.SystemLanguage.ChineseSimplified, "第 5 天")]
    [InlineData(Engine.Services.SystemLanguage.ChineseTraditional, "第 5 天")]
    [InlineData(Engine.Services.SystemLanguage.Japanese, "5 DAY")]
    public void The_day_number_is_said_in_the_players_language(Engine.Services.SystemLanguage language, string label)
    {
        var scene = Start();
        // Set after Start because the base constructor chooses English; the label must therefore
        // read the language when it is called. Dispose restores the earlier value.
        Engine.Services.SystemInfo.Language = language;
        scene.Top.ShowLevelNum_Text("5");
        Assert.Equal(label, scene.Top.LevelNum_Text!.Value);
    }

    [Fact]
    public void A_missing_template_still_swaps_the_panels_and_makes_the_level_current_but_keeps_the_masks()
    {
        var scene = Start();
        // Replaces the loader that Start installed, so it cannot come any earlier.
        scene.Levels.LoadTemplate = _ => null;
        // The masks are raised by hand here, so that the check on ZZ can show that a failed load
        // does not lower them.
        scene.Facade.ShowZzScence();

        scene.Facade.LoadLevel(scene.Levels.Levels[0], true);

        Assert.Contains(Log.Entries, e => e.Text == "无法加载资源，路径为: Templates/Levels/Day01");
        Assert.Equal(new[] { "ItemInventoryTab_Panel", "AD_Panel", "Top_Panel", "XinShouJiaoCheng_Panel" }, Stack());
        Assert.True(scene.Facade.ZZ!.ActiveSelf);
        Assert.Same(scene.Levels.Levels[0], scene.Levels.CurrLevel);
    }

    [Fact]
    public void The_next_level_is_the_record_after_the_current_one()
    {
        var scene = Start();
        // Day 2 is locked in the table, and a locked record would not become current.
        scene.Levels.Levels[1].UnLock = true;
        scene.Facade.LoadLevel(scene.Levels.Levels[0], true);
        scene.Facade.RemoveLevelGo();

        scene.Facade.LoadNextLevel();

        Assert.Equal(2, scene.Levels.CurrLevel.Id);
        // The level just left is recorded, while CurrLevel has moved on to 2.
        Assert.Equal(1, scene.Facade.lastLevelId);
        Assert.Contains(Log.Entries, e => e.Text == "HideCubeAd");
    }

    [Fact]
    public void The_room_mask_alone_blocks_the_inventory_bar_until_it_is_hidden()
    {
        var scene = Start();
        scene.Facade.ShowCj2Zz();
        Assert.True(scene.Facade.ZZ!.ActiveSelf);
        // One call has two effects: it shows the mask object and stops the inventory's canvas
        // group from taking input. HideCj2Zz must undo both, or the bar stays dead.
        Assert.False(scene.Inventory.canvasGroup!.BlocksRaycasts);
        scene.Facade.HideCj2Zz();
        Assert.False(scene.Facade.ZZ.ActiveSelf);
        Assert.True(scene.Inventory.canvasGroup.BlocksRaycasts);
    }
}

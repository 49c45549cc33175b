/*
 * Plays through the level map: turning pages, entering a level, going back home or to the map, and
 * unlocking the next level after a win. OpenMap starts the game scene, sets the map's page count
 * and sizes, and opens the map through the home panel's start button. The other tests call Start
 * directly and load a level through the facade. Results are read from the panel stack, the page
 * buttons and label, the position of the level strip and the flags on the level records.
 */
using System.Numerics;
using Latchkey.Engine.Services;
using Latchkey.Game.Tests.Core;

namespace Latchkey.Game.Tests.Levels;

[Collection(GameSceneCollection.Name)]
public sealed class LevelMapTests : GameSceneTest
{
    /// <summary>
    /// Puts the map on its first page: the left button is hidden and the label is given as the
    /// scene would show it. A page turn moves the strip by PageWidth plus JianGe, here 700 + 50 =
    /// 750.
    /// </summary>
    private GameSceneFixture OpenMap(int pages, string startLabel = "page1")
    {
        var scene = Start();
        scene.Level.MaxPageNum = pages;
        scene.Level.JianGe = 50f;
        scene.Level.PageWidth = 700f;
        scene.Level.PageNum!.Value = startLabel;
        scene.Level.LeftPage_Bt!.SceneObject.SetActive(false);
        scene.Home.OnClickStartBtn();
        return scene;
    }

    [Theory]
    [InlineData(SystemLanguage.ChineseSimplified, "第1页", "第2页")]
    [InlineData(SystemLanguage.Chinese, "第1页", "第2页")]
    [InlineData(SystemLanguage.ChineseTraditional, "第1頁", "第2頁")]
    [InlineData(SystemLanguage.Japanese, "ページ1", "ページ2")]
    [InlineData(SystemLanguage.Korean, "page1", "page2")]
    [InlineData(SystemLanguage.English, "page1", "page2")]
    public void A_right_turn_labels_the_page_in_the_players_language(SystemLanguage language, string start, string after)
    {
        // Set before the scene starts, so everything built or labelled by it sees the same
        // language.
        SystemInfo.Language = language;
        var scene = OpenMap(3, start);

        scene.Level.OnClickRightPageBtn();

        Assert.Equal(after, scene.Level.PageNum!.Value);
        // With three pages, one right turn lands on the middle page, the only one where both
        // buttons show.
        Assert.True(scene.Level.LeftPage_Bt!.SceneObject.ActiveSelf);
        Assert.True(scene.Level.RightPage_Bt!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Turning_to_the_last_page_hides_right_and_back_to_the_first_hides_left_and_the_strip_moves_by_whole_pages()
    {
        var scene = OpenMap(3);
        var strip = scene.Level.ChangLevel_Grid!.RectTransform!;
        var start = strip.AnchoredPosition;

        scene.Level.OnClickRightPageBtn();
        scene.Level.OnClickRightPageBtn();
        Assert.False(scene.Level.RightPage_Bt!.SceneObject.ActiveSelf);
        // Two turns of 750 each shift the strip 1500 to the left; turning right lowers X.
        Assert.Equal(start - new Vector2(1500f, 0f), strip.AnchoredPosition);
        Assert.Equal("page3", scene.Level.PageNum!.Value);

        scene.Level.OnClickLeftPageBtn();
        scene.Level.OnClickLeftPageBtn();
        Assert.False(scene.Level.LeftPage_Bt!.SceneObject.ActiveSelf);
        Assert.True(scene.Level.RightPage_Bt.SceneObject.ActiveSelf);
        Assert.Equal(start, strip.AnchoredPosition);
    }

    [Fact]
    public void Every_page_turn_asks_for_its_own_interstitial_0_8_seconds_later()
    {
        var scene = OpenMap(3);
        // Lets a second pass before the baseline is taken, so requests due from opening the map
        // within that time are not counted as page turns.
        Host.RunFor(1f);
        int before = Count("显示插屏");

        scene.Level.OnClickRightPageBtn();
        Host.Step();
        scene.Level.OnClickLeftPageBtn();
        Host.RunFor(0.7f);
        // The first turn is one step older than the second, yet both are still short of 0.8
        // seconds after 0.7. Another 0.2 takes both past it, and the count rises by two because
        // the second turn does not replace the first one's request.
        Assert.Equal(before, Count("显示插屏"));
        Host.RunFor(0.2f);

        Assert.Equal(before + 2, Count("显示插屏"));
    }

    [Fact]
    public void The_map_opens_from_home_with_its_grid_and_a_tap_enters_only_unlocked_levels()
    {
        var scene = OpenMap(1);
        Assert.Equal(new[] { "Level_Panel" }, Stack());
        Assert.True(scene.Level.ChangLevel_Grid!.ActiveSelf);

        // The second level is still locked, so the tap must leave the stack as it was.
        scene.Buttons[1].OnClickLevelBt();
        Assert.Equal(new[] { "Level_Panel" }, Stack());

        scene.Buttons[0].OnClickLevelBt();
        Assert.Equal("Top_Panel", Stack()[2]);
        Assert.False(scene.Level.ChangLevel_Grid.ActiveSelf);
        Assert.Equal("Day01", scene.Levels.CurrLevel_Go!.Name);
    }

    [Fact]
    public void Returning_home_removes_the_level_left_in_the_scene_but_the_first_showing_does_not()
    {
        var scene = Start();
        scene.Levels.Levels[0].UnLock = true;
        scene.Facade.LoadLevel(scene.Levels.Levels[0], true);
        var room = scene.Levels.CurrLevel_Go!;

        // Home was already shown once at the start, so pushing it again is a return, and that is
        // what removes the room.
        Ui.PopAllPanel();
        Ui.PushPanel(Game.Ui.UIPanelType.Home_Panel);

        Assert.True(room.IsDestroyRequested);
        Assert.True(scene.Home.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_menu_home_button_leaves_the_level_for_the_map()
    {
        var scene = Start();
        scene.Facade.LoadLevel(scene.Levels.Levels[0], true);
        Ui.PushPanel(Game.Ui.UIPanelType.CaiDan_Panel);
        var room = scene.Levels.CurrLevel_Go!;

        scene.Menu.OnClickHome_Bt();

        Assert.Equal(new[] { "Level_Panel" }, Stack());
        // Destruction is only requested at this point, so the test reads the request flag instead
        // of expecting the object to be gone.
        Assert.True(room.IsDestroyRequested);
        Assert.False(scene.Facade.ZZ!.ActiveSelf);
    }

    [Fact]
    public void Winning_the_level_unlocked_last_opens_the_first_locked_record_and_with_none_locked_only_passes()
    {
        var scene = Start();
        var levels = scene.Levels.Levels;
        // Unlocking index 3 leaves a gap at indexes 1 and 2. Winning it opens index 1, the first
        // locked record in the list, and not index 4, the one that follows.
        levels[3].UnLock = true;

        scene.Levels.UpdateLevelInfo2(levels[3]);
        Assert.True(levels[1].UnLock);
        Assert.True(levels[3].UsedUnLockNewLv);

        foreach (var l in levels)
        {
            l.UnLock = true;
        }
        scene.Levels.UpdateLevelInfo2(levels[4]);
        Assert.True(levels[4].Pass);
        // With nothing left to unlock the win still counts as passed, but the level's one unlock
        // is not marked as used.
        Assert.False(levels[4].UsedUnLockNewLv);
        Assert.Null(scene.Levels.FindLevelbyName("Day99"));
    }
}

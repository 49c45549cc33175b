/*
 * Drives the hint manager and its panel in the hand-built HintScene, from first launch through
 * unlocking, paging and view switching to a restart. The constructor writes a small answer table
 * and text table, a test may replace them or add saved files, and scene.Start then loads them.
 * After that, Play chooses the level and the tests call the manager or panel methods directly,
 * checking the records, the saved files and the state of the views. A level is passed to the
 * Update methods by its number, not by a record id.
 */
using Latchkey.Engine.UI;
using Latchkey.Game.Hints;
using Latchkey.Game.Ui;

namespace Latchkey.Game.Tests.Hints;

[Collection(HintsCollection.Name)]
public sealed class TipMgrTests : IDisposable
{
    // Day 1: one text hint, one answer picture. Day 2: one text hint, three pictures. Day 3: a text hint only.
    private const string Answers = "[{\"Id\":101,\"Level\":1,\"TipImg\":\"d01_tip1\",\"UnLock\":false}," +
        "{\"Id\":201,\"Level\":2,\"TipImg\":\"d02_tip1\",\"UnLock\":false},{\"Id\":202,\"Level\":2,\"TipImg\":\"d02_tip2\",\"UnLock\":false}," +
        "{\"Id\":203,\"Level\":2,\"TipImg\":\"d02_tip3\",\"UnLock\":false}]";

    /// <summary>
    /// The texts have no picture name; what is displayed comes from the localization table in
    /// HintScene, so text hint 1 reads "Look under the mat".
    /// </summary>
    private const string Texts = "[{\"Id\":1,\"Level\":1,\"TipImg\":\"\",\"UnLock\":false},{\"Id\":2,\"Level\":2,\"TipImg\":\"\",\"UnLock\":false}," +
        "{\"Id\":3,\"Level\":3,\"TipImg\":\"\",\"UnLock\":false}]";

    private readonly HintScene scene = new();

    /// <summary>
    /// The tables have to be on disk before Start, because the hint manager reads them while the
    /// scene comes up.
    /// </summary>
    public TipMgrTests()
    {
        scene.Data.WriteResource("Jsons/AnswerTip", Answers);
        scene.Data.WriteResource("Jsons/TextTip", Texts);
    }

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Reads through to the scene each time instead of caching, so after a second Start it gives
    /// the new manager and not the disposed one.
    /// </summary>
    private TipMgr Tips => scene.Tips;

    private TiShi_Mall_Panel Panel => scene.Panel;

    /// <summary>
    /// A view counts as shown only when it is fully opaque and takes input; a null group gives
    /// false.
    /// </summary>
    private static bool Shown(CanvasGroup? group) => group is { Alpha: 1f, BlocksRaycasts: true };

    /// <summary>
    /// One flag per picture in answer table order: 101, 201, 202, 203.
    /// </summary>
    private bool[] PicturesActive() => [.. Tips.AnwserTipEventList.Select(e => e.SceneObject.ActiveSelf)];

    [Fact]
    public void First_launch_saves_both_shipped_tables_and_makes_one_picture_per_answer()
    {
        scene.Start();

        Assert.Equal(HintData.WithBom(Answers), File.ReadAllBytes(scene.Data.SavePath("AnswerTip.json")));
        Assert.Equal(HintData.WithBom(Texts), File.ReadAllBytes(scene.Data.SavePath("TextTip.json")));
        Assert.Equal([101, 201, 202, 203], Tips.AnwserTipEventList.Select(e => e.Tip!.Id));
        Assert.All(Tips.AnwserTipEventList, e => Assert.Same(Panel.ChangTip_Grid, e.Transform.Parent));
        // The picture must hold the very record of the catalogue, not a copy, so that unlocking
        // the record is seen by the picture too.
        Assert.Same(Tips.AnwserTips[1], Tips.AnwserTipEventList[1].Tip);
        Assert.Equal("The key", Tips.AnwserTipEventList[0].Transform.GetChild(0).GetComponent<Text>()!.Value);
        Assert.Same(Tips.AnwserTips[2], Tips.FindTipById(202));
        // Id 2 exists among the text hints only, so the null shows that the lookup covers the
        // answer records alone.
        Assert.Null(Tips.FindTipById(2));
    }

    /// <summary>
    /// The old sizes are 24 for answers and 20 for texts. Every saved list here is longer than the
    /// shipped tables together (4 + 1 answers, 3 + 1 texts), so topping up missing records does not
    /// come into play and record 900 can only arrive through the exact-size rule.
    /// </summary>
    [Theory]
    [InlineData("AnswerTip", 24, true)]
    [InlineData("AnswerTip", 23, false)]
    [InlineData("AnswerTip", 25, false)]
    [InlineData("TextTip", 20, true)]
    [InlineData("TextTip", 19, false)]
    [InlineData("TextTip", 21, false)]
    public void A_saved_catalogue_gets_its_supplement_only_at_the_old_exact_size(string table, int saved, bool appended)
    {
        scene.Data.WriteResource($"Jsons/{table}21_30", HintData.Tips(1, first: 900));
        scene.Data.WriteSaved(table + ".json", HintData.Tips(saved));

        scene.Start();

        List<Tip> catalogue = table == "AnswerTip" ? Tips.AnwserTips : Tips.TextTips;
        Assert.Equal(appended ? saved + 1 : saved, catalogue.Count);
        Assert.Equal(appended, catalogue[^1].Id == 900);
    }

    [Fact]
    public void Unlocking_a_level_with_three_pictures_unlocks_all_three_and_gives_three_pages()
    {
        scene.Start();
        scene.Play(2);

        // Level 2 owns rows 201, 202 and 203, and all of them change in one call, which also
        // writes the file. ResetTipUIInfo then counts the pages of the played level, so Play has
        // to come first.
        Tips.UpdateAnwserTipInfo(2);
        Tips.ResetTipUIInfo();

        Assert.Equal([false, true, true, true], Tips.AnwserTips.Select(t => t.UnLock));
        Assert.Contains("\"Id\":203,\"Level\":2,\"TipImg\":\"d02_tip3\",\"UnLock\":true", File.ReadAllText(scene.Data.SavePath("AnswerTip.json")));
        Assert.Equal(3, Panel.MaxPageNum);
        Assert.True(Panel.TiShi_Right_Bt!.ActiveSelf);
        Assert.False(Panel.TiShi_Left_Bt!.ActiveSelf);
    }

    [Fact]
    public void A_level_with_one_picture_keeps_both_arrows_hidden_and_the_strip_at_its_start()
    {
        scene.Start();
        // The arrow and the strip are put into a wrong state first, so the test proves that the
        // reset changes them. Only X goes back to 0; the Y of 7 must be kept.
        Panel.TiShi_Right_Bt!.SetActive(true);
        Panel.ChangTip_Grid!.AnchoredPosition = new(-620f, 7f);
        scene.Play(1);

        Tips.ResetTipUIInfo();

        Assert.Equal(1, Panel.MaxPageNum);
        Assert.False(Panel.TiShi_Right_Bt.ActiveSelf);
        Assert.Equal(new System.Numerics.Vector2(0f, 7f), Panel.ChangTip_Grid.AnchoredPosition);
    }

    [Fact]
    public void Loading_the_same_level_again_keeps_the_page_the_player_was_on()
    {
        scene.Start();
        scene.Play(2);
        Tips.ResetTipUIInfo();
        Panel.OnClickRight_Bt();

        // The level is a new object with the same id, and the reset must treat it as the same
        // level and keep page 2.
        scene.Play(2);
        Tips.ResetTipUIInfo();

        Assert.Equal((2, 3), (Panel.CurrPageNum, Panel.MaxPageNum));
        Assert.Equal(-620f, Panel.ChangTip_Grid!.AnchoredPosition.X);
    }

    [Fact]
    public void Paging_three_pictures_moves_by_a_page_and_its_gap()
    {
        scene.Start();
        scene.Play(2);
        Tips.ResetTipUIInfo();

        Panel.OnClickRight_Bt();
        Panel.OnClickRight_Bt();
        // Page n puts the strip at -(n - 1) * 620, where 620 is the page width of 600 plus the gap
        // of 20; page 3 therefore lies at -1240.
        Assert.Equal((3, -1240f), (Panel.CurrPageNum, Panel.ChangTip_Grid!.AnchoredPosition.X));
        Assert.False(Panel.TiShi_Right_Bt!.ActiveSelf);
        Assert.True(Panel.TiShi_Left_Bt!.ActiveSelf);

        Panel.OnClickLeft_Bt();
        Assert.Equal((2, -620f), (Panel.CurrPageNum, Panel.ChangTip_Grid.AnchoredPosition.X));
        Assert.True(Panel.TiShi_Right_Bt.ActiveSelf);
        Assert.True(Panel.TiShi_Left_Bt.ActiveSelf);

        Panel.OnClickLeft_Bt();
        Assert.Equal((1, 0f), (Panel.CurrPageNum, Panel.ChangTip_Grid.AnchoredPosition.X));
        Assert.False(Panel.TiShi_Left_Bt.ActiveSelf);
    }

    [Fact]
    public void The_text_view_offers_the_answer_button_that_fits_the_answer_lock()
    {
        scene.Start();
        scene.Play(1);
        // Unlocks the text hint of level 1. Without it the bulb would open the answer view
        // instead, as the next test shows.
        Tips.UpdateTextTipInfo(1);

        Tips.OnClickTipBtn(false);
        Assert.True(Shown(Panel.TextTip_Panel));
        Assert.Equal("Look under the mat", Panel.TextTip_Text!.Value);
        Assert.True(Panel.GetAnswerTip_Bt!.SceneObject.ActiveSelf);
        Assert.False(Panel.CheckAnswerTipBt!.SceneObject.ActiveSelf);

        // Once the answer is unlocked the two buttons swap: the one that obtains it goes and the
        // one that opens it appears. The view has to be opened again for the change to show.
        Tips.UpdateAnwserTipInfo(1);
        Tips.OnClickTipBtn(false);
        Assert.False(Panel.GetAnswerTip_Bt.SceneObject.ActiveSelf);
        Assert.True(Panel.CheckAnswerTipBt.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_locked_text_hint_shows_the_answer_view_and_a_level_without_pictures_keeps_the_buttons()
    {
        scene.Start();
        scene.Play(3);
        Tips.OnClickTipBtn(false);
        Assert.True(Shown(Panel.AnwserTip_Panel));
        Assert.False(Shown(Panel.TextTip_Panel));

        // Level 3 has no answer rows, so there is no lock to choose a button by. Turning one
        // button off beforehand gives a recognisable state, one off and one on, that must come
        // through unchanged.
        Panel.GetAnswerTip_Bt!.SceneObject.SetActive(false);
        Tips.UpdateTextTipInfo(3);
        Tips.OnClickTipBtn(false);
        Assert.True(Shown(Panel.TextTip_Panel));
        Assert.False(Panel.GetAnswerTip_Bt.SceneObject.ActiveSelf);
        Assert.True(Panel.CheckAnswerTipBt!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Checking_a_locked_answer_shows_the_text_view_and_leaves_later_pictures_alone()
    {
        scene.Start();
        scene.Play(2);

        Tips.OnClickCheckAnwserTipBtn();

        Assert.True(Shown(Panel.TextTip_Panel));
        // Picture 101 of level 1 comes before the played level's rows and is switched off, while
        // the pictures from 201 onward stay active.
        Assert.Equal([false, true, true, true], PicturesActive());
    }

    [Fact]
    public void Checking_an_unlocked_answer_shows_exactly_the_current_level_pictures()
    {
        scene.Start();
        scene.Play(2);
        Tips.UpdateAnwserTipInfo(2);

        Tips.OnClickCheckAnwserTipBtn();

        Assert.True(Shown(Panel.AnwserTip_Panel));
        Assert.False(Shown(Panel.TextTip_Panel));
        Assert.Equal([false, true, true, true], PicturesActive());
        Assert.False(Panel.Xts_yw_Img!.SceneObject.ActiveSelf);
        // The hidden picture of level 1 takes no room in the grid, so the first picture of level 2
        // starts at 0 and the others follow at steps of 620.
        Assert.Equal([0f, 620f, 1240f], Tips.AnwserTipEventList.Skip(1).Select(e => e.SceneObject.RectTransform!.AnchoredPosition.X));
    }

    [Fact]
    public void Unlocks_survive_a_restart()
    {
        scene.Start();
        Tips.UpdateTextTipInfo(2);
        Tips.UpdateAnwserTipInfo(1);
        // Only the host goes; the save folder remains, so the second Start has to read the unlock
        // flags back from the files.
        scene.Host.Dispose();

        scene.Start();

        Assert.Equal([false, true, false], Tips.TextTips.Select(t => t.UnLock));
        Assert.Equal([true, false, false, false], Tips.AnwserTips.Select(t => t.UnLock));
    }

    /// <summary>
    /// Three pushes in a row cover three placements: the first leaves the panel where the scene put
    /// it, the next moves it behind the top bar, and with IsJieSuan set it goes right after the
    /// result panel. Each pop is needed so that the following push is a new one.
    /// </summary>
    [Fact]
    public void The_first_push_keeps_the_drawing_order_and_later_ones_place_the_panel()
    {
        scene.Start();
        var stack = UIManager.Instance;
        int before = Panel.Transform.SiblingIndex;
        stack.PushPanel(UIPanelType.TiShi_Mall_Panel);
        Assert.Equal(before, Panel.Transform.SiblingIndex);
        stack.PopPanel();

        stack.PushPanel(UIPanelType.TiShi_Mall_Panel);
        // The sibling indexes are read after the push, since moving the panel also shifts its
        // neighbours. With Top_Panel at 1 the panel lands at 3, between AD_Panel and
        // JieSuan_Panel.
        Assert.Equal(scene.TopBar.Transform.SiblingIndex + 2, Panel.Transform.SiblingIndex);
        stack.PopPanel();

        Tips.IsJieSuan = true;
        stack.PushPanel(UIPanelType.TiShi_Mall_Panel);
        Assert.Equal(scene.Result.Transform.SiblingIndex + 1, Panel.Transform.SiblingIndex);
    }

    [Fact]
    public void Showing_the_text_view_leaves_the_answer_view_and_exit_hides_all_three()
    {
        scene.Start();
        var stack = UIManager.Instance;
        stack.PushPanel(UIPanelType.TiShi_Mall_Panel);
        Assert.True(Shown(Panel.GetComponent<CanvasGroup>()));

        Panel.ShowAnwserTipPanel();
        // Showing one view does not hide another, so both are on at this point; only popping the
        // panel clears them all.
        Panel.ShowTextTipPanel();
        Assert.True(Shown(Panel.AnwserTip_Panel));
        Assert.True(Shown(Panel.TextTip_Panel));
        Panel.ShowMallPanel();
        Assert.True(Shown(Panel.Mall_Panel));

        stack.PopPanel();
        Assert.False(Shown(Panel.GetComponent<CanvasGroup>()));
        Assert.False(Shown(Panel.AnwserTip_Panel));
        Assert.False(Shown(Panel.TextTip_Panel));
        Assert.False(Shown(Panel.Mall_Panel));
    }

    [Fact]
    public void The_check_answer_button_is_bound_to_the_hint_manager()
    {
        scene.Start();
        scene.Play(2);
        Tips.UpdateAnwserTipInfo(2);

        // Goes through the button's own event instead of calling the manager, so it fails if the
        // click handler was not attached during Start.
        Panel.CheckAnswerTipBt!.OnClick.Invoke();

        Assert.True(Shown(Panel.AnwserTip_Panel));
    }
}

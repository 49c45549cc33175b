/*
 * Checks what follows a level result: the wait, the result panel and its buttons, saved progress,
 * ads and analytics. A test calls Start, then Play to enter a level, then ShowJieSuan_PanelInfo
 * with a text such as "win-d01_win", and runs the host past the wait before it looks. The word
 * before the hyphen decides the outcome. Later steps reuse the same scene, so progress from a
 * first result carries over to the second.
 */
using Latchkey.Engine;
using Latchkey.Engine.Diagnostics;

namespace Latchkey.Game.Tests.Core;

[Collection(GameSceneCollection.Name)]
public sealed class ResultTests : GameSceneTest
{
    private GameSceneFixture Play(int id)
    {
        // Reuses the scene if the test has started one; a second Start would build another beside
        // it.
        var scene = Scene ?? Start();
        var level = scene.Levels.Levels[id - 1];
        // Forced open, since a locked level would not load. The id counts from one and the list
        // from zero.
        level.UnLock = true;
        scene.Facade.LoadLevel(level, true);
        // Clears the panels the level opened, the tutorial among them, and leaves Top_Panel alone
        // on the stack as a known starting point.
        Ui.PopAllPanel();
        Ui.PushPanel(Game.Ui.UIPanelType.Top_Panel);
        return scene;
    }

    private bool Shown(Component? button) => button!.SceneObject.ActiveSelf;

    [Fact]
    public void A_loss_removes_the_room_after_the_wait_and_offers_replay_and_home()
    {
        Start();
        var scene = Play(1);
        var room = scene.Levels.CurrLevel_Go!;

        scene.Facade.ShowJieSuan_PanelInfo("lose-d01_lose");
        // Stops short of the wait: at 1.4 seconds the room still stands behind the mask, and at
        // 1.6 it is gone.
        Host.RunFor(1.4f);
        Assert.True(EngineObject.IsAlive(room) && !room.IsDestroyRequested);
        Assert.True(scene.Facade.ZZ!.ActiveSelf);
        Host.RunFor(0.2f);

        Assert.False(EngineObject.IsAlive(room));
        Assert.Equal(new[] { "JieSuan_Panel" }, Stack());
        Assert.True(scene.Facade.isLose);
        Assert.False(Shown(scene.Result.NextStage_Bt));
        Assert.True(Shown(scene.Result.ResetLevel_Bt));
        Assert.True(Shown(scene.Result.ZhuYe_Bt));
        Assert.False(scene.Levels.Levels[0].Pass);
        Assert.Contains(Log.Entries, e => e.Text == "解锁关卡 1");
        Assert.Contains(Log.Entries, e => e.Text == "ShowCubeAd");
    }

    [Fact]
    public void The_interstitial_is_asked_for_0_8_seconds_after_the_result_opens()
    {
        Start();
        var scene = Play(1);
        scene.Facade.ShowJieSuan_PanelInfo("win-d01_win");
        // The result is open by now. If it opened at about 1.5 seconds, the ad is due at about
        // 2.3, between the checks at 2.25 and 2.4.
        Host.RunFor(1.55f);
        int before = Count("显示插屏");
        Host.RunFor(0.7f);
        Assert.Equal(before, Count("显示插屏"));
        Host.RunFor(0.15f);
        Assert.Equal(before + 1, Count("显示插屏"));
    }

    [Fact]
    public void A_first_win_passes_the_level_unlocks_the_first_locked_one_and_offers_no_next_day_that_is_still_locked()
    {
        Start();
        var scene = Play(3);

        scene.Facade.ShowJieSuan_PanelInfo("win-d03_win");
        Host.RunFor(1.6f);

        var levels = scene.Levels.Levels;
        Assert.True(levels[2].Pass);
        Assert.True(levels[2].UsedUnLockNewLv);
        // Day 1 is open from the start and Play opened day 3, so the first locked record is day 2.
        // The search covers the whole list, not just the days after the one won.
        Assert.True(levels[1].UnLock);
        Assert.False(levels[3].UnLock);
        Assert.False(scene.Buttons[1].mImage!.Grey);
        Assert.True(scene.Buttons[2].pass_Img!.ActiveSelf);
        // Day 4 is still locked, so a next-day button would do nothing.
        Assert.True(!Shown(scene.Result.NextStage_Bt) && Shown(scene.Result.ResetLevel_Bt) && Shown(scene.Result.ZhuYe_Bt));
        // Compares raw text, so the order of the fields and the lack of spaces in the saved file
        // matter here.
        Assert.Contains("\"Id\":2,\"Name\":\"Day02\",\"KeySprites\":\"lv_Day02\",\"UsedUnLockNewLv\":false,\"Pass\":false,\"SizeType\":0,\"InitScreen\":1,\"NeedTime\":false,\"UnLock\":true",
            File.ReadAllText(Data.LevelFile));
    }

    [Fact]
    public void A_second_win_changes_no_progress()
    {
        Start();
        var scene = Play(1);
        scene.Facade.ShowJieSuan_PanelInfo("win-d01_win");
        Host.RunFor(1.6f);
        scene.Facade.ResetCurrLevel();
        // Taken after the first win, which has already opened day 2. The repeat must leave the
        // file identical and day 3 locked.
        string saved = File.ReadAllText(Data.LevelFile);

        scene.Facade.ShowJieSuan_PanelInfo("win-d01_win");
        Host.RunFor(1.6f);

        Assert.Equal(saved, File.ReadAllText(Data.LevelFile));
        Assert.False(scene.Levels.Levels[2].UnLock);
    }

    [Fact]
    public void Winning_the_last_level_hides_only_the_next_button()
    {
        Start();
        var scene = Play(5);
        // Hidden beforehand to show that winning the last level leaves this button as it finds it,
        // while a loss or an earlier win turns it on.
        scene.Result.ResetLevel_Bt!.SceneObject.SetActive(false);

        scene.Facade.ShowJieSuan_PanelInfo("win-d05_win");
        Host.RunFor(1.6f);

        Assert.False(Shown(scene.Result.NextStage_Bt));
        Assert.False(Shown(scene.Result.ResetLevel_Bt));
        Assert.True(Shown(scene.Result.ZhuYe_Bt));
    }

    [Fact]
    public void An_unknown_word_after_a_loss_counts_as_a_loss()
    {
        Start();
        var scene = Play(1);
        scene.Facade.ShowJieSuan_PanelInfo("lose-d01_lose");
        Host.RunFor(1.6f);
        scene.Facade.ResetCurrLevel();

        // "draw" is neither outcome, so the flag left by the loss stands; the "win" at the end of
        // the text has no say.
        scene.Facade.ShowJieSuan_PanelInfo("draw-d01_win");
        Host.RunFor(1.6f);

        Assert.True(scene.Facade.isLose);
        Assert.False(Shown(scene.Result.NextStage_Bt));
        Assert.False(scene.Levels.Levels[0].Pass);
    }

    [Fact]
    public void A_result_without_a_hyphen_opens_the_panel_and_stops_with_an_error()
    {
        Start();
        var scene = Play(1);
        int inters = Count("显示插屏");

        scene.Facade.ShowJieSuan_PanelInfo("win");
        // Long enough to pass the moment when the ad would be due, so an unchanged count means
        // that none was requested.
        Host.RunFor(2.6f);

        Assert.Equal(new[] { "JieSuan_Panel" }, Stack());
        Assert.Contains(Log.OfLevel(LogLevel.Error), e => e.Text.Contains("\"win\""));
        Assert.False(scene.Levels.Levels[0].Pass);
        Assert.Equal(inters, Count("显示插屏"));
    }

    [Theory]
    [InlineData("30", true, false, false)]
    [InlineData("29", false, true, true)]
    public void ShowLevel30Bt_offers_only_next_on_day_30(string id, bool next, bool replay, bool home)
    {
        var scene = Start();
        // Hidden first, so "30" has to switch it on and "29" has to leave it off.
        scene.Result.NextStage_Bt!.SceneObject.SetActive(false);

        scene.Result.ShowLevel30Bt(id);

        Assert.Equal(next, Shown(scene.Result.NextStage_Bt));
        Assert.Equal(replay, Shown(scene.Result.ResetLevel_Bt));
        Assert.Equal(home, Shown(scene.Result.ZhuYe_Bt));
    }

    /// <summary>
    /// Records event names only and drops their parameters; the mission callbacks are empty because
    /// the test compares custom events alone.
    /// </summary>
    private sealed class RecordingAnalytics : TMPluginSDK.IAnalysisAdapter
    {
        public readonly List<string> Events = new();
        public void CustomEvent(string eventID, Dictionary<string, object>? parameters) => Events.Add(eventID);
        public void onBegin(string missionID) { }
        public void onCompleted(string missionID) { }
        public void onFaild(string missionID, string failedCause) { }
    }

    [Theory]
    [InlineData("win-d01_win", 2)]
    [InlineData("lose-d01_lose", 1)]
    public void A_win_sends_the_unlock_event_twice_and_a_loss_once_to_an_installed_analytics_adapter(string res, int times)
    {
        var analytics = new RecordingAnalytics();
        // Installed before the scene starts, so that events from the first frame and the level
        // load are recorded as well.
        TMPluginSDK.EXAnalysis.Init(analytics);
        try
        {
            Start();
            var scene = Play(1);
            scene.Facade.ShowJieSuan_PanelInfo(res);
            Host.RunFor(1.6f);

            // Compares the whole list, so any other custom event would fail the test too.
            Assert.Equal(Enumerable.Repeat("解锁关卡 1", times), analytics.Events);
        }
        finally
        {
            // The adapter is held statically, so it is removed even when a check fails; otherwise
            // later tests would go on sending events to it.
            TMPluginSDK.EXAnalysis.Init(null);
        }
    }
}

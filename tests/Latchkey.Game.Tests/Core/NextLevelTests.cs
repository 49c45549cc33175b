using System.Text;

namespace Latchkey.Game.Tests.Core;

/// <summary>
/// The result panel's next-day button after a win on a three-button map: offered only when the next record
/// exists and is unlocked, and pressing next where there is none never throws.
/// </summary>
[Collection(GameSceneCollection.Name)]
public sealed class NextLevelTests : GameSceneTest
{
    public NextLevelTests()
        : base(levels: 3)
    {
    }

    private static bool Shown(Engine.Component? button) => button!.SceneObject.ActiveSelf;

    // The next day still locked after a win is in ResultTests (day 3 of five unlocks day 2, not day 4).
    [Theory]
    // A save shorter than the map: day 2 is the last record.
    [InlineData(2, 2, false)]
    [InlineData(3, 1, true)]
    [InlineData(3, 3, false)]
    public void The_next_button_is_offered_only_for_a_record_that_exists_and_is_unlocked(int records, int won, bool offered)
    {
        Data.WriteResource("Jsons/Level", TempGameData.LevelTable(records));
        var scene = Start();
        var level = scene.Levels.Levels[won - 1];
        level.UnLock = true;
        scene.Facade.LoadLevel(level, true);

        scene.Facade.ShowJieSuan_PanelInfo($"win-d0{won}_win");
        Host.RunFor(1.6f);

        Assert.Equal(offered, Shown(scene.Result.NextStage_Bt));
        Assert.Equal(records, scene.Levels.Levels.Count);
    }

    [Fact]
    public void Next_after_the_last_saved_day_goes_back_to_the_map_with_an_error_instead_of_throwing()
    {
        Data.WriteResource("Jsons/Level", TempGameData.LevelTable(2));
        var scene = Start();
        var last = scene.Levels.Levels[1];
        last.UnLock = true;
        scene.Facade.LoadLevel(last, true);

        scene.Facade.LoadNextLevel();

        Assert.Equal(new[] { "Level_Panel" }, Stack());
        Assert.Same(last, scene.Levels.CurrLevel);
        Assert.Contains(Log.OfLevel(Engine.Diagnostics.LogLevel.Error), e => e.Text.Contains("第 2 关之后没有可进入的关卡", StringComparison.Ordinal));
        Assert.False(scene.Buttons[2].SceneObject.ActiveSelf, "the map's third button names no record and is hidden");
        // Reached anyway (a script calling it by name), it says so and does nothing.
        scene.Buttons[2].OnClickLevelBt();
        Assert.Equal(new[] { "Level_Panel" }, Stack());
        Assert.Contains(Log.OfLevel(Engine.Diagnostics.LogLevel.Error), e => e.Text.Contains("没有对应的关卡记录", StringComparison.Ordinal));
    }

    [Fact]
    public void A_card_won_in_a_level_reaches_its_file_only_after_the_win_is_in_the_progress_file()
    {
        Data.WriteResource("Jsons/Card", "[{\"Id\":1,\"Name\":\"Good Boy\",\"SpritePath\":\"Sprites/Cards\",\"UnLock\":false}]");
        var scene = Start();
        string cardFile = Path.Combine(Data.SaveDir, "Card.json");
        var day1 = scene.Levels.Levels[0];
        scene.Facade.LoadLevel(day1, true);

        scene.Facade.UpdateCardInfo("1");
        Assert.DoesNotContain("\"UnLock\":true", File.ReadAllText(cardFile, Encoding.UTF8));
        scene.Facade.ShowJieSuan_PanelInfo("win-d01_win");
        Host.RunFor(1.6f);

        Assert.Contains("\"Pass\":true", File.ReadAllText(Data.LevelFile, Encoding.UTF8));
        Assert.Contains("\"UnLock\":true", File.ReadAllText(cardFile, Encoding.UTF8));
        Assert.True(File.GetLastWriteTimeUtc(cardFile) >= File.GetLastWriteTimeUtc(Data.LevelFile));
    }
}

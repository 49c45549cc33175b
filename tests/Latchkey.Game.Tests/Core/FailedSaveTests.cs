/*
 * Makes each file write fail through the AtomicFile.BeforeReplace hook, plays a win on day 1, then
 * lifts the failure and lets the retry run. Memory, the files on disk and the recorded toasts are
 * compared at both stages. The hook, the toast bridge and the loaded language are static, so
 * Dispose puts them back.
 */
using System.Text;
using Latchkey.Engine.Storage;
using Latchkey.Game.Tests.Data;
using Latchkey.Game.Tests.Ui.Scripts;
using Latchkey.Game.Ui;

namespace Latchkey.Game.Tests.Core;

/// <summary>
/// A win whose save fails (full disk, read-only folder) is not lost: the player is told why, the result
/// panel works, the win stays in memory and reaches the file at the retry a few seconds later, cards after it.
/// </summary>
[Collection(GameSceneCollection.Name)]
public sealed class FailedSaveTests : GameSceneTest
{
    private readonly IToastBridge previousToasts = SceneTool.Toasts;
    private readonly RecordingToasts toasts = new();

    public FailedSaveTests()
    {
        // The toasts are compared by their English wording, so the shipped English texts are
        // copied in; the Reset below drops texts loaded earlier.
        Data.WriteResource("LTLocalization/EN", File.ReadAllText(Path.Combine(ShippedData.Root, "LTLocalization", "EN.json")));
        Data.WriteResource("Jsons/Card", "[{\"Id\":1,\"Name\":\"Good Boy\",\"SpritePath\":\"Sprites/Cards\",\"UnLock\":false}]");
        LTLocalization.Reset();
        SceneTool.Toasts = toasts;
    }

    public override void Dispose()
    {
        // Cleared before the base cleanup, so that nothing saved there runs into the failure.
        AtomicFile.BeforeReplace = null;
        SceneTool.Toasts = previousToasts;
        LTLocalization.Reset();
        base.Dispose();
    }

    public static TheoryData<string, string> Failures() => new()
    {
        { "full disk", "the disk is full" },
        { "read-only folder", "the folder is read-only" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_win_that_cannot_be_saved_is_told_kept_and_written_at_the_retry(string failure, string told)
    {
        var scene = Start();
        var day1 = scene.Levels.Levels[0];
        scene.Facade.LoadLevel(day1, true);
        string cardFile = Path.Combine(Data.SaveDir, "Card.json");
        // Throws before the new file takes the old one's place, so the earlier contents stay
        // readable. The exception type decides which reason the player is told.
        AtomicFile.BeforeReplace = _ => throw (failure == "full disk" ? new IOException("No space left on device", 28) : new UnauthorizedAccessException("Access to the path is denied."));

        scene.Facade.UpdateCardInfo("1");
        scene.Facade.ShowJieSuan_PanelInfo("win-d01_win");
        Host.RunFor(1.6f);

        Assert.Equal("JieSuan_Panel", Stack()[^1]);
        Assert.True(scene.Result.NextStage_Bt!.SceneObject.ActiveSelf, "the result panel still offers day 2");
        Assert.True(day1.Pass && scene.Levels.Levels[1].UnLock, "the win is kept in memory");
        // Both files still hold the state from before the win, though memory has moved on.
        Assert.DoesNotContain("\"Pass\":true", File.ReadAllText(Data.LevelFile, Encoding.UTF8));
        Assert.DoesNotContain("\"UnLock\":true", File.ReadAllText(cardFile, Encoding.UTF8));
        // Level and card both fail to save, yet the player sees a single message.
        string toast = Assert.Single(toasts.Shown);
        Assert.Contains("Progress could not be saved", toast);
        Assert.Contains(told, toast);

        AtomicFile.BeforeReplace = null;
        // Half a second beyond the retry delay, so the retry falls inside the run.
        Host.RunFor(SaveQueue.RetrySeconds + 0.5f);

        Assert.Contains("\"Pass\":true", File.ReadAllText(Data.LevelFile, Encoding.UTF8));
        Assert.Contains("\"UnLock\":true", File.ReadAllText(cardFile, Encoding.UTF8));
        Assert.Equal("Progress saved", toasts.Shown[^1]);
        // One toast for the failure and one for the success, with no repeats in between.
        Assert.Equal(2, toasts.Shown.Count);
    }
}

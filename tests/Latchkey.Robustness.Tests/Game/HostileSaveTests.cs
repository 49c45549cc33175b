/*
 * Each test sets up its damage before booting the game through Started, which fails unless the
 * game is on its home panel with no faults. The test then judges the run by the logged errors, the
 * toast and what is left in the save folder. The save-failure test is the exception: it boots a
 * healthy game and breaks writing only afterwards. The data copy is shared by the tests of this
 * class and the AtomicFile hook is static, so whatever a test changes in either is put back in a
 * finally block.
 */
using System.Text;
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Headless;
using Latchkey.Engine.Resources;
using Latchkey.Game.Levels.Walkthroughs;
using Latchkey.Engine.Storage;
using Latchkey.Game.Core;
using Latchkey.Game.Levels;
using Latchkey.Game.Ui;
using Latchkey.Robustness.Tests.BadFiles;
using Xunit.Abstractions;

namespace Latchkey.Robustness.Tests.Game;

/// <summary>
/// The whole game started headless over saves in hostile states, one row each: a saved file that is no
/// regular file, valid JSON that makes no sense, a save shorter than the shipped table, a damaged sound, a
/// win whose save fails. Every row reaches home without a fault and says what it met, once.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class HostileSaveTests : DamagedFileSuite, IClassFixture<DataCopy>
{
    /// <summary>
    /// NotRegular crosses these names with the kinds of damage: five files by five kinds give 25
    /// rows, or 20 for a privileged process.
    /// </summary>
    private static readonly string[] SavedFiles = [LevelProgressFile.FileName, "AnswerTip.json", "TextTip.json", "Card.json", Prefs.FileName];

    public HostileSaveTests(DataCopy data, ITestOutputHelper output)
        : base(data, output, "hostile-saves")
    {
    }

    /// <summary>Root reads a file whatever its mode, so the permission rows run only for an ordinary user.</summary>
    public static TheoryData<string, string> NotRegular()
    {
        var rows = new TheoryData<string, string>();
        string[] kinds = Environment.IsPrivilegedProcess ? ["folder", "dangling link", "named pipe", "huge"] : ["folder", "dangling link", "named pipe", "huge", "no permission"];
        foreach (string file in SavedFiles)
        {
            foreach (string kind in kinds)
            {
                rows.Add(file, kind);
            }
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(NotRegular))]
    public void A_saved_file_that_is_no_readable_regular_file_is_reported_once_and_left_as_it_is(string file, string kind)
    {
        string path = Path.Combine(Saves.Path, file);
        // The entry has to be in place before the start, because the errors checked below are
        // those the start logs.
        HostileFile.Make(kind, path);
        try
        {
            using var game = Started();

            var errors = Errors(game);
            Assert.True(errors.Count >= 1 && errors[0].Contains(path, StringComparison.Ordinal), $"{file} as a {kind}: {string.Join("\n", errors)}");
            // Errors about other things are tolerated here; what may not happen is a second error
            // naming this path.
            Assert.Single(errors, e => e.Contains(path, StringComparison.Ordinal));
            // The equality works both ways: a permission row must say so in English or Chinese,
            // and a folder, link, pipe or huge file must not be blamed on permissions.
            Assert.Equal(kind == "no permission", errors[0].Contains("permission", StringComparison.Ordinal) || errors[0].Contains("权限", StringComparison.Ordinal));
            Assert.NotNull(ToastShowing());
            // The day is opened and run before the entry is checked, so a write during play that
            // replaced it would fail the test too, not only one at the start.
            game.OpenLevel("Day01");
            game.Steps(30);
            Assert.Empty(game.Faults);
            Assert.True(HostileFile.StillThere(kind, path), $"the {kind} at {file} was changed");
            // Unlike senseless JSON, these entries are not set aside as a corrupt copy.
            Assert.Empty(Directory.GetFiles(Saves.Path, "*.corrupt-*"));
        }
        finally
        {
            HostileFile.Remove(path);
        }
    }

    /// <summary>
    /// A row that matches a shipped day. Its Pass flag is what shows recovery, since a fresh day 1
    /// is not passed. It is a constant so that the attributes below can join it into their
    /// arguments.
    /// </summary>
    private const string Day1 = "{\"Id\":1,\"Name\":\"Day01\",\"KeySprites\":\"lv_Day01\",\"UsedUnLockNewLv\":true,\"Pass\":true,\"SizeType\":0,\"InitScreen\":1,\"NeedTime\":false,\"UnLock\":true}";

    /// <summary>
    /// The first three rows hold nothing to recover; the third has the right name but Id 0, so a
    /// name alone is not enough. The other four put a good day 1 before a bad second row (negative
    /// Id, unknown Id, duplicate, or a name that does not belong to its Id), and day 1 must survive
    /// its neighbour.
    /// </summary>
    [Theory]
    [InlineData("[]", false)]
    [InlineData("[{},{},{}]", false)]
    [InlineData("[{\"Id\":0,\"Name\":\"Day01\",\"Pass\":true,\"UnLock\":true,\"InitScreen\":1}]", false)]
    [InlineData("[" + Day1 + ",{\"Id\":-5,\"Name\":\"Day02\",\"InitScreen\":1}]", true)]
    [InlineData("[" + Day1 + ",{\"Id\":99,\"Name\":\"Day02\",\"InitScreen\":1}]", true)]
    [InlineData("[" + Day1 + "," + Day1 + "]", true)]
    [InlineData("[" + Day1 + ",{\"Id\":2,\"Name\":\"Day07\",\"InitScreen\":1}]", true)]
    public void Progress_that_makes_no_sense_is_kept_aside_and_what_matches_a_shipped_day_is_recovered(string saved, bool day1Recovered)
    {
        File.WriteAllText(Path.Combine(Saves.Path, LevelProgressFile.FileName), saved, new UTF8Encoding(true));
        using (var game = Started())
        {
            var errors = Errors(game);
            Assert.True(errors.Count == 1 && errors[0].Contains(LevelProgressFile.FileName, StringComparison.Ordinal), string.Join("\n", errors));
            var levels = GameFacade.Instance!.LevelSystem!.Levels;
            // The catalogue is whole and in order whatever the save held: even an empty array
            // yields levels 1 to 4.
            Assert.Equal([1, 2, 3, 4], levels.Select(l => l.Id));
            Assert.Equal(day1Recovered, levels[0].Pass);
            Assert.NotNull(ToastShowing());
        }
        string aside = Assert.Single(Directory.GetFiles(Saves.Path, LevelProgressFile.FileName + ".corrupt-*"));
        // The file was written with a byte order mark, which ReadAllText strips, so the plain text
        // can be compared.
        Assert.Equal(saved, File.ReadAllText(aside));
        // A second start over the same folder must be quiet, so the first one may not leave the
        // senseless file in place to be reported again.
        using var next = Started();
        Assert.Empty(Errors(next));
    }

    [Theory]
    [InlineData(LevelProgressFile.FileName, 2)]
    [InlineData("AnswerTip.json", 1)]
    [InlineData("Card.json", 0)]
    public void A_save_shorter_than_the_shipped_table_gains_what_it_lacks_without_a_complaint(string file, int keep)
    {
        // This start is only there to make the game write its full files, which are then cut down.
        using (Started())
        {
        }
        string path = Path.Combine(Saves.Path, file);
        var shipped = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(path))!.AsArray();
        // A JSON node can have only one parent, so each row is cloned before it joins the new
        // array. Keeping 0 rows writes an empty array, which is no error for the cards although it
        // is one for level progress.
        var shorter = new System.Text.Json.Nodes.JsonArray([.. shipped.Take(keep).Select(r => r!.DeepClone())]);
        File.WriteAllText(path, shorter.ToJsonString(), new UTF8Encoding(true));

        using var game = Started();

        Assert.Empty(Errors(game));
        // The count is read from disk, so the missing rows must have been written back and not
        // just filled in memory.
        Assert.Equal(shipped.Count, System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(path))!.AsArray().Count);
    }

    /// <summary>
    /// The second value picks the arm of the switch in the test; "cut before the end" has no arm of
    /// its own and takes the default.
    /// </summary>
    public static TheoryData<string, string> DamagedSounds() => new()
    {
        { "Audios/bg.ogg", "cut in half" },
        { "Audios/chouti.ogg", "one byte changed" },
        { "Audios/Get.ogg", "emptied" },
        { "Audios/win.ogg", "cut before the end" },
    };

    /// <summary>
    /// The loading screen hands over to home, and day 1 is played to its win by its walkthrough (drawer, pick-ups,
    /// result), over one damaged sound each time; each damaged sound the road plays is named once.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedSounds))]
    public void A_damaged_sound_is_silence_with_one_error_and_the_start_and_day_1_go_on(string sound, string damage)
    {
        string path = Path.Combine(Data.Root, sound);
        byte[] original = File.ReadAllBytes(path);
        // For a file of 1000 bytes, the half keeps bytes 0 to 499, the change alters byte 500
        // alone, and the default drops the last 10. XOR with a non-zero value guarantees that the
        // byte differs.
        File.WriteAllBytes(path, damage switch
        {
            "cut in half" => original[..(original.Length / 2)],
            "one byte changed" => [.. original[..(original.Length / 2)], (byte)(original[original.Length / 2] ^ 0x5A), .. original[(original.Length / 2 + 1)..]],
            "emptied" => [],
            _ => original[..^10],
        });
        try
        {
            // Collects the errors of two separate runs, the plain start and the walkthrough, so
            // that both are judged together.
            var named = new List<string>();
            using (var game = Started())
            {
                named.AddRange(Errors(game));
            }
            using (var log = Log.Capture())
            {
                string save = WalkthroughSetup.FreshSave();
                using var host = new HeadlessHost(HeadlessAudioMode.Unavailable);
                GameBootstrap.Start(host.Platform.Graphics, host.Platform.Audio, Data.Root);
                var replay = new StringWriter();
                var walk = WalkthroughReader.Load(Path.Combine(Data.Root, "Walkthroughs", "Day01.json"), "data/Walkthroughs/Day01.json");

                var result = new WalkthroughPlayer(new HeadlessDriver(host), replay).Play(walk);

                // Deleted before the result is asserted, so a lost walkthrough does not leave its
                // folder behind.
                Directory.Delete(save, recursive: true);
                Assert.True(result.Passed, replay.ToString());
                named.AddRange(log.OfLevel(LogLevel.Error).Select(e => e.Text));
            }

            Assert.True(named.Count > 0 && named.All(e => e.Contains("data/" + sound, StringComparison.Ordinal)), string.Join("\n", named));
            // Two runs were logged, so one error in each makes two; a sound met in only one run
            // gives one.
            Assert.True(named.Count <= 2, "more than one error per run: " + string.Join("\n", named));
        }
        finally
        {
            File.WriteAllBytes(path, original);
        }
    }

    [Theory]
    [InlineData("full disk")]
    [InlineData("read-only folder")]
    public void A_win_whose_save_fails_is_told_kept_and_written_at_the_retry(string failure)
    {
        using var game = Started();
        game.OpenLevel("Day01");
        game.Steps(30);
        string levelFile = Path.Combine(Saves.Path, LevelProgressFile.FileName);
        // Set only after the day is open, so the start and its first saves go through and the
        // level file exists to be compared.
        AtomicFile.BeforeReplace = _ => throw (failure == "full disk" ? new IOException("No space left on device", 28) : new UnauthorizedAccessException("Access to the path is denied."));
        try
        {
            GameFacade.Instance!.ShowJieSuan_PanelInfo("win-d01_win");
            game.Steps(120);

            Assert.Empty(game.Faults);
            Assert.Equal(nameof(UIPanelType.JieSuan_Panel), game.OpenPanels[^1].GetType().Name);
            Assert.Contains("could not be saved", ToastShowing());
            // The earlier file must still be there without the win. The same text is found after
            // the retry, so its absence here is not a matter of JSON formatting.
            Assert.DoesNotContain("\"Pass\":true", File.ReadAllText(levelFile));
        }
        finally
        {
            // Clearing the hook ends the simulated failure, which lets the retry succeed, and
            // keeps the static hook from reaching other tests.
            AtomicFile.BeforeReplace = null;
        }
        // The retry time is turned into frames at 60 a second, with 30 more as a margin.
        game.Steps((int)(SaveQueue.RetrySeconds * 60) + 30);

        Assert.Contains("\"Pass\":true", File.ReadAllText(levelFile));
        Assert.Empty(game.Faults);
    }

    /// <summary>
    /// Boots over whatever the save folder holds at that moment and checks the start itself, so
    /// callers test only what is special to them. The caller disposes the game.
    /// </summary>
    private HeadlessGame Started()
    {
        var game = new HeadlessGame(Data.Root, Saves.Path, "English");
        game.Steps(HeadlessGame.StartFrames);
        Assert.True(game.GameStarted, "the game scene did not start");
        Assert.Equal(nameof(UIPanelType.Home_Panel), game.OpenPanels[^1].GetType().Name);
        Assert.Empty(game.Faults);
        return game;
    }

    private static List<string> Errors(HeadlessGame game) => game.LogEntries.Where(e => e.Level == LogLevel.Error).Select(e => e.Text).ToList();

    /// <summary>
    /// Null also when the toast object or its component does not exist, so a non-null result means
    /// that a message is up.
    /// </summary>
    private static string? ToastShowing() => Latchkey.Engine.SceneObject.Find(ToastView.ObjectName)?.GetComponent<ToastView>()?.Showing;
}

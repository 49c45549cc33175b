using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Storage;
using Latchkey.Game.Ui;
using Latchkey.Robustness.Tests.BadFiles;
using Xunit.Abstractions;

namespace Latchkey.Robustness.Tests.Game;

/// <summary>
/// The whole game started headless over every shipped table and every saved file, each damaged from a fixed
/// seed: it reaches the home panel every time, nothing escapes a frame or a callback, the first error it logs
/// names the damaged file, a file that cannot be valid is always complained about, a bad save is kept aside byte for
/// byte, and the start after it is clean.
/// </summary>
public sealed partial class GameStartTests : DamagedFileSuite, IClassFixture<DataCopy>
{
    /// <summary>
    /// Three of each kind of damage per file. A start is about 50 ms, so the thirty-odd files take well under a
    /// minute; the loader-level suite covers a hundred versions of each file.
    /// </summary>
    private const int MutationsPerFile = 30;
    private const int Seed = 11_017;

    /// <summary>Language tables (and the Chinese interface atlas) are read for the player's language, so each is tried with its own.</summary>
    private static readonly Dictionary<string, string> LanguageOf = new()
    {
        ["LTLocalization/CN.json"] = "ChineseSimplified",
        ["LTLocalization/CN_HK.json"] = "ChineseTraditional",
        ["LTLocalization/EN.json"] = "English",
        ["LTLocalization/JP.json"] = "Japanese",
        ["LTLocalization/KR.json"] = "Korean",
        ["Sprites/Main/UI3.atlas.json"] = "ChineseSimplified",
    };

    private const string LevelAtlasFolder = "Sprites/Levels/";
    private const string AtlasSuffix = ".atlas.json";

    public GameStartTests(DataCopy data, ITestOutputHelper output)
        : base(data, output, "game-start-saves")
    {
    }

    [Fact]
    public void A_first_launch_and_the_one_after_reach_home_without_a_complaint()
    {
        for (int run = 1; run <= 2; run++)
        {
            var (faults, errors) = Start($"clean start {run}");
            Assert.Empty(faults);
            Assert.Empty(errors);
        }
        foreach (var target in GameLoaders.Targets.Where(t => t.Saved))
        {
            Assert.True(File.Exists(Path.Combine(Saves.Path, target.Path)), $"a first launch leaves no {target.Path}");
        }
    }

    [Theory]
    [MemberData(nameof(GameLoaders.TargetIndexes), MemberType = typeof(GameLoaders))]
    public void The_game_starts_over_a_damaged_file_names_it_and_keeps_a_bad_save_aside(int targetIndex)
    {
        BadFileTarget target = GameLoaders.Targets[targetIndex];
        string location = Location(target);
        string name = NameOf(target);
        // A sprite the damaged atlas lost is named by its resource ("Sprites/Levels/Day01:note") where it is used.
        string? resourceName = target.Path.EndsWith(AtlasSuffix, StringComparison.Ordinal) ? target.Path[..^AtlasSuffix.Length] + ":" : null;
        Dictionary<string, byte[]> firstLaunch = FirstLaunchSave();
        byte[] original = target.Saved ? firstLaunch[target.Path] : File.ReadAllBytes(location);
        int complained = 0;

        try
        {
            foreach (Mutation mutation in Mutator.Mutate(original, Seed + targetIndex, MutationsPerFile))
            {
                SaveStaging.Empty(Saves.Path);
                // A shipped table is read on a first launch; a saved file is read beside the rest of a first launch's save.
                foreach (var (file, bytes) in target.Saved ? firstLaunch : [])
                {
                    File.WriteAllBytes(Path.Combine(Saves.Path, file), bytes);
                }
                SaveStaging.StageSupplement(target, Data.Root, Saves.Path);
                File.WriteAllBytes(location, mutation.Bytes);
                string context = $"{target}, {mutation}";

                var (faults, errors) = Start(context, target);

                Assert.True(faults.Count == 0, $"{context}: {string.Join("\n", faults)}");
                // The first error says what is wrong with which file; later ones may be what it led to (a level that does not open).
                if (errors.Count > 0)
                {
                    bool named = errors[0].Contains(name, StringComparison.Ordinal) || (resourceName is not null && errors[0].Contains(resourceName, StringComparison.Ordinal));
                    Assert.True(named, $"{context}: the first error does not name the file: {errors[0]}");
                }
                if (mutation.MustBeRejected && IsRead(target))
                {
                    Assert.True(errors.Count > 0, $"{context}: started without a word");
                }
                if (errors.Count > 0)
                {
                    complained++;
                }
                if (target.Saved)
                {
                    SaveStaging.CheckKeptAside(Saves.Path, target, mutation, errors.Count > 0, context);
                    var (nextFaults, nextErrors) = Start(context + ", the start after");
                    Assert.True(nextFaults.Count == 0 && nextErrors.Count == 0, $"{context}: the start after it still complains: {string.Join("\n", nextErrors.Concat(nextFaults))}");
                }
            }
        }
        finally
        {
            if (!target.Saved)
            {
                File.WriteAllBytes(location, original);
            }
        }
        Output.WriteLine($"{target}: {complained} of {MutationsPerFile} damaged versions complained about");
    }

    private const string NotStarted = "the game scene did not start";

    /// <summary>
    /// Starts the game on the data copy and the save folder, runs past the loading wait, checks it is home; a
    /// level's own atlas is read when the level opens, so then it opens the level too.
    /// </summary>
    private (List<string> Faults, List<string> Errors) Start(string context, BadFileTarget? target = null)
    {
        string language = target is not null && LanguageOf.TryGetValue(target.Path, out string? code) ? code : "English";
        using var game = new HeadlessGame(Data.Root, Saves.Path, language);
        game.Steps(HeadlessGame.StartFrames);
        var faults = new List<string>(game.Faults);
        if (!game.GameStarted)
        {
            faults.Add(NotStarted);
        }
        else if (game.OpenPanels.Count == 0 || game.OpenPanels[^1].GetType().Name != nameof(UIPanelType.Home_Panel))
        {
            faults.Add($"the top panel is not home: [{string.Join(", ", game.OpenPanels.Select(p => p.GetType().Name))}]");
        }
        else if (LevelOf(target) is { } levelName && IsRead(target!))
        {
            game.OpenLevel(levelName);
            game.Steps(60);
            faults.AddRange(game.Faults);
        }
        var errors = game.LogEntries.Where(e => e.Level == LogLevel.Error).Select(e => e.Text).ToList();
        if (faults.Count > 0 || Environment.GetEnvironmentVariable("LATCHKEY_SHOW_LOG") == "1")
        {
            Output.WriteLine($"{context}: {faults.Count} faults; log:");
            foreach (var entry in game.LogEntries.Where(e => e.Level != LogLevel.Info))
            {
                Output.WriteLine("  " + entry);
            }
        }
        return (faults, errors);
    }

    /// <summary>The level whose room uses this atlas, or null.</summary>
    private static string? LevelOf(BadFileTarget? target) =>
        target is { Saved: false } && target.Path.StartsWith(LevelAtlasFolder, StringComparison.Ordinal) ? Path.GetFileName(target.Path).Split('.')[0] : null;

    /// <summary>False for the atlas of a day whose room is not built yet: nothing reads it.</summary>
    private bool IsRead(BadFileTarget target) =>
        LevelOf(target) is not { } level || File.Exists(Path.Combine(Data.Root, "Templates", "Levels", level + ".json"));

    /// <summary>The saved files a first launch writes (and the preferences a player's settings leave), by name.</summary>
    private Dictionary<string, byte[]> FirstLaunchSave()
    {
        SaveStaging.Empty(Saves.Path);
        var (faults, errors) = Start("first launch");
        Assert.Empty(faults);
        Assert.Empty(errors);
        var prefs = new PrefsStore(Path.Combine(Saves.Path, Prefs.FileName));
        prefs.SetFloat("_Volume", 0.4f);
        prefs.SetString("_IsBgMusicOn", "钥匙");
        var files = GameLoaders.Targets.Where(t => t.Saved).ToDictionary(t => t.Path, t => File.ReadAllBytes(Path.Combine(Saves.Path, t.Path)));
        SaveStaging.Empty(Saves.Path);
        return files;
    }
}

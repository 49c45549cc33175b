using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Resources;
using Latchkey.Engine.Serialization;
using Latchkey.Engine.Storage;
using Latchkey.Game.Levels;
using Latchkey.SaveLoop;
using Xunit.Abstractions;

namespace Latchkey.Robustness.Tests.Saves;

/// <summary>
/// A child process saves "Level.json" and the preferences in a loop through the game's save paths and is
/// killed at random moments. After every kill both files must read as one whole state: the last one the
/// child finished or the one it was writing.
/// </summary>
public sealed class CrashDuringSaveTests
{
    private const int Kills = 200;
    private const int Seed = 20261223;
    private readonly ITestOutputHelper output;

    /// <summary>How many levels a first launch's catalogue holds (the shipped table, with the supplement if it applies).</summary>
    private static readonly Lazy<int> CatalogueSize = new(() =>
    {
        using var fresh = new ScratchFolder("crash-fresh");
        return LevelProgressFile.Load(fresh.File(LevelProgressFile.FileName)).Count;
    });

    private static int ShippedCount => CatalogueSize.Value;

    public CrashDuringSaveTests(ITestOutputHelper output) => this.output = output;

    [SlowFact]
    public void Two_hundred_kills_mid_save_leave_progress_and_preferences_old_or_new_never_torn()
    {
        Resources.Configure(null, null, null);
        using var data = new ScratchFolder("crash-save");
        using var check = new ScratchFolder("crash-check");
        var random = new Random(Seed);
        int? levelState = null;
        int? prefsState = null;
        bool prefsWritten = false;
        int killedWhileSaving = 0;

        for (int run = 0; run < Kills; run++)
        {
            int start = 1_000 + run * 100_000;
            using var child = new SaveLoopChild(data.Path, start);
            // Half the kills land anywhere from process start (start-up, first-launch copy, the first
            // saves); the other half land inside the loop however slow the machine is.
            if (run % 2 == 0)
            {
                Thread.Sleep(random.Next(0, 250));
            }
            else
            {
                Assert.True(child.WaitReady(TimeSpan.FromSeconds(30)), $"run {run}: the helper never got ready: {string.Join(" | ", child.Lines)}");
                Thread.Sleep(random.Next(0, 40));
            }
            child.Kill();

            var lines = child.Lines;
            Assert.DoesNotContain(lines, l => l.StartsWith("stderr:", StringComparison.Ordinal));
            int? levelDone = child.LastFinished("level");
            int? prefsDone = child.LastFinished("prefs");
            if (levelDone is not null)
            {
                killedWhileSaving++;
            }

            levelState = CheckLevelFile(data.File(LevelProgressFile.FileName), check.Path, run, levelState, levelDone, start);
            prefsWritten |= lines.Contains("ready");
            prefsState = CheckPrefsFile(data.File(Prefs.FileName), run, prefsWritten, prefsState, prefsDone, start);
        }

        Assert.Empty(Directory.GetFiles(data.Path, "*.corrupt-*"));
        int strayTemporaries = Directory.GetFiles(data.Path, ".*.tmp").Length;
        output.WriteLine($"{Kills} kills, {killedWhileSaving} after at least one finished save; {strayTemporaries} temporary files left by killed writes");
        // The seed's spread of moments must really have caught the loop, not only start-ups.
        Assert.True(killedWhileSaving >= Kills / 2, $"only {killedWhileSaving} kills landed in the save loop");
        // A killed start-up may leave its own write beside the last ones of the child before it, so the count
        // left above depends on where the kills fell. What must hold: one landed write of each file clears
        // every leftover of its dead writers.
        LevelProgressFile.Save(data.File(LevelProgressFile.FileName), LevelProgressFile.Load(data.File(LevelProgressFile.FileName)));
        Prefs.Open(data.Path).SetInt(SaveLoopState.CounterKey, int.MaxValue);
        Assert.Empty(Directory.GetFiles(data.Path, ".*.tmp"));
    }

    /// <summary>The counter the level file holds now, after checking it is a whole state the child could have left.</summary>
    private static int? CheckLevelFile(string path, string checkFolder, int run, int? before, int? done, int start)
    {
        if (!File.Exists(path))
        {
            // Killed before the first-launch copy finished: nothing written yet is the old state.
            Assert.Null(before);
            Assert.Null(done);
            return null;
        }

        List<Level> levels = JsonTable.LoadList<Level>(path, path);
        Assert.Equal(ShippedCount, levels.Count);
        int? counter = SaveLoopState.Decode(levels);
        if (counter is null && before is null && done is null)
        {
            // The untouched first-launch copy of the shipped table: only day 1 unlocked, nothing passed.
            Assert.True(levels[0].UnLock && !levels.Any(l => l.Pass), $"run {run}: Level.json is neither the shipped table nor a saved state");
            AssertLoaderTakesIt(path, checkFolder);
            return null;
        }

        Assert.True(counter is not null, $"run {run}: Level.json holds flags of no single save");
        int[] allowed = done is int d ? [d, d + 1] : before is int b ? [b, start + 1] : [start + 1];
        Assert.True(allowed.Contains(counter!.Value), $"run {run}: Level.json holds save {counter}, expected one of {string.Join(", ", allowed)}");
        AssertLoaderTakesIt(path, checkFolder);
        return counter;
    }

    private static int? CheckPrefsFile(string path, int run, bool written, int? before, int? done, int start)
    {
        if (!File.Exists(path))
        {
            Assert.False(written, $"run {run}: the preferences file vanished");
            return null;
        }

        using var log = Log.Capture();
        var store = new PrefsStore(path);
        Assert.Empty(log.OfLevel(LogLevel.Error));
        if (store.HasKey(SaveLoopState.PaddingKey))
        {
            Assert.Equal(SaveLoopState.Padding, store.GetString(SaveLoopState.PaddingKey));
        }
        if (!store.HasKey(SaveLoopState.CounterKey))
        {
            Assert.Null(before);
            Assert.Null(done);
            return null;
        }

        // The padding is written before the first counter, so a counter without it is a torn file.
        Assert.True(store.HasKey(SaveLoopState.PaddingKey), $"run {run}: the counter survived but the padding key is gone");
        int counter = store.GetInt(SaveLoopState.CounterKey);
        int[] allowed = done is int d ? [d, d + 1] : before is int b ? [b, start + 1] : [start + 1];
        Assert.True(allowed.Contains(counter), $"run {run}: prefs hold counter {counter}, expected one of {string.Join(", ", allowed)}");
        return counter;
    }

    /// <summary>The game's own loader reads a copy without keeping anything aside or logging an error.</summary>
    private static void AssertLoaderTakesIt(string path, string checkFolder)
    {
        string copy = Path.Combine(checkFolder, LevelProgressFile.FileName);
        File.Copy(path, copy, overwrite: true);
        using var log = Log.Capture();
        Assert.Equal(ShippedCount, LevelProgressFile.Load(copy).Count);
        Assert.Empty(log.OfLevel(LogLevel.Error));
        Assert.Empty(Directory.GetFiles(checkFolder, "*.corrupt-*"));
    }
}

/*
 * Sets up a thirty-day shipped table, puts a short, damaged or unreadable save in its place, and
 * checks what Load returns and what it leaves on disk. Played builds believable saves with every
 * day passed, so lost progress shows up at once. Damaged saves are loaded a second time, to prove
 * the recovered file is accepted. Notices and queued saves are shared by the whole process, so
 * they are cleared around each test; otherwise a count of pending notices could include another
 * test's.
 */
using System.Text;
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Storage;
using Latchkey.Game.Levels;
using Latchkey.Game.Tests.Core;
using Latchkey.Game.Ui;
using Latchkey.Robustness.Tests.Game;

namespace Latchkey.Game.Tests.Levels;

/// <summary>
/// The progress file against a thirty-day shipped table: shorter saves grow, rows that make no sense are
/// damage (kept aside, matching progress carried over), and anything that is not a readable regular file is
/// left exactly as it is.
/// </summary>
[Collection(GameSceneCollection.Name)]
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class LevelProgressRecoveryTests : IDisposable
{
    /// <summary>
    /// Load must always end with this many days in these tests, whatever the save held.
    /// </summary>
    private const int ShippedDays = 30;
    private readonly TempGameData _data = new();

    public LevelProgressRecoveryTests()
    {
        // Day 23 has width 1 in both tables, so an added day looks the same whichever table it
        // comes from.
        _data.WriteResource(LevelProgressFile.ShippedTable, TempGameData.LevelTable(ShippedDays, id => id == 23 ? 1 : 0));
        _data.WriteResource(LevelProgressFile.SupplementTable, TempGameData.LevelTable(10, id => id == 23 ? 1 : 0, first: 21));
        SaveNotices.Clear();
    }

    public void Dispose()
    {
        SaveNotices.Clear();
        // Drops queued saves before the folder goes, so that none is written to a path that no
        // longer exists.
        SaveQueue.Shared.Clear();
        _data.Dispose();
    }

    /// <summary>Days 1..count, every one unlocked and passed, as a player of an earlier build left them.</summary>
    private static string Played(int count) => TempGameData.LevelTable(count)
        .Replace("\"Pass\":false", "\"Pass\":true").Replace("\"UnLock\":false", "\"UnLock\":true");

    [Theory]
    [InlineData(3)]
    [InlineData(20)]
    [InlineData(24)]
    public void A_save_shorter_than_the_shipped_table_gains_the_days_it_lacks_with_its_progress_untouched(int saved)
    {
        // Lengths on both sides of twenty are tried, so growing must not depend on a save having
        // exactly twenty days. A save of 24 gains days 25 to 30.
        File.WriteAllText(_data.LevelFile, Played(saved));

        var levels = LevelProgressFile.Load(_data.LevelFile);

        Assert.Equal(Enumerable.Range(1, ShippedDays), levels.Select(l => l.Id));
        // Compares the flags, since the Ids alone would also match if the shipped table had simply
        // replaced the save.
        Assert.True(levels.Take(saved).All(l => l.Pass && l.UnLock), "the saved days keep their progress");
        Assert.True(levels.Skip(saved).All(l => !l.Pass && !l.UnLock), "the added days are the shipped rows");
        Assert.Equal("Day30", levels[^1].Name);
        var reread = LevelProgressFile.Load(_data.LevelFile);
        Assert.Equal(ShippedDays, reread.Count);
        // A short save is normal growth, not damage, so no copy is put aside.
        Assert.Empty(Directory.GetFiles(_data.SaveDir, "Level.json.corrupt-*"));
    }

    [Theory]
    [InlineData("[]", 0)]
    [InlineData("[{},{},{}]", 0)]
    [InlineData("[{\"Id\":0,\"Name\":\"Day01\",\"Pass\":true,\"UnLock\":true,\"InitScreen\":1}]", 0)]
    [InlineData("[{\"Id\":1,\"Name\":\"Day01\",\"Pass\":true,\"UnLock\":true,\"InitScreen\":1},{\"Id\":-5,\"Name\":\"Day02\",\"InitScreen\":1}]", 1)]
    [InlineData("[{\"Id\":1,\"Name\":\"Day01\",\"Pass\":true,\"UnLock\":true,\"InitScreen\":1},{\"Id\":99,\"Name\":\"Day99\",\"InitScreen\":1}]", 1)]
    [InlineData("[{\"Id\":1,\"Name\":\"Day01\",\"Pass\":true,\"UnLock\":true,\"InitScreen\":1},{\"Id\":1,\"Name\":\"Day01\",\"InitScreen\":1}]", 1)]
    [InlineData("[{\"Id\":1,\"Name\":\"Day01\",\"Pass\":true,\"UnLock\":true,\"InitScreen\":1},{\"Id\":2,\"Name\":\"Kitchen\",\"Pass\":true,\"InitScreen\":1}]", 1)]
    public void Rows_that_make_no_sense_are_damage_kept_aside_and_the_matching_days_keep_their_progress(string saved, int recovered)
    {
        // A day's progress is kept only when both Id and Name match a shipped row. Id 0 with
        // "Day01" recovers nothing, and Id 2 named "Kitchen" loses its pass while Day01 beside it
        // keeps its own, giving 1. An empty array is damage too. A repeated Id 1 without a pass
        // does not cancel the pass in the first row.
        File.WriteAllText(_data.LevelFile, saved);
        using var log = Log.Capture();

        var levels = LevelProgressFile.Load(_data.LevelFile);

        Assert.Equal(Enumerable.Range(1, ShippedDays), levels.Select(l => l.Id));
        Assert.Equal(recovered, levels.Count(l => l.Pass));
        string aside = Assert.Single(Directory.GetFiles(_data.SaveDir, "Level.json.corrupt-*"));
        Assert.Equal(saved, File.ReadAllText(aside));
        var error = Assert.Single(log.OfLevel(LogLevel.Error));
        Assert.Contains(aside, error.Text);
        // The player is told once, however many rows were wrong.
        Assert.Equal(1, SaveNotices.PendingCount);
        // What was recovered is the new save, and it reads back clean.
        Assert.Equal(recovered, LevelProgressFile.Load(_data.LevelFile).Count(l => l.Pass));
        // Still a single copy after the second load, so the recovered save was not itself taken
        // for damage.
        Assert.Single(Directory.GetFiles(_data.SaveDir, "Level.json.corrupt-*"));
    }

    /// <summary>Root reads a file whatever its mode, so the permission case runs only for an ordinary user.</summary>
    public static TheoryData<string> NotRegularFiles() =>
        Environment.IsPrivilegedProcess ? ["folder", "dangling link", "named pipe", "huge"] : ["folder", "dangling link", "named pipe", "huge", "no permission"];

    [Theory]
    [MemberData(nameof(NotRegularFiles))]
    public void What_is_not_a_readable_regular_file_is_reported_left_as_it_is_and_never_written(string kind)
    {
        string path = _data.LevelFile;
        HostileFile.Make(kind, path);
        using var log = Log.Capture();

        // The writable result tells the caller whether this path may be saved to. The levels still
        // come back in full, so the game can be played without a save.
        var levels = LevelProgressFile.Load(path, out bool writable);
        // Called in spite of writable being false, to show that Keep itself also leaves the path
        // alone.
        LevelProgressFile.Keep(path, levels);

        Assert.False(writable);
        Assert.Equal(ShippedDays, levels.Count);
        // Unlike damaged text, such an entry is not renamed or copied; it stays where it is.
        Assert.Empty(Directory.GetFiles(_data.SaveDir, "Level.json.corrupt-*"));
        // Load and Keep both met the same obstacle, yet just one error is logged.
        var error = Assert.Single(log.OfLevel(LogLevel.Error));
        Assert.Contains(path, error.Text);
        // The log's wording about missing read permission must appear for that case and for no
        // other, so the player is not sent after the wrong cause.
        Assert.Equal(kind == "no permission", error.Text.Contains("没有读取权限", StringComparison.Ordinal));
        Assert.Equal(1, SaveNotices.PendingCount);
        Assert.True(HostileFile.StillThere(kind, path), $"the {kind} is no longer as the player left it");
    }
}

/*
 * Checks how LevelProgressFile loads and saves the player's level catalogue. Each test ships a
 * level table and a supplement into a temporary data folder, may write a save file there, and then
 * calls Load and compares the returned levels with the bytes or text on disk. With no save, the
 * shipped table is copied; with one, the save wins, and it may be extended or rewritten. Broken
 * input must log an error without destroying what the player had. Dispose removes the temporary
 * data after each test.
 */
using System.Text;
using Latchkey.Engine.Diagnostics;
using Latchkey.Game.Levels;
using Latchkey.Game.Tests.Core;

namespace Latchkey.Game.Tests.Levels;

[Collection(GameSceneCollection.Name)]
public sealed class LevelProgressFileTests : IDisposable
{
    /// <summary>
    /// The UTF-8 byte order mark. It is compared as raw bytes because File.ReadAllText strips it
    /// and would hide its absence.
    /// </summary>
    private static readonly byte[] Bom = { 0xEF, 0xBB, 0xBF };
    private readonly TempGameData _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// Must run before Load, which reads both tables as resources. The default supplement is an
    /// empty array, so it adds no levels.
    /// </summary>
    private void Ship(string level, string supplement = "[]")
    {
        _data.WriteResource(LevelProgressFile.ShippedTable, level);
        _data.WriteResource(LevelProgressFile.SupplementTable, supplement);
    }

    [Fact]
    public void First_launch_writes_the_shipped_text_unchanged_behind_a_byte_order_mark()
    {
        // The extra line break would vanish if the table were parsed and written again, so finding
        // it in the save shows the text was copied as it stood.
        string shipped = TempGameData.LevelTable(3) + "\n";
        Ship(shipped);

        var levels = LevelProgressFile.Load(_data.LevelFile);

        Assert.Equal(new[] { 1, 2, 3 }, levels.Select(l => l.Id));
        Assert.Equal(Bom.Concat(Encoding.UTF8.GetBytes(shipped)), File.ReadAllBytes(_data.LevelFile));
    }

    [Fact]
    public void A_saved_catalogue_keeps_its_flags_and_is_read_with_or_without_a_byte_order_mark()
    {
        Ship(TempGameData.LevelTable(3));
        // The search text has to match the table builder's output exactly. If the field order
        // changes, Replace does nothing and the assertions on the second level fail.
        string saved = TempGameData.LevelTable(3).Replace("\"Id\":2,\"Name\":\"Day02\",\"KeySprites\":\"lv_Day02\",\"UsedUnLockNewLv\":false,\"Pass\":false",
            "\"Id\":2,\"Name\":\"Day02\",\"KeySprites\":\"lv_Day02\",\"UsedUnLockNewLv\":true,\"Pass\":true");
        // Passing false leaves out the byte order mark; the other tests load saves that Load or
        // Save wrote with one.
        File.WriteAllText(_data.LevelFile, saved, new UTF8Encoding(false));

        var levels = LevelProgressFile.Load(_data.LevelFile);

        Assert.True(levels[1].Pass);
        Assert.True(levels[1].UsedUnLockNewLv);
        Assert.False(levels[0].Pass);
    }

    [Fact]
    public void Twenty_saved_levels_gain_the_supplement_and_then_the_two_room_widths_are_corrected()
    {
        // The shipped table has just three levels, so levels 21 to 30 can only come from the
        // supplement. It gives Id 23 width 0, Id 26 width 1 and the others 3.
        Ship(TempGameData.LevelTable(3), TempGameData.LevelTable(10, id => id == 23 ? 0 : id == 26 ? 1 : 3, first: 21));
        File.WriteAllText(_data.LevelFile, TempGameData.LevelTable(20));

        var levels = LevelProgressFile.Load(_data.LevelFile);

        Assert.Equal(Enumerable.Range(1, 30), levels.Select(l => l.Id));
        // Index 22 is Id 23, corrected from 0 to 1, and index 25 is Id 26, corrected from 1 to 0.
        // Id 24 keeps its 3, so the correction touches no neighbour.
        Assert.Equal(1, levels[22].SizeType);
        Assert.Equal(0, levels[25].SizeType);
        Assert.Equal(3, levels[23].SizeType);
        // A second load proves that the added levels and corrected widths reached the disk and not
        // just the returned list.
        var reread = LevelProgressFile.Load(_data.LevelFile);
        Assert.Equal(30, reread.Count);
        Assert.Equal(1, reread[22].SizeType);
    }

    [Theory]
    [InlineData("[{\"Id\":1,")]
    [InlineData("{}")]
    [InlineData("[null]")]
    public void A_broken_shipped_table_on_first_launch_gives_no_levels_and_writes_no_save(string shipped)
    {
        Ship(shipped);
        using var log = Log.Capture();

        var levels = LevelProgressFile.Load(_data.LevelFile);

        Assert.Empty(levels);
        // A save written now would count as the player's progress on the next launch, so none may
        // be left behind.
        Assert.False(File.Exists(_data.LevelFile));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Text.Contains("data/Jsons/Level.json"));
    }

    [Fact]
    public void A_broken_supplement_leaves_twenty_saved_levels_as_they_are_and_tries_again_next_launch()
    {
        Ship(TempGameData.LevelTable(3), "[{\"Id\":21");
        string saved = TempGameData.LevelTable(20);
        File.WriteAllText(_data.LevelFile, saved);
        using var log = Log.Capture();

        var levels = LevelProgressFile.Load(_data.LevelFile);

        Assert.Equal(20, levels.Count);
        // The untouched save still holds twenty levels, which is the state that makes the next
        // launch try the supplement again.
        Assert.Equal(saved, File.ReadAllText(_data.LevelFile));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Text.Contains("data/Jsons/Level21-30.json"));
    }

    [Theory]
    [InlineData(30, true)]
    [InlineData(25, false)]
    public void A_catalogue_of_thirty_is_rewritten_at_start_and_one_of_another_count_is_left_alone(int count, bool rewritten)
    {
        Ship(TempGameData.LevelTable(3));
        // Indented on purpose: a rewrite comes out compact.
        string saved = TempGameData.LevelTable(count).Replace("},{", "},\n  {");
        File.WriteAllText(_data.LevelFile, saved);

        var levels = LevelProgressFile.Load(_data.LevelFile);

        Assert.Equal(count, levels.Count);
        // ReadAllText drops a byte order mark, so a difference here comes from the text itself:
        // the rewrite loses the added line breaks and spaces.
        Assert.Equal(rewritten, File.ReadAllText(_data.LevelFile) != saved);
    }

    [Theory]
    [InlineData("[{\"Id\":1,\"Name\":\"Day01\"", "bad JSON")]
    [InlineData("{\"levels\":[]}", "an object, not an array")]
    [InlineData("[{\"Id\":\"one\"}]", "a text where a number belongs")]
    [InlineData("[null]", "a null record")]
    public void Unreadable_progress_is_kept_aside_with_an_error_naming_it_and_the_game_starts_from_the_shipped_table(string saved, string what)
    {
        string shipped = TempGameData.LevelTable(3);
        Ship(shipped);
        File.WriteAllText(_data.LevelFile, saved);
        using var log = Log.Capture();

        var levels = LevelProgressFile.Load(_data.LevelFile);

        // The second argument is only the message shown on failure, naming the kind of damage
        // under test.
        Assert.True(levels.Count == 3, what);
        string aside = Assert.Single(Directory.GetFiles(_data.SaveDir, "Level.json.corrupt-*"));
        // The damaged text must survive unchanged under the new name before the shipped table
        // takes its place.
        Assert.Equal(saved, File.ReadAllText(aside));
        var error = Assert.Single(log.OfLevel(LogLevel.Error));
        Assert.Contains(aside, error.Text);
        Assert.Equal(Bom.Concat(Encoding.UTF8.GetBytes(shipped)), File.ReadAllBytes(_data.LevelFile));
    }

    [Fact]
    public void Saving_writes_the_whole_catalogue_compact_with_a_byte_order_mark_and_reads_back()
    {
        Ship(TempGameData.LevelTable(2));
        var levels = LevelProgressFile.Load(_data.LevelFile);
        levels[1].UnLock = true;

        LevelProgressFile.Save(_data.LevelFile, levels);

        byte[] bytes = File.ReadAllBytes(_data.LevelFile);
        // The mark takes the first three bytes, so the JSON comparison below starts at offset 3.
        Assert.Equal(Bom, bytes[..3]);
        Assert.StartsWith("[{\"Id\":1,\"Name\":\"Day01\",\"KeySprites\":\"lv_Day01\",\"UsedUnLockNewLv\":false,\"Pass\":false,\"SizeType\":0,\"InitScreen\":1,\"NeedTime\":false,\"UnLock\":true}",
            Encoding.UTF8.GetString(bytes, 3, bytes.Length - 3));
        Assert.True(LevelProgressFile.Load(_data.LevelFile)[1].UnLock);
    }

    [Fact]
    public void The_text_form_lists_the_nine_fields_in_order()
    {
        var level = new Level(5, "Day05", sizeType: 2, initScreen: 1, needTime: true, unLock: true);
        // The uneven spacing after commas and colons is part of the expected text. KeySprites is
        // not passed in; it comes out as "lv_" plus the name.
        Assert.Equal("Id: 5, Name: Day05,KeySprites: lv_Day05,UsedUnLockNewLv: False,Pass:False,SizeType: 2,InitScreen: 1,NeedTime:True, UnLock:True", level.ToString());
    }
}

/*
 * Checks the rules that tie the rows of the shipped level tables together: numbering, layout
 * against start screen, and the state a new player begins with. The tests read the JSON through
 * ShippedData and compare it with constants here, without starting the game. The layout rule also
 * covers the supplement table; the others look at the full table alone.
 */
using System.Text.Json;
using static Latchkey.Game.Tests.Data.ShippedData;

namespace Latchkey.Game.Tests.Data;

public class LevelTableTests
{
    // Screens per layout code: one; two normal; two wide; three normal; three wide.
    private static readonly int[] ScreensOfSizeType = [1, 2, 2, 3, 3];

    /// <summary>
    /// Reads and parses the file again on each access, which is why tests that index repeatedly
    /// take a local copy first.
    /// </summary>
    private static JsonElement[] Levels => Rows("Jsons/Level");

    [Fact]
    public void Ids_follow_the_map_order_and_names_are_the_day_templates()
    {
        JsonElement[] levels = Levels;
        Assert.NotEmpty(levels);
        for (int i = 0; i < levels.Length; i++)
        {
            // Ids count from 1 while rows count from 0: row 2 must have Id 3 and the name Day03.
            Assert.True(Int(levels[i], "Id") == i + 1, $"Jsons/Level: $[{i}].Id is {Int(levels[i], "Id")}, the map binds it to button {i + 1}");
            Assert.Equal($"Day{i + 1:00}", Str(levels[i], "Name"));
        }
    }

    [Theory]
    [InlineData("Jsons/Level")]
    [InlineData("Jsons/Level21-30")]
    public void Layout_and_start_screen_fit_together(string resource)
    {
        JsonElement[] levels = Rows(resource);
        for (int i = 0; i < levels.Length; i++)
        {
            int size = Int(levels[i], "SizeType");
            // Has to come before the lookup below, where size is used as an array index.
            Assert.InRange(size, 0, ScreensOfSizeType.Length - 1);
            int start = Int(levels[i], "InitScreen");
            // InitScreen counts from 1, so layout 4 with its three screens accepts 1 to 3 and
            // rejects 0.
            Assert.True(start >= 1 && start <= ScreensOfSizeType[size],
                $"{resource}: $[{i}].InitScreen {start} but layout {size} has {ScreensOfSizeType[size]} screen(s)");
        }
    }

    [Fact]
    public void A_fresh_save_starts_with_only_the_first_day_open()
    {
        JsonElement[] levels = Levels;
        Assert.True(Bool(levels[0], "UnLock"));
        Assert.All(levels.Skip(1), l => Assert.False(Bool(l, "UnLock"), Str(l, "Name") + " ships unlocked"));
        Assert.All(levels, l =>
        {
            Assert.False(Bool(l, "Pass"), Str(l, "Name") + " ships passed");
            Assert.False(Bool(l, "UsedUnLockNewLv"), Str(l, "Name") + " ships having unlocked a level");
        });
    }

    [Theory]
    [InlineData("Day01", 0, 1, false)]
    [InlineData("Day02", 1, 1, false)]
    [InlineData("Day03", 4, 2, true)]
    public void Built_days_have_their_room_layout(string name, int sizeType, int initScreen, bool needTime)
    {
        // Fails when the name is missing and also when two rows carry it.
        JsonElement level = Assert.Single(Levels, l => Str(l, "Name") == name);
        Assert.Equal(sizeType, Int(level, "SizeType"));
        Assert.Equal(initScreen, Int(level, "InitScreen"));
        Assert.Equal(needTime, Bool(level, "NeedTime"));
    }
}

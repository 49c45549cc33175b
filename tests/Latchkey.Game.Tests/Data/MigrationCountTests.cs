using System.Text.Json;
using static Latchkey.Game.Tests.Data.ShippedData;

namespace Latchkey.Game.Tests.Data;

/// <summary>
/// A saved catalogue of exactly the old size gets its supplement appended at start. A fresh save is a
/// copy of the full table, so a full table of that size would be extended a second time.
/// </summary>
public class MigrationCountTests
{
    [Theory]
    [InlineData("Jsons/Level", 20)]
    [InlineData("Jsons/TextTip", 20)]
    [InlineData("Jsons/AnswerTip", 24)]
    [InlineData("Jsons/Card", 21)]
    public void A_full_table_never_holds_the_count_that_triggers_its_supplement(string full, int oldCount)
    {
        Assert.NotEqual(oldCount, Rows(full).Length);
    }

    [Theory]
    [InlineData("Jsons/Level", "Jsons/Level21-30", "Id")]
    [InlineData("Jsons/TextTip", "Jsons/TextTip21_30", "Level")]
    [InlineData("Jsons/AnswerTip", "Jsons/AnswerTip21_30", "Level")]
    [InlineData("Jsons/Card", "Jsons/Card21-30", null)] // cards count in award order, not by day
    public void Supplement_rows_are_copies_of_full_table_rows_for_the_later_days(string full, string supplement, string? dayKey)
    {
        JsonElement[] fullRows = Rows(full);
        JsonElement[] rows = Rows(supplement);
        for (int i = 0; i < rows.Length; i++)
        {
            JsonElement row = rows[i];
            Assert.True(fullRows.Any(f => JsonElement.DeepEquals(f, row)), $"{supplement}: $[{i}] differs from every row of {full}");
            if (dayKey != null)
                Assert.True(Int(row, dayKey) >= 21, $"{supplement}: $[{i}] belongs to day {Int(row, dayKey)}");
        }
    }

    [Fact]
    public void A_thirty_day_catalogue_needs_no_layout_repair()
    {
        // At 30 records the loader forces day 23 off layout 0 and day 26 off layout 1 on every start.
        JsonElement[] levels = Rows("Jsons/Level");
        if (levels.Length >= 23)
            Assert.NotEqual(0, Int(levels[22], "SizeType"));
        if (levels.Length >= 26)
            Assert.NotEqual(1, Int(levels[25], "SizeType"));
    }
}

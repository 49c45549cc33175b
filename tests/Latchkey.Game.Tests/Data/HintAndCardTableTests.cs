/*
 * Checks the shipped hint and card tables row by row, without starting a scene. References are
 * tested against the level tables, and unlock flags, names and sprite paths against fixed rules,
 * so that a bad edit to a table fails with the table and row named in most messages.
 */
using System.Text.Json;
using static Latchkey.Game.Tests.Data.ShippedData;

namespace Latchkey.Game.Tests.Data;

public class HintAndCardTableTests
{
    /// <summary>
    /// Joins both level tables, so a hint may name a level from either; an id present in both
    /// counts once. The tables are queried again on each access, so callers keep the result in a
    /// local.
    /// </summary>
    private static int[] LevelIds => [.. Rows("Jsons/Level").Concat(Rows("Jsons/Level21-30")).Select(l => Int(l, "Id")).Distinct()];

    [Fact]
    public void Every_level_has_a_text_hint_and_an_answer_picture()
    {
        JsonElement[] texts = Rows("Jsons/TextTip");
        JsonElement[] answers = Rows("Jsons/AnswerTip");
        // Only the main level table is held to this; the levels of the second table are not
        // checked for hints.
        Assert.All(Rows("Jsons/Level"), level =>
        {
            int id = Int(level, "Id");
            Assert.True(texts.Any(t => Int(t, "Level") == id), $"{Str(level, "Name")} has no text hint");
            Assert.True(answers.Any(a => Int(a, "Level") == id), $"{Str(level, "Name")} has no answer picture");
        });
    }

    [Theory]
    [InlineData("Jsons/TextTip")]
    [InlineData("Jsons/TextTip21_30")]
    [InlineData("Jsons/AnswerTip")]
    [InlineData("Jsons/AnswerTip21_30")]
    public void Hints_belong_to_a_level_and_ship_locked(string resource)
    {
        int[] levels = LevelIds;
        Assert.All(Rows(resource), tip =>
        {
            Assert.True(levels.Contains(Int(tip, "Level")), $"{resource}: hint {Int(tip, "Id")} names level {Int(tip, "Level")}, which no level table has");
            Assert.False(Bool(tip, "UnLock"), $"{resource}: hint {Int(tip, "Id")} ships unlocked");
        });
    }

    [Fact]
    public void Answer_pictures_name_distinct_sprites_and_text_hints_none()
    {
        string[] pictures = [.. Rows("Jsons/AnswerTip").Concat(Rows("Jsons/AnswerTip21_30")).Select(a => Str(a, "TipImg")).Distinct()];
        // The name needs two digits for the day and one from 1 to 9 for the tip: d03_tip1 passes,
        // d3_tip1 and d03_tip0 do not.
        Assert.All(pictures, p => Assert.Matches("^d[0-9]{2}_tip[1-9]$", p));
        JsonElement[] answers = Rows("Jsons/AnswerTip");
        // Sprites must be unique within the main table only. The pattern check above removes
        // repeats first, so a picture shared between the two tables is accepted.
        Assert.Equal(answers.Length, answers.Select(a => Str(a, "TipImg")).Distinct().Count());
        Assert.All(Rows("Jsons/TextTip").Concat(Rows("Jsons/TextTip21_30")), t => Assert.Equal("", Str(t, "TipImg")));
    }

    [Theory]
    [InlineData("Jsons/Card")]
    [InlineData("Jsons/Card21-30")]
    public void Cards_name_their_face_atlas_and_ship_locked(string resource)
    {
        Assert.All(Rows(resource), card =>
        {
            Assert.True(Int(card, "Id") > 0, $"{resource}: card id {Int(card, "Id")}");
            Assert.False(string.IsNullOrWhiteSpace(Str(card, "Name")), $"{resource}: card {Int(card, "Id")} has no name");
            Assert.Equal("Sprites/Cards", Str(card, "SpritePath"));
            Assert.False(Bool(card, "UnLock"), $"{resource}: card {Int(card, "Id")} ships unlocked");
        });
    }
}

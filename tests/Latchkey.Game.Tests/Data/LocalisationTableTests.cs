/*
 * Checks the language tables against the other shipped tables and against each other. The keys in
 * use are derived from the hint, answer and card rows plus a fixed list of interface keys, and
 * each language must hold them all with text that is not blank. English is then the reference for
 * the exact key set and the placeholders, so a key added to one language must be added to all.
 */
using System.Text.RegularExpressions;
using static Latchkey.Game.Tests.Data.ShippedData;

namespace Latchkey.Game.Tests.Data;

public partial class LocalisationTableTests
{
    public static TheoryData<string> Codes => new(LanguageCodes);

    /// <summary>Every key the shipped tables make the game ask for: hint texts, answer captions, card names.</summary>
    private static IEnumerable<string> KeysUsedByTables()
    {
        // The prefix keeps the two hint tables apart in one key space: text hint 5 asks for "t5",
        // answer 5 for plain "5".
        foreach (var t in Rows("Jsons/TextTip").Concat(Rows("Jsons/TextTip21_30")))
            yield return "t" + Int(t, "Id");
        foreach (var a in Rows("Jsons/AnswerTip").Concat(Rows("Jsons/AnswerTip21_30")))
            yield return Int(a, "Id").ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var c in Rows("Jsons/Card").Concat(Rows("Jsons/Card21-30")))
            yield return "card_" + Int(c, "Id");
    }

    private static readonly string[] UiKeys =
    [
        "got_item", "toast_card_unlocked", "toast_no_video", "toast_bar_full", "exit_title", "exit_yes", "exit_no",
        "ad_reward_title", "ad_reward_countdown", "ad_close", "ad_banner_text", "ad_inter_text",
    ];

    [Theory]
    [MemberData(nameof(Codes))]
    public void Table_names_its_language_and_holds_every_key_in_use(string code)
    {
        Assert.Equal(code, Parse("LTLocalization/" + code).GetProperty("LanguageType").GetString());
        Dictionary<string, string> texts = Language(code);
        // Collects all the gaps first, so one failure lists them together.
        string[] missing = [.. KeysUsedByTables().Concat(UiKeys).Where(k => !texts.ContainsKey(k))];
        Assert.True(missing.Length == 0, $"LTLocalization/{code}: missing {string.Join(", ", missing)}");
        Assert.All(texts, kv => Assert.False(string.IsNullOrWhiteSpace(kv.Value), $"LTLocalization/{code}: $.LanguageData.{kv.Key} is empty"));
    }

    [Fact]
    public void Hint_texts_and_answer_captions_can_never_share_a_key()
    {
        var textKeys = Rows("Jsons/TextTip").Concat(Rows("Jsons/TextTip21_30")).Select(t => "t" + Int(t, "Id"));
        var answerKeys = Rows("Jsons/AnswerTip").Concat(Rows("Jsons/AnswerTip21_30")).Select(a => Int(a, "Id").ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Empty(textKeys.Intersect(answerKeys));
        Assert.Empty(UiKeys.Intersect(textKeys.Concat(answerKeys)));
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void Every_language_has_the_same_keys_and_placeholders_as_english(string code)
    {
        Dictionary<string, string> english = Language("EN");
        Dictionary<string, string> texts = Language(code);
        // Sorting makes the order of keys in the file irrelevant. This must pass before the next
        // check, whose lookup by English key would throw on a missing one.
        Assert.Equal(english.Keys.Order(StringComparer.Ordinal), texts.Keys.Order(StringComparer.Ordinal));
        Assert.All(english, kv => Assert.True(
            Placeholders(kv.Value).SequenceEqual(Placeholders(texts[kv.Key])),
            $"LTLocalization/{code}: $.LanguageData.{kv.Key} placeholders differ from English"));
    }

    /// <summary>
    /// Sorted but with repeats kept: "{1} of {0}" and "{0}: {1}" match, so a translation may
    /// reorder its slots but not drop or double one.
    /// </summary>
    private static IEnumerable<string> Placeholders(string text) =>
        Placeholder().Matches(text).Select(m => m.Value).Order(StringComparer.Ordinal);

    [GeneratedRegex(@"\{[0-9]+\}")]
    private static partial Regex Placeholder();
}

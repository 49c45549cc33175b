/*
 * Compares the character set kept for each language with the characters its shipped texts and
 * labels use, then checks that unneeded scripts stay out of it.
 */
using Latchkey.Engine.Services;
using Latchkey.Game.Tests.Core;
using Latchkey.Game.Tests.Data;
using Latchkey.Game.Ui;

namespace Latchkey.Game.Tests.Ui.Localisation;

// The localiser is process-wide, so these run with the other static-state tests.
[Collection(GameSceneCollection.Name)]
public sealed class LocalisedGlyphsTests
{
    [Theory]
    [InlineData(SystemLanguage.ChineseSimplified, "CN", "第6页", "第 30 天")]
    [InlineData(SystemLanguage.ChineseTraditional, "CN_HK", "第6頁", "第 30 天")]
    [InlineData(SystemLanguage.Japanese, "JP", "ページ6", "30 DAY")]
    [InlineData(SystemLanguage.Korean, "KR", "page6", "30 DAY")]
    [InlineData(SystemLanguage.German, "EN", "page6", "30 DAY")]
    public void A_language_keeps_every_character_of_its_texts_and_labels(SystemLanguage language, string table, string page, string day)
    {
        HashSet<int> kept = LocalisedGlyphs.Characters(language);
        // Code points below FirstCjk pass without a lookup, so only characters from there upward
        // must be in the set.
        bool Keeps(int point) => point < LocalisedGlyphs.FirstCjk || kept.Contains(point);

        // The page and day labels are added by hand to the table's values, so their characters are
        // checked too.
        var texts = ShippedData.Language(table).Values.Append(page).Append(day);
        // Runes are whole code points, so a character stored as a surrogate pair is looked up once
        // by its real value and not as two halves.
        var missing = texts.SelectMany(t => t.EnumerateRunes()).Where(r => !Keeps(r.Value)).Select(r => r.ToString()).Distinct();

        Assert.Empty(missing);
    }

    [Fact]
    public void A_latin_language_rasterises_no_cjk_and_chinese_none_of_the_kana()
    {
        Assert.DoesNotContain(LocalisedGlyphs.Characters(SystemLanguage.English), point => point >= LocalisedGlyphs.FirstCjk);
        // Hiragana and katakana: only Japanese texts use them.
        Assert.DoesNotContain(LocalisedGlyphs.Characters(SystemLanguage.ChineseSimplified), point => point is >= 0x3040 and <= 0x30FF);
    }
}

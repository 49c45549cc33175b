using Latchkey.Engine.Resources;
using Latchkey.Engine.Services;
using Resources = Latchkey.Engine.Resources.Resources;

namespace Latchkey.Game.Ui;

/// <summary>
/// The characters the game's texts can show in a language: every character below the CJK blocks (Latin,
/// punctuation, symbols), the characters of that language's text table, and those of the labels the game
/// builds in code (page and day numbers). The text font is rasterised for these only, so a player of one
/// language does not pay for the glyphs of the other four.
/// </summary>
public static class LocalisedGlyphs
{
    /// <summary>The first code point of the CJK blocks (radicals, kana, ideographs, hangul and the rest beyond).</summary>
    public const int FirstCjk = 0x2E80;

    /// <summary>A filter over code points for the language texts are shown in, its table read once when first asked.</summary>
    public static Func<int, bool> ForCurrentLanguage()
    {
        HashSet<int>? kept = null;
        return point => point < FirstCjk || (kept ??= Characters(LTLocalization.CurrentLanguage)).Contains(point);
    }

    /// <summary>Every character a language's texts can hold beyond the ones below <see cref="FirstCjk"/>.</summary>
    public static HashSet<int> Characters(SystemLanguage language)
    {
        var characters = new HashSet<int>();
        void Add(string text)
        {
            foreach (var rune in text.EnumerateRunes())
            {
                characters.Add(rune.Value);
            }
        }

        if (Resources.Load<TextAsset>(LTLocalization.FILE_PATH + LTLocalization.CodeOf(language)) is { } table)
        {
            Add(table.Text);
        }
        string firstPage = UiLanguageSprites.For(language).PageLabel;
        Add(firstPage);
        Add(PageLabels.For(language, firstPage, "1"));
        Add(Top_Panel.DayLabel(language, "1"));
        return characters;
    }
}

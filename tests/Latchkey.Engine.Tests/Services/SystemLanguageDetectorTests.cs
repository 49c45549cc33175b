/*
 * Checks how the game's language is found: from the --lang option first, then from the locale
 * variables, then from the culture. FromLocale is tested alone on single locale names, and Detect
 * on the whole chain. Variables and culture are passed in, and the other sources are given
 * different languages, so a wrong order shows up as a wrong language.
 */
using System.Globalization;
using Latchkey.Engine.Services;

namespace Latchkey.Engine.Tests.Services;

public sealed class SystemLanguageDetectorTests
{
    /// <summary>
    /// For Chinese, a written script outranks the region: zh-Hant-CN is Traditional despite CN, and
    /// zh-Hans-HK is Simplified despite HK. Without a script the region decides, with TW, HK and MO
    /// Traditional, and plain zh is Simplified. An encoding after the dot or a modifier after @ has
    /// no effect, and both separators, _ and -, are accepted.
    /// </summary>
    [Theory]
    [InlineData("zh_CN.UTF-8", SystemLanguage.ChineseSimplified)]
    [InlineData("zh_SG", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hans", SystemLanguage.ChineseSimplified)]
    [InlineData("zh", SystemLanguage.ChineseSimplified)]
    [InlineData("zh_TW.UTF-8", SystemLanguage.ChineseTraditional)]
    [InlineData("zh_HK", SystemLanguage.ChineseTraditional)]
    [InlineData("zh_MO", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant-CN", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hans-HK", SystemLanguage.ChineseSimplified)]
    [InlineData("ja_JP.UTF-8", SystemLanguage.Japanese)]
    [InlineData("ko_KR.eucKR", SystemLanguage.Korean)]
    [InlineData("en_US.UTF-8", SystemLanguage.English)]
    [InlineData("de_DE@euro", SystemLanguage.German)]
    [InlineData("fr-CA", SystemLanguage.French)]
    [InlineData("es", SystemLanguage.Spanish)]
    [InlineData("C", SystemLanguage.English)]
    [InlineData("C.UTF-8", SystemLanguage.English)]
    [InlineData("POSIX", SystemLanguage.English)]
    [InlineData("xx_YY", SystemLanguage.Unknown)]
    public void Locale_names_map_to_the_language_names_the_game_compares(string locale, SystemLanguage expected)
    {
        Assert.Equal(expected, SystemLanguageDetector.FromLocale(locale));
    }

    [Theory]
    [InlineData("Japanese", SystemLanguage.Japanese)]
    [InlineData("chinesetraditional", SystemLanguage.ChineseTraditional)]
    [InlineData("Chinese", SystemLanguage.Chinese)]
    [InlineData("ja", SystemLanguage.Japanese)]
    [InlineData("ko", SystemLanguage.Korean)]
    [InlineData("zh_TW", SystemLanguage.ChineseTraditional)]
    [InlineData("en", SystemLanguage.English)]
    public void The_lang_option_takes_names_and_codes_over_everything_else(string option, SystemLanguage expected)
    {
        // These variables would give German or French and the culture Russian, none of which is
        // expected in a row, so a right answer can only come from the option.
        var environment = new Dictionary<string, string?> { ["LANGUAGE"] = "de", ["LANG"] = "fr_FR.UTF-8" };

        Assert.Equal(expected, SystemLanguageDetector.Detect(option, environment, CultureInfo.GetCultureInfo("ru-RU")));
    }

    /// <summary>
    /// "42" is here because .NET's enum parsing accepts any number as a value, so a plain parse
    /// would take it for a language.
    /// </summary>
    [Theory]
    [InlineData("42")]
    [InlineData("Klingon")]
    public void A_lang_option_naming_no_language_falls_back_to_the_system_with_a_warning(string option)
    {
        using var capture = Latchkey.Engine.Diagnostics.Log.Capture();
        var environment = new Dictionary<string, string?> { ["LANG"] = "ko_KR.UTF-8" };

        // The invariant culture leads to English, so Korean proves that the fallback went through
        // LANG.
        Assert.Equal(SystemLanguage.Korean, SystemLanguageDetector.Detect(option, environment, CultureInfo.InvariantCulture));
        Assert.True(capture.Contains(Latchkey.Engine.Diagnostics.LogLevel.Warning, $"--lang '{option}'"));
    }

    /// <summary>
    /// Columns run in order of precedence: LANGUAGE, LC_ALL, LC_MESSAGES, LANG, then the culture.
    /// LANGUAGE holds a colon-separated list, and its empty entries are skipped: ":zh_TW:en" gives
    /// Traditional Chinese. An empty variable counts as unset, so the fifth row passes over two of
    /// them and reaches LANG.
    /// </summary>
    public static TheoryData<string?, string?, string?, string?, string, SystemLanguage> EnvironmentCases => new()
    {
        { "ja_JP:en_US", "ko_KR.UTF-8", "de_DE", "fr_FR", "en-US", SystemLanguage.Japanese },
        { ":zh_TW:en", null, null, "fr_FR", "en-US", SystemLanguage.ChineseTraditional },
        { "", "ko_KR.UTF-8", "de_DE", "fr_FR", "en-US", SystemLanguage.Korean },
        { null, null, "de_DE.UTF-8", "fr_FR", "en-US", SystemLanguage.German },
        { null, "", "", "zh_CN.UTF-8", "en-US", SystemLanguage.ChineseSimplified },
        { null, null, null, null, "zh-Hant-TW", SystemLanguage.ChineseTraditional },
        { null, null, null, null, "ja-JP", SystemLanguage.Japanese },
        { null, null, null, null, "", SystemLanguage.English },
    };

    [Theory]
    [MemberData(nameof(EnvironmentCases))]
    public void Without_the_option_the_first_set_locale_variable_decides_then_the_culture(
        string? language, string? lcAll, string? lcMessages, string? lang, string culture, SystemLanguage expected)
    {
        var environment = new Dictionary<string, string?> { ["LANGUAGE"] = language, ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };

        // An empty culture name yields the invariant culture, which is how the last row ends at
        // English.
        Assert.Equal(expected, SystemLanguageDetector.Detect(null, environment, CultureInfo.GetCultureInfo(culture)));
    }

    [Fact]
    public void Chinese_keeps_the_number_the_tables_default_to()
    {
        // Pins the numeric value, since renumbering the enum would break data that refers to
        // Chinese by number.
        Assert.Equal(6, (int)SystemLanguage.Chinese);
    }
}

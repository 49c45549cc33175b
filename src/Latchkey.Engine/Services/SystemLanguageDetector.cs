/*
 * Turns a command-line option, the locale environment variables or a .NET culture into one
 * SystemLanguage. Detect tries these sources in that order and stops at the first that is usable.
 * TryParseOption accepts language names as well as codes, while the other sources go straight to
 * FromLocale, which cuts a locale down to its language code and looks it up in ByCode. Chinese is
 * settled apart, by script and region, in ChineseScript.
 */
using System.Globalization;
using Latchkey.Engine.Diagnostics;

namespace Latchkey.Engine.Services;

/// <summary>
/// The system language: "--lang" (a language name such as "Japanese" or a code such as "ja" or
/// "zh_TW"), else LANGUAGE (its first entry), LC_ALL, LC_MESSAGES, LANG, else the .NET culture.
/// </summary>
public static class SystemLanguageDetector
{
    /// <summary>
    /// The order is the precedence: Detect takes the first variable that is not blank.
    /// </summary>
    private static readonly string[] LocaleVariables = { "LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG" };

    /// <summary>
    /// Keys are bare language codes, matched in any case. Some languages have several, such as "he"
    /// and "iw" for Hebrew. "zh" is absent because FromLocale handles it before the lookup.
    /// </summary>
    private static readonly Dictionary<string, SystemLanguage> ByCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = SystemLanguage.Afrikaans, ["ar"] = SystemLanguage.Arabic, ["eu"] = SystemLanguage.Basque,
        ["be"] = SystemLanguage.Belarusian, ["bg"] = SystemLanguage.Bulgarian, ["ca"] = SystemLanguage.Catalan,
        ["cs"] = SystemLanguage.Czech, ["da"] = SystemLanguage.Danish, ["nl"] = SystemLanguage.Dutch,
        ["en"] = SystemLanguage.English, ["et"] = SystemLanguage.Estonian, ["fo"] = SystemLanguage.Faroese,
        ["fi"] = SystemLanguage.Finnish, ["fr"] = SystemLanguage.French, ["de"] = SystemLanguage.German,
        ["el"] = SystemLanguage.Greek, ["he"] = SystemLanguage.Hebrew, ["iw"] = SystemLanguage.Hebrew,
        ["hu"] = SystemLanguage.Hungarian, ["is"] = SystemLanguage.Icelandic, ["id"] = SystemLanguage.Indonesian,
        ["in"] = SystemLanguage.Indonesian, ["it"] = SystemLanguage.Italian, ["ja"] = SystemLanguage.Japanese,
        ["ko"] = SystemLanguage.Korean, ["lv"] = SystemLanguage.Latvian, ["lt"] = SystemLanguage.Lithuanian,
        ["no"] = SystemLanguage.Norwegian, ["nb"] = SystemLanguage.Norwegian, ["nn"] = SystemLanguage.Norwegian,
        ["pl"] = SystemLanguage.Polish, ["pt"] = SystemLanguage.Portuguese, ["ro"] = SystemLanguage.Romanian,
        ["ru"] = SystemLanguage.Russian, ["sh"] = SystemLanguage.SerboCroatian, ["sr"] = SystemLanguage.SerboCroatian,
        ["hr"] = SystemLanguage.SerboCroatian, ["bs"] = SystemLanguage.SerboCroatian, ["sk"] = SystemLanguage.Slovak,
        ["sl"] = SystemLanguage.Slovenian, ["es"] = SystemLanguage.Spanish, ["sv"] = SystemLanguage.Swedish,
        ["th"] = SystemLanguage.Thai, ["tr"] = SystemLanguage.Turkish, ["uk"] = SystemLanguage.Ukrainian,
        ["vi"] = SystemLanguage.Vietnamese,
    };

    public static SystemLanguage Detect(string? langOption, IReadOnlyDictionary<string, string?> environment, CultureInfo culture)
    {
        if (!string.IsNullOrWhiteSpace(langOption))
        {
            if (TryParseOption(langOption, out SystemLanguage chosen))
            {
                return chosen;
            }

            // A bad option is not fatal; detection carries on with the environment.
            Log.Warning($"--lang '{langOption}' names no language; using the system's");
        }

        foreach (string variable in LocaleVariables)
        {
            string? value = environment.GetValueOrDefault(variable);
            if (variable == "LANGUAGE" && value is not null)
            {
                // LANGUAGE may hold a list: "ja:en" gives "ja". An empty list gives null, so the
                // loop moves on to LC_ALL.
                value = value.Split(':', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault();
            }

            if (!string.IsNullOrWhiteSpace(value))
            {
                // The first variable with a value decides, even if its code is not in the table:
                // the result is then Unknown and later variables are not read.
                return FromLocale(value);
            }
        }

        // The invariant culture has an empty name, which would otherwise come out as Unknown.
        return culture.Name.Length == 0 ? SystemLanguage.English : FromLocale(culture.Name);
    }

    /// <summary>A "--lang" value: a language's name in any case, or a locale code.</summary>
    public static bool TryParseOption(string value, out SystemLanguage language)
    {
        string trimmed = value.Trim();
        // Enum.TryParse also accepts numbers and comma-separated names. The letter test turns away
        // "10", and IsDefined turns away a combination that matches no declared value.
        if (trimmed.Length > 0 && char.IsLetter(trimmed[0]) && Enum.TryParse(trimmed, ignoreCase: true, out language) && Enum.IsDefined(language))
        {
            return true;
        }

        // Codes such as "ja" or "zh_TW" are not enum names and are resolved here.
        language = FromLocale(trimmed);
        return language != SystemLanguage.Unknown;
    }

    /// <summary>
    /// A POSIX locale ("zh_TW.UTF-8", "de_DE@euro", "C") or a culture name ("zh-Hant-HK", "ja-JP").
    /// Chinese with a traditional script or a Taiwan, Hong Kong or Macau region is ChineseTraditional;
    /// any other Chinese is ChineseSimplified.
    /// </summary>
    public static SystemLanguage FromLocale(string locale)
    {
        string name = locale.Trim();
        // Drops the encoding and modifier: "zh_TW.UTF-8" becomes "zh_TW" and "de_DE@euro" becomes
        // "de_DE". This has to come before the next test so that "C.UTF-8" counts as "C".
        int cut = name.IndexOfAny(new[] { '.', '@' });
        if (cut >= 0)
        {
            name = name[..cut];
        }

        if (name is "C" or "POSIX")
        {
            return SystemLanguage.English;
        }

        // Split returns at least one part even for an empty name, so parts[0] exists; an empty
        // code ends as Unknown.
        string[] parts = name.Split('_', '-');
        if (parts[0].Equals("zh", StringComparison.OrdinalIgnoreCase))
        {
            return ChineseScript(parts.AsSpan(1));
        }

        // The region plays no part here: "pt_BR" and "pt_PT" both give Portuguese.
        return ByCode.GetValueOrDefault(parts[0], SystemLanguage.Unknown);
    }

    // An explicit script decides; otherwise the region does.
    private static SystemLanguage ChineseScript(ReadOnlySpan<string> subtags)
    {
        // Only remembered, not returned at once, because a script tag may still follow.
        // "zh-Hans-HK" is Simplified despite its region, "zh_TW" is Traditional, and a bare "zh"
        // has no subtags and ends as Simplified.
        bool traditionalRegion = false;
        foreach (string tag in subtags)
        {
            if (tag.Equals("Hans", StringComparison.OrdinalIgnoreCase))
            {
                return SystemLanguage.ChineseSimplified;
            }

            if (tag.Equals("Hant", StringComparison.OrdinalIgnoreCase))
            {
                return SystemLanguage.ChineseTraditional;
            }

            traditionalRegion |= tag.Equals("TW", StringComparison.OrdinalIgnoreCase) || tag.Equals("HK", StringComparison.OrdinalIgnoreCase)
                || tag.Equals("MO", StringComparison.OrdinalIgnoreCase);
        }

        return traditionalRegion ? SystemLanguage.ChineseTraditional : SystemLanguage.ChineseSimplified;
    }
}

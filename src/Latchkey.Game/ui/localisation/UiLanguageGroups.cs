using Latchkey.Engine.Services;

namespace Latchkey.Game.Ui;

/// <summary>The one place a system language is sorted into the game's language groups.</summary>
public static class UiLanguageGroups
{
    public static UiLanguageGroup Of(SystemLanguage language) => language switch
    {
        SystemLanguage.Chinese or SystemLanguage.ChineseSimplified => UiLanguageGroup.SimplifiedChinese,
        SystemLanguage.ChineseTraditional => UiLanguageGroup.TraditionalChinese,
        SystemLanguage.Japanese => UiLanguageGroup.Japanese,
        SystemLanguage.Korean => UiLanguageGroup.Korean,
        _ => UiLanguageGroup.Other,
    };
}

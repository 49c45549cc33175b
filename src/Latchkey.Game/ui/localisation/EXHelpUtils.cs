using Latchkey.Engine.Services;
using Language = Latchkey.Engine.Services.SystemLanguage;

namespace Latchkey.Game.Ui;

/// <summary>Short language codes for the advertising side.</summary>
public static class EXHelpUtils
{
    // By UiLanguageGroup.
    private static readonly string[] Codes = ["zh-cn", "zh-hk", "jp", "ko", "en"];

    /// <summary>"zh-cn", "zh-hk", "jp", "ko" or "en", by the device's system language.</summary>
    public static string SystemLanguage => CodeOf(SystemInfo.Language);

    public static string CodeOf(Language language) => Codes[(int)UiLanguageGroups.Of(language)];
}

using System.Globalization;

namespace Latchkey.Engine.Services;

/// <summary>
/// Process-wide facts about the machine the game runs on. The desktop sets the language from "--lang"
/// at start-up; tests set it directly. Main thread.
/// </summary>
public static class SystemInfo
{
    private static SystemLanguage? language;

    /// <summary>The device's system language; detected from the environment on first read unless set.</summary>
    public static SystemLanguage Language
    {
        get => language ??= SystemLanguageDetector.Detect(null, DataDirectory.ProcessEnvironment(), CultureInfo.CurrentUICulture);
        set => language = value;
    }

    /// <summary>Forgets a set language, so the next read detects it again.</summary>
    public static void ResetLanguage() => language = null;
}

using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Resources;
using Latchkey.Engine.Serialization;
using Latchkey.Engine.Services;
using Resources = Latchkey.Engine.Resources.Resources;

namespace Latchkey.Game.Ui;

/// <summary>
/// The few texts that are real text (hints, captions, card names), in the device's language. The table is
/// read at the first ask; a language without a table falls back to English.
/// </summary>
public sealed class LTLocalization
{
    public const string LANGUAGE_ENGLISH = "EN";
    public const string LANGUAGE_CHINESE = "CN";
    public const string LANGUAGE_CHINESETRADITIONAL = "CN_HK";
    public const string LANGUAGE_JAPANESE = "JP";
    public const string LANGUAGE_KOREA = "KR";
    public const string KEY_CODE = "KEY";
    public const string FILE_PATH = "LTLocalization/";

    public const string NoDefine = "[NoDefine]";

    // By UiLanguageGroup.
    private static readonly string[] TableCodes = [LANGUAGE_CHINESE, LANGUAGE_CHINESETRADITIONAL, LANGUAGE_JAPANESE, LANGUAGE_KOREA, LANGUAGE_ENGLISH];

    private static LTLocalization? mInstance;

    public SystemLanguage language = SystemLanguage.Chinese;
    public Dictionary<string, string> textData = new(StringComparer.Ordinal);

    /// <summary>Reads a text resource by path; tests swap it to stage missing tables.</summary>
    internal static Func<string, TextAsset?> LoadText { get; set; } = Resources.Load<TextAsset>;

    /// <summary>The text of a key, or "[NoDefine]" followed by the key.</summary>
    public static string GetText(string key)
    {
        if (mInstance is null)
        {
            mInstance = new LTLocalization { language = SystemInfo.Language };
            mInstance.ReadData();
        }

        return mInstance.textData.TryGetValue(key, out string? text) ? text : NoDefine + key;
    }

    /// <summary>The language texts are shown in: the one chosen, or the device's before any text was asked for.</summary>
    public static SystemLanguage CurrentLanguage => mInstance?.language ?? SystemInfo.Language;

    /// <summary>Reads the device language's table now, if no text was asked for yet, so the first text does not wait for it.</summary>
    public static void ReadTable()
    {
        if (mInstance is null)
        {
            GetText("");
        }
    }

    /// <summary>Sets the language without reading its table.</summary>
    public void SetLanguage(SystemLanguage value) => language = value;

    /// <summary>Switches to a language and reads its table now.</summary>
    public static void ManualSetLanguage(SystemLanguage value)
    {
        mInstance ??= new LTLocalization();
        mInstance.language = value;
        mInstance.ReadData();
    }

    /// <summary>The table code of a language: "CN", "CN_HK", "JP", "KR", or "EN" for any other.</summary>
    public static string CodeOf(SystemLanguage value) => TableCodes[(int)UiLanguageGroups.Of(value)];

    /// <summary>Forgets the instance, so the next ask reads the language and its table again.</summary>
    internal static void Reset() => mInstance = null;

    private void ReadData()
    {
        string path = FILE_PATH + CodeOf(language);
        TextAsset? asset = LoadText(path);
        if (asset is null)
        {
            path = FILE_PATH + LANGUAGE_ENGLISH;
            asset = LoadText(path);
        }

        if (asset is null)
        {
            Log.Error("未检测到语言配置文件");
            textData = new Dictionary<string, string>(StringComparer.Ordinal);
            return;
        }

        try
        {
            LTLocalizationData data = JsonTable.ReadObject<LTLocalizationData>(asset.Text, "data/" + path + ".json");
            textData = data.LanguageData ?? new Dictionary<string, string>(StringComparer.Ordinal);
            DropNullTexts(textData, "data/" + path + ".json");
        }
        catch (DataException ex)
        {
            // A broken table must not stop every hint from opening: its keys read as undefined.
            Log.Error(ex.Message);
            textData = new Dictionary<string, string>(StringComparer.Ordinal);
        }
    }

    /// <summary>A null where a text belongs reads as undefined, with an error, rather than reaching a label as null.</summary>
    private static void DropNullTexts(Dictionary<string, string> texts, string source)
    {
        foreach (string key in texts.Where(t => t.Value is null).Select(t => t.Key).ToList())
        {
            Log.Error(new DataException(source, "$.LanguageData." + key, "expected a string, found null").Message);
            texts.Remove(key);
        }
    }
}

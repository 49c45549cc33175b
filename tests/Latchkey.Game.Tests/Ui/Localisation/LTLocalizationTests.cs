/*
 * Checks which language table the localiser picks, what it returns for missing keys or unreadable
 * tables, and the language code used on the ad side. The localiser reads the device language at
 * its first GetText and keeps that table, so each test sets SystemInfo.Language first. The
 * constructor resets the localiser, and Dispose restores the loader and the device language,
 * because all three are process-wide.
 */
using System.Text;
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Resources;
using Latchkey.Engine.Services;
using Latchkey.Game.Tests.Data;
using Latchkey.Game.Tests.Core;
using Latchkey.Game.Ui;

namespace Latchkey.Game.Tests.Ui.Localisation;

// The language and the localiser are process-wide, so these run with the other static-state tests.
[Collection(GameSceneCollection.Name)]
public sealed class LTLocalizationTests : IDisposable
{
    /// <summary>
    /// Taken before a test swaps the loader, so Dispose can put it back and the fallback test can
    /// pass other paths on to it.
    /// </summary>
    private readonly Func<string, TextAsset?> _shipped = LTLocalization.LoadText;

    public LTLocalizationTests() => LTLocalization.Reset();

    public void Dispose()
    {
        LTLocalization.LoadText = _shipped;
        LTLocalization.Reset();
        SystemInfo.ResetLanguage();
    }

    [Theory]
    [InlineData(SystemLanguage.Chinese, "CN")]
    [InlineData(SystemLanguage.ChineseSimplified, "CN")]
    [InlineData(SystemLanguage.ChineseTraditional, "CN_HK")]
    [InlineData(SystemLanguage.Japanese, "JP")]
    [InlineData(SystemLanguage.Korean, "KR")]
    [InlineData(SystemLanguage.German, "EN")]
    [InlineData(SystemLanguage.Unknown, "EN")]
    public void The_device_language_picks_its_shipped_table(SystemLanguage device, string code)
    {
        // The expected text comes from the shipped table itself, so rewording a translation does
        // not break this test. German and Unknown have no table of their own and land on EN.
        SystemInfo.Language = device;
        Dictionary<string, string> table = ShippedData.Language(code);

        Assert.Equal(table["t1"], LTLocalization.GetText("t1"));
        Assert.Equal(table["got_item"], LTLocalization.GetText("got_item"));
    }

    [Fact]
    public void A_key_the_table_lacks_reads_as_undefined_with_the_key()
    {
        SystemInfo.Language = SystemLanguage.English;
        Assert.Equal("[NoDefine]t999", LTLocalization.GetText("t999"));
        Assert.Equal("[NoDefine]", LTLocalization.GetText(""));
    }

    [Fact]
    public void The_language_is_read_once_at_the_first_ask()
    {
        SystemInfo.Language = SystemLanguage.Japanese;
        string japanese = LTLocalization.GetText("got_item");
        SystemInfo.Language = SystemLanguage.Korean;

        // The change to Korean comes after the first ask, so the Japanese text must still be
        // returned.
        Assert.Equal(japanese, LTLocalization.GetText("got_item"));
    }

    [Fact]
    public void A_language_without_its_table_falls_back_to_english()
    {
        var asked = new List<string>();
        LTLocalization.LoadText = path =>
        {
            asked.Add(path);
            // Only the Korean path is made to fail; English still loads from the shipped data.
            return path == "LTLocalization/KR" ? null : _shipped(path);
        };
        SystemInfo.Language = SystemLanguage.Korean;

        Assert.Equal(ShippedData.Language("EN")["got_item"], LTLocalization.GetText("got_item"));
        // The order matters as well as the paths: the device's own table is tried first and
        // English only after it fails.
        Assert.Equal(["LTLocalization/KR", "LTLocalization/EN"], asked);
    }

    [Theory]
    [InlineData(null, "未检测到语言配置文件")]
    [InlineData("{\"LanguageType\":\"KR\",\"LanguageData\":{\"got_item\":3}}", "data/LTLocalization/KR.json: $.LanguageData.got_item")]
    [InlineData("{\"LanguageType\":\"KR\",", "data/LTLocalization/KR.json")]
    public void Without_a_readable_table_every_key_is_undefined_and_the_log_says_why(string? json, string error)
    {
        // The stub gives the same answer for every path, so English cannot rescue the lookup. Null
        // stands for no file at all, the number 3 for a value of the wrong type, whose JSON path
        // the log must name, and the cut-off text for broken JSON, where the file name is enough.
        LTLocalization.LoadText = path => json is null ? null : new TextAsset("KR", Encoding.UTF8.GetBytes(json));
        SystemInfo.Language = SystemLanguage.Korean;
        using LogCapture log = Log.Capture();

        Assert.Equal("[NoDefine]got_item", LTLocalization.GetText("got_item"));
        Assert.True(log.Contains(LogLevel.Error, error), string.Join("\n", log.Entries));
    }

    [Fact]
    public void Setting_the_language_by_hand_reads_that_table_at_once()
    {
        SystemInfo.Language = SystemLanguage.English;
        Assert.Equal(ShippedData.Language("EN")["t1"], LTLocalization.GetText("t1"));

        // Unlike a change to SystemInfo.Language, this replaces a table already read, with no
        // Reset in between.
        LTLocalization.ManualSetLanguage(SystemLanguage.ChineseTraditional);

        Assert.Equal(ShippedData.Language("CN_HK")["t1"], LTLocalization.GetText("t1"));
    }

    [Fact]
    public void A_table_prints_its_type_then_each_key_and_value_in_order()
    {
        var data = new LTLocalizationData { LanguageType = "JP" };
        data.LanguageData["t1"] = "ヒント";
        data.LanguageData["301"] = "答え";

        // Entries print in the order they were added: sorted keys would put 301 before t1. No
        // newline follows the last one.
        Assert.Equal("LanguageType:JP\nKey:[t1]|Value:[ヒント]\nKey:[301]|Value:[答え]", data.ToString());
    }

    [Theory]
    [InlineData(SystemLanguage.Chinese, "zh-cn")]
    [InlineData(SystemLanguage.ChineseSimplified, "zh-cn")]
    [InlineData(SystemLanguage.ChineseTraditional, "zh-hk")]
    [InlineData(SystemLanguage.Japanese, "jp")]
    [InlineData(SystemLanguage.Korean, "ko")]
    [InlineData(SystemLanguage.English, "en")]
    [InlineData(SystemLanguage.German, "en")]
    public void The_ad_side_language_code_follows_the_device(SystemLanguage device, string code)
    {
        SystemInfo.Language = device;
        // These codes are a separate set from the table names: Traditional Chinese is zh-hk here
        // and CN_HK there.
        Assert.Equal(code, EXHelpUtils.SystemLanguage);
    }
}

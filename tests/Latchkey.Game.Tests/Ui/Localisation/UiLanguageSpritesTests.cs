/*
 * Checks the choice of sprite names for each device language, and that the names asked for exist
 * in the shipped atlases. The first test compares UiLanguageSprites.For with expected values.
 * AskedSprites then collects pairs of atlas and name from the same tables the game uses, and the
 * second test looks each pair up in a store opened on the shipped data.
 */
using Latchkey.Engine.Resources;
using Latchkey.Engine.Services;
using Latchkey.Game.Tests.Data;
using Latchkey.Game.Ui;

namespace Latchkey.Game.Tests.Ui.Localisation;

public sealed class UiLanguageSpritesTests
{
    /// <summary>
    /// Chinese gives the same result as ChineseSimplified, and German the same as English, whose
    /// pictures serve languages without a group of their own.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Chinese, "ql2_fm_bt1", "kaishizhngwen", "ts-zw", "zjz_cj_bt1", "第1页", true)]
    [InlineData(SystemLanguage.ChineseSimplified, "ql2_fm_bt1", "kaishizhngwen", "ts-zw", "zjz_cj_bt1", "第1页", true)]
    [InlineData(SystemLanguage.ChineseTraditional, "ql2_fm_bt2", "kaishizhngwen", "ts-zw", "zjz_cj_bt2", "第1頁", true)]
    [InlineData(SystemLanguage.Japanese, "ql2_fm_bt3", "kaishiriyu", "ts-rw", "zjz_cj_bt3", "ページ1", false)]
    [InlineData(SystemLanguage.Korean, "ql2_fm_bt5", "kaishihanyu", "ts-yw", "zjz_cj_bt4", "page1", false)]
    [InlineData(SystemLanguage.German, "ql2_fm_bt4", "start", "ts-yw", "zjz_cj_bt5", "page1", false)]
    [InlineData(SystemLanguage.English, "ql2_fm_bt4", "start", "ts-yw", "zjz_cj_bt5", "page1", false)]
    public void The_device_language_chooses_the_pictures_of_its_group(
        SystemLanguage device, string logo, string start, string hint, string cardTitle, string pageLabel, bool chinese)
    {
        UiLanguageSprites sprites = UiLanguageSprites.For(device);

        Assert.Equal((logo, start, hint, cardTitle, pageLabel, chinese),
            (sprites.Logo, sprites.Start, sprites.Hint, sprites.CardTitle, sprites.PageLabel, sprites.IsChinese));
    }

    public static TheoryData<string, string> AskedSprites()
    {
        var asked = new TheoryData<string, string>();
        // Groups share names, such as "ts-yw" for Korean and English; without Distinct the same
        // case would be added more than once.
        foreach (string name in UiLanguageSprites.All.SelectMany(s => s.SpriteNames()).Distinct())
            asked.Add(TagTool.UI1, name);
        foreach (string name in ChineseUiSprites.InUI3)
            asked.Add(TagTool.Res_UI3, name);
        asked.Add(TagTool.Res_UI1, ChineseUiSprites.JieSuan_ChaKanTiShi);
        return asked;
    }

    /// <summary>
    /// Static, because xUnit makes a new instance of the class for each case and the store would
    /// otherwise be built again every time.
    /// </summary>
    private static readonly ResourceStore Shipped = new(ShippedData.Root);

    [Theory]
    [MemberData(nameof(AskedSprites))]
    public void Every_localised_picture_is_in_its_shipped_atlas(string atlas, string name)
    {
        IReadOnlyList<Sprite> sprites = Shipped.LoadAll<Sprite>(atlas);

        // The message names atlas and sprite, since a bare failed condition would not show what is
        // missing.
        Assert.True(sprites.Any(s => s.Name == name), $"{atlas} has no sprite '{name}'");
    }
}

/*
 * Checks that UILocalizedConfig gives its own pictures, the page number and the hint panel's
 * pictures the sprites and text of a language, and that its store buttons open the expected
 * addresses. The constructor builds a small scene by hand, where each picture starts with one
 * shared sprite and a 1 by 1 size, so a swapped or resized picture can be told from an untouched
 * one. Most language tests call Localize directly; one lets a second config start on a host step
 * and read the device language. The launcher, UIManager and SystemInfo are static state, so
 * Dispose puts them back after each test.
 */
using System.Diagnostics;
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Headless;
using Latchkey.Engine.Platform;
using Latchkey.Engine.Resources;
using Latchkey.Engine.Services;
using Latchkey.Engine.UI;
using Latchkey.Game.Tests.Data;
using Latchkey.Game.Tests.Core;
using Latchkey.Game.Ui;

namespace Latchkey.Game.Tests.Ui.Localisation;

/// <summary>
/// xUnit does not run the tests of one collection in parallel, which matters here because the tests
/// replace static state such as UrlOpener.Launcher.
/// </summary>
[Collection(GameSceneCollection.Name)]
public sealed class UILocalizedConfigTests : IDisposable
{
    /// <summary>
    /// The 40 by 20 size differs from the 1 by 1 that Picture sets, and the single instance lets
    /// Assert.Same prove that a picture was left alone.
    /// </summary>
    private static readonly Sprite SceneSprite = new("scene_en", new TextureHandle(9, 64, 64), new SpriteRect(0, 0, 40, 20), new Vector2(0.5f), 100f);

    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this keeps the launcher that was
    /// there before the test's own replaces it.
    /// </summary>
    private readonly Action<ProcessStartInfo> _launcher = UrlOpener.Launcher;
    private readonly List<string> _opened = [];
    private readonly UILocalizedConfig _config;
    private readonly HintPanelPictures _hint;
    private readonly Transform _canvas;

    public UILocalizedConfigTests()
    {
        // Records the address instead of starting a process. The address is the first argument
        // when there is one, otherwise the file name itself.
        UrlOpener.Launcher = start => _opened.Add(start.ArgumentList.Count > 0 ? start.ArgumentList[0] : start.FileName);
        _canvas = new SceneObject("UICanvas").AddComponent<PTextureMgr>().Transform;
        var holder = new SceneObject("LocalizedConfig", _canvas);
        // The holder stays inactive until its fields are filled, so the config does not wake with
        // empty pictures.
        holder.SetActive(false);
        _config = holder.AddComponent<UILocalizedConfig>();
        // Reflection fills each public Image field with a picture named after it, so a field added
        // to the config later is covered without a change here.
        foreach (var field in typeof(UILocalizedConfig).GetFields().Where(f => f.FieldType == typeof(Image)))
            field.SetValue(_config, Picture(field.Name));
        _config.PageNum = new SceneObject("PageNum", _canvas).AddComponent<Text>();
        _hint = HintPanelPictures.Of(HintPanel());
        holder.SetActive(true);
    }

    public void Dispose()
    {
        UIManager.Reset();
        UrlOpener.Launcher = _launcher;
        SystemInfo.ResetLanguage();
        _host.Dispose();
    }

    // Laid out as the panel's template nests it: captions deeper down, each button's label its first child.
    private TestHintPanel HintPanel()
    {
        var panel = new SceneObject("TiShi_Mall_Panel", _canvas).AddComponent<TestHintPanel>();
        var content = new SceneObject("Content", panel.Transform).Transform;
        foreach (string button in new[] { "GetTextTip_Bt", "GetAnswerTip_Bt", "CheckAnswerTipBt" })
        {
            var bt = new SceneObject(button, content).Transform;
            Picture("Label", bt);
            // A second child that must not be picked: a lookup that took the last child instead of
            // the first would return Badge and fail the lookup test below.
            Picture("Badge", bt);
        }
        foreach (string caption in new[] { "Hint_Img", "GetAnswerTip_Img_static", "Xts_yw_Img" })
            Picture(caption, content);
        UIManager.Reset();
        // The panel is pushed so that a config starting by itself can reach it;
        // At_start_the_device_language_decides checks that through tiShiMallPanel.
        UIManager.Instance.PushPanel(UIPanelType.TiShi_Mall_Panel);
        return panel;
    }

    private sealed class TestHintPanel : BasePanel;

    private Image Picture(string name, Transform? parent = null)
    {
        var image = new SceneObject(name, parent ?? _canvas).AddComponent<Image>();
        image.Sprite = SceneSprite;
        // No sprite size is set here on purpose: a picture that Localize forgets to resize stays
        // at 1 by 1 and fails the size test.
        image.RectTransform.SizeDelta = new Vector2(1f, 1f);
        return image;
    }

    private Image[] AllPictures() =>
    [
        .. typeof(UILocalizedConfig).GetFields().Where(f => f.FieldType == typeof(Image)).Select(f => (Image)f.GetValue(_config)!),
        _hint.GetTextTip!, _hint.GetAnswerTip!, _hint.CheckAnswerTip!, _hint.Hint!, _hint.GetAnswerTipStatic!, _hint.Xts!,
    ];

    /// <summary>
    /// The order matters: the Chinese test compares these one by one with the names in
    /// ChineseUiSprites.InUI3, followed by JieSuan_ChaKanTiShi for the last picture.
    /// </summary>
    private Image[] ChineseOnly() =>
    [
        _config.jieSuan_Next!, _config.GetItem_Ok!, _config.GetItem_Title!, _config.XinShou_HowToPlay!, _config.XinShou_toDrag!,
        _config.XinShou_HintEtc!, _config.XinShou_MoveRoom!, _config.XinShou_Close!, _config.JieSuan_ChaKanTiShi!,
    ];

    /// <summary>
    /// A picture without a sprite becomes "(none)", so a failed comparison shows which one is empty
    /// instead of throwing.
    /// </summary>
    private static string[] Names(IEnumerable<Image> pictures) => [.. pictures.Select(p => p.Sprite?.Name ?? "(none)")];

    /// <summary>
    /// Korean has its own logo, start button and card title but shares the "-yw" hint pictures and
    /// "page1" with German. The "hdda" name appears twice in a row of data because GetAnswerTip and
    /// GetAnswerTipStatic take the same sprite.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Korean, "ql2_fm_bt5", "kaishihanyu", "cakantishi_yw", "hdts-yw", "hdda-yw", "ckwzda-yw", "ts-yw", "hdda-yw", "xts-yw", "zjz_cj_bt4", "page1")]
    [InlineData(SystemLanguage.German, "ql2_fm_bt4", "start", "cakantishi_yw", "hdts-yw", "hdda-yw", "ckwzda-yw", "ts-yw", "hdda-yw", "xts-yw", "zjz_cj_bt5", "page1")]
    [InlineData(SystemLanguage.Japanese, "ql2_fm_bt3", "kaishiriyu", "cakantishi_rw", "hdts-rw", "hdda-rw", "ckwzda-rw", "ts-rw", "hdda-rw", "xts-rw", "zjz_cj_bt3", "ページ1")]
    public void Outside_Chinese_the_language_pictures_swap_and_the_rest_keep_the_scene_sprites(
        SystemLanguage device, string logo, string start, string chaKan, string textTip, string answerTip, string checkTip,
        string hint, string answerStatic, string xts, string cardTitle, string page)
    {
        _config.Localize(device, _hint);

        Assert.Equal<string>([logo, start, chaKan, textTip, answerTip, checkTip, hint, answerStatic, xts, cardTitle],
            Names([_config.LogoImg!, _config.StartBt!, _config.ChaKanTiShi_Bt!, _hint.GetTextTip!, _hint.GetAnswerTip!,
                _hint.CheckAnswerTip!, _hint.Hint!, _hint.GetAnswerTipStatic!, _hint.Xts!, _config.CardTitle_Img!]));
        Assert.Equal(page, _config.PageNum!.Value);
        // Compares instances, not names, so even a reload of an equal sprite would fail.
        Assert.All(ChineseOnly(), p => Assert.Same(SceneSprite, p.Sprite));
    }

    /// <summary>
    /// The two scripts share the start picture and differ in logo, card title and the character
    /// used in the page label.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.ChineseSimplified, "ql2_fm_bt1", "zjz_cj_bt1", "第1页")]
    [InlineData(SystemLanguage.ChineseTraditional, "ql2_fm_bt2", "zjz_cj_bt2", "第1頁")]
    public void In_Chinese_the_result_got_item_and_tutorial_pictures_swap_too(SystemLanguage device, string logo, string cardTitle, string page)
    {
        _config.Localize(device, _hint);

        Assert.Equal((logo, "kaishizhngwen", cardTitle, page),
            (_config.LogoImg!.Sprite?.Name, _config.StartBt!.Sprite?.Name, _config.CardTitle_Img!.Sprite?.Name, _config.PageNum!.Value));
        Assert.Equal<string>([.. ChineseUiSprites.InUI3, ChineseUiSprites.JieSuan_ChaKanTiShi], Names(ChineseOnly()));
    }

    [Fact]
    public void The_hint_panels_pictures_are_the_first_child_of_each_button_and_the_captions_by_name()
    {
        Assert.Equal<string>(["Label", "Label", "Label", "Hint_Img", "GetAnswerTip_Img_static", "Xts_yw_Img"],
            [.. new[] { _hint.GetTextTip, _hint.GetAnswerTip, _hint.CheckAnswerTip, _hint.Hint, _hint.GetAnswerTipStatic, _hint.Xts }
                .Select(p => p?.Name ?? "(none)")]);
    }

    /// <summary>
    /// Korean leaves the ChineseOnly pictures with the scene sprite, yet they too must grow from 1
    /// by 1 to 40 by 20, so sizing cannot be limited to the pictures that were swapped.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Korean)]
    [InlineData(SystemLanguage.ChineseSimplified)]
    public void Every_picture_takes_its_sprites_own_size(SystemLanguage device)
    {
        _config.Localize(device, _hint);

        Assert.All(AllPictures(), p => Assert.Equal(new Vector2(p.Sprite!.Rect.Width, p.Sprite.Rect.Height), p.RectTransform.SizeDelta));
    }

    [Fact]
    public void At_start_the_device_language_decides()
    {
        var holder = new SceneObject("Second", _canvas);
        holder.SetActive(false);
        var config = holder.AddComponent<UILocalizedConfig>();
        // The other picture fields and PageNum stay null, so this also shows that a config with
        // only some of its fields set gets through its start.
        config.LogoImg = Picture("Logo2");
        // Set before the holder wakes, so the language is in place whenever the config reads it.
        SystemInfo.Language = SystemLanguage.Japanese;
        holder.SetActive(true);

        _host.Step();

        Assert.Equal("ql2_fm_bt3", config.LogoImg.Sprite?.Name);
        Assert.Equal("ts-rw", _hint.Hint!.Sprite?.Name);
        Assert.Equal("TiShi_Mall_Panel", config.tiShiMallPanel?.Name);
    }

    /// <summary>
    /// The number in a button's name is one more than its index in the shipped list: "More2" opens
    /// entry 1 and "ad (4)" entry 3. The -1 marks a name without a number, which opens the address
    /// with an empty id.
    /// </summary>
    [Theory]
    [InlineData("More2", 1)]
    [InlineData("ad (4)", 3)]
    [InlineData("Logo", -1)]
    public void A_recommended_game_button_opens_that_games_store_page(string button, int slot)
    {
        string[] packages = ShippedData.Parse("Configs/StoreLinks").GetProperty("TuiJianGamePackNames").EnumerateArray().Select(e => e.GetString()!).ToArray();
        // The click handler takes no argument and learns which button was pressed from the event
        // system's selection, so the selection must be made first.
        EventSystem.For(_host.Runtime).SetSelected(new SceneObject(button, _canvas));

        _config.OnClickTuiJianGameBtn();

        Assert.Equal(["https://play.google.com/store/apps/details?id=" + (slot < 0 ? "" : packages[slot])], _opened);
    }

    [Fact]
    public void The_more_games_button_opens_the_developer_page()
    {
        _config.OnClickMoreBtn();

        string developer = ShippedData.Parse("Configs/StoreLinks").GetProperty("CompanyId_Google").GetString()!;
        Assert.Equal(["https://play.google.com/store/apps/dev?id=" + developer], _opened);
    }
}

using Latchkey.Engine.Services;

namespace Latchkey.Game.Ui;

/// <summary>
/// The sprite names in <see cref="TagTool.UI1"/> that the fixed UI shows in one language group, and the
/// level map's first page label. <see cref="IsChinese"/> groups also get <see cref="ChineseUiSprites"/>.
/// </summary>
public sealed record UiLanguageSprites(
    string Logo,
    string Start,
    string ChaKanTiShi,
    string GetTextTip,
    string GetAnswerTip,
    string CheckAnswerTip,
    string Hint,
    string GetAnswerTipStatic,
    string Xts,
    string CardTitle,
    string PageLabel,
    bool IsChinese)
{
    public static readonly UiLanguageSprites SimplifiedChinese = new(
        "ql2_fm_bt1", "kaishizhngwen", "cakantishi_zw", "hdts-zw", "hdda-zw", "ckwzda-zw", "ts-zw", "hdda-zw", "xts-zw", "zjz_cj_bt1", "第1页", true);

    public static readonly UiLanguageSprites TraditionalChinese = new(
        "ql2_fm_bt2", "kaishizhngwen", "cakantishi_zw", "hdts-zw", "hdda-zw", "ckwzda-zw", "ts-zw", "hdda-zw", "xts-zw", "zjz_cj_bt2", "第1頁", true);

    public static readonly UiLanguageSprites Japanese = new(
        "ql2_fm_bt3", "kaishiriyu", "cakantishi_rw", "hdts-rw", "hdda-rw", "ckwzda-rw", "ts-rw", "hdda-rw", "xts-rw", "zjz_cj_bt3", "ページ1", false);

    public static readonly UiLanguageSprites Korean = new(
        "ql2_fm_bt5", "kaishihanyu", "cakantishi_yw", "hdts-yw", "hdda-yw", "ckwzda-yw", "ts-yw", "hdda-yw", "xts-yw", "zjz_cj_bt4", "page1", false);

    /// <summary>Every other language: the English pictures.</summary>
    public static readonly UiLanguageSprites Other = new(
        "ql2_fm_bt4", "start", "cakantishi_yw", "hdts-yw", "hdda-yw", "ckwzda-yw", "ts-yw", "hdda-yw", "xts-yw", "zjz_cj_bt5", "page1", false);

    public static IReadOnlyList<UiLanguageSprites> All { get; } = [SimplifiedChinese, TraditionalChinese, Japanese, Korean, Other];

    /// <summary>The pictures of a language's group; <see cref="All"/> is in <see cref="UiLanguageGroup"/> order.</summary>
    public static UiLanguageSprites For(SystemLanguage language) => All[(int)UiLanguageGroups.Of(language)];

    /// <summary>Every sprite name of the group, for checks against the atlas.</summary>
    public IEnumerable<string> SpriteNames() =>
        [Logo, Start, ChaKanTiShi, GetTextTip, GetAnswerTip, CheckAnswerTip, Hint, GetAnswerTipStatic, Xts, CardTitle];
}

/*
 * Puts the fixed UI into one language by looking up that language group's sprite names and
 * assigning the matching atlas sprites to the scene's images and the hint panel's. Start calls
 * Localize once the hint panel can be found; each picture goes through Swap, which draws on the
 * shared atlas cache. Sizing comes last because native size depends on the sprite then in place.
 */
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Services;
using Latchkey.Engine.UI;

namespace Latchkey.Game.Ui;

public sealed partial class UILocalizedConfig
{
    /// <summary>Sets every language-dependent picture and the page label, then sizes the pictures to their sprites.</summary>
    internal void Localize(SystemLanguage language, HintPanelPictures hint)
    {
        UiLanguageSprites sprites = UiLanguageSprites.For(language);
        Swap(LogoImg, nameof(LogoImg), TagTool.UI1, sprites.Logo);
        Swap(StartBt, nameof(StartBt), TagTool.UI1, sprites.Start);
        Swap(ChaKanTiShi_Bt, nameof(ChaKanTiShi_Bt), TagTool.UI1, sprites.ChaKanTiShi);
        // The hint pictures belong to another object, so their names are spelled out; they serve
        // only the error log.
        Swap(hint.GetTextTip, "GetTextTip_Bt", TagTool.UI1, sprites.GetTextTip);
        Swap(hint.GetAnswerTip, "GetAnswerTip_Bt", TagTool.UI1, sprites.GetAnswerTip);
        Swap(hint.CheckAnswerTip, "CheckAnswerTipBt", TagTool.UI1, sprites.CheckAnswerTip);
        Swap(hint.Hint, "Hint_Img", TagTool.UI1, sprites.Hint);
        Swap(hint.GetAnswerTipStatic, "GetAnswerTip_Img_static", TagTool.UI1, sprites.GetAnswerTipStatic);
        Swap(hint.Xts, "Xts_yw_Img", TagTool.UI1, sprites.Xts);

        Swap(CardTitle_Img, nameof(CardTitle_Img), TagTool.UI1, sprites.CardTitle);
        if (PageNum is null)
        {
            Log.Error("UILocalizedConfig: PageNum 未设置");
        }
        else
        {
            // Outside Chinese, PageLabels.For later replaces this label's last character, so it
            // must end in the single digit: "page1" with "2" gives "page2".
            PageNum.Value = sprites.PageLabel;
        }

        // True for both Simplified and Traditional, which therefore share these nine pictures.
        if (sprites.IsChinese)
        {
            Swap(jieSuan_Next, nameof(jieSuan_Next), TagTool.Res_UI3, ChineseUiSprites.JieSuan_Next);
            Swap(GetItem_Ok, nameof(GetItem_Ok), TagTool.Res_UI3, ChineseUiSprites.GetItem_Ok);
            Swap(GetItem_Title, nameof(GetItem_Title), TagTool.Res_UI3, ChineseUiSprites.GetItem_Title);
            Swap(XinShou_HowToPlay, nameof(XinShou_HowToPlay), TagTool.Res_UI3, ChineseUiSprites.XinShou_HowToPlay);
            Swap(XinShou_toDrag, nameof(XinShou_toDrag), TagTool.Res_UI3, ChineseUiSprites.XinShou_toDrag);
            Swap(XinShou_HintEtc, nameof(XinShou_HintEtc), TagTool.Res_UI3, ChineseUiSprites.XinShou_HintEtc);
            Swap(XinShou_MoveRoom, nameof(XinShou_MoveRoom), TagTool.Res_UI3, ChineseUiSprites.XinShou_MoveRoom);
            Swap(XinShou_Close, nameof(XinShou_Close), TagTool.Res_UI3, ChineseUiSprites.XinShou_Close);
            // Res_UI1 differs from UI1 in letter case, so the cache loads and keeps it as a
            // separate atlas.
            Swap(JieSuan_ChaKanTiShi, nameof(JieSuan_ChaKanTiShi), TagTool.Res_UI1, ChineseUiSprites.JieSuan_ChaKanTiShi);
        }

        // Every other language keeps the scene's own sprites for the Chinese-only pictures, sized all the same.
        foreach (Image? picture in SizedPictures(hint))
        {
            picture?.SetNativeSize();
        }
    }

    /// <summary>
    /// An unset target is logged and skipped, so the remaining pictures still change. PTextureMgr
    /// must be awake already, or Instance throws; a sprite name missing from the atlas assigns
    /// null.
    /// </summary>
    private static void Swap(Image? target, string field, string atlas, string sprite)
    {
        if (target is null)
        {
            Log.Error($"UILocalizedConfig: {field} 未设置");
            return;
        }

        target.Sprite = PTextureMgr.Instance().LoadAtlasSprite(atlas, sprite);
    }

    /// <summary>
    /// Holds all 19 pictures Localize can swap; one added there but not here would keep its old
    /// size.
    /// </summary>
    private Image?[] SizedPictures(HintPanelPictures hint) =>
    [
        LogoImg, StartBt, ChaKanTiShi_Bt,
        hint.GetTextTip, hint.GetAnswerTip, hint.CheckAnswerTip, hint.Hint, hint.GetAnswerTipStatic, hint.Xts,
        CardTitle_Img, jieSuan_Next, GetItem_Ok, GetItem_Title,
        XinShou_HowToPlay, XinShou_toDrag, XinShou_HintEtc, XinShou_MoveRoom, XinShou_Close, JieSuan_ChaKanTiShi,
    ];
}

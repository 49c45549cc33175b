using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.UI;
using Latchkey.Flow.Triggers;
using Latchkey.Game.Commands;
using Latchkey.Game.Hints;
using Latchkey.Game.Ui;

namespace Latchkey.SceneGen.Panels;

/// <summary>
/// The hint panel with the hint manager beside it: a title, three views stacked in one card (shop, text
/// hint, answer strip with its arrows), the three action buttons and a close button.
/// </summary>
public static class HintPanel
{
    public const string AnswerTemplate = "Templates/Hints/AnwserTip_Img";
    /// <summary>One answer page: the picture's box (the template's size), 4:3 like the pictures.</summary>
    public const float PageWidth = 500f;
    public const float PageHeight = 375f;

    /// <summary>Wide enough that a neighbouring page's frame stays outside the well's mask.</summary>
    public const float JianGe = 80f;

    public static readonly Vector2 WellCentre = new(0f, 115f);
    public static readonly Vector2 WellSize = new(580f, 490f);

    // Inside the well: the picture sits high, its caption row below with an arrow at each end.
    private const float PictureY = 44f;
    private const float ArrowY = -204f;
    private const float ArrowX = 245f;
    private static readonly Vector2 ArrowSize = new(70f, 75f);

    public static TiShi_Mall_Panel Build(SceneParts parts)
    {
        var panel = Ui.Panel<TiShi_Mall_Panel>(parts.CanvasTransform, UIPanelType.TiShi_Mall_Panel);
        panel.JianGe = JianGe;
        panel.PageWidth = PageWidth;
        TutorialPanel.Dim(panel);
        var card = Ui.Picture(panel.Transform, "Bg_Img", "panel_cream", new Vector2(0f, -20f), new Vector2(640f, 900f), touchable: true).Transform;
        panel.Hint_Img = Ui.Picture(card, "Hint_Img", "ts-yw", new Vector2(0f, 440f));

        panel.Mall_Panel = View(card, "Mall_Panel");
        panel.Xts_yw_Img = Ui.Picture(panel.Mall_Panel.Transform, "Xts_yw_Img", "xts-yw", new Vector2(0f, 300f));
        Ui.Picture(panel.Mall_Panel.Transform, "Bulb_Img", "btn_hint", new Vector2(0f, 130f));
        panel.MoreGame_Img = Ui.Picture(panel.Mall_Panel.Transform, "MoreGame_Img", "btn_more", new Vector2(230f, 300f), new Vector2(80f, 80f));

        // The text and answer wells share one rect, so whichever view is on top covers the other whole.
        panel.TextTip_Panel = View(card, "TextTip_Panel");
        var well = Ui.Picture(panel.TextTip_Panel.Transform, "Well_Img", "panel_well", WellCentre, WellSize).Transform;
        // Larger than body text: the hint is the one thing the player opened the panel to read.
        panel.TextTip_Text = Ui.Label(well, "TextTip_Text", "", Vector2.Zero, WellSize - new Vector2(60f, 60f), 40f, Ui.Ink, TextAnchor.MiddleCenter);

        // The answer well shows one page of the strip: a picture with its caption below, the arrows either
        // side of the caption. The mask hides the neighbouring pages.
        panel.AnwserTip_Panel = View(card, "AnwserTip_Panel");
        var strip = Ui.Picture(panel.AnwserTip_Panel.Transform, "Well_Img", "panel_well", WellCentre, WellSize).Transform;
        strip.SceneObject.AddComponent<RectMask>();
        panel.ChangTip_Grid = Ui.Node(strip, "ChangTip_Grid", new Vector2(0f, PictureY), new Vector2(PageWidth, PageHeight)).RectTransform;
        var arrows = WellCentre + new Vector2(0f, ArrowY);
        panel.TiShi_Left_Bt = Ui.Button(panel.AnwserTip_Panel.Transform, "TiShi_Left_Bt", "btn_page_left", arrows - new Vector2(ArrowX, 0f), ArrowSize)
            .Calls(panel.SceneObject, nameof(TiShi_Mall_Panel.OnClickLeft_Bt)).SceneObject;
        panel.TiShi_Right_Bt = Ui.Button(panel.AnwserTip_Panel.Transform, "TiShi_Right_Bt", "btn_page_right", arrows + new Vector2(ArrowX, 0f), ArrowSize)
            .Calls(panel.SceneObject, nameof(TiShi_Mall_Panel.OnClickRight_Bt)).SceneObject;

        panel.GetTextTip_Bt = ActionButton(card, "GetTextTip_Bt", "hdts-yw", new Vector2(0f, -200f));
        panel.AdWaiteTime_Text = Ui.Label(panel.GetTextTip_Bt.Transform, "AdWaiteTime_Text", "", new Vector2(0f, -80f), new Vector2(200f, 40f), 28f, Ui.Ink);
        panel.GetAnswerTip_Bt = ActionButton(card, "GetAnswerTip_Bt", "hdda-yw", new Vector2(0f, -335f));
        panel.CheckAnswerTipBt = ActionButton(card, "CheckAnswerTipBt", "ckwzda-yw", new Vector2(0f, -335f));
        panel.GetAnswerTip_Img_static = Ui.Picture(card, "GetAnswerTip_Img_static", "hdda-yw", new Vector2(0f, -335f));
        panel.GetAnswerTip_Img_static.SceneObject.SetActive(false);

        var close = Ui.Button(card, "TiShiClose_Bt", "btn_close", new Vector2(290f, 420f));
        var closeBlock = parts.Data.AddBlock("CloseTiShi");
        closeBlock.SetTrigger(new ButtonClickedTrigger { TargetButton = close });
        closeBlock.Add(new PopPanelByScript());

        var tips = panel.SceneObject.AddComponent<TipMgr>();
        tips.ChangAnwserTip_Grid = panel.ChangTip_Grid;
        tips.AnwserTip_ImgTemplate = Assets.Load<SceneObject>(AnswerTemplate);
        return panel;
    }

    private static CanvasGroup View(Transform card, string name)
    {
        var view = Ui.Fill(card, name);
        var group = view.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        return group;
    }

    /// <summary>A plain teal button with its label picture as the first child, which the language swap replaces.</summary>
    private static Button ActionButton(Transform card, string name, string label, Vector2 position)
    {
        var button = Ui.Button(card, name, "btn_plain_teal", position, new Vector2(360f, 120f));
        Ui.Picture(button.Transform, "Label_Img", label, Vector2.Zero);
        return button;
    }
}

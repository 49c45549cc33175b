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
    public const float PageWidth = 520f;
    public const float JianGe = 40f;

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

        panel.TextTip_Panel = View(card, "TextTip_Panel");
        var well = Ui.Picture(panel.TextTip_Panel.Transform, "Well_Img", "panel_well", new Vector2(0f, 150f), new Vector2(540f, 360f)).Transform;
        // Larger than body text: the hint is the one thing the player opened the panel to read.
        panel.TextTip_Text = Ui.Label(well, "TextTip_Text", "", Vector2.Zero, new Vector2(500f, 330f), 40f, Ui.Ink, TextAnchor.MiddleCenter);

        panel.AnwserTip_Panel = View(card, "AnwserTip_Panel");
        var strip = Ui.Picture(panel.AnwserTip_Panel.Transform, "Well_Img", "panel_well", new Vector2(0f, 120f), new Vector2(560f, 440f)).Transform;
        panel.ChangTip_Grid = Ui.Node(strip, "ChangTip_Grid", Vector2.Zero, new Vector2(PageWidth, 400f)).RectTransform;
        panel.TiShi_Left_Bt = Ui.Button(panel.AnwserTip_Panel.Transform, "TiShi_Left_Bt", "btn_page_left", new Vector2(-260f, 120f))
            .Calls(panel.SceneObject, nameof(TiShi_Mall_Panel.OnClickLeft_Bt)).SceneObject;
        panel.TiShi_Right_Bt = Ui.Button(panel.AnwserTip_Panel.Transform, "TiShi_Right_Bt", "btn_page_right", new Vector2(260f, 120f))
            .Calls(panel.SceneObject, nameof(TiShi_Mall_Panel.OnClickRight_Bt)).SceneObject;

        panel.GetTextTip_Bt = ActionButton(card, "GetTextTip_Bt", "hdts-yw", new Vector2(0f, -170f));
        panel.AdWaiteTime_Text = Ui.Label(panel.GetTextTip_Bt.Transform, "AdWaiteTime_Text", "", new Vector2(0f, -80f), new Vector2(200f, 40f), 28f, Ui.Ink);
        panel.GetAnswerTip_Bt = ActionButton(card, "GetAnswerTip_Bt", "hdda-yw", new Vector2(0f, -310f));
        panel.CheckAnswerTipBt = ActionButton(card, "CheckAnswerTipBt", "ckwzda-yw", new Vector2(0f, -310f));
        panel.GetAnswerTip_Img_static = Ui.Picture(card, "GetAnswerTip_Img_static", "hdda-yw", new Vector2(0f, -310f));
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

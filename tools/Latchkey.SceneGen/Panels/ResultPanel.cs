using System.Numerics;
using Latchkey.Engine.UI;
using Latchkey.Game.Core;
using Latchkey.Game.Ui;

namespace Latchkey.SceneGen.Panels;

/// <summary>The result: title over a sunburst, the level's picture in a frame, next day, then replay, view hints and home.</summary>
public static class ResultPanel
{
    public const string Decoration = "Sprites/Main/JieShuTu";

    /// <summary>How far the frame reaches past the picture on each side.</summary>
    public const float FrameOutset = 22f;

    public static JieSuan_Panel Build(SceneParts parts)
    {
        var panel = Ui.Panel<JieSuan_Panel>(parts.CanvasTransform, UIPanelType.JieSuan_Panel);
        TutorialPanel.Dim(panel);
        var t = panel.Transform;
        Ui.Image(t, "Rays_Img", Ui.Sprite(Decoration, "jst_rays"), new Vector2(0f, 430f)).RaycastTarget = false;
        panel.Result_Img1 = Ui.Picture(t, "Result_Img1", "success", new Vector2(0f, 450f));
        panel.Result_Img2 = Ui.Picture(t, "Result_Img2", "d01_win", new Vector2(0f, 60f));
        // The frame is the picture's child, stretched past it, so it follows whatever size the picture takes;
        // its cream ring (10 to 25 px in from its edge) laps a few pixels over the picture's edge.
        var frame = Ui.Image(panel.Result_Img2.Transform, "Frame_Img", Ui.Sprite(Decoration, "jst_frame"), Vector2.Zero, Vector2.Zero);
        Ui.Stretch(frame.RectTransform);
        frame.RectTransform.SizeDelta = new Vector2(2f * FrameOutset, 2f * FrameOutset);
        frame.RaycastTarget = false;

        panel.NextStage_Bt = Ui.Button(t, "NextStage_Bt", "yxcg_next_en", new Vector2(0f, -310f)).Calls(parts.FacadeObject, nameof(GameFacade.LoadNextLevel));
        panel.ResetLevel_Bt = Ui.Button(t, "ResetLevel_Bt", "btn_replay", new Vector2(-250f, -470f)).Calls(parts.FacadeObject, nameof(GameFacade.ResetCurrLevel));
        var hints = Ui.Button(t, "ChaKanTiShi_Bt", "cakantishi_yw", new Vector2(0f, -470f)).Calls(parts.FacadeObject, nameof(GameFacade.OnWatchAd_ByOpenTishiPanel));
        panel.ZhuYe_Bt = Ui.Button(t, "ZhuYe_Bt", "btn_home", new Vector2(250f, -470f)).Calls(panel.SceneObject, nameof(JieSuan_Panel.OnClickZhuYe_Bt));

        parts.Localized.jieSuan_Next = (Image)panel.NextStage_Bt.TargetGraphic!;
        parts.Localized.JieSuan_ChaKanTiShi = (Image)hints.TargetGraphic!;
        parts.Localized.ChaKanTiShi_Bt = (Image)hints.TargetGraphic!;
        return panel;
    }
}

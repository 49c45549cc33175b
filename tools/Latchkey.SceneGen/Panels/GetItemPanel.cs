/*
 * Builds the got-item dialog under the shared canvas and splits its references: the panel keeps
 * the item picture and button, while the localiser receives the two pictures that contain words.
 */
using System.Numerics;
using Latchkey.Game.Ui;

namespace Latchkey.SceneGen.Panels;

/// <summary>The got-item announcement: title, the item in a frame, OK.</summary>
public static class GetItemPanel
{
    public static GetItem_Panel Build(SceneParts parts)
    {
        var panel = Ui.Panel<GetItem_Panel>(parts.CanvasTransform, UIPanelType.GetItem_Panel);
        TutorialPanel.Dim(panel);
        var card = Ui.Picture(panel.Transform, "Bg_Img", "panel_cream", Vector2.Zero, new Vector2(580f, 640f), touchable: true).Transform;
        parts.Localized.GetItem_Title = Ui.Picture(card, "Title_Img", "xszd_hddj_en", new Vector2(0f, 250f));
        Ui.Picture(card, "Frame_Img", "frame_picture", new Vector2(0f, 10f), new Vector2(320f, 320f));
        panel.GetItem_Img = Ui.Picture(card, "GetItem_Img", "slot_bg", new Vector2(0f, 10f));
        panel.OK_Bt = Ui.Button(card, "OK_Bt", "xszd_ok_en", new Vector2(0f, -240f)).Calls(panel.SceneObject, nameof(GetItem_Panel.OnClickOk_Bt));
        // The wording is part of the button's own picture, so the localiser needs that graphic;
        // the cast throws if the button's target is not an Image.
        parts.Localized.GetItem_Ok = (Latchkey.Engine.UI.Image)panel.OK_Bt.TargetGraphic!;
        return panel;
    }
}

using System.Numerics;
using Latchkey.Engine.UI;
using Latchkey.Game.Ui;

namespace Latchkey.SceneGen.Panels;

/// <summary>The menu over a dimmed room: a volume slider between a quiet and a loud speaker, home and close buttons.</summary>
public static class MenuPanel
{
    public static CaiDan_Panel Build(SceneParts parts)
    {
        var panel = Ui.Panel<CaiDan_Panel>(parts.CanvasTransform, UIPanelType.CaiDan_Panel);
        var t = panel.Transform;
        Ui.Dimmer(t);
        var card = Ui.Picture(t, "Bg_Img", "panel_cream", new Vector2(0f, 0f), new Vector2(580f, 520f), touchable: true).Transform;
        Ui.Picture(card, "SoundOff_Img", "btn_sound_off", new Vector2(-215f, 80f), new Vector2(70f, 70f));
        Ui.Picture(card, "SoundOn_Img", "btn_sound_on", new Vector2(215f, 80f), new Vector2(70f, 70f));
        panel.VolumeSlider = BuildSlider(card, new Vector2(0f, 80f));

        Ui.Button(card, "Home_Bt", "btn_home", new Vector2(-110f, -110f)).Calls(panel.SceneObject, nameof(CaiDan_Panel.OnClickHome_Bt));
        Ui.Button(card, "Continue_Bt", "btn_next", new Vector2(110f, -110f)).Calls(panel.SceneObject, nameof(CaiDan_Panel.OnClickClose_Bt));
        Ui.Button(card, "CaiDanClose_Bt", "btn_close", new Vector2(250f, 220f)).Calls(panel.SceneObject, nameof(CaiDan_Panel.OnClickClose_Bt));
        BuildControlsPage(panel, card);
        return panel;
    }

    /// <summary>The keys page: a button under the home and play buttons, and a page over the card that lists the keys.</summary>
    private static void BuildControlsPage(CaiDan_Panel panel, Latchkey.Engine.Transform card)
    {
        var open = Ui.Button(card, "Controls_Bt", "btn_plain_teal", new Vector2(0f, -215f), new Vector2(220f, 70f))
            .Calls(panel.SceneObject, nameof(CaiDan_Panel.OnClickControls_Bt));
        panel.ControlsButton_Text = Ui.Label(open.Transform, "Label", "Keys", Vector2.Zero, new Vector2(200f, 60f), 30f, Ui.Cream);
        var page = Ui.Picture(card, "Controls_Page", "panel_cream", Vector2.Zero, new Vector2(580f, 520f), touchable: true);
        panel.Controls_Page = page.SceneObject;
        panel.ControlsTitle_Text = Ui.Label(page.Transform, "Title", "Keys", new Vector2(0f, 200f), new Vector2(400f, 60f), 36f, Ui.Ink);
        panel.Controls_Text = Ui.Label(page.Transform, "Keys_Text", "", new Vector2(0f, -40f), new Vector2(500f, 390f), 34f, Ui.Ink, TextAnchor.UpperLeft);
        Ui.Button(page.Transform, "ControlsClose_Bt", "btn_close", new Vector2(250f, 220f)).Calls(panel.SceneObject, nameof(CaiDan_Panel.OnClickControls_Bt));
        page.SceneObject.SetActive(false);
    }

    private static Slider BuildSlider(Latchkey.Engine.Transform parent, Vector2 position)
    {
        var obj = Ui.Node(parent, "VolumeSlider", position, new Vector2(320f, 84f));
        Ui.Picture(obj.Transform, "Background", "slider_track", Vector2.Zero, new Vector2(320f, 36f), touchable: true);
        var fillArea = Ui.Node(obj.Transform, "Fill Area", Vector2.Zero, new Vector2(320f, 36f));
        var fill = Ui.Picture(fillArea.Transform, "Fill", "slider_fill", Vector2.Zero, Vector2.Zero);
        Ui.Stretch(fill.RectTransform);
        var handleArea = Ui.Node(obj.Transform, "Handle Slide Area", Vector2.Zero, new Vector2(320f, 84f));
        var handle = Ui.Picture(handleArea.Transform, "Handle", "slider_knob", Vector2.Zero, touchable: true);
        var slider = obj.AddComponent<Slider>();
        slider.TargetGraphic = handle;
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        slider.SetValueWithoutNotify(Latchkey.Game.Core.VolumeSettings.DefaultVolume);
        return slider;
    }
}

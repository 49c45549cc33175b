using System.Numerics;
using Latchkey.Engine.UI;
using Latchkey.Game.Core;
using Latchkey.Game.Ui;

namespace Latchkey.SceneGen.Panels;

/// <summary>
/// The menu over a dimmed room: the sound rows (effects and music sliders beside a mute button), the window
/// rows, then home and close buttons.
/// </summary>
public static class MenuPanel
{
    public const float CardWidth = 600f;
    public const float CardHeight = 760f;

    public static CaiDan_Panel Build(SceneParts parts)
    {
        var panel = Ui.Panel<CaiDan_Panel>(parts.CanvasTransform, UIPanelType.CaiDan_Panel);
        var t = panel.Transform;
        Ui.Dimmer(t);
        var card = Ui.Picture(t, "Bg_Img", "panel_cream", Vector2.Zero, new Vector2(CardWidth, CardHeight), touchable: true).Transform;
        BuildSoundRows(panel, card);
        MenuWindowRows.Build(panel, card);

        Ui.Button(card, "Home_Bt", "btn_home", new Vector2(-110f, -270f)).Calls(panel.SceneObject, nameof(CaiDan_Panel.OnClickHome_Bt));
        Ui.Button(card, "Continue_Bt", "btn_next", new Vector2(110f, -270f)).Calls(panel.SceneObject, nameof(CaiDan_Panel.OnClickClose_Bt));
        Ui.Button(card, "CaiDanClose_Bt", "btn_close", new Vector2(CardWidth / 2f - 40f, CardHeight / 2f - 40f))
            .Calls(panel.SceneObject, nameof(CaiDan_Panel.OnClickClose_Bt));
        BuildControlsPage(panel, card);
        return panel;
    }

    /// <summary>The keys page: a button between the window rows and the home and play buttons, and a page over the card that lists the keys.</summary>
    private static void BuildControlsPage(CaiDan_Panel panel, Latchkey.Engine.Transform card)
    {
        var open = Ui.Button(card, "Controls_Bt", "btn_plain_teal", new Vector2(0f, -185f), new Vector2(220f, 60f))
            .Calls(panel.SceneObject, nameof(CaiDan_Panel.OnClickControls_Bt));
        panel.ControlsButton_Text = Ui.Label(open.Transform, "Label", "Controls", Vector2.Zero, new Vector2(200f, 60f), 30f, Ui.Cream);
        var page = Ui.Picture(card, "Controls_Page", "panel_cream", Vector2.Zero, new Vector2(CardWidth, CardHeight), touchable: true);
        panel.Controls_Page = page.SceneObject;
        panel.ControlsTitle_Text = Ui.Label(page.Transform, "Title", "Controls", new Vector2(0f, CardHeight / 2f - 70f), new Vector2(400f, 60f), 36f, Ui.Ink);
        panel.Controls_Text = Ui.Label(page.Transform, "Keys_Text", "", new Vector2(0f, -30f), new Vector2(520f, 600f), 34f, Ui.Ink, TextAnchor.UpperLeft);
        Ui.Button(page.Transform, "ControlsClose_Bt", "btn_close", new Vector2(CardWidth / 2f - 40f, CardHeight / 2f - 40f)).Calls(panel.SceneObject, nameof(CaiDan_Panel.OnClickControls_Bt));
        page.SceneObject.SetActive(false);
    }

    /// <summary>A caption above each slider; the mute button, its face showing the state, left of both.</summary>
    private static void BuildSoundRows(CaiDan_Panel panel, Latchkey.Engine.Transform card)
    {
        RowLabel(card, "Effects_Text", "menu_effects", new Vector2(40f, 290f));
        panel.VolumeSlider = BuildSlider(card, "VolumeSlider", new Vector2(40f, 240f), VolumeSettings.DefaultVolume);
        RowLabel(card, "Music_Text", "menu_music", new Vector2(40f, 170f));
        panel.MusicSlider = BuildSlider(card, "MusicSlider", new Vector2(40f, 120f), VolumeSettings.DefaultBGVolume);

        var mute = Ui.Button(card, "Mute_Bt", "btn_sound_on", new Vector2(-205f, 200f), new Vector2(100f, 100f));
        mute.Calls(panel.SceneObject, nameof(CaiDan_Panel.OnClickMute_Bt));
        // The muted face covers the button's own picture; it takes no touch, so the button below it still does.
        panel.Muted_Img = Ui.Picture(mute.Transform, "Muted_Img", "btn_sound_off", Vector2.Zero, new Vector2(100f, 100f)).SceneObject;
        panel.Muted_Img.SetActive(false);
    }

    /// <summary>A caption in the player's language, left-aligned over the row below it.</summary>
    public static void RowLabel(Latchkey.Engine.Transform card, string name, string key, Vector2 position, float width = 320f,
        TextAnchor alignment = TextAnchor.MiddleLeft)
    {
        Localise(Ui.Label(card, name, "", position, new Vector2(width, 50f), 34f, Ui.Ink, alignment), key);
    }

    /// <summary>The label's words come from the text table at run time, in the player's language.</summary>
    public static void Localise(Text label, string key) => label.SceneObject.AddComponent<LocalisedLabel>().Key = key;

    private static Slider BuildSlider(Latchkey.Engine.Transform parent, string name, Vector2 position, float value)
    {
        var obj = Ui.Node(parent, name, position, new Vector2(320f, 84f));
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
        slider.SetValueWithoutNotify(value);
        return slider;
    }
}

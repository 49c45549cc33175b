/*
 * Adds the window controls to the menu card and stores on the panel the images and sprites that
 * tell a chosen button from a plain one. Build makes the full-screen button and, through
 * ScaleButton, the three scale buttons; PlainButton gives them all the grey face, so no choice is
 * marked here.
 */
using System.Numerics;
using Latchkey.Engine.UI;
using Latchkey.Game.Ui;

namespace Latchkey.SceneGen.Panels;

/// <summary>The menu's window rows: a full-screen button, then the interface scale as three choices.</summary>
public static class MenuWindowRows
{
    private const string Chosen = "btn_plain_teal";
    private const string Plain = "btn_plain_grey";

    public static void Build(CaiDan_Panel panel, Latchkey.Engine.Transform card)
    {
        panel.ChosenSprite = Ui.Sprite(Chosen);
        panel.PlainSprite = Ui.Sprite(Plain);

        var full = PlainButton(card, "FullScreen_Bt", new Vector2(0f, 30f), new Vector2(420f, 84f));
        full.Calls(panel.SceneObject, nameof(CaiDan_Panel.OnClickFullScreen_Bt));
        Caption(full, "menu_fullscreen");
        // The cast holds because Ui.Button sets TargetGraphic to the Image it has just made.
        panel.FullScreen_Img = (Image)full.TargetGraphic!;

        MenuPanel.RowLabel(card, "Scale_Text", "menu_scale", new Vector2(0f, -40f), 420f, TextAnchor.MiddleCenter);
        panel.Scale100_Img = ScaleButton(panel, card, 100, -140f);
        panel.Scale125_Img = ScaleButton(panel, card, 125, 0f);
        panel.Scale150_Img = ScaleButton(panel, card, 150, 140f);
    }

    /// <summary>
    /// For 125 this makes Scale125_Bt, captioned "125%", whose click passes "125"; centres 140
    /// apart leave 10 between buttons 130 wide.
    /// </summary>
    private static Image ScaleButton(CaiDan_Panel panel, Latchkey.Engine.Transform card, int percent, float x)
    {
        var button = PlainButton(card, $"Scale{percent}_Bt", new Vector2(x, -110f), new Vector2(130f, 76f));
        button.Calls(panel.SceneObject, nameof(CaiDan_Panel.OnClickScale_Bt), percent.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Ui.Label(button.Transform, "Text", percent + "%", new Vector2(0f, 4f), new Vector2(120f, 60f), 32f, Ui.Cream);
        return (Image)button.TargetGraphic!;
    }

    /// <summary>
    /// Sets Sliced outright, since Ui.Image picks Simple for a sprite without a border.
    /// </summary>
    private static Button PlainButton(Latchkey.Engine.Transform card, string name, Vector2 position, Vector2 size)
    {
        var button = Ui.Button(card, name, Plain, position, size);
        ((Image)button.TargetGraphic!).Type = ImageType.Sliced;
        return button;
    }

    private static void Caption(Button button, string key)
    {
        // The text starts empty because Localise attaches the key that supplies the words.
        MenuPanel.Localise(Ui.Label(button.Transform, "Text", "", new Vector2(0f, 4f), new Vector2(400f, 60f), 34f, Ui.Cream), key);
    }
}

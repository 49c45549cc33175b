using System.Numerics;
using Latchkey.Engine.UI;
using Latchkey.Game.Core;
using Latchkey.Game.Ui;

namespace Latchkey.SceneGen.Panels;

/// <summary>The lose panel's "Try it easier", in the next button's place (a lost level has no next); hidden until offered.</summary>
public static class ResultEasierButton
{
    public static void Build(SceneParts parts, JieSuan_Panel panel)
    {
        var button = Ui.Button(panel.Transform, "Easier_Bt", "btn_plain_butter", new Vector2(0f, -310f), new Vector2(420f, 110f))
            .Calls(parts.FacadeObject, nameof(GameFacade.OnClickEasier_Bt));
        ((Image)button.TargetGraphic!).Type = ImageType.Sliced;
        MenuPanel.Localise(Ui.Label(button.Transform, "Text", "", new Vector2(0f, 6f), new Vector2(400f, 70f), 40f, Ui.Ink), "lose_easier");
        panel.Easier_Bt = button;
        button.SceneObject.SetActive(false);
    }
}

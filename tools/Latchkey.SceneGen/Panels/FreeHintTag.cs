using System.Numerics;
using Latchkey.Engine.UI;
using Latchkey.Game.Hints;
using Latchkey.Game.Ui;

namespace Latchkey.SceneGen.Panels;

/// <summary>
/// The tag under the top bar's bulb that counts down to the free text hint and then says it is ready; the
/// hint panel drives it, so it is linked once both panels exist.
/// </summary>
public static class FreeHintTag
{
    public static void Build(Top_Panel top, TiShi_Mall_Panel hints)
    {
        var bulb = top.Transform.Find("TiShi_Bt")!;
        // On the bulb's lower rim, drawn after it; it takes no touch, so a tap on it still reaches the bulb.
        var tag = Ui.Picture(top.Transform, "FreeHint_Tag", "toast_bg", ((Latchkey.Engine.RectTransform)bulb).AnchoredPosition + new Vector2(0f, -62f), new Vector2(170f, 52f));
        Ui.Anchor(tag, 0f, 1f);
        tag.Type = ImageType.Sliced;
        hints.FreeHint_Text = Ui.Label(tag.Transform, "FreeHint_Text", "02:00", Vector2.Zero, new Vector2(160f, 46f), 30f, Ui.Cream);
        hints.FreeHint_Tag = tag.SceneObject;
        tag.SceneObject.SetActive(false);
    }
}

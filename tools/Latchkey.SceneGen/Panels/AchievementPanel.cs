using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.UI;
using Latchkey.Game.Hints;
using Latchkey.Game.Ui;

namespace Latchkey.SceneGen.Panels;

/// <summary>The achievement panel: title ribbon, a grid of cards made from the card template, the way back to the map.</summary>
public static class AchievementPanel
{
    public const string CardTemplate = "Templates/Hints/Card";

    /// <summary>How far below its parent's top the panel places the card grid.</summary>
    private const float GridDrop = 1150f;

    /// <summary>Where the first row of cards starts, below the screen's top.</summary>
    private const float FirstRowBelowTop = 280f;

    public static Achievement_Panel Build(SceneParts parts)
    {
        var panel = Ui.Panel<Achievement_Panel>(parts.CanvasTransform, UIPanelType.Achievement_Panel);
        var t = panel.Transform;
        Ui.Image(t, "Bg_Img", Ui.Sprite("Sprites/Main/Backdrops", "map_bg"), Vector2.Zero).RaycastTarget = true;
        parts.Localized.CardTitle_Img = Ui.Anchor(Ui.Picture(t, "CardTitle_Img", "zjz_cj_bt5", new Vector2(0f, -110f)), 0.5f, 1f);
        Ui.Picture(t, "Grid_Img", "panel_teal", new Vector2(0f, -60f), new Vector2(740f, 1020f), touchable: true);
        // Three cards a row sit inside the well's frame, not on it.
        panel.CellStep = new Vector2(232f, 300f);
        // The panel puts its grid 1150 below the top of the grid's parent once it opens; this parent's top
        // edge sits that far above the well, so the first row of cards starts at the well's top.
        var view = Ui.Node(t, "CardView", new Vector2(0f, GridDrop - FirstRowBelowTop), new Vector2(700f, 0f)).RectTransform!;
        view.AnchorMin = view.AnchorMax = new Vector2(0.5f, 1f);
        view.Pivot = new Vector2(0.5f, 1f);
        panel.ChangCard_Grid = Ui.Node(view.Transform, "ChangCard_Grid", new Vector2(0f, -GridDrop), new Vector2(700f, 0f)).RectTransform;
        panel.Return_Bt = Ui.Anchor(Ui.Button(t, "Return_Bt", "btn_back", new Vector2(90f, -110f)), 0f, 1f);
        panel.CardTemplate = Assets.Load<SceneObject>(CardTemplate);
        return panel;
    }
}

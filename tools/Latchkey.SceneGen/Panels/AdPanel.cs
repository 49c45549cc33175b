using System.Numerics;
using Latchkey.Game.Ui;

namespace Latchkey.SceneGen.Panels;

/// <summary>The ad placeholders: two empty markers whose world positions place the banner and the square ad.</summary>
public static class AdPanel
{
    public static AD_Panel Build(SceneParts parts)
    {
        var panel = Ui.Panel<AD_Panel>(parts.CanvasTransform, UIPanelType.AD_Panel);
        panel.BanerAd_Tran = Ui.Anchor(Ui.Node(panel.Transform, "BanerAd_Tran", new Vector2(0f, 50f), new Vector2(640f, 100f)).RectTransform!, 0.5f, 0f);
        panel.RectAd_Tran = Ui.Node(panel.Transform, "RectAd_Tran", new Vector2(0f, 80f), new Vector2(600f, 500f)).RectTransform;
        return panel;
    }
}

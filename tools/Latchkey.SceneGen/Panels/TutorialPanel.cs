using System.Numerics;
using Latchkey.Game.Ui;

namespace Latchkey.SceneGen.Panels;

/// <summary>The tutorial: four pages shown in turn by the first child's page animation, a title and the close button.</summary>
public static class TutorialPanel
{
    public static XinShouJiaoCheng_Panel Build(SceneParts parts)
    {
        var panel = Ui.Panel<XinShouJiaoCheng_Panel>(parts.CanvasTransform, UIPanelType.XinShouJiaoCheng_Panel);
        var t = panel.Transform;
        // The page animation must be the first child; the dimmer sits on the panel itself.
        var pages = Ui.Node(t, "Pages", new Vector2(0f, 0f), new Vector2(600f, 520f));
        pages.AddComponent<TutorialPageAnimator>();
        var l = parts.Localized;
        l.XinShou_HowToPlay = Ui.Picture(pages.Transform, "HowToPlay_Img", "xszd_yxsm_en", Vector2.Zero);
        l.XinShou_toDrag = Ui.Picture(pages.Transform, "ToDrag_Img", "xszd_drag_en", Vector2.Zero);
        l.XinShou_HintEtc = Ui.Picture(pages.Transform, "HintEtc_Img", "xszd_yxts_en", Vector2.Zero);
        l.XinShou_MoveRoom = Ui.Picture(pages.Transform, "MoveRoom_Img", "xszd_xygcj_en", Vector2.Zero);
        for (int i = 1; i < pages.Transform.ChildCount; i++)
        {
            pages.Transform.GetChild(i).SceneObject.SetActive(false);
        }
        Ui.Picture(t, "Title_Img", "xszd_title_en", new Vector2(0f, 380f));
        panel.Close_Bt = Ui.Button(t, "Close_Bt", "xszd_close_en", new Vector2(0f, -380f));
        l.XinShou_Close = (Latchkey.Engine.UI.Image)panel.Close_Bt.TargetGraphic!;
        Dim(panel);
        return panel;
    }

    /// <summary>Puts the dimmer on the panel object itself, under its children.</summary>
    internal static void Dim(BasePanel panel)
    {
        var dim = panel.SceneObject.AddComponent<Latchkey.Engine.UI.Image>();
        dim.Sprite = Ui.Sprite("mask_dim");
        dim.Type = Latchkey.Engine.UI.ImageType.Sliced;
    }
}

using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Templates;
using Latchkey.Engine.UI;
using Latchkey.Game.Ui;

namespace Latchkey.SceneGen.Panels;

/// <summary>The home screen: backdrop, logo, start button, the more-games button, and the agreement and privacy buttons.</summary>
public static class HomePanel
{
    public static Home_Panel Build(SceneParts parts)
    {
        var panel = Ui.Panel<Home_Panel>(parts.CanvasTransform, UIPanelType.Home_Panel);
        var t = panel.Transform;
        Ui.Image(t, "Bg_Img", Ui.Sprite("Sprites/Main/Backdrops", "home_bg"), Vector2.Zero).RaycastTarget = true;
        var logo = Ui.Picture(t, "Logo_Img", "ql2_fm_bt4", new Vector2(0f, 300f));
        panel.Start_Bt = Ui.Button(t, "Start_Bt", "start", new Vector2(0f, -240f));
        var more = Ui.Anchor(Ui.Button(t, "More_Btn", "btn_more", new Vector2(-80f, -80f)), 1f, 1f);
        more.Calls(parts.Localized.SceneObject, "OnClickMoreBtn");

        Agreements(panel);

        parts.Localized.LogoImg = logo;
        parts.Localized.StartBt = (Image)panel.Start_Bt.TargetGraphic!;
        return panel;
    }

    /// <summary>
    /// The agreement and privacy buttons in the bottom corners, clear of the logo and the start button and above
    /// the banner strip, and what they open: a mask over the whole panel and, above it, the two pictures.
    /// </summary>
    private static void Agreements(Home_Panel panel)
    {
        var t = panel.Transform;
        var handle = panel.SceneObject.AddComponent<XieYiEventHandle>();
        handle.XiYi_Bt = Ui.Anchor(Ui.Button(t, "XiYi_Bt", "btn_agreement", new Vector2(84f, 190f)), 0f, 0f);
        handle.ZhengCe_Bt = Ui.Anchor(Ui.Button(t, "ZhengCe_Bt", "btn_privacy", new Vector2(-84f, 190f)), 1f, 0f);

        var mask = Ui.Dimmer(t, "Mask_Bt");
        var button = mask.SceneObject.AddComponent<Button>();
        button.TargetGraphic = mask;
        mask.SceneObject.SetActive(false);
        handle.Mask_Bt = button;

        // English until the component swaps in the player's language; the words let a tap through to the mask.
        handle.XiYi_Img = AgreementPicture(t, "XiYi_Img", AgreementPictures.Agreement(UiLanguageGroup.Other));
        handle.ZhengCe_Img = AgreementPicture(t, "ZhengCe_Img", AgreementPictures.Policy(UiLanguageGroup.Other));
    }

    private static SceneObject AgreementPicture(Transform parent, string name, string sprite)
    {
        var image = Ui.Image(parent, name, Ui.Sprite(AgreementPictures.AtlasPath, sprite), new Vector2(0f, 40f));
        image.RaycastTarget = false;
        image.SceneObject.SetActive(false);
        return image.SceneObject;
    }

    /// <summary>
    /// The sprite references the home panel draws in every language: what the loading scene decodes ahead. The
    /// logo and start pictures are swapped by language at start, so the loading scene adds the player's own.
    /// </summary>
    public static List<string> SpritesDrawn(IEnumerable<SceneObject> gameRoots)
    {
        var localised = UiLanguageSprites.All.SelectMany(l => l.SpriteNames()).ToHashSet(StringComparer.Ordinal);
        var home = gameRoots.Select(r => r.GetComponentInChildren<Home_Panel>(true)).First(p => p is not null)!;
        var drawn = new List<string>();
        // Only what shows when the panel opens: the agreement pictures wait for a tap.
        foreach (var image in home.SceneObject.GetComponentsInChildren<Image>(true))
        {
            if (ShownWithPanel(image.Transform, home.Transform) && image.Sprite is { } sprite && !localised.Contains(sprite.Name) && TemplateAssets.PathOf(sprite) is { } path && !drawn.Contains(path))
            {
                drawn.Add(path);
            }
        }
        return drawn;
    }

    private static bool ShownWithPanel(Transform element, Transform panel)
    {
        for (var t = element; t is not null && t != panel; t = t.Parent)
        {
            if (!t.SceneObject.ActiveSelf)
            {
                return false;
            }
        }
        return true;
    }
}

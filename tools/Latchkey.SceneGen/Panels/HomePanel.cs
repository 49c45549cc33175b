using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Templates;
using Latchkey.Engine.UI;
using Latchkey.Game.Ui;

namespace Latchkey.SceneGen.Panels;

/// <summary>The home screen: backdrop, logo, start button, and the more-games button.</summary>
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

        parts.Localized.LogoImg = logo;
        parts.Localized.StartBt = (Image)panel.Start_Bt.TargetGraphic!;
        return panel;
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
        foreach (var image in home.SceneObject.GetComponentsInChildren<Image>(true))
        {
            if (image.Sprite is { } sprite && !localised.Contains(sprite.Name) && TemplateAssets.PathOf(sprite) is { } path && !drawn.Contains(path))
            {
                drawn.Add(path);
            }
        }
        return drawn;
    }
}

using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.UI;

namespace Latchkey.Game.Ads.Desktop;

/// <summary>The few widget shapes the house ads are drawn with: flat panels, centred labels and text buttons.</summary>
internal static class HouseAdWidgets
{
    public static readonly Color Dim = new(0f, 0f, 0f, 0.6f);
    public static readonly Color Card = new(0.98f, 0.95f, 0.88f);
    public static readonly Color Ink = new(0.22f, 0.16f, 0.12f);
    public static readonly Color Accent = new(0.93f, 0.55f, 0.24f);
    public static readonly Color Strip = new(0.18f, 0.33f, 0.42f);

    /// <summary>A rect under parent: anchored at (ax, ay) of the parent (0..1), size and offset in canvas units.</summary>
    public static RectTransform Rect(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 position)
    {
        var obj = new SceneObject(name, parent);
        var rect = obj.AddComponent<RectTransform>();
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>A rect that fills its parent.</summary>
    public static RectTransform Fill(Transform parent, string name)
    {
        var rect = Rect(parent, name, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        rect.AnchorMax = Vector2.One;
        return rect;
    }

    public static Image Panel(RectTransform rect, Color color, bool blocksTouches)
    {
        var image = rect.SceneObject.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = blocksTouches;
        return image;
    }

    public static Text Label(Transform parent, string name, Vector2 size, Vector2 position, float fontSize, Color color, string value)
    {
        var text = Rect(parent, name, new Vector2(0.5f, 0.5f), size, position).SceneObject.AddComponent<Text>();
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = TextAnchor.MiddleCenter;
        text.RaycastTarget = false;
        text.Value = value;
        return text;
    }

    public static Button TextButton(Transform parent, string name, Vector2 position, string label, Action onClick)
    {
        var rect = Rect(parent, name, new Vector2(0.5f, 0.5f), new Vector2(240f, 84f), position);
        var background = Panel(rect, Accent, blocksTouches: true);
        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = background;
        button.OnClick.AddListener(onClick);
        Label(rect.Transform, "Label", new Vector2(240f, 84f), Vector2.Zero, 34f, Color.White, label);
        return button;
    }
}

using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Resources;
using Latchkey.Engine.UI;
using Latchkey.Game.Ui;
using Color = Latchkey.Engine.Color;

namespace Latchkey.SceneGen;

/// <summary>Small builders for UI elements at the 750 x 1334 reference; positions are from the parent's centre unless anchored.</summary>
public static class Ui
{
    public const string UI1 = "Sprites/Main/UI1";
    public const string UI3 = "Sprites/Main/UI3";

    public static readonly Color Ink = new(0.23f, 0.17f, 0.13f, 1f);
    public static readonly Color Cream = new(1f, 0.97f, 0.9f, 1f);

    /// <summary>A sprite from an atlas; a missing one stops the tool, since the scene would show nothing there.</summary>
    public static Sprite Sprite(string atlas, string name) =>
        Assets.Load<Sprite>(atlas + ":" + name);

    public static Sprite Sprite(string name) => Sprite(UI1, name);

    public static SceneObject Node(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var obj = new SceneObject(name, parent);
        var rect = obj.AddComponent<RectTransform>();
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return obj;
    }

    /// <summary>An element filling its parent.</summary>
    public static SceneObject Fill(Transform parent, string name)
    {
        var obj = Node(parent, name, Vector2.Zero, Vector2.Zero);
        Stretch(obj.RectTransform!);
        return obj;
    }

    public static void Stretch(RectTransform rect)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Anchors an element to a point of its parent (0..1 each way), keeping its anchored position from there.</summary>
    public static T Anchor<T>(T element, float x, float y) where T : Component
    {
        var rect = element.SceneObject.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(x, y);
        return element;
    }

    /// <summary>A picture at its own size, or stretched to size for a sliced sprite.</summary>
    public static Image Image(Transform parent, string name, Sprite sprite, Vector2 position, Vector2? size = null)
    {
        var image = Node(parent, name, position, Vector2.Zero).AddComponent<Image>();
        image.Sprite = sprite;
        if (size is { } s)
        {
            image.RectTransform.SizeDelta = s;
            image.Type = sprite.Border == default ? ImageType.Simple : ImageType.Sliced;
        }
        else
        {
            image.SetNativeSize();
        }
        return image;
    }

    public static Image Picture(Transform parent, string name, string sprite, Vector2 position, Vector2? size = null, bool touchable = false)
    {
        var image = Image(parent, name, Sprite(sprite), position, size);
        image.RaycastTarget = touchable;
        return image;
    }

    public static Button Button(Transform parent, string name, Sprite sprite, Vector2 position, Vector2? size = null)
    {
        var image = Image(parent, name, sprite, position, size);
        var button = image.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        return button;
    }

    public static Button Button(Transform parent, string name, string sprite, Vector2 position, Vector2? size = null) =>
        Button(parent, name, Sprite(sprite), position, size);

    /// <summary>Binds a click to an operation called by name on the target object.</summary>
    public static Button Calls(this Button button, SceneObject target, string method, string argument = "")
    {
        var call = button.SceneObject.AddComponent<ButtonCall>();
        call.Target = target;
        call.Method = method;
        call.Argument = argument;
        return button;
    }

    public static Text Label(Transform parent, string name, string text, Vector2 position, Vector2 size, float fontSize, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = Node(parent, name, position, size).AddComponent<Text>();
        label.Value = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A full-screen panel object named after its panel type, with its show/hide group and panel component.</summary>
    public static T Panel<T>(Transform canvas, UIPanelType type) where T : BasePanel
    {
        var obj = Fill(canvas, type.ToString());
        obj.AddComponent<CanvasGroup>();
        return obj.AddComponent<T>();
    }

    /// <summary>A full-screen dimmer that swallows touches behind a dialog.</summary>
    public static Image Dimmer(Transform parent, string name = "Dim_Img")
    {
        var dim = Fill(parent, name).AddComponent<Image>();
        dim.Sprite = Sprite("mask_dim");
        dim.Type = ImageType.Sliced;
        return dim;
    }
}

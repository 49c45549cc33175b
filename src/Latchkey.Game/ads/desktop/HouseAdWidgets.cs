using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Platform;
using Latchkey.Engine.Resources;
using Latchkey.Engine.UI;
using Resources = Latchkey.Engine.Resources.Resources;

namespace Latchkey.Game.Ads.Desktop;

/// <summary>
/// The few widget shapes the house ads are drawn with: the game's own nine-slice panels and plain buttons
/// from the UI atlas, centred labels and text buttons. Each falls back to a flat colour when the atlas is
/// not there (tests without data), so an ad still shows.
/// </summary>
internal static class HouseAdWidgets
{
    private const string Atlas = "Sprites/Main/UI1:";

    public const string CardSprite = "panel_cream";
    public const string StripSprite = "toast_bg";
    public const string CloseSprite = "btn_plain_terracotta";
    public const string ActionSprite = "btn_plain_teal";

    public static readonly Color Dim = new(0f, 0f, 0f, 0.6f);
    public static readonly Color Card = new(0.98f, 0.95f, 0.88f);
    public static readonly Color Ink = new(0.22f, 0.16f, 0.12f);
    public static readonly Color Accent = new(0.93f, 0.55f, 0.24f);
    public static readonly Color Strip = new(0.18f, 0.33f, 0.42f);

    /// <summary>
    /// The running engine's one overlay of type T: its own canvas at order, kept across scenes, made on first
    /// ask and again for a new engine.
    /// </summary>
    public static T EnsureOverlay<T>(ref T? current, ref EngineRuntime? currentRuntime, string name, int order) where T : Behaviour
    {
        if (EngineObject.IsAlive(current) && ReferenceEquals(currentRuntime, EngineRuntime.Current))
        {
            return current;
        }

        var root = new SceneObject(name);
        root.AddComponent<RectTransform>();
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = order;
        root.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;
        EngineObject.DontDestroyOnLoad(root);
        currentRuntime = EngineRuntime.Current;
        current = root.AddComponent<T>();
        return current;
    }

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

    public static Image Panel(RectTransform rect, Color color, bool blocksTouches, string? sprite = null)
    {
        var image = rect.SceneObject.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = blocksTouches;
        if (sprite is not null && Resources.Load<Sprite>(Atlas + sprite) is { } art)
        {
            image.Sprite = art;
            image.Type = art.Border == default ? ImageType.Simple : ImageType.Sliced;
            image.Color = Color.White;
        }
        return image;
    }

    /// <summary>An untouchable picture from the UI atlas at its own size; nothing when the atlas is not there.</summary>
    public static void Picture(Transform parent, string name, string sprite, Vector2 position)
    {
        if (Resources.Load<Sprite>(Atlas + sprite) is not { } art)
        {
            return;
        }
        var image = Rect(parent, name, new Vector2(0.5f, 0.5f), Vector2.Zero, position).SceneObject.AddComponent<Image>();
        image.Sprite = art;
        image.RaycastTarget = false;
        image.SetNativeSize();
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

    public static Button TextButton(Transform parent, string name, Vector2 position, string label, Action onClick, string sprite = CloseSprite)
    {
        // Tall enough for the plain button's nine-slice border; the caption sits a little high, over its shadow.
        var rect = Rect(parent, name, new Vector2(0.5f, 0.5f), new Vector2(250f, 110f), position);
        var background = Panel(rect, Accent, blocksTouches: true, sprite);
        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = background;
        button.OnClick.AddListener(onClick);
        Label(rect.Transform, "Label", new Vector2(210f, 84f), new Vector2(0f, 4f), 36f, Color.White, label);
        return button;
    }
}

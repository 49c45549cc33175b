using System.Numerics;
using Latchkey.Engine.Platform;
using Latchkey.Engine.Resources;
using Latchkey.Engine.UI;

namespace Latchkey.Engine.Tests.UI;

/// <summary>Small builders for scenes with a camera, a canvas and UI elements.</summary>
internal static class UiScene
{
    public static Camera AddCamera(float size, Vector3 position, string tag = Camera.MainCameraTag)
    {
        var obj = new SceneObject("Main Camera") { Tag = tag };
        obj.Transform.Position = position;
        var camera = obj.AddComponent<Camera>();
        camera.OrthographicSize = size;
        return camera;
    }

    public static Canvas AddCanvas(Vector2 reference, float match, int sortingOrder = 0)
    {
        var obj = new SceneObject("Canvas");
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        var scaler = obj.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = reference;
        scaler.MatchWidthOrHeight = match;
        return canvas;
    }

    /// <summary>A rect of the given size centred at position (canvas units from the parent's centre).</summary>
    public static RectTransform AddRect(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var obj = new SceneObject(name, parent);
        var rect = obj.AddComponent<RectTransform>();
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    public static Image AddImage(Transform parent, string name, Vector2 position, Vector2 size, Sprite? sprite = null)
    {
        var image = AddRect(parent, name, position, size).SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        return image;
    }

    /// <summary>A 100 x 100 pixel sprite (one world unit) on a fake texture; the texture id tells draw calls apart.</summary>
    public static Sprite Sprite(int textureId, int width = 100, int height = 100) =>
        new($"s{textureId}", new TextureHandle(textureId, 512, 512), new SpriteRect(0, 0, width, height), new Vector2(0.5f, 0.5f), 100f);

    /// <summary>The screen point of a point given in a rect's local canvas units.</summary>
    public static Vector2 ScreenOf(Camera camera, Transform rect, Vector2 local)
    {
        var screen = camera.WorldToScreenPoint(rect.TransformPoint(new Vector3(local, 0f)));
        return new Vector2(screen.X, screen.Y);
    }
}

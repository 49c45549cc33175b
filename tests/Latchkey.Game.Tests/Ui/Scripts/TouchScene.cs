using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Headless;
using Latchkey.Engine.UI;

namespace Latchkey.Game.Tests.Ui.Scripts;

/// <summary>A phone-sized screen with one canvas, where UI elements are placed and touched by their centre.</summary>
public sealed class TouchScene : IDisposable
{
    public TouchScene()
    {
        Host.Platform.Window.SetSize(750, 1334);
        var obj = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        obj.Transform.Position = new Vector3(0f, -0.98f, -10f);
        Camera = obj.AddComponent<Camera>();
        Camera.OrthographicSize = 6.67f;
        var root = new SceneObject("Canvas");
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;
        Canvas = root.Transform;
    }

    public HeadlessHost Host { get; } = new();

    public Camera Camera { get; }

    public Transform Canvas { get; }

    /// <summary>A touchable picture of 200 x 200 canvas units at a position from the canvas centre.</summary>
    public Image Element(string name, Vector2 position, Transform? parent = null)
    {
        var obj = new SceneObject(name, parent ?? Canvas);
        var rect = obj.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(200f, 200f);
        rect.AnchoredPosition = position;
        return obj.AddComponent<Image>();
    }

    public Vector2 ScreenOf(Component element)
    {
        var screen = Camera.WorldToScreenPoint(element.Transform.Position);
        return new Vector2(screen.X, screen.Y);
    }

    public void PressOn(Component element) => Host.PressAt(ScreenOf(element));

    public void TapOn(Component element)
    {
        var at = ScreenOf(element);
        Host.Tap(at.X, at.Y);
    }

    /// <summary>Moves the held pointer well away from every element (one frame).</summary>
    public void SlideOff()
    {
        Host.Input.PointerTo(new Vector2(5f, 5f));
        Host.Step();
    }

    public void Dispose() => Host.Dispose();
}

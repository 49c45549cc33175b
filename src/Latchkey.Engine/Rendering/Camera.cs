using System.Numerics;

namespace Latchkey.Engine;

/// <summary>
/// An orthographic camera looking down +z from its transform's position (its rotation is not used).
/// It shows OrthographicSize world units above and below its centre, and as much sideways as the
/// screen's aspect gives. Screen points are in pixels with the origin at the top-left corner, y down;
/// their z is the depth in front of the camera. The main camera is the first enabled one tagged
/// "MainCamera", else the first enabled one.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    [SerializeField] private float _orthographicSize = 5f;
    internal RenderSystem? _system;

    /// <summary>The camera that draws and converts pointer positions; null when none is enabled.</summary>
    public static Camera? Main => EngineRuntime.Current is { } runtime ? RenderSystem.For(runtime).MainCamera : null;

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set => SetDrawn(ref _orthographicSize, value > 0f && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "orthographic size must be a positive number"));
    }

    /// <summary>Colour the frame is cleared to while this is the main camera.</summary>
    public Color BackgroundColor { get; set => SetDrawn(ref field, value); } = new(0.19f, 0.3f, 0.47f, 1f);

    /// <summary>Width of the screen it draws to: the window's viewport.</summary>
    public int PixelWidth => SceneObject.Runtime.Platform.Window.Viewport.Width;

    public int PixelHeight => SceneObject.Runtime.Platform.Window.Viewport.Height;

    /// <summary>Screen width over height.</summary>
    public float Aspect => PixelHeight > 0 ? (float)PixelWidth / PixelHeight : 1f;

    /// <summary>The world rectangle in view.</summary>
    public Rect ViewRect => Projection.ViewRect;

    /// <summary>World point to screen pixels (top-left origin); z becomes the depth in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => Projection.WorldToScreen(world);

    /// <summary>Screen pixels (top-left origin) with z as the depth in front of the camera to a world point.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) => Projection.ScreenToWorld(screen);

    internal ScreenProjection Projection =>
        new(Transform.Position, _orthographicSize, PixelWidth, PixelHeight);

    protected override void OnEnable()
    {
        _system = RenderSystem.For(SceneObject.Runtime);
        _system.AddCamera(this);
    }

    protected override void OnDisable() => _system?.RemoveCamera(this);
}

/*
 * Tests a 1280 x 720 window whose game screen is a 405 x 720 viewport starting at x 437. The
 * constructor sets the window before the viewport, builds a camera and a canvas with two images,
 * and steps once so that layout and a recorded frame exist. The tests then check sizes, draw
 * positions, pointer hits, cutting to a smaller window and the safe area.
 */
using System.Numerics;
using Latchkey.Engine.Headless;
using Latchkey.Engine.Platform;
using Latchkey.Engine.Tests.UI;
using Latchkey.Engine.UI;

namespace Latchkey.Engine.Tests.Rendering;

/// <summary>
/// A landscape window whose game screen is a portrait viewport in the middle: the camera, the canvas, the
/// draws and the pointer all live in the viewport, and the bars beside it take no touch.
/// </summary>
public sealed class ViewportTests : HostedTest
{
    /// <summary>
    /// Covers window x 437 to 842; the rest on both sides is bars.
    /// </summary>
    private static readonly ScreenViewport Screen = new(437, 0, 405, 720);
    private readonly Camera _camera;
    private readonly Canvas _canvas;
    private readonly Image _button;
    private readonly Image _wide;

    public ViewportTests()
    {
        Host.Platform.Window.SetSize(1280, 720);
        Host.Platform.Window.SetViewport(Screen, new ColorRgba(58, 42, 34, 255));
        _camera = UiScene.AddCamera(6.67f, new Vector3(0f, -0.98f, -10f));
        _canvas = UiScene.AddCanvas(new Vector2(750f, 1334f), 1f);
        // Far wider than the screen, as a full-screen dimmer or a room is: it reaches under the bars.
        _wide = UiScene.AddImage(_canvas.Transform, "wide", new Vector2(0f, -400f), new Vector2(4000f, 200f));
        _button = UiScene.AddImage(_canvas.Transform, "button", Vector2.Zero, new Vector2(100f, 100f));
        Host.Step();
    }

    [Fact]
    public void The_camera_and_the_canvas_fit_the_viewport_and_draws_are_relative_to_its_corner()
    {
        Assert.Equal((405, 720), (_camera.PixelWidth, _camera.PixelHeight));
        Assert.Equal(405f / 720f, _canvas.RectTransform.Rect.Width / _canvas.RectTransform.Rect.Height, 3);

        // The canvas scale is about 720 / 1334 = 0.54, so the button is some 54 pixels wide and
        // the wide image over 2000; the width test picks the button.
        DrawCall button = Host.Platform.Graphics.LastFrame.Single(c => c.Kind == DrawCallKind.Rect && c.Size.X < 100f);
        Vector2 centre = button.Position + button.Size / 2f;
        Assert.Equal(202.5f, centre.X, 1);
        Assert.Equal(360f, centre.Y, 1);
    }

    /// <summary>
    /// Window x 639 is 202 in the viewport, close to its middle. At 420 and 860 the wide image
    /// reaches under the bars, yet nothing may be hit.
    /// </summary>
    [Theory]
    [InlineData(639f, 360f, "button")]
    [InlineData(639f, 574f, "wide")]
    [InlineData(420f, 574f, null)]
    [InlineData(860f, 574f, null)]
    public void The_pointer_is_read_through_the_viewport_and_the_bars_take_no_touch(float windowX, float windowY, string? expected)
    {
        Host.Platform.Input.PointerToWindow(new Vector2(windowX, windowY));
        Host.Step();

        SceneObject? hit = EventSystem.For(Host.Runtime).RaycastAt(Host.Platform.Input.PointerPosition, out _);

        Assert.Equal(expected, hit?.Name);
    }

    /// <summary>
    /// The corner stays, and the width becomes 600 - 437 = 163.
    /// </summary>
    [Fact]
    public void A_viewport_left_from_a_larger_window_is_cut_to_the_window()
    {
        Host.Platform.Window.SetSize(600, 400);

        Assert.Equal(new ScreenViewport(437, 0, 163, 400), Host.Platform.Window.Viewport);
    }

    /// <summary>
    /// In the last row 500 - 437 = 63 is the left edge, and the right edge is cut at 842, leaving
    /// 342.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1280f, 720f, 0f, 0f, 405f, 720f)]
    [InlineData(0f, 40f, 1280f, 640f, 0f, 40f, 405f, 640f)]
    [InlineData(500f, 0f, 780f, 720f, 63f, 0f, 342f, 720f)]
    public void The_safe_area_is_seen_from_the_viewport(float x, float y, float w, float h, float ex, float ey, float ew, float eh)
    {
        Assert.Equal(new SafeAreaRect(ex, ey, ew, eh), Screen.SafeAreaWithin(new SafeAreaRect(x, y, w, h), 720));
    }
}

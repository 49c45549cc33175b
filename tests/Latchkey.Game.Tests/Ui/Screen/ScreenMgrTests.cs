/*
 * Checks that ScreenMgr fits the canvas, the camera and the window's viewport to the window size,
 * and that TMLayoutSafeArea keeps its rectangle clear of a notch. The constructor makes the main
 * camera, then each test calls Canvas to set the window size and wake a canvas with a ScreenMgr on
 * it. Waking already sets the match, scale and camera size, while the canvas width and the
 * reaction to a new window size come with a host step. Tests therefore change the headless window,
 * step, and read the results.
 */
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Headless;
using Latchkey.Engine.Platform;
using Latchkey.Engine.UI;
using Latchkey.Game.Tests.Core;
using Latchkey.Game.Ui;

namespace Latchkey.Game.Tests.Ui.Screen;

[Collection(GameSceneCollection.Name)]
public sealed class ScreenMgrTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Camera _camera;

    public ScreenMgrTests()
    {
        // The camera exists, with its tag, before any canvas wakes, because ScreenMgr sets its
        // size as it wakes.
        _camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        _camera.Transform.Position = new Vector3(0f, -0.98f, -10f);
    }

    public void Dispose() => _host.Dispose();

    private ScreenMgr Canvas(int width, int height, Vector2 reference, ScreenAdaptationEnum mode = ScreenAdaptationEnum.FixHeight)
    {
        // The window gets its size before the canvas wakes, so the first adaptation already uses
        // it.
        _host.Platform.Window.SetSize(width, height);
        var canvas = new SceneObject("UICanvas");
        // Kept inactive until the scaler has its reference and the manager its mode; otherwise
        // ScreenMgr would adapt with values not yet set.
        canvas.SetActive(false);
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>().ReferenceResolution = reference;
        var mgr = canvas.AddComponent<ScreenMgr>();
        mgr.Mode = mode;
        canvas.SetActive(true);
        return mgr;
    }

    /// <summary>
    /// The scale is reference over screen: 2048 high against 1920 gives 1920 / 2048 = 0.9375. A
    /// taller screen matches the width instead and widens the camera: 9.6 x 2340 / 1920 = 11.7.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 0f, 1f, 11.7f, 1080f)]
    [InlineData(1536, 2048, 1f, 0.9375f, 9.6f, 1080f)]
    [InlineData(720, 1280, 1f, 1.5f, 9.6f, 1080f)]
    public void At_creation_the_canvas_and_camera_adapt_to_the_screen(int width, int height, float match, float scale, float cameraSize, float canvasWidth)
    {
        ScreenMgr mgr = Canvas(width, height, new Vector2(1080f, 1920f));

        Assert.Same(mgr, ScreenMgr.Instance);
        Assert.Equal((match, scale, cameraSize), (mgr.GetMatchWidthOrHeight(), mgr.UIScale, _camera.OrthographicSize));
        // The canvas has not been laid out yet, so its width is known only after the first step.
        Assert.Equal(0f, mgr.CanvasWidth);

        _host.Step();

        Assert.Equal(canvasWidth, mgr.CanvasWidth, 0.01f);
    }

    /// <summary>
    /// Whatever the window, the game's screen shows one room screen across (7.5 world units) and the whole
    /// reference interface (750 x 1334 canvas units) fits on it; a window wider than that shape is letterboxed.
    /// </summary>
    [Theory]
    [InlineData("portrait", 450, 800, 0, 450)]
    [InlineData("tall phone", 1080, 2340, 0, 1080)]
    [InlineData("squat tablet", 1536, 2048, 192, 1151)]
    [InlineData("square", 1000, 1000, 219, 562)]
    [InlineData("landscape", 1280, 720, 437, 405)]
    [InlineData("full HD", 1920, 1080, 656, 607)]
    [InlineData("4K", 3840, 2160, 1313, 1214)]
    [InlineData("tiny", 100, 100, 22, 56)]
    public void Every_window_shows_one_room_screen_and_the_whole_interface(string shape, int width, int height, int x, int screenWidth)
    {
        ScreenMgr mgr = Canvas(width, height, new Vector2(750f, 1334f));
        _host.Step();

        // The screen takes the full height and the reference's shape, centred with x rounded down:
        // for 1280 x 720 the width is 720 x 750 / 1334 = 404.8, so 405, and x is (1280 - 405) / 2
        // = 437.5, so 437.
        Assert.Equal(new ScreenViewport(x, 0, screenWidth, height), _host.Platform.Window.Viewport);
        Rect view = _camera.ViewRect;
        // Whole pixels shift the width a little: at 405 x 720 the camera shows 13.34 x 405 / 720 =
        // 7.504 units, hence the tolerance.
        Assert.True(Math.Abs(view.Width - 7.5f) < 0.05f, $"{shape}: the camera shows {view.Width} world units across");
        Rect canvas = mgr.SceneObject.RectTransform!.Rect;
        Assert.True(canvas.Width >= 749f && canvas.Height >= 1333f, $"{shape}: the canvas is {canvas.Width} x {canvas.Height}");
        Assert.Equal(canvas.Width, mgr.CanvasWidth, 0.01f);
        Assert.Equal(mgr.BarColor.ToRgba(), _host.Platform.Window.BarColor);
    }

    [Fact]
    public void Every_change_of_the_window_size_adapts_again()
    {
        ScreenMgr mgr = Canvas(450, 800, new Vector2(750f, 1334f));
        _host.Step();

        _host.Platform.Window.SetSize(1920, 1080);
        _host.Step();

        Assert.Equal(new ScreenViewport(656, 0, 607, 1080), _host.Platform.Window.Viewport);
        // Rounding the width down to 607 makes the screen slightly taller than the reference
        // (1.7792 against 1.7787), so it matches the width. At 450 x 800 the shape is 1.7778,
        // slightly squatter, and the match below is 1.
        Assert.Equal(0f, mgr.GetMatchWidthOrHeight());
        Assert.Equal(7.5f, _camera.ViewRect.Width, 0.01f);
        Assert.Equal(750f, mgr.CanvasWidth, 0.01f);

        _host.Platform.Window.SetSize(450, 800);
        _host.Step();

        Assert.Equal(ScreenViewport.Whole(450, 800), _host.Platform.Window.Viewport);
        Assert.Equal((1f, 6.67f), (mgr.GetMatchWidthOrHeight(), _camera.OrthographicSize));
    }

    /// <summary>
    /// In the second case the safe area ends at 68 + 2172 = 2240, which is 100 pixels under the top
    /// of 2340. The scale is 1 here, so the offsets are 68 at the bottom and -100 at the top.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1080f, 2340f, 0f, 0f, 0f, 0f)]
    [InlineData(0f, 68f, 1080f, 2172f, 0f, 68f, 0f, -100f)]
    public void The_safe_rectangle_shrinks_inside_the_notch_and_keeps_its_depth(
        float x, float y, float w, float h, float minX, float minY, float maxX, float maxY)
    {
        ScreenMgr mgr = Canvas(1080, 2340, new Vector2(1080f, 1920f));
        _host.Platform.Window.SafeArea = new SafeAreaRect(x, y, w, h);
        var safe = new SceneObject("SafeArea", mgr.Transform);
        var rect = safe.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        // A depth other than zero, so that a layout that overwrote the whole position would show.
        rect.LocalPosition = new Vector3(0f, 0f, -5f);
        safe.AddComponent<TMLayoutSafeArea>();

        _host.Step();

        Assert.Equal((new Vector2(minX, minY), new Vector2(maxX, maxY)), (rect.OffsetMin, rect.OffsetMax));
        Assert.Equal(-5f, rect.LocalPosition.Z);
    }

    [Fact]
    public void The_safe_rectangle_follows_a_new_window_size()
    {
        ScreenMgr mgr = Canvas(1080, 2340, new Vector2(1080f, 1920f));
        _host.Platform.Window.SafeArea = new SafeAreaRect(0f, 68f, 1080f, 2172f);
        var safe = new SceneObject("SafeArea", mgr.Transform);
        var rect = safe.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        safe.AddComponent<TMLayoutSafeArea>();
        _host.Step();

        // Turned on its side: the notch now lies on the bar beside the letterboxed screen.
        _host.Platform.Window.SetSize(2340, 1080);
        // The screen is about 607 pixels wide in the middle of 2340, with bars of some 866 on both
        // sides. The safe area leaves out 68 pixels on the left and 100 on the right, all within
        // the bars, so nothing is taken from the screen.
        _host.Platform.Window.SafeArea = new SafeAreaRect(68f, 0f, 2172f, 1080f);
        // The second step gives the rectangle a frame after the canvas has adapted, whichever of
        // the two updates first.
        _host.Steps(2);

        Assert.Equal((Vector2.Zero, Vector2.Zero), (rect.OffsetMin, rect.OffsetMax));
    }
}

/*
 * Tests that the engine skips drawing while nothing visible changes and draws once when something
 * does. The constructor builds one scene with overlapping sprites and a canvas, then steps until
 * it has been drawn; the tests change one thing, step, and compare the backend's FramesDrawn and
 * FramesKept with counts taken beforehand. Apply turns a change name from Changes into the actual
 * edit. Counts must be read after the scene has settled, or leftover setup work would be counted
 * as a change.
 */
using System.Numerics;
using Latchkey.Engine.Headless;
using Latchkey.Engine.Platform;
using Latchkey.Engine.Tests.UI;
using Latchkey.Engine.UI;

namespace Latchkey.Engine.Tests.Rendering;

/// <summary>
/// A frame is drawn only when something drawn changed, and then in the very next frame; otherwise the
/// backend keeps the last picture. Counted on the headless backend, which records every drawn frame.
/// </summary>
public sealed class StillFrameTests : HostedTest
{
    private readonly Camera _camera;
    private readonly SpriteRenderer _door;
    private readonly SpriteRenderer _key;
    private readonly SceneObject _holder;
    private readonly CanvasGroup _panel;
    private readonly Image _image;
    private readonly Image _bar;
    private readonly Text _label;
    private readonly Button _button;
    private readonly Canvas _canvas;

    public StillFrameTests()
    {
        _camera = UiScene.AddCamera(4f, new Vector3(0f, 0f, -10f));
        _door = AddSprite("door", 1, new Vector3(0f, 0f, 0f), order: 0);
        // The key overlaps the door and has the higher order, so giving it order -1 later really
        // swaps two calls in the frame.
        _key = AddSprite("key", 2, new Vector3(0.2f, 0f, 0f), order: 1);
        _holder = new SceneObject("holder");
        // The holder draws nothing itself; moving it must show through the key, its child.
        _key.Transform.SetParent(_holder.Transform, true);
        // Order 10 puts the canvas above both sprites, so the later change to -5 moves it behind
        // them.
        var canvas = _canvas = UiScene.AddCanvas(new Vector2(450f, 800f), 1f, 10);
        _panel = UiScene.AddRect(canvas.Transform, "panel", Vector2.Zero, new Vector2(400f, 400f)).SceneObject.AddComponent<CanvasGroup>();
        _image = UiScene.AddImage(_panel.Transform, "image", new Vector2(0f, 100f), new Vector2(60f, 60f), UiScene.Sprite(3));
        // Lies at the same place as the image and after it in the hierarchy, so moving it to first
        // sibling changes which is drawn on top.
        _bar = UiScene.AddImage(_panel.Transform, "bar", new Vector2(0f, 100f), new Vector2(200f, 20f), UiScene.Sprite(4));
        _label = UiScene.AddRect(_panel.Transform, "label", new Vector2(0f, -100f), new Vector2(300f, 60f)).SceneObject.AddComponent<Text>();
        _label.Value = "门";
        _button = UiScene.AddImage(_panel.Transform, "button", new Vector2(0f, -200f), new Vector2(100f, 50f), UiScene.Sprite(5))
            .SceneObject.AddComponent<Button>();
        // Lets the first drawing of the scene pass before a test takes its counts.
        Host.Steps(2);
    }

    private HeadlessGraphics Graphics => Host.Platform.Graphics;

    private static SpriteRenderer AddSprite(string name, int texture, Vector3 position, int order)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = UiScene.Sprite(texture);
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>The picture of the last drawn frame: its clear colour and every call.</summary>
    private (ColorRgba Clear, DrawCall[] Calls) Picture() => (Graphics.LastClear, Graphics.LastFrame.ToArray());

    /// <summary>
    /// The calls are compared in order, so the same calls in another sequence count as a different
    /// picture.
    /// </summary>
    private static bool Same((ColorRgba Clear, DrawCall[] Calls) a, (ColorRgba Clear, DrawCall[] Calls) b) =>
        a.Clear == b.Clear && a.Calls.SequenceEqual(b.Calls);

    [Fact]
    public void A_still_scene_draws_no_frame_while_its_clock_input_and_routines_run_on()
    {
        // Adding the component comes before the counts, and the step after it runs Start and the
        // first Update. That step is why 120 more give 121 updates.
        var ticks = _door.SceneObject.AddComponent<UpdateCounter>();
        Host.Step();
        int drawn = Graphics.FramesDrawn;
        int kept = Graphics.FramesKept;

        // Moving the pointer over nothing that reacts must reach the input state without causing a
        // drawn frame.
        Host.Input.PointerTo(10f, 10f);
        Host.Steps(120);

        Assert.Equal(drawn, Graphics.FramesDrawn);
        Assert.Equal(kept + 120, Graphics.FramesKept);
        Assert.Equal(121, ticks.Updates);
        Assert.True(ticks.RoutineDone, "a two-second wait ended on still frames");
        Assert.Equal(new Vector2(10f, 10f), Host.Input.PointerPosition);
    }

    /// <summary>
    /// Each name is a test case of its own and must have a matching case in Apply, which throws on
    /// an unknown one.
    /// </summary>
    public static TheoryData<string> Changes() =>
    [
        "move", "rotate", "scale", "move the parent", "swap the sprite", "tint the sprite", "grey the sprite", "sort the sprite",
        "disable the renderer", "deactivate", "create an object", "destroy an object", "move the ui rect", "resize the ui rect",
        "tint the image", "swap the image's sprite", "fill the bar", "reorder siblings", "change the text", "resize the text",
        "fade the group", "sort the canvas", "rescale the canvas", "move the camera", "zoom the camera", "camera background", "press the button", "resize the window",
        "set a viewport",
    ];

    [Theory]
    [MemberData(nameof(Changes))]
    public void Each_kind_of_change_is_drawn_in_the_next_frame_and_then_the_screen_is_still_again(string change)
    {
        Host.Steps(2);
        // Picture copies the calls into a new array, so the coming frame cannot overwrite what is
        // compared here.
        var before = Picture();
        int drawn = Graphics.FramesDrawn;

        Apply(change);
        Host.Step();

        // Exactly one more, counted from before Apply. The destroy case steps once inside Apply,
        // so that extra step must not draw or this would be off by one.
        Assert.Equal(drawn + 1, Graphics.FramesDrawn);
        Assert.False(Same(before, Picture()), $"{change}: the drawn frame shows it");
        // The press is still held here. Letting go changes the button's look again, so that frame
        // is run before the settled count is taken.
        if (change == "press the button")
        {
            Host.Input.Release();
            Host.Step();
        }
        // From here three steps must add nothing, which catches a change that keeps marking the
        // scene as changed.
        int settled = Graphics.FramesDrawn;
        Host.Steps(3);
        Assert.Equal(settled, Graphics.FramesDrawn);
    }

    /// <summary>
    /// Makes the one edit a name stands for, without stepping the host except for the destroy case.
    /// Each edit must alter the recorded picture, since the caller also compares the frames before
    /// and after.
    /// </summary>
    private void Apply(string change)
    {
        switch (change)
        {
            case "move": _key.Transform.Position += new Vector3(0.5f, 0f, 0f); break;
            case "rotate": _key.Transform.LocalEulerAngles = new Vector3(0f, 0f, 30f); break;
            case "scale": _key.Transform.LocalScale = new Vector3(2f, 2f, 1f); break;
            case "move the parent": _holder.Transform.Position = new Vector3(0f, 1f, 0f); break;
            case "swap the sprite": _key.Sprite = UiScene.Sprite(7); break;
            case "tint the sprite": _key.Color = new Color(1f, 0f, 0f, 1f); break;
            case "grey the sprite": _key.Grey = true; break;
            case "sort the sprite": _key.SortingOrder = -1; break;
            case "disable the renderer": _key.Enabled = false; break;
            case "deactivate": _key.SceneObject.SetActive(false); break;
            case "create an object": AddSprite("new", 8, new Vector3(1f, 1f, 0f), order: 2); break;
            case "destroy an object":
                EngineObject.Destroy(_key.SceneObject);
                // Still there, unchanged, until the end of this frame.
                Host.Step();
                break;
            case "move the ui rect": _image.RectTransform.AnchoredPosition = new Vector2(50f, 100f); break;
            case "resize the ui rect": _image.RectTransform.SizeDelta = new Vector2(80f, 60f); break;
            case "tint the image": _image.Color = new Color(0f, 1f, 0f, 1f); break;
            case "swap the image's sprite": _image.Sprite = UiScene.Sprite(9); break;
            // Two writes in one frame; together they may cost only one drawn frame.
            case "fill the bar": _bar.Type = ImageType.Filled; _bar.FillAmount = 0.5f; break;
            case "reorder siblings": _bar.Transform.SetAsFirstSibling(); break;
            case "change the text": _label.Value = "门门"; break;
            case "resize the text": _label.FontSize = 40f; break;
            case "fade the group": _panel.Alpha = 0.5f; break;
            case "sort the canvas": _canvas.SortingOrder = -5; break;
            // 900 x 1600 has the same shape as the 450 x 800 given at setup, so this tests a
            // change of scale and not of proportions.
            case "rescale the canvas": _canvas.GetComponent<CanvasScaler>()!.ReferenceResolution = new Vector2(900f, 1600f); break;
            case "move the camera": _camera.Transform.Position = new Vector3(1f, 0f, -10f); break;
            case "zoom the camera": _camera.OrthographicSize = 3f; break;
            case "camera background": _camera.BackgroundColor = new Color(1f, 1f, 0f, 1f); break;
            case "press the button":
                // The pointer has to be on the button before the press, so its centre is turned
                // into a screen point through the camera first.
                Host.Input.PointerTo(UiScene.ScreenOf(_camera, _button.Transform, Vector2.Zero));
                Host.Input.Press();
                break;
            case "resize the window": Host.Platform.Window.SetSize(500, 800); break;
            case "set a viewport": Host.Platform.Window.SetViewport(new ScreenViewport(0, 100, 450, 600), new ColorRgba(0, 0, 0, 255)); break;
            default: throw new ArgumentException(change);
        }
    }

    [Fact]
    public void Setting_the_same_values_every_frame_draws_nothing_and_allocates_nothing()
    {
        _key.SceneObject.AddComponent<SameEveryFrame>();
        // Start, first-time compilation and buffers that grow on first use fall into these steps,
        // outside the measured span.
        Host.Steps(3);
        int drawn = Graphics.FramesDrawn;
        // Read last, just before the measured steps. The counter covers this thread alone, so work
        // on other threads would not show.
        long before = GC.GetAllocatedBytesForCurrentThread();

        Host.Steps(60);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(drawn, Graphics.FramesDrawn);
    }

    /// <summary>
    /// The key moves while the window is hidden. The ten steps draw nothing, yet the move must not
    /// be lost: the first step after showing draws one frame with the key, texture 2, in it.
    /// </summary>
    [Fact]
    public void A_hidden_window_draws_nothing_and_draws_the_screen_again_when_shown()
    {
        Host.Platform.Window.IsVisible = false;
        _key.Transform.Position = new Vector3(1f, 1f, 0f);
        int drawn = Graphics.FramesDrawn;
        Host.Steps(10);
        Assert.Equal(drawn, Graphics.FramesDrawn);

        Host.Platform.Window.IsVisible = true;
        Host.Step();
        Assert.Equal(drawn + 1, Graphics.FramesDrawn);
        Assert.Contains(Graphics.LastFrame, call => call.Texture.Id == 2 && call.Position != default);
    }

    [Fact]
    public void A_window_that_asks_for_it_has_its_still_picture_drawn_again_every_so_many_frames()
    {
        Host.Platform.Window.KeptFramesBeforeRepaint = 30;
        // This change forces a drawn frame, which restarts the count of kept frames. The next 30
        // steps are kept and the 31st repaints; the count then starts over, so 30 more are kept
        // again.
        _label.Value = "钥匙";
        Host.Step();
        int drawn = Graphics.FramesDrawn;
        Host.Steps(30);
        Assert.Equal(drawn, Graphics.FramesDrawn);
        Host.Step();
        Assert.Equal(drawn + 1, Graphics.FramesDrawn);
        // A repaint of the same picture is not reported as a change.
        Assert.False(Host.Runtime.Changes.LastFrameChanged);
        Host.Steps(30);
        Assert.Equal(drawn + 1, Graphics.FramesDrawn);
    }

    /// <summary>
    /// Drawing and change tracking are separate: five still steps give five drawn frames while
    /// LastFrameChanged stays false, and a new label text turns it true.
    /// </summary>
    [Fact]
    public void Always_redraw_draws_every_frame_and_still_says_which_frames_changed()
    {
        Host.Runtime.Changes.AlwaysRedraw = true;
        int drawn = Graphics.FramesDrawn;
        Host.Steps(5);
        Assert.Equal(drawn + 5, Graphics.FramesDrawn);
        Assert.False(Host.Runtime.Changes.LastFrameChanged);

        _label.Value = "钥匙";
        Host.Step();
        Assert.True(Host.Runtime.Changes.LastFrameChanged);
    }

    /// <summary>Game code that writes its state every frame whether or not it changed.</summary>
    private sealed class SameEveryFrame : Behaviour
    {
        protected override void Update()
        {
            // Setters have to compare with the stored value; if a mere write marked a change,
            // every frame would be drawn. The component lookup below is also part of the
            // zero-allocation check.
            Transform.Position = Transform.Position;
            Transform.LocalScale = Vector3.One;
            GetComponent<SpriteRenderer>()!.Color = Color.White;
        }
    }

    private sealed class UpdateCounter : Behaviour
    {
        public int Updates;
        public bool RoutineDone;

        protected override void Start() => StartRoutine(WaitTwoSeconds());

        protected override void Update() => Updates++;

        private System.Collections.IEnumerator WaitTwoSeconds()
        {
            // Slightly under the two seconds named in the failure message; the wait must run out
            // within the 121 steps of the still-scene test.
            yield return new WaitForSeconds(1.9f);
            RoutineDone = true;
        }
    }
}

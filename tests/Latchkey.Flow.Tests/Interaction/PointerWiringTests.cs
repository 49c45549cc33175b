/*
 * Sends simulated taps and drags through the engine's event system and checks what comes out at
 * the far end: a block that ran, an object that moved or a sound that played. The constructor sets
 * the window and the camera so that pixels turn into round world distances, and the tests build
 * their scenes on top of that. Objects in the room are found through a stubbed world query,
 * whereas the button is found through a real canvas. Each test steps the host once before the
 * input and once after it, then reads the recorded trace, events or sounds.
 */
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.UI;
using Latchkey.Flow.Tests.Fixtures;
using Latchkey.Flow.Triggers;
using Latchkey.Flow.Events;
using Latchkey.Flow.Interaction;

namespace Latchkey.Flow.Tests.Interaction;

/// <summary>Real pointer input through the engine's event system reaching clickables, draggables and buttons.</summary>
public sealed class PointerWiringTests : FlowTest
{
    private readonly Camera _camera;

    public PointerWiringTests()
    {
        FlowSettings.Projection = null; // through the main camera, as in the game
        // The view is 8 units high and, at this aspect ratio, 4 units wide, so the window centre
        // (200, 400) looks at the world origin.
        Host.Platform.Window.SetSize(400, 800);
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        _camera = cameraObject.AddComponent<Camera>();
        _camera.OrthographicSize = 4f; // 100 pixels per unit on an 800-pixel-high screen
    }

    /// <summary>Whatever object the test names is under the pointer everywhere in the world.</summary>
    private sealed class Everywhere(SceneObject target) : IPointerWorldQuery
    {
        /// <summary>
        /// The point is ignored, so the target stays under the finger even while a drag moves it.
        /// </summary>
        public SceneObject? FindTopmost(Vector2 worldPoint) => target;
    }

    [Fact]
    public void Tapping_a_clickable_in_the_room_runs_its_block()
    {
        var flowchart = NewFlowchart();
        var drawer = new SceneObject("Drawer").AddComponent<Clickable2D>();
        EventSystem.Current!.WorldQuery = new Everywhere(drawer.SceneObject);
        var trace = new List<string>();
        var block = flowchart.AddBlock("Open");
        block.SetTrigger(new ObjectClickedTrigger { ClickableObject = drawer });
        block.Add(new Mark("open", trace));
        Host.Step();

        Host.Tap(200f, 400f);
        Host.Step();

        Assert.Equal(["open"], trace);
    }

    [Fact]
    public void Dragging_with_the_pointer_moves_the_object_under_the_finger_and_a_drop_on_nothing_cancels()
    {
        var key = new SceneObject("Key").AddComponent<Draggable2D>();
        // With the return switched off, the key stays where it was let go, and its position can
        // still be measured after the cancel.
        key.ReturnOnCancelled = false;
        EventSystem.Current!.WorldQuery = new Everywhere(key.SceneObject);
        var events = new List<string>();
        EventDispatcher.Global.DragStarted.Subscribe(_ => events.Add("started"));
        EventDispatcher.Global.DragCancelled.Subscribe(_ => events.Add("cancelled"));
        Host.Step();

        // The drag begins once the finger has moved past the threshold, at (250, 500); from there the
        // finger goes half a unit right and one unit down, and the key follows it by the same amount.
        Host.DragAlong(new Vector2(200f, 400f), new Vector2(250f, 500f), new Vector2(300f, 600f));
        Host.Step();

        Assert.Equal(["started", "cancelled"], events);
        // From (250, 500) to (300, 600) is 50 by 100 pixels, or 0.5 by 1 unit. Y comes out
        // negative because screen y grows downwards and world y upwards. The distance covered
        // before the threshold is not added.
        Assert.Equal(0.5f, key.Transform.Position.X, 3);
        Assert.Equal(-1f, key.Transform.Position.Y, 3);
        Assert.Equal(0f, key.Transform.Position.Z, 3);
    }

    [Fact]
    public void A_button_click_runs_its_block_and_plays_the_click_sound_at_the_effects_volume()
    {
        var volume = NewFlowchart("Data");
        volume.AddVariable<Latchkey.Flow.Variables.FloatVariable>(FlowSettings.VolumeKey).Value = 0.4f;
        FlowSettings.VolumeSource = volume;
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        // The reference resolution equals the window size, so one canvas unit is one pixel and the
        // 100 by 100 button can be hit at the window centre.
        canvas.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(400f, 800f);
        var buttonObject = new SceneObject("Hint_Bt", canvas.Transform);
        var rect = buttonObject.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(100f, 100f);
        buttonObject.AddComponent<Image>();
        var button = buttonObject.AddComponent<Button>();
        var flowchart = NewFlowchart();
        var trace = new List<string>();
        var block = flowchart.AddBlock("Hint");
        var clip = new Latchkey.Engine.Resources.AudioClip("click", new Latchkey.Engine.Platform.SoundHandle(3, 0.1f));
        block.SetTrigger(new ButtonClickedTrigger { TargetButton = button, ClickSound = clip });
        block.Add(new Mark("hint", trace));
        Host.Step();

        Host.Tap(200f, 400f);
        Host.Step();

        Assert.Equal(["hint"], trace);
        var played = Assert.Single(Host.Platform.Audio.Plays);
        Assert.Equal(0.4f, played.Volume);
    }
}

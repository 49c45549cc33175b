/*
 * Plays finger gestures on a TouchScene and counts the events that the long press, held repeat and
 * double tap triggers raise. On makes an element with the trigger under test, listeners count or
 * time its events, and Hold or single press, slide and release calls move the finger one frame at
 * a time. Times are compared with a margin of about a frame, because a trigger can only fire on a
 * frame. The last two tests cover GestureCall, which ties a trigger's event to a method by name as
 * the object wakes.
 */
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Headless;
using Latchkey.Game.Tests.Commands;
using Latchkey.Game.Tests.Core;
using Latchkey.Game.Ui;

namespace Latchkey.Game.Tests.Ui.Scripts;

/// <summary>Taps, long presses, held repeats and double taps as a finger makes them, frame by frame.</summary>
[Collection(GameSceneCollection.Name)]
public sealed class GestureTests : IDisposable
{
    /// <summary>
    /// The length of one host step, used both to count held time and as the margin in time checks.
    /// </summary>
    private const float Frame = HeadlessHost.FrameSeconds;

    private readonly TouchScene scene = new();

    public void Dispose() => scene.Dispose();

    private T On<T>() where T : Component => scene.Element("Button", Vector2.Zero).SceneObject.AddComponent<T>();

    /// <summary>Holds the finger for seconds (the press frame included), sliding off after slideOffAt seconds when given.</summary>
    private void Hold(Component element, float seconds, float? slideOffAt = null)
    {
        scene.PressOn(element);
        // The press itself takes a frame, so the count starts at one frame, not at zero.
        float held = Frame;
        // The small margin absorbs the rounding error of repeated float additions, which could
        // otherwise add one frame too many.
        while (held < seconds - 1e-4f)
        {
            if (slideOffAt is { } at && held >= at - 1e-4f)
            {
                // Takes the place of this round's step and counts as one frame. Clearing
                // slideOffAt afterwards makes the finger slide off only once; later rounds just
                // step.
                scene.SlideOff();
                slideOffAt = null;
            }
            else
            {
                scene.Host.Step();
            }
            held += Frame;
        }
        scene.Host.Release();
    }

    /// <summary>
    /// The threshold is one second. Sliding off cancels the press for good: in the fourth case the
    /// finger stays down past the threshold outside the element, and neither event comes.
    /// </summary>
    [Theory]
    [InlineData(0.5f, null, 1, 0)]   // a tap
    [InlineData(1.5f, null, 0, 1)]   // a long press, and no tap on release
    [InlineData(0.5f, 0.3f, 0, 0)]   // slid off before the threshold
    [InlineData(1.5f, 0.3f, 0, 0)]   // slid off, then held on outside past the threshold
    [InlineData(3f, null, 0, 1)]     // one long press per press however long it lasts
    public void A_press_is_a_tap_or_a_long_press_or_nothing(float seconds, float? slideOffAt, int taps, int longPresses)
    {
        var trigger = On<LongPressOrClickEventTrigger>();
        int clicked = 0, pressed = 0;
        trigger.onClick.AddListener(() => clicked++);
        trigger.onLongPress.AddListener(() => pressed++);

        Hold(trigger, seconds, slideOffAt);

        Assert.Equal(taps, clicked);
        Assert.Equal(longPresses, pressed);
    }

    [Fact]
    public void A_long_press_fires_at_the_threshold_while_the_finger_is_still_down()
    {
        var trigger = On<LongPressOrClickEventTrigger>();
        float firedAfter = -1f;
        bool downWhenFired = false;
        scene.PressOn(trigger);
        // Taken after the press frame, so the measured time starts when the trigger already knows
        // the finger is down.
        float pressedAt = Time.GameTime;
        trigger.onLongPress.AddListener(() =>
        {
            firedAfter = Time.GameTime - pressedAt;
            downWhenFired = trigger.isPointerDown;
        });

        scene.Host.RunFor(1.5f);

        // Never before the full second, and at most one frame late.
        Assert.InRange(firedAfter, 1f, 1f + Frame + 1e-3f);
        Assert.True(downWhenFired);
    }

    [Fact]
    public void Held_time_is_game_time_so_a_paused_game_never_makes_a_long_press()
    {
        var trigger = On<LongPressOrClickEventTrigger>();
        int pressed = 0, clicked = 0;
        trigger.onLongPress.AddListener(() => pressed++);
        trigger.onClick.AddListener(() => clicked++);
        // With a scale of zero the host still steps but game time stands still, so the two seconds
        // below count as none and the release is an ordinary tap.
        Time.TimeScale = 0f;

        Hold(trigger, 2f);

        Assert.Equal(0, pressed);
        Assert.Equal(1, clicked);
    }

    [Fact]
    public void A_held_repeat_fires_on_every_frame_after_the_threshold_until_the_finger_lifts()
    {
        var trigger = On<ContinueClickDownEventTrigger>();
        var firedAfter = new List<float>();
        int clicked = 0;
        scene.PressOn(trigger);
        float pressedAt = Time.GameTime;
        trigger.onContinuePress.AddListener(() => firedAfter.Add(Time.GameTime - pressedAt));
        trigger.onClick.AddListener(() => clicked++);

        // Stops one frame short of a second, so the last repeat has a known time to compare with
        // at the end.
        scene.Host.RunFor(1f - Frame);
        scene.Host.Release();
        scene.Host.RunFor(0.2f);

        // The first repeat comes at a threshold of 0.1 seconds, and each later one exactly a frame
        // after the one before.
        Assert.InRange(firedAfter[0], 0.1f, 0.1f + Frame + 1e-3f);
        for (int i = 1; i < firedAfter.Count; i++)
        {
            Assert.Equal(firedAfter[i - 1] + Frame, firedAfter[i], 1e-3f);
        }
        // The last frame with the finger down is the last repeat.
        Assert.Equal(1f - Frame, firedAfter[^1], 1e-3f);
        // A press that has repeated does not count as a tap when the finger lifts.
        Assert.Equal(0, clicked);
    }

    [Theory]
    [InlineData(true, false)]   // leaving ends the hold
    [InlineData(false, true)]   // the hold lasts outside until the finger lifts
    public void Sliding_off_a_held_repeat_stops_it_only_when_exit_is_enabled(bool enablePointerExit, bool repeatsOutside)
    {
        var trigger = On<ContinueClickDownEventTrigger>();
        trigger.EnablePointerExit = enablePointerExit;
        int repeats = 0;
        trigger.onContinuePress.AddListener(() => repeats++);
        scene.PressOn(trigger);
        scene.Host.RunFor(0.3f);
        scene.SlideOff();
        // Splits the count here, so repeats made outside the element can be told from those made
        // on it.
        int beforeOutside = repeats;

        scene.Host.RunFor(0.3f);
        int outside = repeats - beforeOutside;
        scene.Host.Release();
        int afterLift = repeats;
        scene.Host.RunFor(0.3f);

        // Makes sure that the hold was repeating at all; without this, a trigger that never fires
        // would pass the first case.
        Assert.True(beforeOutside > 0);
        Assert.Equal(repeatsOutside, outside > 0);
        // Whichever way the option is set, lifting the finger ends the repeats.
        Assert.Equal(afterLift, repeats);
    }

    [Fact]
    public void A_quick_tap_on_a_held_repeat_counts_as_a_tap_and_repeats_nothing()
    {
        var trigger = On<ContinueClickDownEventTrigger>();
        int repeats = 0, clicked = 0;
        trigger.onContinuePress.AddListener(() => repeats++);
        trigger.onClick.AddListener(() => clicked++);

        // The tap ends before the 0.1 second threshold; the run that follows would reveal a repeat
        // that goes on after the release.
        scene.TapOn(trigger);
        scene.Host.RunFor(0.3f);

        Assert.Equal(0, repeats);
        Assert.Equal(1, clicked);
    }

    /// <summary>
    /// Taps three and four follow just as quickly but do not form a new pair, so the count stays at
    /// one. A pause of 0.6 seconds is too long for the second tap to join the first.
    /// </summary>
    [Theory]
    [InlineData(1, 0.05f, 0)]
    [InlineData(2, 0.05f, 1)]
    [InlineData(3, 0.05f, 1)]   // a third quick tap does not fire again
    [InlineData(4, 0.05f, 1)]
    [InlineData(2, 0.6f, 0)]    // too slow to be a double tap
    public void A_double_tap_fires_once_on_its_second_tap(int taps, float pause, int expected)
    {
        var trigger = On<HitSecondTimeEvent>();
        int fired = 0;
        trigger.OnHitSecondTime.AddListener(() => fired++);

        for (int i = 0; i < taps; i++)
        {
            scene.TapOn(trigger);
            scene.Host.RunFor(pause);
        }

        Assert.Equal(expected, fired);
    }

    [Fact]
    public void A_gesture_bound_in_the_scene_calls_its_target_by_name()
    {
        var receiver = new SceneObject("Receiver").AddComponent<Receiver>();
        var element = scene.Element("Button", Vector2.Zero).SceneObject;
        // Inactive while the bindings are filled in, because GestureCall looks up its event when
        // the object wakes.
        element.SetActive(false);
        var trigger = element.AddComponent<LongPressOrClickEventTrigger>();
        var call = trigger.SceneObject.AddComponent<GestureCall>();
        // Event names the trigger's listener list and Method the method on the target. The
        // argument is given as text and shows up in the receiver's call as "StoreItem 7".
        call.Event = "onLongPress";
        call.Target = receiver.SceneObject;
        call.Method = "StoreItem";
        call.Argument = "7";
        // A second GestureCall on the same object: each one ties a single event to a single
        // method.
        var tap = trigger.SceneObject.AddComponent<GestureCall>();
        tap.Event = "onClick";
        tap.Target = receiver.SceneObject;
        tap.Method = "RestoreUsedItem";
        element.SetActive(true);

        // The long press raises no tap on release, so RestoreUsedItem is called once, by the tap
        // on the next line.
        Hold(trigger, 1.5f);
        scene.TapOn(trigger);

        Assert.Equal(["StoreItem 7", "RestoreUsedItem"], receiver.Calls);
    }

    [Fact]
    public void A_binding_to_a_list_the_object_does_not_have_is_refused_with_its_name()
    {
        // Set up while inactive, as a template is loaded: the binding looks for its list when the object wakes.
        var obj = new SceneObject("DoubleTap", scene.Canvas);
        obj.SetActive(false);
        obj.AddComponent<HitSecondTimeEvent>();
        var call = obj.AddComponent<GestureCall>();
        call.Event = "onLongPress";
        call.Method = "StoreItem";

        // The failure comes out of SetActive itself, so a wrong binding stops the object from
        // waking unnoticed.
        var e = Assert.Throws<InvalidOperationException>(() => obj.SetActive(true));

        // The message must quote the event name, so that whoever edits the scene can find the
        // wrong binding.
        Assert.Contains("'onLongPress'", e.Message);
    }
}

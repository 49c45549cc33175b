/*
 * Drives animators built in code through a headless host and checks pose, state name and events
 * after a known amount of game time. Most tests share Slide, a clip whose x is twice its time, so
 * the expected positions can be worked out by hand. Animated puts a controller on a new object
 * beside an event listener. Each test then calls Play or SetBool, advances by whole frames and
 * reads the result. Time scale is static, so a test that changes it has to set it back.
 */
using System.Numerics;
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Headless;

namespace Latchkey.Engine.Tests.Animation;

public sealed class AnimatorPlaybackTests : IDisposable
{
    /// <summary>
    /// Twenty of these steps make one second, the length of the sliding clip.
    /// </summary>
    private const float Frame = 0.05f;

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>A one-layer controller with one state "Move" whose clip slides x from 0 to 2 over 1 s.</summary>
    private static AnimatorController Slide(bool loop)
    {
        var clip = new AnimationClip("slide", 1f, loop);
        clip.Curves.Add(new CurveBinding("", AnimatedProperty.PositionX, new AnimationCurve(new Keyframe(0, 0), new Keyframe(1, 2))));
        // The events are added out of time order, 0.5 before 0, yet the tests expect \"Say:start\"
        // to be heard first.
        clip.AddEvent(new AnimationEvent(0.5f, "Hit"));
        clip.AddEvent(new AnimationEvent(0f, "Say", "start"));
        var layer = new AnimatorLayer("Base", "Move");
        layer.States.Add(new AnimatorState("Move", clip));
        var controller = new AnimatorController("slide");
        controller.Layers.Add(layer);
        return controller;
    }

    /// <summary>
    /// The listener sits on the same object as the animator, where the clip's events are delivered.
    /// </summary>
    private (Animator Animator, EventListener Events) Animated(AnimatorController controller)
    {
        var obj = new SceneObject("ripple");
        var events = obj.AddComponent<EventListener>();
        var animator = obj.AddComponent<Animator>();
        animator.Controller = controller;
        // Switching off and on enables the animator again now that its controller is set, so a
        // default state is running before the first step.
        animator.Enabled = false;
        animator.Enabled = true;
        return (animator, events);
    }

    /// <summary>
    /// Looping wraps the time: 1.25 s becomes 0.25 s and x is 0.5. Without looping, 2 s stays at
    /// the clip's end, where x is 2.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, 1f)]
    [InlineData(false, 2f, 2f)]
    [InlineData(true, 1.25f, 0.5f)]
    [InlineData(true, 2.5f, 1f)]
    public void The_default_state_plays_over_game_time_and_loops_or_holds(bool loop, float seconds, float x)
    {
        var (animator, _) = Animated(Slide(loop));

        // Rounding matters because the float quotient can land just below a whole number, and a
        // bare cast would then lose a frame.
        _host.Steps((int)MathF.Round(seconds / Frame), Frame);

        Assert.Equal(x, animator.Transform.LocalPosition.X, 3);
        Assert.Equal("Move", animator.CurrentStateName());
        if (!loop)
        {
            Assert.Equal(Math.Min(seconds, 1f), animator.NormalizedTime(), 3);
        }
    }

    /// <summary>
    /// In 2.6 s a looping clip starts at 0, 1 and 2 s and passes its middle at 0.5, 1.5 and 2.5 s,
    /// so both events count 3. The extra 0.1 s keeps the last hit clear of the final frame.
    /// </summary>
    [Theory]
    [InlineData(false, 2.6f, 1, 1)]
    [InlineData(true, 2.6f, 3, 3)]
    public void Events_fire_once_per_pass_through_their_time(bool loop, float seconds, int starts, int hits)
    {
        var (_, events) = Animated(Slide(loop));

        _host.Steps((int)MathF.Round(seconds / Frame), Frame);

        Assert.Equal(starts, events.Heard.Count(e => e == "Say:start"));
        Assert.Equal(hits, events.Heard.Count(e => e == "Hit"));
    }

    [Fact]
    public void Play_restarts_the_state_from_its_start_and_its_start_events_fire_again()
    {
        var (animator, events) = Animated(Slide(loop: false));
        // Fourteen steps are 0.7 s, so x is 1.4 and the event at 0.5 s has already fired.
        _host.Steps(14, Frame);
        Assert.Equal(1.4f, animator.Transform.LocalPosition.X, 3);

        animator.Play("Move", 0, 0f);
        // Play applies the pose at once; no step has run since the call.
        Assert.Equal(0f, animator.Transform.LocalPosition.X, 3);
        // Only 0.1 s more, which repeats the event at 0 but stays short of the one at 0.5 s.
        _host.Steps(2, Frame);

        Assert.Equal(0.2f, animator.Transform.LocalPosition.X, 3);
        Assert.Equal(new[] { "Say:start", "Hit", "Say:start" }, events.Heard);
    }

    [Fact]
    public void Play_from_a_normalized_time_skips_the_earlier_events()
    {
        var (animator, events) = Animated(Slide(loop: false));

        // Layer -1 finds the state just as layer 0 does elsewhere. Starting at 0.75 puts x at 1.5,
        // past both events, and the ten steps would reach 1.25 s, so the time holds at 1.
        animator.Play("Move", -1, 0.75f);
        Assert.Equal(1.5f, animator.Transform.LocalPosition.X, 3);
        _host.Steps(10, Frame);

        Assert.Empty(events.Heard);
        Assert.Equal(1f, animator.NormalizedTime(), 3);
    }

    [Fact]
    public void A_disabled_animator_holds_its_pose_and_a_time_scale_of_zero_stops_it()
    {
        var (animator, _) = Animated(Slide(loop: false));
        _host.Steps(4, Frame);

        animator.Enabled = false;
        _host.Steps(4, Frame);
        Assert.Equal(0.4f, animator.Transform.LocalPosition.X, 3);

        animator.Enabled = true;
        Time.TimeScale = 0f;
        _host.Steps(4, Frame);
        Assert.Equal(0.4f, animator.Transform.LocalPosition.X, 3);

        Time.TimeScale = 1f;
        // Two steps take the clip from 0.2 s to 0.3 s, so x is 0.6. Time spent disabled or at
        // scale zero is not caught up afterwards.
        _host.Steps(2, Frame);
        Assert.Equal(0.6f, animator.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Rotation_scale_colour_and_sprite_frames_follow_their_curves()
    {
        var clip = new AnimationClip("pulse", 1f, false);
        clip.Curves.Add(new CurveBinding("", AnimatedProperty.RotationZ, new AnimationCurve(new Keyframe(0, 0), new Keyframe(1, 90))));
        clip.Curves.Add(new CurveBinding("", AnimatedProperty.ScaleY, new AnimationCurve(new Keyframe(0, 1), new Keyframe(1, 3))));
        // The curve and the sprite track name \"Hand\", so they drive the child of that name,
        // while an empty path drives the animator's own object.
        clip.Curves.Add(new CurveBinding("Hand", AnimatedProperty.ColorA, new AnimationCurve(new Keyframe(0, 1), new Keyframe(1, 0))));
        var first = TestSprite("frame_0");
        var second = TestSprite("frame_1");
        clip.SpriteTracks.Add(new SpriteTrack("Hand", new SpriteKey(0, first), new SpriteKey(0.5f, second)));
        // With no default state the animator stays idle, and its state name null, until Play is
        // called.
        var layer = new AnimatorLayer("Base", null);
        layer.States.Add(new AnimatorState("Pulse", clip));
        var controller = new AnimatorController("pulse");
        controller.Layers.Add(layer);
        var (animator, _) = Animated(controller);
        // The child is added after the animator was enabled, so its path has to be found later
        // than that.
        var hand = new SceneObject("Hand", animator.Transform).AddComponent<TintedPicture>();
        hand.Color = new Color(0.2f, 0.4f, 0.6f, 1f);

        _host.Steps(4, Frame);
        Assert.Null(animator.CurrentStateName());
        animator.Play("Pulse");
        Assert.Same(first, hand.Sprite);
        // Fifteen steps are 0.75 s: rotation is 0.75 * 90 = 67.5, scale 1 + 0.75 * 2 = 2.5 and
        // alpha 1 - 0.75 = 0.25. The second sprite took over at 0.5 s.
        _host.Steps(15, Frame);

        Assert.Equal(67.5f, animator.Transform.LocalEulerAngles.Z, 2);
        Assert.Equal(2.5f, animator.Transform.LocalScale.Y, 3);
        Assert.Equal(1f, animator.Transform.LocalScale.X);
        // Only alpha has a curve, so red, green and blue must keep the values set by hand.
        Assert.Equal((0.2f, 0.4f, 0.6f), (hand.Color.R, hand.Color.G, hand.Color.B));
        Assert.Equal(0.25f, hand.Color.A, 3);
        Assert.Same(second, hand.Sprite);
    }

    [Fact]
    public void A_bool_switches_states_and_an_after_end_transition_waits_for_the_clip()
    {
        var idle = new AnimationClip("idle", 1f, true);
        var shake = new AnimationClip("shake", 0.5f, false);
        var layer = new AnimatorLayer("Base", "Idle");
        layer.States.Add(new AnimatorState("Idle", idle));
        layer.States.Add(new AnimatorState("Shake", shake));
        // A null source state lets this transition start from Idle without naming it.
        layer.Transitions.Add(new AnimatorTransition(null, "Shake", "IsYao", true));
        layer.Transitions.Add(new AnimatorTransition("Shake", "Idle", "IsYao", false, AfterEnd: true));
        var controller = new AnimatorController("lever");
        controller.Parameters.Add(new("IsYao", false));
        controller.Layers.Add(layer);
        var (animator, _) = Animated(controller);

        animator.SetBool("IsYao", true);
        _host.Step(Frame);
        Assert.Equal("Shake", animator.CurrentStateName());
        Assert.True(animator.GetBool("IsYao"));

        animator.SetBool("IsYao", false);
        // At most 0.3 s of the 0.5 s shake has played here, so the bool alone must not end it. Six
        // more steps pass the end.
        _host.Steps(5, Frame);
        Assert.Equal("Shake", animator.CurrentStateName());
        _host.Steps(6, Frame);
        Assert.Equal("Idle", animator.CurrentStateName());
    }

    [Fact]
    public void Unknown_states_and_parameters_are_warned_about_and_change_nothing()
    {
        var (animator, _) = Animated(Slide(loop: false));
        using var log = Log.Capture();

        animator.Play("Nope");
        animator.SetBool("Missing", true);

        Assert.False(animator.GetBool("Missing"));
        Assert.Equal("Move", animator.CurrentStateName());
        Assert.True(log.Contains(LogLevel.Warning, "has no state 'Nope'"));
        Assert.True(log.Contains(LogLevel.Warning, "no parameter 'Missing'"));
    }

    private static Latchkey.Engine.Resources.Sprite TestSprite(string name) =>
        new(name, default, new Latchkey.Engine.Resources.SpriteRect(0, 0, 10, 10), new Vector2(0.5f, 0.5f), 100f);
}

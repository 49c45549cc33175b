/*
 * Drives tweens through a headless host and checks the poses, colours and callbacks they leave
 * behind. Each test starts a tween on one shared scene object, advances simulated time with Run,
 * then reads the transform, the Tinted component or the tween count. Since time passes only in
 * fixed frames, waits usually run slightly past a tween's end, and readings in mid-flight use
 * times that are whole frames. Completion methods are given by name, so the receivers' private
 * methods are reached without a direct call.
 */
using System.Numerics;
using Latchkey.Engine.Headless;
using Latchkey.Engine.Tweening;

namespace Latchkey.Engine.Tests.Tweening;

/// <summary>A tint target and a completion receiver, as sprite renderers and commands will be.</summary>
internal sealed class Tinted : Behaviour, IColorTarget
{
    public Color Color { get; set; } = Color.White;
    public readonly List<object?> Completions = new();

    /// <summary>
    /// Tweens find this method through the string "Done" in "oncomplete", so renaming it breaks
    /// those tests though nothing here calls it. It stores the parameter itself, which lets a test
    /// check for the same instance.
    /// </summary>
    private void Done(object? parameter) => Completions.Add(parameter);
    private void DoneQuietly() => Completions.Add("quiet");
}

public sealed class TweenTests : IDisposable
{
    /// <summary>
    /// Seconds per simulated frame. Times such as 0.24 are whole multiples of it (12 frames), so
    /// the expected mid-flight values can be worked out exactly.
    /// </summary>
    private const float Frame = 0.02f;
    private readonly HeadlessHost _host = new();
    private readonly SceneObject _obj = new("mover");
    private readonly Tinted _tinted;

    public TweenTests() => _tinted = _obj.AddComponent<Tinted>();

    public void Dispose() => _host.Dispose();

    private void Run(float seconds) => _host.RunFor(seconds, Frame);

    /// <summary>
    /// The expected value is delay + time - elapsed: with a delay of 1, a run of 3 and 1.5 seconds
    /// gone, 2.5 are left. A looping tween has no end to count towards and reports 0.
    /// </summary>
    [Theory]
    [InlineData(0f, "none", 0f, 3f)]
    [InlineData(1f, "none", 0f, 4f)]
    [InlineData(0f, "none", 1f, 2f)]
    [InlineData(1f, "none", 1.5f, 2.5f)]
    [InlineData(0f, "loop", 1f, 0f)]
    public void Seconds_left_count_the_delay_and_the_run_and_never_a_loop(float delay, string loop, float after, float expected)
    {
        Tween.MoveTo(_obj, TweenArgs.Of("x", 5f, "time", 3f, "delay", delay, "looptype", loop, "easetype", EaseType.Linear));
        if (after > 0f)
        {
            Run(after);
        }
        Assert.Equal(expected, Tween.SecondsLeft(_obj), 1);
    }

    [Fact]
    public void Move_to_reaches_the_given_axes_and_keeps_the_others()
    {
        _obj.Transform.Position = new Vector3(1f, 2f, 3f);
        Tween.MoveTo(_obj, TweenArgs.Of("x", 5f, "time", 0.5f, "easetype", EaseType.Linear));
        Run(0.24f);
        // Linear from 1 to 5 over 0.5 seconds: 1 + 4 x 0.24 / 0.5 = 2.92.
        Assert.Equal(2.92f, _obj.Transform.Position.X, 3);
        Run(0.3f);
        Assert.Equal(new Vector3(5f, 2f, 3f), _obj.Transform.Position);
        // A finished tween removes itself from the object's count.
        Assert.Equal(0, Tween.Count(_obj));
    }

    [Fact]
    public void Move_by_speed_takes_distance_over_speed_and_local_moves_stay_local()
    {
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        _obj.Transform.SetParent(parent.Transform, false);
        // The distance of 4 at speed 2 takes 2 seconds, so Y is near 3.8 after 1.9. The parent's
        // offset of 10 shows that the target is read in local space: in world space the object
        // would end at X = 0.
        Tween.MoveTo(_obj, TweenArgs.Of("position", new Vector3(0f, 4f, 0f), "speed", 2f, "islocal", true, "easetype", 21));
        Run(1.9f);
        Assert.InRange(_obj.Transform.LocalPosition.Y, 3.5f, 3.99f);
        Run(0.2f);
        Assert.Equal(new Vector3(0f, 4f, 0f), _obj.Transform.LocalPosition);
        Assert.Equal(new Vector3(10f, 4f, 0f), _obj.Transform.Position);
    }

    [Fact]
    public void Path_runs_through_every_node_at_constant_speed()
    {
        var path = new[] { new Vector3(2f, 0f, 0f), new Vector3(2f, 2f, 0f) };
        // The object's own position at the origin is where the path begins, which makes two legs
        // of length 2. At speed 1 the corner is reached after 2 seconds and the end after 4.
        Tween.MoveTo(_obj, TweenArgs.Of("path", path, "speed", 1f, "easetype", EaseType.Linear));
        Run(2f);
        Assert.Equal(2f, _obj.Transform.Position.X, 2);
        Assert.Equal(0f, _obj.Transform.Position.Y, 2);
        Run(2.1f);
        Assert.Equal(new Vector3(2f, 2f, 0f), _obj.Transform.Position);
    }

    [Fact]
    public void Ping_pong_swings_between_rest_and_target_and_pause_keeps_the_pose()
    {
        // Each leg lasts 0.5 seconds, and the euler angle reads -15 as 345.
        Tween.RotateTo(_obj, TweenArgs.Of("z", -15f, "time", 0.5f, "looptype", 2, "easetype", 21));
        Run(0.5f);
        Assert.Equal(345f, _obj.Transform.LocalEulerAngles.Z, 1);
        Run(0.5f);
        // Back at rest the angle may read just above 0 or just below 360, so the shortest
        // difference is compared.
        Assert.Equal(0f, MathUtil.DeltaAngle(0f, _obj.Transform.LocalEulerAngles.Z), 1);
        Run(0.24f);
        var paused = _obj.Transform.LocalEulerAngles.Z;
        // The third leg is 0.24 / 0.5 = 48% done: 360 - 15 x 0.48 = 352.8.
        Assert.Equal(352.8f, paused, 1);
        Tween.Pause(_obj);
        Run(1f);
        Assert.Equal(paused, _obj.Transform.LocalEulerAngles.Z);
        Assert.True(Tween.IsPaused(_obj));
        Tween.Resume(_obj);
        // The 0.26 seconds complete the third leg only if the paused second wasn't counted. The
        // tween loops, so it's still there afterwards.
        Run(0.26f);
        Assert.Equal(345f, _obj.Transform.LocalEulerAngles.Z, 1);
        Assert.Equal(1, Tween.Count(_obj));
    }

    [Fact]
    public void Rotate_by_one_turn_ends_where_it_began_and_passes_half_way()
    {
        _obj.Transform.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        // The amount is in whole turns: 1 means 360 degrees, so half way is 30 + 180 = 210.
        // Interpolating between start and end orientation wouldn't move at all, since they're
        // equal.
        Tween.RotateBy(_obj, TweenArgs.Of("amount", new Vector3(0f, 0f, 1f), "time", 1f, "easetype", 21));
        Run(0.5f);
        Assert.Equal(210f, _obj.Transform.LocalEulerAngles.Z, 1);
        Run(0.6f);
        Assert.Equal(30f, _obj.Transform.LocalEulerAngles.Z, 1);
    }

    [Fact]
    public void Colour_to_fades_alpha_only_and_completes_by_name_with_its_parameter()
    {
        var token = new object();
        // Only "a" is given, so red, green and blue must keep their starting 1.
        Tween.ColorTo(_obj, TweenArgs.Of("a", 0.5f, "time", 0.3f, "easetype", 21, "oncomplete", "Done", "oncompleteparams", token));
        Run(0.32f);
        Assert.Equal(new Color(1f, 1f, 1f, 0.5f), _tinted.Color);
        Assert.Same(token, Assert.Single(_tinted.Completions));
    }

    [Fact]
    public void Completion_reaches_another_target_and_a_parameterless_method()
    {
        var other = new SceneObject("listener");
        var listener = other.AddComponent<Tinted>();
        // With "oncompletetarget" the name is looked up on the other object. Both objects carry a
        // Tinted, so the empty list on the mover proves that it wasn't called there as well.
        Tween.ScaleTo(_obj, TweenArgs.Of("scale", new Vector3(2f, 2f, 1f), "time", 0.1f, "oncomplete", "DoneQuietly", "oncompletetarget", other));
        Run(0.2f);
        Assert.Equal(new Vector3(2f, 2f, 1f), _obj.Transform.LocalScale);
        Assert.Equal("quiet", Assert.Single(listener.Completions));
        Assert.Empty(_tinted.Completions);
    }

    [Fact]
    public void Finish_jumps_to_the_end_and_completes_while_stop_leaves_it_where_it_stands()
    {
        Tween.MoveTo(_obj, TweenArgs.Of("x", 4f, "time", 10f, "oncomplete", "Done"));
        Run(0.1f);
        // Finish sets the end pose and calls the completion at once, without another frame.
        Tween.Finish(_obj);
        Assert.Equal(4f, _obj.Transform.Position.X);
        Assert.Single(_tinted.Completions);

        Tween.MoveTo(_obj, TweenArgs.Of("x", 0f, "time", 10f, "easetype", 21, "oncomplete", "Done"));
        Run(1f);
        Tween.Stop(_obj);
        var stoodAt = _obj.Transform.Position.X;
        Run(1f);
        Assert.Equal(stoodAt, _obj.Transform.Position.X);
        // Still the one entry from Finish: Stop doesn't complete the tween.
        Assert.Single(_tinted.Completions);
    }

    [Fact]
    public void Pause_covers_children_and_stop_by_name_only_its_tween()
    {
        var child = new SceneObject("child", _obj.Transform);
        Tween.MoveTo(child, TweenArgs.Of("x", 5f, "time", 1f, "name", "slide"));
        Tween.ScaleTo(child, TweenArgs.Of("x", 2f, "time", 1f, "name", "grow"));
        // Pausing the parent reaches tweens that run on its child, and paused tweens still count.
        Tween.Pause(_obj);
        Run(0.5f);
        Assert.Equal(0f, child.Transform.Position.X);
        Assert.Equal(2, Tween.Count(_obj, includeChildren: true));
        Tween.StopByName(child, "slide");
        Assert.Equal(1, Tween.Count(child));
    }

    [Fact]
    public void Delay_and_time_scale_hold_the_tween()
    {
        Tween.MoveTo(_obj, TweenArgs.Of("x", 1f, "time", 0.2f, "delay", 0.5f));
        Run(0.4f);
        Assert.Equal(0f, _obj.Transform.Position.X);
        // The delay has 0.1 seconds left here. With a time scale of 0 the next second advances
        // neither delay nor tween; the last 0.4 seconds then cover 0.1 of delay and 0.2 of
        // movement.
        Time.TimeScale = 0f;
        Run(1f);
        Assert.Equal(0f, _obj.Transform.Position.X);
        Time.TimeScale = 1f;
        Run(0.4f);
        Assert.Equal(1f, _obj.Transform.Position.X);
    }

    [Fact]
    public void Completion_may_start_the_next_tween_of_a_chain()
    {
        var chain = _obj.AddComponent<Chain>();
        Tween.MoveTo(_obj, TweenArgs.Of("x", 1f, "time", 0.1f, "oncomplete", "Next"));
        Run(0.5f);
        // X was finished by the first tween and Y by the one its completion started, so adding a
        // tween to the same object from inside a completion must work.
        Assert.Equal(new Vector3(1f, 1f, 0f), _obj.Transform.Position);
        Assert.Equal(1, chain.Calls);
    }

    [Fact]
    public void Fifty_running_tweens_allocate_nothing_per_frame()
    {
        for (var i = 0; i < 50; i++)
        {
            var o = new SceneObject("t" + i);
            o.AddComponent<Tinted>();
            // Ping-pong loops don't end by themselves, so the 50 rotations and 25 fades stay
            // active throughout the measurement.
            Tween.RotateTo(o, TweenArgs.Of("z", -15f, "time", 0.5f, "looptype", LoopType.PingPong, "easetype", 21));
            if (i % 2 == 0)
            {
                Tween.ColorTo(o, TweenArgs.Of("a", 0.5f, "time", 0.3f, "looptype", LoopType.PingPong));
            }
        }
        // Warm-up steps let first-use allocations happen before the counter is read.
        _host.Steps(60);
        var before = GC.GetAllocatedBytesForCurrentThread();
        _host.Steps(600);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private sealed class Chain : Behaviour
    {
        public int Calls;

        private void Next()
        {
            Calls++;
            Tween.MoveTo(SceneObject, TweenArgs.Of("y", 1f, "time", 0.1f));
        }
    }
}

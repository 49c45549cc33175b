/*
 * Pins how routines run against the frame loop: when each kind of wait resumes, how nested
 * routines hand back control and what stops a routine. Tests start an enumerator on an Owner
 * behaviour, step the host and compare the notes collected in a log. StartRoutine runs the
 * enumerator at once up to its first yield, so some notes and errors appear before a frame has
 * been stepped. Waits in seconds count scaled game time.
 */
using System.Collections;

namespace Latchkey.Engine.Tests.Timing;

public sealed class RoutineTests : HostedTest
{
    /// <summary>
    /// Shared by the enumerators and assertions of one test case; xUnit makes a new instance per
    /// case, so it starts empty.
    /// </summary>
    private readonly List<string> _log = new();

    /// <summary>
    /// Adds nothing to Behaviour; it is there because a routine needs an owner.
    /// </summary>
    private sealed class Owner : Behaviour
    {
    }

    private Owner NewOwner(string name = "owner") => new SceneObject(name).AddComponent<Owner>();

    private IEnumerator WaitThenNote(float seconds, string note)
    {
        yield return new WaitForSeconds(seconds);
        _log.Add(note);
    }

    /// <summary>
    /// The expected count is the wait divided by the frame length, such as 0.8 / 0.1 = 8, and it
    /// must be exact despite float sums. A wait of 0 still takes one frame, because the routine
    /// does not go on within StartRoutine.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f / 60f, 60)]
    [InlineData(0.8f, 0.1f, 8)]
    [InlineData(1.5f, 0.02f, 75)]
    [InlineData(0f, 1f / 60f, 1)]
    public void Wait_seconds_resumes_in_the_frame_game_time_reaches_it(float seconds, float frame, int expectedFrames)
    {
        NewOwner().StartRoutine(WaitThenNote(seconds, "done"));
        int frames = 0;
        // The limit of 1000 turns a wait that never ends into a failed count instead of a hanging
        // test.
        while (_log.Count == 0 && frames < 1000)
        {
            Host.Step(frame);
            frames++;
        }
        Assert.Equal(expectedFrames, frames);
    }

    [Fact]
    public void Time_scale_stretches_and_zero_stops_a_wait()
    {
        NewOwner().StartRoutine(WaitThenNote(1f, "done"));
        Time.TimeScale = 0.5f;
        // 10 frames of 0.1 s at half speed give 0.5 s of game time. The 100 frames at scale 0 add
        // nothing, and the last 5 at full speed supply the missing 0.5 s.
        Host.Steps(10, 0.1f);
        Assert.Empty(_log);
        Time.TimeScale = 0f;
        Host.Steps(100, 0.1f);
        Assert.Empty(_log);
        Assert.Equal(0.5f, Time.GameTime, 4);
        Time.TimeScale = 1f;
        Host.Steps(5, 0.1f);
        Assert.Equal(["done"], _log);
    }

    [Fact]
    public void Huge_frame_is_capped_for_game_time_but_not_for_unscaled_time()
    {
        // One 5 s frame moves game time by just 0.1 s, while the unscaled clock takes the full 5
        // s.
        Host.Step(5f);
        Assert.Equal(0.1f, Time.DeltaTime, 5);
        Assert.Equal(5f, Time.UnscaledDeltaTime, 5);
        Assert.Equal(5f, Time.UnscaledTime, 5);
        Assert.Equal(0.1f, Time.GameTime, 5);
    }

    private sealed class StepProbe : Behaviour
    {
        public readonly List<string> Log = new();
        protected override void Update() => Log.Add("Update");
        protected override void LateUpdate() => Log.Add("LateUpdate");
    }

    /// <summary>
    /// Writes into the log passed in, so its notes mix with the probe's Update and LateUpdate
    /// entries and show the order.
    /// </summary>
    private IEnumerator FrameSteps(List<string> log)
    {
        log.Add("begin");
        yield return null;
        log.Add("after null");
        yield return WaitForEndOfFrame.Instance;
        log.Add("end of frame");
        yield return WaitForEndOfFrame.Instance;
        log.Add("next end of frame");
    }

    [Fact]
    public void Wait_frame_resumes_after_update_and_end_of_frame_after_late_update()
    {
        var probe = new SceneObject("p").AddComponent<StepProbe>();
        Host.Step();
        // Drops what the first frame logged, so the expected list starts at the routine.
        probe.Log.Clear();
        probe.StartRoutine(FrameSteps(probe.Log));
        Host.Step();
        Host.Step();
        // "begin" comes before the first Update because StartRoutine runs up to the first yield.
        // Yielding end of frame while already at the end of a frame waits for the next one, so the
        // last note follows a second Update and LateUpdate.
        Assert.Equal(
            ["begin", "Update", "after null", "LateUpdate", "end of frame", "Update", "LateUpdate", "next end of frame"],
            probe.Log);
    }

    private IEnumerator Outer()
    {
        _log.Add("outer start");
        // The enumerator is yielded directly, without a StartRoutine call of its own.
        yield return Inner();
        _log.Add($"outer after inner at frame {Time.FrameCount}");
    }

    private IEnumerator Inner()
    {
        _log.Add("inner start");
        yield return null;
        yield return null;
        _log.Add($"inner end at frame {Time.FrameCount}");
    }

    [Fact]
    public void Nested_routine_is_waited_for_and_the_parent_resumes_in_the_same_pass()
    {
        var owner = NewOwner();
        var outer = owner.StartRoutine(Outer());
        // No frame has run yet, so the inner routine also starts at once when the outer one yields
        // it.
        Assert.Equal(["outer start", "inner start"], _log);
        Host.Steps(3);
        // Two null yields end the inner routine in frame 2, and the outer one goes on in that same
        // frame. The third step shows that nothing more is logged.
        Assert.Equal(["outer start", "inner start", "inner end at frame 2", "outer after inner at frame 2"], _log);
        Assert.False(outer.IsRunning);
    }

    /// <summary>
    /// These strings have to match the case labels in the switch below; one that matches none would
    /// stop nothing and the test would fail.
    /// </summary>
    public static TheoryData<string> Stoppers => new() { "deactivate", "destroy", "stop all", "stop one" };

    [Theory]
    [MemberData(nameof(Stoppers))]
    public void Routine_stops_with_its_owner_and_on_request(string how)
    {
        var owner = NewOwner();
        var routine = owner.StartRoutine(WaitThenNote(0.5f, "ran"));
        switch (how)
        {
            case "deactivate": owner.SceneObject.SetActive(false); break;
            case "destroy": EngineObject.Destroy(owner.SceneObject); break;
            case "stop all": owner.StopAllRoutines(); break;
            case "stop one": owner.StopRoutine(routine); break;
        }
        Host.Steps(60);
        // Activating the object again must not revive the routine. A destroyed owner is skipped,
        // as there is no living object left to activate.
        if (EngineObject.IsAlive(owner))
        {
            owner.SceneObject.SetActive(true);
        }
        Host.Steps(60);
        Assert.Empty(_log);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void Disabling_the_behaviour_alone_keeps_its_routine()
    {
        var owner = NewOwner();
        owner.StartRoutine(WaitThenNote(0.1f, "ran"));
        // Unlike deactivating the object, switching off the component leaves its waits running.
        owner.Enabled = false;
        Host.Steps(10);
        Assert.Equal(["ran"], _log);
    }

    [Fact]
    public void Starting_on_an_inactive_object_fails_loudly()
    {
        var owner = NewOwner();
        owner.SceneObject.SetActive(false);
        // The refusal comes from StartRoutine itself, so the caller learns of it at once instead
        // of having a routine that never runs.
        var error = Assert.Throws<InvalidOperationException>(() => owner.StartRoutine(WaitThenNote(1, "x")));
        Assert.Contains("inactive", error.Message);
    }

    private IEnumerator YieldsNumber()
    {
        yield return 3;
    }

    [Fact]
    public void Yielding_an_unknown_value_is_an_error_naming_it()
    {
        // The bad value is the first thing yielded and is reached inside StartRoutine, so the
        // exception arrives there without a frame being stepped.
        var error = Assert.Throws<InvalidOperationException>(() => NewOwner().StartRoutine(YieldsNumber()));
        // The message names the type of the value, Int32, not the 3 itself.
        Assert.Contains("Int32", error.Message);
    }
}

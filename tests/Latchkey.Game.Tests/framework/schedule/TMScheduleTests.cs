/*
 * Pins how TMSchedule runs callbacks, each known by its handler and owner. One Update is one
 * frame: frame schedules, timers and render callbacks run in order of priority, lower numbers
 * first, and Probe objects write their names to the shared journal. Removal only marks a
 * registration; a later Update drops it, and an add before that brings the same object back. xUnit
 * builds a new instance for each test, so nothing carries over.
 */
using Tamrel;

namespace Latchkey.Game.Tests.Framework.Schedule;

public class TMScheduleTests
{
    private readonly TMSchedule _schedule = new();
    private readonly List<string> _journal = new();

    private Probe NewProbe(string name) => new(name, _journal);

    /// <summary>
    /// The default step of 0.5 is exact in binary, so sums reach limits such as 1.0 without
    /// rounding error.
    /// </summary>
    private void Frames(int count, float dlt = 0.5f)
    {
        for (int i = 0; i < count; i++)
        {
            _schedule.Update(dlt);
        }
    }

    [Fact]
    public void A_handler_built_anew_finds_the_first_registration()
    {
        Probe a = NewProbe("a");
        _schedule.AddScheduleEntry(a.Tick, a, false);
        int id = _schedule.Find(a.Tick, a)!.ID;

        // This is a new delegate object, but delegates compare by target and method, so it matches
        // the first registration. a.Other is another method on the same owner and gets its own
        // entry.
        _schedule.AddScheduleEntry(new TMLoopHandler(a.Tick), a, false);
        _schedule.AddScheduleEntry(a.Other, a, false);
        _schedule.Update(0.25f);

        Assert.Equal(id, _schedule.Find(a.Tick, a)!.ID);
        Assert.NotEqual(id, _schedule.Find(a.Other, a)!.ID);
        // Sorted, because the order of the two is not at issue here; the single "a" shows that the
        // repeated add made no second entry.
        Assert.Equal(new[] { "a", "a.Other" }, _journal.Order());
        Assert.Equal(new[] { 0.25f }, a.Args);
    }

    [Fact]
    public void A_callback_removing_itself_finishes_and_is_not_called_again()
    {
        Probe a = NewProbe("a");
        bool finished = false;
        a.During = () =>
        {
            _schedule.RemoveSchedule(a.Tick, a);
            // Reached only if the removal leaves the running callback to finish.
            finished = true;
        };
        _schedule.AddScheduleEntry(a.Tick, a, false);

        Frames(3);

        Assert.True(finished);
        Assert.Equal(new[] { "a" }, _journal);
        Assert.Null(_schedule.Find(a.Tick, a));
        Assert.False(_schedule.HasOwner(a));
    }

    [Theory]
    [InlineData(TMScheduleType.SCHEDULE)]
    [InlineData(TMScheduleType.TIMER)]
    [InlineData(TMScheduleType.RENDER)]
    public void Remove_then_add_in_one_frame_keeps_the_registration(TMScheduleType type)
    {
        Probe a = NewProbe("a");
        Add(type, a);
        TMBasicSchedule first = _schedule.Find(a.Tick, a)!;

        _schedule.RemoveSchedule(a.Tick, a);
        // The removal has only marked the registration, so Find still returns it.
        Assert.True(first.isDirty);
        Add(type, a);
        Frames(2);

        TMBasicSchedule now = _schedule.Find(a.Tick, a)!;
        Assert.Same(first, now);
        Assert.False(now.isDirty);
        Assert.Equal(first.ID, now.ID);
        // One call per frame: the revived registration is neither lost nor doubled.
        Assert.Equal(2, _journal.Count);
    }

    /// <summary>
    /// Registers p.Tick as the given kind. The timer's interval of 0 makes it fire in each frame,
    /// so the three kinds can be counted alike.
    /// </summary>
    private void Add(TMScheduleType type, Probe p)
    {
        switch (type)
        {
            case TMScheduleType.SCHEDULE: _schedule.AddScheduleEntry(p.Tick, p, false); break;
            case TMScheduleType.TIMER: _schedule.AddScheduleTimer(p.Tick, p, 0f, false); break;
            default: _schedule.AddScheduleRender(p.Tick, p, false); break;
        }
    }

    [Fact]
    public void Re_adding_a_timer_restarts_it()
    {
        Probe a = NewProbe("a");
        // Interval 1 s, no delay, two calls, priority 1000, not paused.
        _schedule.AddScheduleTimer(a.Tick, a, 1f, 0f, 2, 1000, false);
        Frames(3); // one call at 1.0 s, 0.5 s accumulated since

        _schedule.RemoveSchedule(a.Tick, a);
        // Adding again resets both the elapsed time and the number of calls left. Had the 0.5 s
        // survived, the next frame would reach 1.0 s and fire.
        _schedule.AddScheduleTimer(a.Tick, a, 1f, 0f, 2, 1000, false);
        Frames(1);
        Assert.Single(_journal); // the restart dropped the 0.5 s

        // Six frames since the restart make 3.0 s; the calls come at 1.0 s and 2.0 s and use up
        // the two repeats.
        Frames(5);
        Assert.Equal(3, _journal.Count); // two more calls, then the timer is spent
        Assert.Null(_schedule.Find(a.Tick, a));
    }

    [Fact]
    public void A_frame_schedule_added_from_a_callback_waits_for_the_next_frame()
    {
        Probe a = NewProbe("a");
        Probe late = NewProbe("late");
        // Priority 0 ranks ahead of a's 500, yet late must not run in the frame that adds it. The
        // repeat of this add in the second frame finds a live registration and changes nothing.
        a.During = () => _schedule.AddScheduleEntry(late.Tick, late, 0, false);
        _schedule.AddScheduleEntry(a.Tick, a, 500, false);

        Frames(1);
        Assert.Equal(new[] { "a" }, _journal);

        Frames(1);
        // Priority 0 sorts it ahead of a once the next frame starts.
        Assert.Equal(new[] { "a", "late", "a" }, _journal);
    }

    [Fact]
    public void Re_adding_a_frame_schedule_keeps_its_priority_but_a_timer_takes_the_new_one()
    {
        Probe entry = NewProbe("entry");
        Probe timer = NewProbe("timer");
        _schedule.AddScheduleEntry(entry.Tick, entry, 100, false);
        _schedule.AddScheduleTimer(timer.Tick, timer, 0f, 200, false);
        Frames(1);
        Assert.Equal(new[] { "entry", "timer" }, _journal);

        // If 300 were taken, entry would move behind the timer at 200; the order stays because 100
        // is kept.
        _schedule.AddScheduleEntry(entry.Tick, entry, 300, false);
        Frames(1);
        Assert.Equal(100, _schedule.Find(entry.Tick, entry)!.priority);
        // Skips the two calls of the first frame.
        Assert.Equal(new[] { "entry", "timer" }, _journal.Skip(2));

        // A timer does take the new priority: 50 puts it ahead of entry at 100 in the next frame.
        _schedule.AddScheduleTimer(timer.Tick, timer, 0f, 50, false);
        Frames(1);
        Assert.Equal(50, _schedule.Find(timer.Tick, timer)!.priority);
        Assert.Equal(new[] { "timer", "entry" }, _journal.Skip(4));
    }

    [Fact]
    public void Re_adding_changes_only_the_paused_state_of_a_frame_schedule()
    {
        Probe a = NewProbe("a");
        _schedule.AddScheduleEntry(a.Tick, a, 10, false);
        // The paused flag is taken over and the priority of 20 is ignored, as the check for 10 at
        // the end shows.
        _schedule.AddScheduleEntry(a.Tick, a, 20, true);
        Frames(2);
        Assert.Empty(_journal);

        _schedule.AddScheduleEntry(a.Tick, a, false);
        Frames(1);
        Assert.Single(_journal);
        Assert.Equal(10, _schedule.Find(a.Tick, a)!.priority);
    }

    /// <summary>
    /// The delayed call counts as one of the repeats, and a repeat of 0 or below runs on without
    /// end. With interval 1 and delay 2 the first call comes at 2.0 s (frame 4), the second in the
    /// very next frame, the third a full interval later (frame 7). With delay 0.5, shorter than the
    /// interval, the second call waits a full interval, from frame 1 to frame 3.
    /// </summary>
    public static TheoryData<float, float, int, int, int[]> TimerRuns => new()
    {
        // interval, delay, repeat, frames of 0.5 s, frames (1-based) that call the timer
        { 1f, 0f, 3, 12, new[] { 2, 4, 6 } },
        { 1f, 2f, 3, 12, new[] { 4, 5, 7 } },
        { 1f, 0f, 0, 10, new[] { 2, 4, 6, 8, 10 } },
        { 1f, 0f, -1, 10, new[] { 2, 4, 6, 8, 10 } },
        { 1f, 2f, 0, 10, new[] { 4, 5, 7, 9 } },
        { 0f, 0f, -1, 4, new[] { 1, 2, 3, 4 } },
        { 0f, 0f, 2, 4, new[] { 1, 2 } },
        { 1f, 0.5f, 2, 8, new[] { 1, 3 } },
        { 0.5f, 1.5f, 2, 8, new[] { 3, 4 } },
    };

    [Theory]
    [MemberData(nameof(TimerRuns))]
    public void Timer_calls_frame_by_frame(float interval, float delay, int repeat, int frames, int[] expected)
    {
        Probe t = NewProbe("t");
        _schedule.AddScheduleTimer(t.Tick, t, interval, delay, repeat, 1000, false);
        var calledAt = new List<int>();
        for (int frame = 1; frame <= frames; frame++)
        {
            int before = _journal.Count;
            _schedule.Update(0.5f);
            if (_journal.Count > before)
            {
                calledAt.Add(frame);
            }
        }

        Assert.Equal(expected, calledAt);
        // Timers pass 0 to the callback, whereas frame schedules pass the frame time.
        Assert.All(t.Args, arg => Assert.Equal(0f, arg));
        // A timer with a positive repeat is gone after its last call, and those rows run enough
        // frames to get there; the endless ones must still be registered.
        Assert.Equal(repeat > 0, _schedule.Find(t.Tick, t) == null);
    }

    [Fact]
    public void A_paused_timer_accumulates_no_time()
    {
        Probe t = NewProbe("t");
        _schedule.AddScheduleTimer(t.Tick, t, 1f, false);
        Frames(1);
        _schedule.PauseShcedule(t.Tick, t);
        // Four paused frames are 2.0 s, enough to fire if they counted. The 0.5 s from before the
        // pause is kept, so one frame after resuming completes the interval.
        Frames(4);
        Assert.Empty(_journal);

        _schedule.ResumeShcedule(t.Tick, t);
        Frames(1);
        Assert.Single(_journal);
    }

    [Fact]
    public void A_marked_registration_cannot_be_paused_or_resumed()
    {
        Probe a = NewProbe("a");
        _schedule.AddScheduleEntry(a.Tick, a, false);
        _schedule.RemoveSchedule(a.Tick, a);
        _schedule.PauseShcedule(a.Tick, a);

        // Held in a variable because Find no longer returns the registration once the frame has
        // dropped it.
        TMBasicSchedule marked = _schedule.Find(a.Tick, a)!;
        Assert.False(marked.pasued);
        Frames(1);
        Assert.Empty(_journal);
        // Dropping a registration clears its owner and handler, so code still holding the object
        // does not keep them alive.
        Assert.Null(marked.target);
        Assert.Null(marked.loopHandler);
    }

    [Fact]
    public void Render_runs_after_frame_schedules_and_timers_unless_they_rank_above_it()
    {
        Probe render = NewProbe("render");
        Probe entry = NewProbe("entry");
        Probe timer = NewProbe("timer");
        Probe late = NewProbe("late");
        // Added in an order unlike the expected one, so the order of adding cannot explain the
        // result. The 6000 of late is above RENDER_PRIORITY, which puts it last.
        _schedule.AddScheduleRender(render.Tick, render, false);
        _schedule.AddScheduleTimer(timer.Tick, timer, 0f, false);
        _schedule.AddScheduleEntry(entry.Tick, entry, false);
        _schedule.AddScheduleEntry(late.Tick, late, 6000, false);

        Frames(1);

        Assert.Equal(new[] { "entry", "timer", "render", "late" }, _journal);
        Assert.Equal(TMScheduleRender.RENDER_PRIORITY, _schedule.Find(render.Tick, render)!.priority);
    }

    /// <summary>
    /// The last row marks the registration first: a pending removal does not free the pair for
    /// another kind.
    /// </summary>
    [Theory]
    [InlineData(TMScheduleType.SCHEDULE, false)]
    [InlineData(TMScheduleType.RENDER, false)]
    [InlineData(TMScheduleType.SCHEDULE, true)]
    public void Adding_a_timer_over_another_kind_is_refused(TMScheduleType type, bool markedFirst)
    {
        Probe a = NewProbe("a");
        Add(type, a);
        TMBasicSchedule existing = _schedule.Find(a.Tick, a)!;
        if (markedFirst)
        {
            _schedule.RemoveSchedule(a.Tick, a);
        }

        Assert.Throws<InvalidOperationException>(() => _schedule.AddScheduleTimer(a.Tick, a, 1f, false));

        Assert.Same(existing, _schedule.Find(a.Tick, a));
        Assert.Equal(type, existing.type);
        Assert.False(existing.isDirty); // the pending removal was cancelled all the same
        Frames(1);
        // The argument is the frame time, not a timer's 0, so the old registration is still the
        // one running.
        Assert.Equal(new[] { 0.5f }, a.Args);
    }

    [Fact]
    public void RemoveAllSchedule_marks_every_registration_of_the_owner_only()
    {
        Probe a = NewProbe("a");
        Probe b = NewProbe("b");
        _schedule.AddScheduleEntry(a.Tick, a, false);
        _schedule.AddScheduleTimer(a.Other, a, 0f, false);
        _schedule.AddScheduleEntry(b.Tick, b, false);

        // This owner has no registrations, so the call must leave a and b as they are.
        _schedule.RemoveAllSchedule(NewProbe("stranger"));
        _schedule.RemoveAllSchedule(a);
        Frames(1);

        Assert.Equal(new[] { "b" }, _journal);
        Assert.False(_schedule.HasOwner(a));
        Assert.True(_schedule.HasOwner(b));

        // The frame above dropped a's entries, so this starts a new registration and does not
        // revive an old one.
        _schedule.AddScheduleEntry(a.Tick, a, false);
        Frames(1);
        // Skips b's call from the first frame and sorts the rest, since the order of a and b is
        // not at issue.
        Assert.Equal(new[] { "a", "b" }, _journal.Skip(1).Order());
    }
}

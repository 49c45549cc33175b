/*
 * Drives iterator bodies step by step on behalf of the behaviours that own them. Start lists a
 * routine and runs it at once up to its first real wait; after that, ResumeAfterUpdate and
 * ResumeAtEndOfFrame scan the list and hand the routines that are due to Advance. Advance calls
 * MoveNext and passes the yielded object to Wait, which records on the routine what it waits for.
 * Every ending goes through Finish, which also wakes a routine that was waiting on the one that
 * ended.
 */
using System.Collections;

namespace Latchkey.Engine;

/// <summary>Resumes routines: after Update (frame and time waits) and after drawing (end-of-frame waits).</summary>
internal sealed class RoutineScheduler
{
    // Rounding of summed frame times must not hold a wait over by one frame.
    private const double TimeTolerance = 1e-5;

    private readonly EngineRuntime _runtime;
    private readonly HoleList<Routine> _routines = new();
    /// <summary>
    /// Copied into a routine by Wait, so the end-of-frame pass can tell waits made during the pass
    /// from those made earlier in the frame.
    /// </summary>
    private bool _inEndOfFrame;

    public RoutineScheduler(EngineRuntime runtime)
    {
        _runtime = runtime;
    }

    public int RunningCount => _routines.LiveCount;

    /// <summary>
    /// The body runs to its first wait before this returns, so the routine handed back may already
    /// have finished. The owner's count is raised before Advance because Finish, which lowers it,
    /// can run inside that call.
    /// </summary>
    public Routine Start(Behaviour owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        _routines.Add(routine);
        owner._routineCount++;
        Advance(routine);
        return routine;
    }

    public void Stop(Routine routine)
    {
        // A routine that has already ended is left alone; finishing it again would lower the
        // owner's count twice.
        if (routine.IsRunning)
        {
            Finish(routine, resumeWaiter: false);
        }
    }

    public void StopAll(Behaviour owner)
    {
        // The owner's count drops with each Finish, so the scan ends as soon as none of its
        // routines is left.
        for (int i = 0; i < _routines.Count && owner._routineCount > 0; i++)
        {
            var r = _routines[i];
            if (r is not null && r.Owner == owner && r.IsRunning)
            {
                Finish(r, resumeWaiter: false);
            }
        }
    }

    /// <summary>The pass after Update: frame waits, time waits, conditions.</summary>
    public void ResumeAfterUpdate()
    {
        _routines.Compact();
        int frame = _runtime.Time.FrameCount;
        int n = _routines.Count;
        for (int i = 0; i < n; i++)
        {
            var r = _routines[i];
            // A routine that yielded in this frame is skipped: a null yielded in frame 10 resumes
            // in frame 11 at the earliest, even if this pass of frame 10 is still to come.
            if (r is null || !r.IsRunning || r._yieldFrame >= frame)
            {
                continue;
            }
            // With 0.5 s yielded at game time 2.0, _until is 2.5 and a time of 2.499995 already
            // counts as due. Waits on another routine fall to false here because Finish wakes
            // them.
            bool due = r._wait switch
            {
                RoutineWait.NextFrame => true,
                RoutineWait.GameSeconds => _runtime.Time.GameTime + TimeTolerance >= r._until,
                RoutineWait.RealSeconds => _runtime.Time.UnscaledTime + TimeTolerance >= r._until,
                RoutineWait.Condition => r._condition!(),
                _ => false,
            };
            if (due)
            {
                Advance(r);
            }
        }
    }

    /// <summary>The pass after drawing: end-of-frame waits, except those yielded in this same pass.</summary>
    public void ResumeAtEndOfFrame()
    {
        int frame = _runtime.Time.FrameCount;
        _inEndOfFrame = true;
        try
        {
            int n = _routines.Count;
            for (int i = 0; i < n; i++)
            {
                var r = _routines[i];
                // A wait yielded earlier in this frame has the flag unset and resumes now; one
                // yielded inside this pass has it set and is held until a later frame.
                if (r is not null && r.IsRunning && r._wait == RoutineWait.EndOfFrame
                    && !(r._yieldedAtEndOfFrame && r._yieldFrame == frame))
                {
                    Advance(r);
                }
            }
        }
        finally
        {
            // Reset even when Advance throws, or later waits would be marked as yielded in this
            // pass.
            _inEndOfFrame = false;
        }
    }

    private void Advance(Routine r)
    {
        // Loops because Wait returns false when there is nothing to wait for, and the body then
        // goes on within the same call.
        while (r.IsRunning)
        {
            bool moved;
            try
            {
                moved = r._body!.MoveNext();
            }
            catch (Exception e)
            {
                // Finishing comes before the decision to rethrow, so the routine is off the list
                // and its waiter has been resumed in either case.
                Finish(r, resumeWaiter: true);
                if (!_runtime.ShouldSwallow(e, r.Owner, "routine"))
                {
                    throw;
                }
                return;
            }
            if (!moved)
            {
                Finish(r, resumeWaiter: true);
                return;
            }
            if (Wait(r, r._body.Current))
            {
                return;
            }
        }
    }

    /// <summary>Records what r waits for; false when it can go on at once (a nested routine already done).</summary>
    private bool Wait(Routine r, object? yielded)
    {
        r._yieldFrame = _runtime.Time.FrameCount;
        r._yieldedAtEndOfFrame = _inEndOfFrame;
        switch (yielded)
        {
            case null:
                r._wait = RoutineWait.NextFrame;
                return true;
            case WaitForSeconds w:
                r._wait = RoutineWait.GameSeconds;
                r._until = _runtime.Time.GameTime + w.Seconds;
                return true;
            case WaitForUnscaledSeconds w:
                r._wait = RoutineWait.RealSeconds;
                r._until = _runtime.Time.UnscaledTime + w.Seconds;
                return true;
            case WaitForEndOfFrame:
                r._wait = RoutineWait.EndOfFrame;
                return true;
            case WaitUntil u:
                // Tested at the moment of yielding, so a condition that already holds costs no
                // frame.
                if (u.Condition())
                {
                    return false;
                }
                r._wait = RoutineWait.Condition;
                r._condition = u.Condition;
                return true;
            case Routine child:
                return WaitOn(r, child);
            case IEnumerator nested:
                // The nested body becomes a routine of the same owner and runs to its first wait
                // inside Start. If it ends there, WaitOn returns false and the parent goes on at
                // once.
                return WaitOn(r, Start(r.Owner, nested));
            default:
                Finish(r, resumeWaiter: true);
                var error = new InvalidOperationException(
                    $"routine on '{r.Owner.Name}' yielded a {yielded.GetType().Name}; yield null, a wait object, a Routine or an IEnumerator");
                if (!_runtime.ShouldSwallow(error, r.Owner, "routine"))
                {
                    throw error;
                }
                // The routine has ended; true only makes Advance stop.
                return true;
        }
    }

    private static bool WaitOn(Routine r, Routine child)
    {
        if (!child.IsRunning)
        {
            return false;
        }
        r._wait = RoutineWait.Routine;
        r._waitingOn = child;
        child._waiter = r;
        return true;
    }

    private void Finish(Routine r, bool resumeWaiter)
    {
        var body = r._body;
        // State, count and list entry are cleared before Dispose, because disposing an iterator
        // can run its finally blocks, and code there may call back into the scheduler.
        r._body = null;
        r._condition = null;
        r._waitingOn = null;
        r.Owner._routineCount--;
        _routines.Remove(r);
        (body as IDisposable)?.Dispose();
        var waiter = r._waiter;
        r._waiter = null;
        // The waiter may have been stopped meanwhile, which clears its _waitingOn, so the link is
        // checked from both sides.
        if (waiter is not null && waiter._waitingOn == r)
        {
            waiter._waitingOn = null;
            if (resumeWaiter && waiter.IsRunning)
            {
                Advance(waiter);
            }
        }
    }
}

/*
 * Drives the tweens of one runtime in three steps: mark, sweep, notify. Rent hands out a cleared
 * tween, the caller fills it in, and Add puts it under Update, which advances it through Step.
 * Whatever ends a tween sets Finished and leaves it in the active list until Compact takes it out.
 * RunCompletions then sends the messages of those that ended by completing; stopped tweens and
 * tweens whose target died end without one.
 */
using System.Numerics;

namespace Latchkey.Engine.Tweening;

/// <summary>
/// Runs every tween of a runtime once per frame in game time. Tweens are pooled and kept in one list,
/// so a running level allocates nothing here.
/// </summary>
internal sealed class TweenSystem
{
    private readonly List<RunningTween> _active = new(64);
    private readonly Stack<RunningTween> _pool = new(64);
    /// <summary>
    /// Tweens that still owe their completion message; they must stay out of the pool while listed,
    /// since RunCompletions has yet to read their fields.
    /// </summary>
    private readonly List<RunningTween> _completed = new(8);

    public int Count => _active.Count;

    public RunningTween Rent()
    {
        var tween = _pool.Count > 0 ? _pool.Pop() : new RunningTween();
        tween.Reset();
        return tween;
    }

    public void Add(RunningTween tween) => _active.Add(tween);

    /// <summary>Advances every tween by the frame's game time; completions run after all tweens moved.</summary>
    public void Update(float deltaTime)
    {
        for (var i = 0; i < _active.Count; i++)
        {
            var tween = _active[i];
            if (tween.Finished || tween.Paused)
            {
                continue;
            }
            if (!EngineObject.IsAlive(tween.Target))
            {
                // Not put in _completed, so a tween whose target is gone ends silently and Compact
                // pools it at once.
                tween.Finished = true;
                continue;
            }
            Step(tween, deltaTime);
        }
        Compact();
        RunCompletions();
    }

    private void Step(RunningTween tween, float deltaTime)
    {
        if (tween.Delay > 0f)
        {
            tween.Delay -= deltaTime;
            if (tween.Delay > 0f)
            {
                return;
            }
            // Time left over from the delay is played: a delay of 0.1 and a frame of 0.25 leave
            // Delay at -0.15, so the tween advances by 0.15.
            deltaTime = -tween.Delay;
            tween.Delay = 0f;
        }
        if (!tween.Started)
        {
            TweenCapture.Begin(tween);
            tween.Started = true;
        }
        tween.Elapsed += deltaTime;
        if (tween.Elapsed < tween.Duration)
        {
            var t = tween.Elapsed / tween.Duration;
            TweenApply.At(tween, tween.Reversed ? 1f - t : t);
            return;
        }
        switch (tween.Loop)
        {
            case LoopType.Loop:
                // Overshoot carries into the next round: 1.25 elapsed of a duration of 1 continues
                // at 0.25. A remainder by a zero duration would be NaN, hence the test.
                tween.Elapsed = tween.Duration > 0f ? tween.Elapsed % tween.Duration : 0f;
                TweenApply.At(tween, tween.Elapsed / MathF.Max(tween.Duration, 1e-6f));
                break;
            case LoopType.PingPong:
                tween.Elapsed = tween.Duration > 0f ? tween.Elapsed % tween.Duration : 0f;
                // Shows the exact turning point this frame; the carried remainder counts from the
                // next step, in the other direction.
                TweenApply.At(tween, tween.Reversed ? 0f : 1f);
                tween.Reversed = !tween.Reversed;
                break;
            default:
                TweenApply.At(tween, 1f);
                tween.Finished = true;
                _completed.Add(tween);
                break;
        }
    }

    /// <summary>Forces every tween on the object to its end state at once, as a completed tween.</summary>
    public void Finish(SceneObject target)
    {
        for (var i = 0; i < _active.Count; i++)
        {
            var tween = _active[i];
            if (tween.Finished || tween.Target != target)
            {
                continue;
            }
            if (!tween.Started)
            {
                TweenCapture.Begin(tween);
                tween.Started = true;
            }
            // A reversed ping-pong leg runs towards 0, so that is its end state. Delay and pause
            // do not hold this back, and looping tweens end here too.
            TweenApply.At(tween, tween.Reversed ? 0f : 1f);
            tween.Finished = true;
            _completed.Add(tween);
        }
        Compact();
        RunCompletions();
    }

    public void SetPaused(SceneObject target, bool includeChildren, bool paused)
    {
        for (var i = 0; i < _active.Count; i++)
        {
            var tween = _active[i];
            if (!tween.Finished && Covers(target, tween.Target, includeChildren))
            {
                tween.Paused = paused;
            }
        }
    }

    /// <summary>
    /// Applies no end value and adds nothing to _completed, so the target stays as it is and no
    /// message is sent.
    /// </summary>
    public void Stop(SceneObject target, bool includeChildren, string? name)
    {
        for (var i = 0; i < _active.Count; i++)
        {
            var tween = _active[i];
            if (Covers(target, tween.Target, includeChildren) && (name is null || tween.Name == name))
            {
                tween.Finished = true;
            }
        }
        Compact();
    }

    public void StopAll()
    {
        for (var i = 0; i < _active.Count; i++)
        {
            _active[i].Finished = true;
        }
        Compact();
    }

    public int CountOn(SceneObject target, bool includeChildren)
    {
        var n = 0;
        for (var i = 0; i < _active.Count; i++)
        {
            var tween = _active[i];
            if (!tween.Finished && Covers(target, tween.Target, includeChildren))
            {
                n++;
            }
        }
        return n;
    }

    public float SecondsLeft(SceneObject target)
    {
        var left = 0f;
        for (var i = 0; i < _active.Count; i++)
        {
            var tween = _active[i];
            if (!tween.Finished && tween.Target == target && tween.Loop == LoopType.None)
            {
                // The longest, not the sum, since tweens run side by side. A delay of 0.5 and a
                // duration of 2 give 2.5 before the start; looping tweens have no end and are left
                // out.
                left = MathF.Max(left, tween.Delay + tween.Duration - tween.Elapsed);
            }
        }
        return left;
    }

    public bool AnyPaused(SceneObject target)
    {
        for (var i = 0; i < _active.Count; i++)
        {
            if (!_active[i].Finished && _active[i].Target == target && _active[i].Paused)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The liveness test comes before Transform is read, because a tween can outlast its target
    /// until the next Update.
    /// </summary>
    private static bool Covers(SceneObject root, SceneObject candidate, bool includeChildren) =>
        candidate == root || (includeChildren && EngineObject.IsAlive(candidate) && candidate.Transform.IsChildOf(root.Transform));

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < _active.Count; read++)
        {
            var tween = _active[read];
            if (tween.Finished)
            {
                if (!_completed.Contains(tween))
                {
                    _pool.Push(tween);
                }
                continue;
            }
            // Survivors move forward in place and keep their order: A, finished B, C becomes A, C,
            // and the spare tail slot is cut off below.
            _active[write++] = tween;
        }
        _active.RemoveRange(write, _active.Count - write);
    }

    // Completion handlers may start new tweens (a chain), so they run once the list is settled.
    private void RunCompletions()
    {
        while (_completed.Count > 0)
        {
            var tween = _completed[0];
            _completed.RemoveAt(0);
            var method = tween.OnComplete;
            var receiver = tween.OnCompleteTarget ?? tween.Target;
            var parameter = tween.OnCompleteParams;
            // The fields are copied out first because the handler may rent this very tween and so
            // reset it. A handler may also call Finish, which drains the same list from within;
            // the loop rereads Count each time.
            _pool.Push(tween);
            if (method is not null && EngineObject.IsAlive(receiver))
            {
                receiver.SendMessage(method, parameter);
            }
        }
    }
}

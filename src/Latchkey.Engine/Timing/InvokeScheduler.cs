/*
 * Keeps pending calls in one list, in the order they were scheduled, and runs the due ones when
 * RunDue is called. Cancelling only marks an entry; RunDue sweeps marked entries out at its end
 * and puts them aside for reuse. The owner's _invokeCount follows its unmarked entries: scheduling
 * raises it, and whatever marks an entry lowers it once.
 */
using System.Reflection;

namespace Latchkey.Engine;

/// <summary>Delayed calls by method name or by callback, due on game time; checked once per frame after Update.</summary>
internal sealed class InvokeScheduler
{
    private readonly EngineRuntime _runtime;
    private readonly List<Entry> _entries = new();

    // Finished entries are kept for the next call, so a delayed call in a running level allocates nothing.
    private readonly Stack<Entry> _spare = new();

    public InvokeScheduler(EngineRuntime runtime)
    {
        _runtime = runtime;
    }

    public void Add(Behaviour owner, string methodName, MethodInvoker method, float delay, float repeatRate) =>
        Schedule(owner, methodName, method, null, delay, repeatRate);

    /// <summary>A one-off callback; it has no method name, so only cancelling everything on the owner reaches it.</summary>
    public void Add(Behaviour owner, Action callback, float delay) => Schedule(owner, "", null, callback, delay, 0f);

    /// <summary>
    /// Marks and does not remove, because a running callback may call this while RunDue is stepping
    /// through the list by index.
    /// </summary>
    public void Cancel(Behaviour owner, string? methodName)
    {
        for (int i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (e.Owner == owner && !e.Cancelled && Matches(e, methodName))
            {
                e.Cancelled = true;
                owner._invokeCount--;
            }
        }
    }

    public void CancelAll(Behaviour owner) => Cancel(owner, null);

    public bool IsInvoking(Behaviour owner, string? methodName)
    {
        for (int i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (e.Owner == owner && !e.Cancelled && Matches(e, methodName))
            {
                return true;
            }
        }
        return false;
    }

    public void RunDue()
    {
        double now = _runtime.Time.GameTime;
        // The count is fixed up front, so a call scheduled by a callback waits for the next run,
        // even with zero delay.
        int n = _entries.Count;
        for (int i = 0; i < n; i++)
        {
            var e = _entries[i];
            // The small tolerance absorbs rounding: a call due at 1.0 runs when the clock reads
            // 0.999995.
            if (e.Cancelled || now + 1e-5 < e.Due)
            {
                continue;
            }
            if (e.RepeatRate > 0f)
            {
                // Counts from the previous due time, so repeats do not drift. One check runs an
                // entry at most once: due at 1.0 with rate 0.1, at time 1.35 it runs once and is
                // next due at 1.1.
                e.Due += e.RepeatRate;
            }
            else
            {
                // Marked before the call runs, so a callback that cancels its own owner does not
                // lower the count twice.
                e.Cancelled = true;
                e.Owner._invokeCount--;
            }
            try
            {
                if (e.Method is not null)
                {
                    e.Method.Invoke(e.Owner);
                }
                else
                {
                    e.Callback!();
                }
            }
            catch (Exception ex) when (_runtime.ShouldSwallow(ex, e.Owner, e.Method is not null ? e.MethodName : e.Callback!.Method.Name))
            {
            }
        }
        RemoveCancelled();
    }

    private void Schedule(Behaviour owner, string methodName, MethodInvoker? method, Action? callback, float delay, float repeatRate)
    {
        var entry = _spare.Count > 0 ? _spare.Pop() : new Entry();
        // A negative delay counts as zero; the call still waits for RunDue.
        entry.Set(owner, methodName, method, callback, _runtime.Time.GameTime + Math.Max(0f, delay), repeatRate);
        _entries.Add(entry);
        owner._invokeCount++;
    }

    // A name picks out calls by name only; no name picks out everything.
    private static bool Matches(Entry e, string? methodName) =>
        methodName is null || (e.Method is not null && e.MethodName == methodName);

    private void RemoveCancelled()
    {
        // Closes the gaps in place and keeps the order, so [A, cancelled, B] becomes [A, B].
        int write = 0;
        for (int read = 0; read < _entries.Count; read++)
        {
            var e = _entries[read];
            if (e.Cancelled)
            {
                // Drops the owner and callback so that a spare entry does not keep them alive.
                e.Set(null!, "", null, null, 0d, 0f);
                _spare.Push(e);
                continue;
            }
            _entries[write++] = e;
        }
        _entries.RemoveRange(write, _entries.Count - write);
    }

    private sealed class Entry
    {
        public Behaviour Owner { get; private set; } = null!;
        public string MethodName { get; private set; } = "";
        public MethodInvoker? Method { get; private set; }
        public Action? Callback { get; private set; }
        public double Due { get; set; }
        public float RepeatRate { get; private set; }
        public bool Cancelled { get; set; }

        public void Set(Behaviour owner, string methodName, MethodInvoker? method, Action? callback, double due, float repeatRate)
        {
            Owner = owner;
            MethodName = methodName;
            Method = method;
            Callback = callback;
            Due = due;
            RepeatRate = repeatRate;
            Cancelled = false;
        }
    }
}

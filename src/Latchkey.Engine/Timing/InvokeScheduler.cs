using System.Reflection;

namespace Latchkey.Engine;

/// <summary>Delayed calls by method name, due on game time; checked once per frame after Update.</summary>
internal sealed class InvokeScheduler
{
    private readonly EngineRuntime _runtime;
    private readonly List<Entry> _entries = new();

    public InvokeScheduler(EngineRuntime runtime)
    {
        _runtime = runtime;
    }

    public void Add(Behaviour owner, string methodName, MethodInvoker method, float delay, float repeatRate)
    {
        _entries.Add(new Entry(owner, methodName, method, _runtime.Time.GameTime + Math.Max(0f, delay), repeatRate));
        owner._invokeCount++;
    }

    /// <summary>A one-off callback; it has no method name, so only cancelling everything on the owner reaches it.</summary>
    public void Add(Behaviour owner, Action callback, float delay)
    {
        _entries.Add(new Entry(owner, "", null, _runtime.Time.GameTime + Math.Max(0f, delay), 0f) { Callback = callback });
        owner._invokeCount++;
    }

    public void Cancel(Behaviour owner, string? methodName)
    {
        for (int i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (e.Owner == owner && !e.Cancelled && (methodName is null || (e.Method is not null && e.MethodName == methodName)))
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
            if (e.Owner == owner && !e.Cancelled && (methodName is null || (e.Method is not null && e.MethodName == methodName)))
            {
                return true;
            }
        }
        return false;
    }

    public void RunDue()
    {
        double now = _runtime.Time.GameTime;
        int n = _entries.Count;
        for (int i = 0; i < n; i++)
        {
            var e = _entries[i];
            if (e.Cancelled || now + 1e-5 < e.Due)
            {
                continue;
            }
            if (e.RepeatRate > 0f)
            {
                e.Due += e.RepeatRate;
            }
            else
            {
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
        _entries.RemoveAll(static e => e.Cancelled);
    }

    private sealed class Entry(Behaviour owner, string methodName, MethodInvoker? method, double due, float repeatRate)
    {
        public Behaviour Owner { get; } = owner;
        public string MethodName { get; } = methodName;
        public MethodInvoker? Method { get; } = method;
        public Action? Callback { get; init; }
        public double Due { get; set; } = due;
        public float RepeatRate { get; } = repeatRate;
        public bool Cancelled { get; set; }
    }
}

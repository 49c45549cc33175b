namespace Latchkey.Engine;

/// <summary>
/// Actions posted from any thread run on the main thread near the end of a frame, in posting order.
/// The lock guards the pending list only; actions run outside it, so they may post again (next frame).
/// </summary>
public sealed class MainThreadQueue
{
    private readonly Lock _lock = new();
    private List<Item> _pending = new();
    private List<Item> _running = new();

    /// <summary>Queues an action; safe from any thread.</summary>
    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (_lock)
        {
            _pending.Add(new Item(action, null, null));
        }
    }

    /// <summary>Queues an action with its argument; safe from any thread.</summary>
    public void Post(Action<object?> action, object? argument)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (_lock)
        {
            _pending.Add(new Item(null, action, argument));
        }
    }

    /// <summary>How many actions wait (a snapshot).</summary>
    public int PendingCount
    {
        get
        {
            lock (_lock)
            {
                return _pending.Count;
            }
        }
    }

    internal void RunPending(EngineRuntime runtime)
    {
        lock (_lock)
        {
            if (_pending.Count == 0)
            {
                return;
            }
            (_pending, _running) = (_running, _pending);
        }
        try
        {
            RunAll(runtime);
        }
        finally
        {
            _running.Clear();
        }
    }

    private void RunAll(EngineRuntime runtime)
    {
        for (int i = 0; i < _running.Count; i++)
        {
            var item = _running[i];
            try
            {
                if (item.Plain is not null)
                {
                    item.Plain();
                }
                else
                {
                    item.WithArgument!(item.Argument);
                }
            }
            catch (Exception e) when (runtime.ShouldSwallow(e, null, "main-thread action"))
            {
            }
        }
    }

    private readonly record struct Item(Action? Plain, Action<object?>? WithArgument, object? Argument);
}

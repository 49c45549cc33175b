namespace Latchkey.Flow.Events;

/// <summary>
/// One typed event of the dispatcher. Handlers are kept in an array replaced on every (un)subscribe, so
/// raising allocates nothing and a handler may (un)subscribe while the event is being raised: the raise
/// in progress still reaches the handlers it started with.
/// </summary>
public sealed class FlowEvent<T>
{
    private Action<T>[] _handlers = Array.Empty<Action<T>>();

    public int HandlerCount => _handlers.Length;

    public void Subscribe(Action<T> handler) => _handlers = HandlerArrays.Add(_handlers, handler);

    /// <summary>Removes one subscription of the handler (equal delegates: same method on the same object).</summary>
    public void Unsubscribe(Action<T> handler) => _handlers = HandlerArrays.Remove(_handlers, handler);

    public void Raise(T arg)
    {
        var handlers = _handlers;
        for (var i = 0; i < handlers.Length; i++)
        {
            handlers[i](arg);
        }
    }

    internal void Clear() => _handlers = Array.Empty<Action<T>>();
}

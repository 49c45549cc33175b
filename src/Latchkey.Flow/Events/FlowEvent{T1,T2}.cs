/*
 * Keeps two-argument handlers in an array that is replaced, never edited, on each change, and
 * calls them synchronously in subscription order.
 */
namespace Latchkey.Flow.Events;

/// <summary>A typed event with two arguments; see <see cref="FlowEvent{T}"/>.</summary>
public sealed class FlowEvent<T1, T2>
{
    private Action<T1, T2>[] _handlers = Array.Empty<Action<T1, T2>>();

    public int HandlerCount => _handlers.Length;

    public void Subscribe(Action<T1, T2> handler) => _handlers = HandlerArrays.Add(_handlers, handler);

    public void Unsubscribe(Action<T1, T2> handler) => _handlers = HandlerArrays.Remove(_handlers, handler);

    public void Raise(T1 arg1, T2 arg2)
    {
        // The local keeps this raise on the array it started with, even if a handler subscribes,
        // unsubscribes or clears. An exception from a handler skips the handlers after it.
        var handlers = _handlers;
        for (var i = 0; i < handlers.Length; i++)
        {
            handlers[i](arg1, arg2);
        }
    }

    internal void Clear() => _handlers = Array.Empty<Action<T1, T2>>();
}

/*
 * Builds a new array for each change and leaves the one passed in untouched, so a raise looping
 * over the old array is undisturbed.
 */
namespace Latchkey.Flow.Events;

/// <summary>Copy-on-write handler arrays shared by the event kinds.</summary>
internal static class HandlerArrays
{
    public static T[] Add<T>(T[] handlers, T handler) where T : Delegate
    {
        ArgumentNullException.ThrowIfNull(handler);
        var grown = new T[handlers.Length + 1];
        handlers.CopyTo(grown, 0);
        grown[^1] = handler;
        return grown;
    }

    public static T[] Remove<T>(T[] handlers, T handler) where T : Delegate
    {
        // Finds the first equal delegate, so a handler added twice needs two removals.
        var index = Array.IndexOf(handlers, handler);
        if (index < 0)
        {
            return handlers;
        }
        var shrunk = new T[handlers.Length - 1];
        Array.Copy(handlers, 0, shrunk, 0, index);
        // Closes the gap: removing index 1 of [A, B, C] copies A, then one element from index 2 to
        // 1, giving [A, C].
        Array.Copy(handlers, index + 1, shrunk, index, handlers.Length - index - 1);
        return shrunk;
    }
}

namespace Latchkey.Engine;

/// <summary>
/// A pointer handler that is sometimes deaf (a switched-off button, an empty slot) says so here; a handler
/// without it counts as reacting whenever it is live.
/// </summary>
public interface IPointerReactive
{
    /// <summary>True when a tap or a press would do something now.</summary>
    bool ReactsToPointer { get; }
}

using Latchkey.Engine;
using Latchkey.Flow.Interaction;

namespace Latchkey.Flow.Events;

/// <summary>
/// The flowchart layer's global events. Delivered synchronously on the main thread; subscribe while
/// active and unsubscribe when inactive. Colliders travel as components (the collider that was touched).
/// </summary>
public sealed class EventDispatcher
{
    /// <summary>The one dispatcher every clickable, draggable and trigger uses.</summary>
    public static EventDispatcher Global { get; } = new();

    public FlowEvent<Clickable2D> ObjectClicked { get; } = new();

    public FlowEvent<Draggable2D> DragStarted { get; } = new();

    /// <summary>The dragged object's collider touched another collider.</summary>
    public FlowEvent<Draggable2D, Component> DragEntered { get; } = new();

    /// <summary>The dragged object's collider left another collider.</summary>
    public FlowEvent<Draggable2D, Component> DragExited { get; } = new();

    public FlowEvent<Draggable2D> DragCompleted { get; } = new();

    public FlowEvent<Draggable2D> DragCancelled { get; } = new();

    /// <summary>A close-up opened (true) or closed (false).</summary>
    public FlowEvent<CloseUp, bool> CloseUpToggled { get; } = new();

    /// <summary>Drops every subscription (between test runs of one process).</summary>
    internal void Clear()
    {
        ObjectClicked.Clear();
        DragStarted.Clear();
        DragEntered.Clear();
        DragExited.Clear();
        DragCompleted.Clear();
        DragCancelled.Clear();
        CloseUpToggled.Clear();
    }
}

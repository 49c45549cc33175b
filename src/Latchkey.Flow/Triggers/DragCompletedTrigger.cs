using Latchkey.Engine;
using Latchkey.Flow.Events;
using Latchkey.Flow.Interaction;

namespace Latchkey.Flow.Triggers;

/// <summary>
/// Starts its block when a watched draggable is dropped while over a target collider. While active it
/// listens to drag completed, entered and exited, and registers with the draggable, which asks
/// <see cref="IsOverTarget"/> to tell a completed drop from a cancelled one.
/// </summary>
[Serializable]
public class DragCompletedTrigger : BlockTrigger
{
    /// <summary>The watched draggable.</summary>
    public Draggable2D? DraggableObject;

    public Component? TargetCollider;

    private static readonly List<DragCompletedTrigger> s_active = new();

    private Action<Draggable2D>? _onCompleted;
    private Action<Draggable2D, Component>? _onEntered;
    private Action<Draggable2D, Component>? _onExited;

    /// <summary>True while the watched draggable is over the target.</summary>
    public bool IsOverTarget { get; protected set; }

    protected override void OnActive()
    {
        _onCompleted ??= OnDragCompleted;
        _onEntered ??= OnDragEntered;
        _onExited ??= OnDragExited;
        var events = EventDispatcher.Global;
        events.DragCompleted.Subscribe(_onCompleted);
        events.DragEntered.Subscribe(_onEntered);
        events.DragExited.Subscribe(_onExited);
        if (EngineObject.IsAlive(DraggableObject))
        {
            DraggableObject.RegisterHandler(this);
        }
        s_active.Add(this);
    }

    /// <summary>True when an active trigger takes drops on that collider (whatever it accepts).</summary>
    public static bool TakesDropsOn(Component collider)
    {
        for (var i = 0; i < s_active.Count; i++)
        {
            if (ReferenceEquals(s_active[i].TargetCollider, collider))
            {
                return true;
            }
        }
        return false;
    }

    protected override void OnInactive()
    {
        var events = EventDispatcher.Global;
        events.DragCompleted.Unsubscribe(_onCompleted!);
        events.DragEntered.Unsubscribe(_onEntered!);
        events.DragExited.Unsubscribe(_onExited!);
        if (DraggableObject is not null)
        {
            DraggableObject.UnregisterHandler(this);
        }
        s_active.Remove(this);
    }

    protected virtual void OnDragEntered(Draggable2D draggable, Component collider)
    {
        if (IsWatched(draggable, collider))
        {
            IsOverTarget = true;
        }
    }

    protected virtual void OnDragExited(Draggable2D draggable, Component collider)
    {
        if (IsWatched(draggable, collider))
        {
            IsOverTarget = false;
        }
    }

    protected virtual void OnDragCompleted(Draggable2D draggable)
    {
        if (draggable == DraggableObject && IsOverTarget)
        {
            IsOverTarget = false;
            ExecuteBlock();
        }
    }

    /// <summary>The target is set, the draggable is the watched one and the collider is the target.</summary>
    protected bool IsWatched(Draggable2D draggable, Component collider) =>
        TargetCollider is not null && draggable == DraggableObject && collider == TargetCollider;

    public override string GetSummary()
    {
        if (DraggableObject is null)
        {
            return "Error: no draggable object";
        }
        return TargetCollider is null ? "Error: no target collider" : DraggableObject.Name + " -> " + TargetCollider.Name;
    }
}

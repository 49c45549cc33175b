using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Tweening;
using Latchkey.Flow.Events;
using Latchkey.Flow.Triggers;

namespace Latchkey.Flow.Interaction;

/// <summary>
/// Makes a 2D object draggable with the pointer. Begin records the pointer's offset and the start; each
/// step moves the object (in late update) to the pointer's world point minus the offset, keeping locked
/// axes and z; end asks the registered drag-completed triggers whether the drop is over their target,
/// raising drag completed once per such trigger, else drag cancelled, and returns to the start as set.
/// The begin, pointer-point and cancel steps are virtual for objects that drag differently.
/// </summary>
public partial class Draggable2D : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Depth in front of the camera at which the pointer meets the room.</summary>
    public const float PointerDepth = 10f;

    public bool DragEnabled = true;

    public bool ReturnOnCancelled = true;

    public bool ReturnOnCompleted = true;

    /// <summary>Seconds the glide back to the start takes.</summary>
    public float ReturnDuration = 1f;

    public bool LockX;

    public bool LockY;

    private readonly List<DragCompletedTrigger> _handlers = new();
    private Vector3 _offset;
    private Vector3 _newPosition;
    private bool _hasNewPosition;

    /// <summary>The drag-completed triggers watching drops, registered while active.</summary>
    protected IReadOnlyList<DragCompletedTrigger> Handlers => _handlers;

    /// <summary>True between begin and end of a drag.</summary>
    public bool IsDragging { get; private set; }

    /// <summary>Where the object stood when the drag began.</summary>
    public Vector3 StartPosition { get; protected set; }

    /// <summary>Adds a trigger the end of a drag asks about (the trigger does it while active).</summary>
    public void RegisterHandler(DragCompletedTrigger trigger)
    {
        if (!_handlers.Contains(trigger))
        {
            _handlers.Add(trigger);
        }
    }

    public void UnregisterHandler(DragCompletedTrigger trigger) => _handlers.Remove(trigger);

    /// <summary>The pointer started dragging the object at a screen point.</summary>
    public void BeginDrag(Vector2 screen)
    {
        if (!DragEnabled)
        {
            return;
        }
        IsDragging = true;
        var offset = PointerWorldPoint(screen) - Transform.Position;
        _offset = GripOffset(new Vector3(offset.X, offset.Y, 0f));
        StartPosition = Transform.Position;
        OnBeginDragStep();
        EventDispatcher.Global.DragStarted.Raise(this);
    }

    /// <summary>The pointer moved to a screen point during the drag; the object follows in late update.</summary>
    public void Drag(Vector2 screen)
    {
        if (!DragEnabled)
        {
            return;
        }
        var current = Transform.Position;
        var target = PointerWorldPoint(DragPointerPoint(screen)) - _offset;
        _newPosition = new Vector3(LockX ? current.X : target.X, LockY ? current.Y : target.Y, current.Z);
        _hasNewPosition = true;
    }

    /// <summary>The pointer let go.</summary>
    public void EndDrag()
    {
        if (!DragEnabled)
        {
            return;
        }
        ApplyPendingMove();
        IsDragging = false;
        // Count first: each completion clears its trigger's flag.
        var completed = 0;
        for (var i = 0; i < _handlers.Count; i++)
        {
            if (_handlers[i].DraggableObject == this && _handlers[i].IsOverTarget)
            {
                completed++;
            }
        }
        if (completed > 0)
        {
            for (var i = 0; i < completed; i++)
            {
                EventDispatcher.Global.DragCompleted.Raise(this);
            }
            if (ReturnOnCompleted)
            {
                GlideToStart();
            }
            return;
        }
        EventDispatcher.Global.DragCancelled.Raise(this);
        if (ReturnOnCancelled)
        {
            ReturnAfterCancel();
        }
    }

    /// <summary>The object's collider touched another collider.</summary>
    public void OnColliderEnter(Component other)
    {
        if (IsDragging)
        {
            EventDispatcher.Global.DragEntered.Raise(this, other);
        }
    }

    /// <summary>The object's collider left another collider.</summary>
    public void OnColliderExit(Component other)
    {
        if (IsDragging)
        {
            EventDispatcher.Global.DragExited.Raise(this, other);
        }
    }

    void IBeginDragHandler.OnBeginDrag(PointerEventData eventData) => BeginDrag(eventData.Position);

    void IDragHandler.OnDrag(PointerEventData eventData) => Drag(eventData.Position);

    void IEndDragHandler.OnEndDrag(PointerEventData eventData) => EndDrag();

    /// <summary>After begin recorded offset and start, before drag started is raised.</summary>
    protected virtual void OnBeginDragStep()
    {
    }

    /// <summary>Where the object hangs from the pointer (world units, object minus pointer negated); where it was grabbed by default.</summary>
    protected virtual Vector3 GripOffset(Vector3 grabbedAt) => grabbedAt;

    /// <summary>The screen point a drag step follows; the pointer's own by default.</summary>
    protected virtual Vector2 DragPointerPoint(Vector2 screen) => screen;

    /// <summary>A cancelled drag with return on cancel: glides back by default.</summary>
    protected virtual void ReturnAfterCancel() => GlideToStart();

    /// <summary>Glides back to the start over the return duration, easing out exponentially.</summary>
    protected void GlideToStart() =>
        Tween.MoveTo(SceneObject, TweenArgs.Of("position", StartPosition, "time", ReturnDuration, "easetype", EaseType.EaseOutExpo));

    protected override void LateUpdate() => ApplyPendingMove();

    protected override void OnDisable()
    {
        IsDragging = false;
        _hasNewPosition = false;
    }

    private void ApplyPendingMove()
    {
        if (_hasNewPosition)
        {
            _hasNewPosition = false;
            Transform.Position = _newPosition;
        }
    }

    private static Vector3 PointerWorldPoint(Vector2 screen)
    {
        return FlowSettings.PointerProjection.ScreenToWorld(screen, PointerDepth);
    }
}

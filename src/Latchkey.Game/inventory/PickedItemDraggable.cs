using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Platform;
using Latchkey.Flow;
using Latchkey.Flow.Events;
using Latchkey.Flow.Interaction;

namespace Latchkey.Game.Inventory;

/// <summary>
/// The picked object's draggable: shrinks a large picture when a drag begins, rides 120 pixels above the
/// pointer (showing the torch's beam for a torch), and on a cancelled drop goes straight back to rest.
/// A mouse hides nothing, so with a mouse the picture hangs centred just above the tip and the collider
/// that meets the targets shrinks to the tip: the drop lands on what is under the pointer.
/// A drop on a target that takes other things is refused visibly: a short shake and a soft "no", then
/// back to the slot; a drop on nothing goes back at once.
/// The beam shows only while dragging: a drop on a target switches it off too, or it would still shine
/// from the slot when the torch is next selected.
/// </summary>
public sealed partial class PickedItemDraggable : Draggable2D
{
    private Action<Draggable2D>? _onCompleted;
    private BoxCollider2D? _tipCollider;
    private Vector2 _restOffset;
    private Vector2 _restSize;
    private bool _byMouse;

    /// <summary>Screen pixels the object rides above the pointer, so the finger does not hide it.</summary>
    public const float RideAbovePointer = 120f;

    /// <summary>Screen pixels the picture's centre hangs above a mouse pointer's tip.</summary>
    public const float HangAboveMouse = 24f;

    /// <summary>World size of the collider at a mouse pointer's tip.</summary>
    public const float TipSize = 0.06f;

    protected override void OnBeginDragStep()
    {
        InventoryManager.Instance?.SetPickItemScale();
        if (_byMouse)
        {
            ShrinkColliderToTip();
        }
    }

    // The first step of a drag's begin, so the pointer's kind is read here for the whole drag.
    protected override Vector3 GripOffset(Vector3 grabbedAt)
    {
        StopRefusal();
        _byMouse = EventSystem.Current?.Pointer.Kind == PointerKind.Mouse;
        return _byMouse ? Vector3.Zero : grabbedAt;
    }

    protected override Vector2 DragPointerPoint(Vector2 screen)
    {
        if (IsTorch())
        {
            SetBeam(true);
        }
        // Screen y grows downwards.
        return new Vector2(screen.X, screen.Y - (_byMouse ? HangAboveMouse : RideAbovePointer));
    }

    protected override void ReturnAfterCancel()
    {
        if (IsTorch())
        {
            SetBeam(false);
        }
        bool refused = IsOverAnyTarget();
        RestoreCollider();
        if (refused)
        {
            BeginRefusal();
            return;
        }
        GoBackToSlot();
    }

    private void GoBackToSlot()
    {
        Transform.Position = StartPosition;
        InventoryManager.Instance?.HidePickItemInfo(false);
    }

    protected override void OnEnable()
    {
        _onCompleted ??= OnDragCompleted;
        EventDispatcher.Global.DragCompleted.Subscribe(_onCompleted);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        StopRefusal();
        RestoreCollider();
        if (_onCompleted is not null)
        {
            EventDispatcher.Global.DragCompleted.Unsubscribe(_onCompleted);
        }
    }

    private void OnDragCompleted(Draggable2D draggable)
    {
        if (draggable == this)
        {
            SetBeam(false);
            RestoreCollider();
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other) => OnColliderEnter(other);

    protected override void OnTriggerExit2D(Collider2D other) => OnColliderExit(other);

    // The collider is in the object's local plane, so the tip's world distance is divided by the scale the drag set.
    private void ShrinkColliderToTip()
    {
        if (GetComponent<BoxCollider2D>() is not { } box)
        {
            return;
        }
        var projection = FlowSettings.PointerProjection;
        var top = projection.ScreenToWorld(Vector2.Zero, PointerDepth);
        var below = projection.ScreenToWorld(new Vector2(0f, HangAboveMouse), PointerDepth);
        var scale = Transform.LossyScale;
        var sx = MathF.Max(MathF.Abs(scale.X), 1e-4f);
        var sy = MathF.Max(MathF.Abs(scale.Y), 1e-4f);
        _tipCollider = box;
        _restOffset = box.Offset;
        _restSize = box.Size;
        box.Offset = new Vector2(0f, -(top.Y - below.Y) / sy);
        box.Size = new Vector2(TipSize / sx, TipSize / sy);
    }

    private void RestoreCollider()
    {
        if (_tipCollider is { } box)
        {
            box.Offset = _restOffset;
            box.Size = _restSize;
            _tipCollider = null;
        }
    }

    private static bool IsTorch() => InventoryManager.Instance?.PickeUIItem?.Item?.ItemType == ItemType.d_sdt;

    private void SetBeam(bool on)
    {
        if (Transform.ChildCount > 1)
        {
            Transform.GetChild(1).SceneObject.SetActive(on);
        }
    }
}

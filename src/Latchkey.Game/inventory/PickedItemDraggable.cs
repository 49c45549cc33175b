using System.Numerics;
using Latchkey.Engine;
using Latchkey.Flow.Events;
using Latchkey.Flow.Interaction;

namespace Latchkey.Game.Inventory;

/// <summary>
/// The picked object's draggable: shrinks a large picture when a drag begins, rides 120 pixels above the
/// pointer (showing the torch's beam for a torch), and on a cancelled drop goes straight back to rest.
/// The beam shows only while dragging: a drop on a target switches it off too, or it would still shine
/// from the slot when the torch is next selected.
/// </summary>
public sealed class PickedItemDraggable : Draggable2D
{
    private Action<Draggable2D>? _onCompleted;

    /// <summary>Screen pixels the object rides above the pointer, so the finger does not hide it.</summary>
    public const float RideAbovePointer = 120f;

    protected override void OnBeginDragStep() => InventoryManager.Instance?.SetPickItemScale();

    protected override Vector2 DragPointerPoint(Vector2 screen)
    {
        if (IsTorch())
        {
            SetBeam(true);
        }
        // Screen y grows downwards.
        return new Vector2(screen.X, screen.Y - RideAbovePointer);
    }

    protected override void ReturnAfterCancel()
    {
        if (IsTorch())
        {
            SetBeam(false);
        }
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
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other) => OnColliderEnter(other);

    protected override void OnTriggerExit2D(Collider2D other) => OnColliderExit(other);

    private static bool IsTorch() => InventoryManager.Instance?.PickeUIItem?.Item?.ItemType == ItemType.d_sdt;

    private void SetBeam(bool on)
    {
        if (Transform.ChildCount > 1)
        {
            Transform.GetChild(1).SceneObject.SetActive(on);
        }
    }
}

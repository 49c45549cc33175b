using Latchkey.Engine;
using Latchkey.Engine.Diagnostics;
using Latchkey.Flow.Interaction;
using Latchkey.Flow.Triggers;

namespace Latchkey.Game.Inventory;

/// <summary>
/// Runs its block when the picked object is dropped on the target collider carrying one of the accepted
/// kinds; while such an item hovers over the target, the picked object highlights.
/// </summary>
[Serializable]
public class PickItemDrag : DragCompletedTrigger
{
    /// <summary>The kinds this target accepts.</summary>
    public List<ItemType> itemTypes = new();

    protected override void OnActive()
    {
        // Whatever the template says, the watched draggable is the picked object's.
        DraggableObject = InventoryManager.Instance?.pickedItem?.GetComponent<Draggable2D>();
        base.OnActive();
    }

    protected override void OnDragEntered(Draggable2D draggable, Component collider)
    {
        if (!IsWatched(draggable, collider))
        {
            return;
        }
        if (itemTypes.Count == 0)
        {
            Log.Warning("没有选择触发物品类型");
            return;
        }
        var manager = InventoryManager.Instance;
        var picked = manager?.PickeUIItem?.Item;
        for (var i = 0; i < itemTypes.Count; i++)
        {
            if (picked is not null && itemTypes[i] == picked.ItemType)
            {
                manager!.ShowPickItemInfo();
                IsOverTarget = true;
                return;
            }
        }
    }

    protected override void OnDragExited(Draggable2D draggable, Component collider)
    {
        if (IsWatched(draggable, collider))
        {
            InventoryManager.Instance?.HidePickItemInfo2();
            IsOverTarget = false;
        }
    }
}

using Latchkey.Engine.Diagnostics;

namespace Latchkey.Game.Inventory;

public partial class Inventory
{
    public const string NoEmptySlotWarning = "已经没有空槽了";

    /// <summary>Stores an item number from the catalogue; false with a warning when it cannot.</summary>
    public bool StoreItem(int id) => StoreItem(InventoryManager.Instance?.GetItemById(id));

    /// <summary>The first slot without a child, or null.</summary>
    public Slot? FindEmptySlot()
    {
        var slots = Slots;
        for (var i = 0; i < slots.Length; i++)
        {
            if (!slots[i].IsOccupied)
            {
                return slots[i];
            }
        }
        return null;
    }

    /// <summary>
    /// Where a new item number goes: the first empty slot, else the first whose stack was used up this frame
    /// (it is free once the frame ends, and the new stack takes it now). Null only when the bar is full.
    /// </summary>
    public Slot? FindSlotForNewItem()
    {
        if (FindEmptySlot() is { } empty)
        {
            return empty;
        }
        var slots = Slots;
        for (var i = 0; i < slots.Length; i++)
        {
            if (slots[i].IsBeingEmptied)
            {
                return slots[i];
            }
        }
        return null;
    }

    /// <summary>True when storing this item number would fail for want of room (an unknown number is not "full").</summary>
    public bool IsFullFor(int id) =>
        InventoryManager.Instance?.GetItemById(id) is { } item && FindSameIdSlot(item) is null && FindSlotForNewItem() is null;

    /// <summary>Stores a record: onto the stack of the same number, else into a slot for a new item.</summary>
    protected virtual bool StoreItem(ItemBase? item)
    {
        if (item is null)
        {
            Log.Warning("要存储的物品ID不存在");
            return false;
        }
        var slot = FindSameIdSlot(item) ?? FindSlotForNewItem();
        if (slot is null)
        {
            Log.Warning(NoEmptySlotWarning);
            return false;
        }
        slot.StoreItem(item);
        return true;
    }

    // A stack used up this frame is no longer there to stack on.
    private Slot? FindSameIdSlot(ItemBase item) => FindOccupied(s => s.ID == item.ID);
}

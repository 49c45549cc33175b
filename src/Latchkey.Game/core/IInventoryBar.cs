namespace Latchkey.Game.Core;

/// <summary>What the level run asks of the inventory bar, the component on "ItemInventoryTab_Panel".</summary>
public interface IInventoryBar
{
    /// <summary>Empties every slot and puts the picked object to rest.</summary>
    void RemoveAllItem();

    /// <summary>Stores the item with this number; false when it could not be stored.</summary>
    bool StoreItem(int id);

    /// <summary>Sets IsEndDrag on the slot of the last selected slot item; nothing when there is none.</summary>
    void SetCurrentSlotEndDrag(bool isEndDrag);

    /// <summary>Selects the item in the slot of that index (from 0) as a press on it would; false for an empty, missing or masked slot.</summary>
    bool SelectSlot(int index);
}

namespace Latchkey.Game.Core;

/// <summary>Whether an item is picked; the inventory manager on "InventoryManager_Empty" answers.</summary>
public interface IPickedItemState
{
    bool IsPickedItem { get; }
}

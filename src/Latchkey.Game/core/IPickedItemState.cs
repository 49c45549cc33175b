using System.Numerics;

namespace Latchkey.Game.Core;

/// <summary>The picked item as the facade needs it; the inventory manager on "InventoryManager_Empty" answers.</summary>
public interface IPickedItemState
{
    bool IsPickedItem { get; }

    /// <summary>The view moved by offset (world units) to another screen; a picked item moves along with its slot.</summary>
    void MoveWithView(Vector3 offset);
}

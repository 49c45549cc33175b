using Latchkey.Engine;
using Latchkey.Game.Core;

namespace Latchkey.Game.Inventory;

/// <summary>The game's one inventory bar, on "ItemInventoryTab_Panel".</summary>
public partial class ItemInventoryTab : Inventory, IInventoryBar
{
    public const string ObjectName = "ItemInventoryTab_Panel";

    private static ItemInventoryTab? _instance;

    /// <summary>The bar on "ItemInventoryTab_Panel", cached; null when the scene has none.</summary>
    public static ItemInventoryTab? Instance
    {
        get
        {
            if (!IsAlive(_instance))
            {
                _instance = SceneObject.Find(ObjectName)?.GetComponent<ItemInventoryTab>();
            }
            return _instance;
        }
    }

    public Slot[] FindAllSlots() => Slots;

    /// <summary>The first occupied slot of the picked item's kind, or null.</summary>
    public Slot? FindItemByPickItem() =>
        InventoryManager.Instance?.PickeUIItem?.Item is { } picked ? FindSlot(picked) : null;

    /// <summary>Stops (or frees) a drag from the slot of the last selected item while the room mask is up.</summary>
    public void SetCurrentSlotEndDrag(bool isEndDrag)
    {
        if (CurrSlotUiItem?.Transform.Parent?.SceneObject.GetComponent<Slot>() is { } slot)
        {
            slot.IsEndDrag = isEndDrag;
        }
    }

    public bool SelectSlot(int index)
    {
        var slots = Slots;
        if ((uint)index >= (uint)slots.Length || slots[index].SlotItem is null || !Latchkey.Engine.UI.CanvasGroup.AllowsInteraction(slots[index].SceneObject))
        {
            return false;
        }
        slots[index].OnClickDown();
        return true;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
        {
            _instance = null;
        }
    }
}

using System.Globalization;
using Latchkey.Engine;

namespace Latchkey.Game.Inventory;

/// <summary>
/// A row of slots in hierarchy order: stores by item number (stacking) or into the first empty slot,
/// takes pieces off by kind, empties itself. A stack used up goes at the end of the frame; until then the
/// bar looks past it.
/// </summary>
public partial class Inventory : Behaviour
{
    /// <summary>The slots on this object and its active descendants, taken once when the component starts.</summary>
    public Slot[] SlotArry = Array.Empty<Slot>();

    private UIItem? _currSlotUiItem;
    private bool _slotsTaken;

    /// <summary>The slot item selected last; unset once its object is destroyed.</summary>
    public UIItem? CurrSlotUiItem
    {
        get => IsAlive(_currSlotUiItem) ? _currSlotUiItem : null;
        set => _currSlotUiItem = value;
    }

    /// <summary>The first occupied slot holding the same kind, or null.</summary>
    public Slot? FindSlot(ItemBase item) => FindOccupied(s => s.ItemType == item.ItemType);

    /// <summary>Takes one piece of the item's kind off the bar and puts the picked object to rest.</summary>
    public void RemoveItem(UIItem uiItem)
    {
        var kind = (uiItem.Item ?? throw new ArgumentException("the item holder holds no item", nameof(uiItem))).ItemType;
        var slots = Slots;
        for (var i = 0; i < slots.Length; i++)
        {
            if (slots[i].SlotItem is not { Item: { } held } stack || held.ItemType != kind)
            {
                continue;
            }
            slots[i].CloseUsedItem();
            SHowAllSlot();
            if (stack.Amount < 2)
            {
                Destroy(stack.SceneObject);
                return;
            }
            stack.ReduceAmount(1);
        }
    }

    /// <summary>Removes a piece from every stack of that item number (decimal text); reached by name from scripts.</summary>
    protected void RemoveItemById(string id)
    {
        var number = int.Parse(id, NumberStyles.Integer, CultureInfo.InvariantCulture);
        var slots = Slots;
        for (var i = 0; i < slots.Length; i++)
        {
            if (slots[i].SlotItem is { Item: { } held } stack && held.ID == number)
            {
                RemoveItem(stack);
            }
        }
    }

    /// <summary>Empties every slot and puts the picked object to rest.</summary>
    public void RemoveAllItem()
    {
        var slots = Slots;
        for (var i = 0; i < slots.Length; i++)
        {
            if (slots[i].IsOccupied)
            {
                slots[i].ClearItemInfo();
            }
        }
        SHowAllSlot();
        InventoryManager.Instance?.PutPickedToRest();
    }

    /// <summary>Every slot but this one stops taking touches.</summary>
    public void HideOtherSlot(Slot s)
    {
        var slots = Slots;
        for (var i = 0; i < slots.Length; i++)
        {
            if (slots[i] != s && slots[i].TouchImage is { } image)
            {
                image.RaycastTarget = false;
            }
        }
    }

    /// <summary>Every slot takes touches again.</summary>
    public void SHowAllSlot()
    {
        var slots = Slots;
        for (var i = 0; i < slots.Length; i++)
        {
            if (slots[i].TouchImage is { } image)
            {
                image.RaycastTarget = true;
            }
        }
    }

    protected override void Start() => TakeSlots();

    /// <summary>Fills <see cref="SlotArry"/> from the hierarchy (a virtual step of start).</summary>
    protected virtual void TakeSlots()
    {
        SlotArry = SceneObject.GetComponentsInChildren<Slot>();
        _slotsTaken = true;
    }

    // A store may come in the frame the bar is made, before it starts.
    private protected Slot[] Slots
    {
        get
        {
            if (!_slotsTaken)
            {
                TakeSlots();
            }
            return SlotArry;
        }
    }

    private Slot? FindOccupied(Func<ItemBase, bool> matches)
    {
        var slots = Slots;
        for (var i = 0; i < slots.Length; i++)
        {
            if (slots[i].SlotItem is { Item: { } held } && matches(held))
            {
                return slots[i];
            }
        }
        return null;
    }
}

using Latchkey.Engine;
using Latchkey.Engine.UI;
using Latchkey.Flow.Interaction;

namespace Latchkey.Game.Inventory;

/// <summary>
/// One cell of the inventory bar. Holds at most one stack as its first child; a press selects it onto
/// the picked object, and a drag from it drags the picked object over the room.
/// </summary>
public class Slot : Behaviour, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerReactive
{
    /// <summary>Template of one slot item: an image, a count label below it and a UIItem.</summary>
    public SceneObject? PreItem;

    /// <summary>While true a drag from this slot leaves the picked object at rest (the room mask is up).</summary>
    public bool IsEndDrag;

    /// <summary>True while the cell has a child (a destroyed one counts until the end of the frame).</summary>
    public bool IsOccupied => Transform.ChildCount > 0;

    /// <summary>Occupied only by a stack that goes at the end of this frame: a new item may take the cell.</summary>
    public bool IsBeingEmptied => IsOccupied && SlotItem is null;

    /// <summary>The stack in the cell, or null when it is empty or its stack is going at the end of the frame.</summary>
    public UIItem? SlotItem
    {
        get
        {
            for (var i = 0; i < Transform.ChildCount; i++)
            {
                var child = Transform.GetChild(i).SceneObject;
                if (!child.IsDestroyRequested)
                {
                    return child.GetComponent<UIItem>();
                }
            }
            return null;
        }
    }

    public virtual void StoreItem(ItemBase item)
    {
        if (SlotItem is { } stack)
        {
            stack.AddAmount(1);
            return;
        }
        // A stack used up this frame stays a child until the frame ends; the new one takes its place now.
        HideGoingStacks();
        var template = PreItem ?? throw new InvalidOperationException($"slot '{Name}' has no slot item template");
        var copy = Instantiate(template);
        copy.Transform.SetParent(Transform, worldPositionStays: false);
        copy.Transform.LocalPosition = default;
        copy.Transform.LocalScale = System.Numerics.Vector3.One;
        var holder = copy.GetComponent<UIItem>() ?? throw new InvalidOperationException($"the slot item template '{template.Name}' has no UIItem");
        holder.SetItem(item, 1);
    }

    public ItemType GetItemType() => RequireStack().Item!.ItemType;

    public int GetItemId() => RequireStack().Item!.ID;

    /// <summary>Selects the cell's item: the picked object jumps onto it and takes its picture; a single piece hides. The item already chosen goes back instead.</summary>
    public virtual void OnClickDown()
    {
        // With a close-up open the tap only closes it: a pick now would take the place of the item the
        // close-up shows, and its put-back would then fill the wrong slot and leave that one empty.
        if (ItemInventoryTab.Instance?.CloseOpenCloseUp() == true)
        {
            return;
        }
        Select(putBackIfChosen: true);
    }

    private void Select(bool putBackIfChosen)
    {
        // A refused drop still shaking goes back first, or its return would end this new pick.
        (PickedDraggable() as PickedItemDraggable)?.SettleRefusal();
        if (SlotItem is not { Item: { } item } ui || InventoryManager.Instance is not { } manager)
        {
            return;
        }
        var bar = ItemInventoryTab.Instance;
        if (manager.isPickedItem && manager.PickeUIItem?.Item is { } picked)
        {
            if (picked.ItemType == item.ItemType)
            {
                // A second tap on the chosen item puts it back; a drag from it keeps it.
                if (putBackIfChosen && ReferenceEquals(bar?.CurrSlotUiItem, ui))
                {
                    manager.HidePickItemInfo(true);
                }
                return;
            }
            bar?.FindSlot(picked)?.SlotItem?.ShowItem();
        }
        if (manager.pickedItem is { } pickedObject)
        {
            pickedObject.Transform.Position = ui.Transform.Position;
        }
        manager.PickItem(item);
        if (bar is not null)
        {
            bar.CurrSlotUiItem = ui;
        }
        if (!ui.IsItemMulti())
        {
            ui.HideItem();
        }
    }

    /// <summary>Puts the picked object to rest, whichever slot it is called on.</summary>
    public void CloseUsedItem() => InventoryManager.Instance?.PutPickedToRest();

    /// <summary>Puts the picked object to rest and removes the stack at the end of the frame.</summary>
    public void ClearItemInfo()
    {
        CloseUsedItem();
        if (SlotItem is { } stack)
        {
            Destroy(stack.SceneObject);
        }
    }

    bool IPointerReactive.ReactsToPointer => SlotItem is not null;

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData) => OnClickDown();

    void IBeginDragHandler.OnBeginDrag(PointerEventData eventData)
    {
        if (SlotItem is null)
        {
            return;
        }
        Select(putBackIfChosen: false);
        PickedDraggable()?.BeginDrag(eventData.Position);
    }

    void IDragHandler.OnDrag(PointerEventData eventData)
    {
        if (SlotItem is null || InventoryManager.Instance is not { } manager)
        {
            return;
        }
        if (IsEndDrag)
        {
            if (manager.pickedItem is { } picked)
            {
                picked.Transform.Position = manager.OriPickItemPos;
            }
            return;
        }
        PickedDraggable()?.Drag(eventData.Position);
    }

    void IEndDragHandler.OnEndDrag(PointerEventData eventData)
    {
        if (SlotItem is not null)
        {
            PickedDraggable()?.EndDrag();
        }
    }

    /// <summary>The cell's own image, which takes the touches.</summary>
    internal Image? TouchImage => GetComponent<Image>();

    private static Draggable2D? PickedDraggable() => InventoryManager.Instance?.pickedItem?.GetComponent<Draggable2D>();

    private void HideGoingStacks()
    {
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.SetActive(false);
        }
    }

    private UIItem RequireStack() => SlotItem ?? throw new InvalidOperationException($"slot '{Name}' is empty");
}

using Latchkey.Flow;

namespace Latchkey.Game.Commands;

/// <summary>Puts the picked item back: the picked object rests and the piece shows in its slot again.</summary>
[Serializable]
public class SetPickItemPos : Command
{
    public override void OnEnter()
    {
        if (InventoryAccess.Manager.PickeUIItem?.Item is { } picked)
        {
            var slots = InventoryAccess.Bar.FindAllSlots();
            for (var i = 0; i < slots.Length; i++)
            {
                if (slots[i].SlotItem is { Item: { } held } stack && held.ItemType == picked.ItemType)
                {
                    slots[i].CloseUsedItem();
                    stack.ShowItem();
                    break;
                }
            }
        }
        Continue();
    }
}

using Latchkey.Engine.Platform;
using Latchkey.Flow;
using Latchkey.Game.Inventory;

namespace Latchkey.Game.Commands;

/// <summary>Takes the picked item of the given kind off the picked object for a close-up; any other item stops the block.</summary>
[Serializable]
public class ItemShowPanel : Command
{
    public ItemType itemType;

    public override void OnEnter()
    {
        var manager = InventoryAccess.Manager;
        if (manager.isPickedItem && manager.PickeUIItem?.Item?.ItemType == itemType)
        {
            manager.isPickedItem = false;
            manager.PickeUIItem.HideItem();
            InventoryAccess.Bar.SHowAllSlot();
            Continue();
            return;
        }
        StopParentBlock();
    }

    public override string GetSummary() => "交互类型为：" + itemType;

    public override ColorRgba GetButtonColor() => GameCommandColors.Scene;
}

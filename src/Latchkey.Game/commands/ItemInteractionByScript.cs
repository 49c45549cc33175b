using Latchkey.Engine.Platform;
using Latchkey.Flow;
using Latchkey.Game.Inventory;

namespace Latchkey.Game.Commands;

/// <summary>
/// Uses the picked item on the object whose block runs: the right kind leaves the bar and the block goes
/// on; a wrong kind jumps to the next test when chained, else ends the pick and the block.
/// </summary>
[Serializable]
public class ItemInteractionByScript : Command
{
    public ItemType itemType;

    /// <summary>On a wrong kind, jump to <see cref="SpecialIndex"/> instead of stopping.</summary>
    public bool IsMultiple;

    public int SpecialIndex;

    public override void OnEnter()
    {
        var manager = InventoryAccess.Manager;
        if (manager.isPickedItem && manager.PickeUIItem?.Item is { } picked)
        {
            if (picked.ItemType == itemType)
            {
                InventoryAccess.Bar.RemoveItem(manager.PickeUIItem);
                manager.HidePickItemInfo(false);
                Continue();
                return;
            }
            if (IsMultiple)
            {
                Continue(SpecialIndex);
                return;
            }
        }
        manager.HidePickItemInfo(false);
        StopParentBlock();
    }

    public override string GetSummary()
    {
        if (IsMultiple && SpecialIndex < 0)
        {
            return "SpecialIndex is null ";
        }
        var summary = "交互类型为：" + itemType;
        return IsMultiple ? summary + "不满足交互类型则跳到命令索引: " + SpecialIndex : summary;
    }

    public override ColorRgba GetButtonColor() => GameCommandColors.ItemUse;
}

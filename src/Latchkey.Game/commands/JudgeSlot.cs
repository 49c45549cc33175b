using Latchkey.Flow;

namespace Latchkey.Game.Commands;

/// <summary>Goes on only while the bar has room for a new item (an empty slot, or one whose stack was used up this frame).</summary>
[Serializable]
public class JudgeSlot : Command
{
    public override void OnEnter()
    {
        if (InventoryAccess.Bar.FindSlotForNewItem() is not null)
        {
            Continue();
        }
        else
        {
            StopParentBlock();
        }
    }
}

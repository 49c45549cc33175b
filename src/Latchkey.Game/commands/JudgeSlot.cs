using Latchkey.Flow;

namespace Latchkey.Game.Commands;

/// <summary>Goes on only while the inventory bar has an empty slot.</summary>
[Serializable]
public class JudgeSlot : Command
{
    public override void OnEnter()
    {
        if (InventoryAccess.Bar.FindEmptySlot() is not null)
        {
            Continue();
        }
        else
        {
            StopParentBlock();
        }
    }
}

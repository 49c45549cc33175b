using Latchkey.Engine;
using Latchkey.Engine.Diagnostics;
using Latchkey.Flow;
using Latchkey.Game.Commands;
using Latchkey.Game.Inventory;
using Latchkey.Game.Tests.Commands;

namespace Latchkey.Game.Tests.Inventory;

/// <summary>
/// A room's block uses up the last piece of an item and hands over another in the same frame, while the
/// used stack is still a child of its slot: nothing handed over may be lost.
/// </summary>
public class SameFrameStoreTests : InventoryTest
{
    private readonly Flowchart _room;

    public SameFrameStoreTests() => _room = new SceneObject("Room").AddComponent<Flowchart>();

    [Fact]
    public void The_same_item_stored_again_goes_past_its_used_up_stack_into_the_next_empty_slot()
    {
        Scene.Bar.StoreItem(7);
        Scene.Bar.StoreItem(9);
        UseTheLastPieceIn(slot: 0);

        Assert.True(Scene.Bar.StoreItem(7));
        Host.Step();

        Assert.False(Scene.SlotAt(0).IsOccupied);
        Assert.Equal((7, 1), (Scene.SlotAt(2).GetItemId(), Scene.StackAt(2)!.Amount));
        Assert.True(Scene.StackAt(2)!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(9)]
    [InlineData(11)]
    public void On_a_full_bar_the_handed_over_item_takes_the_slot_being_emptied(int handedOver)
    {
        Scene.Bar.StoreItem(7);
        Scene.Bar.StoreItem(9);
        Scene.Bar.StoreItem(10);
        using var log = Log.Capture();
        var handOver = new Mark();
        UseTheLastPieceIn(slot: 1, new JudgeSlot(), handOver);

        Assert.True(handOver.Reached);
        Assert.True(Scene.Bar.StoreItem(handedOver));
        Assert.True(Scene.Bar.StoreItem(handedOver));
        // That took the last room: a third number finds the bar truly full.
        Assert.False(Scene.Bar.StoreItem(8));
        Host.Step();

        Assert.Equal([7, handedOver, 10], [Scene.SlotAt(0).GetItemId(), Scene.SlotAt(1).GetItemId(), Scene.SlotAt(2).GetItemId()]);
        Assert.Equal(1, Scene.SlotAt(1).Transform.ChildCount);
        Assert.Equal((2, "2"), (Scene.StackAt(1)!.Amount, Scene.StackAt(1)!.AmountText.Value));
        Assert.True(Scene.StackAt(1)!.SceneObject.ActiveSelf);
        Assert.Single(log.Entries, e => e.Text == Latchkey.Game.Inventory.Inventory.NoEmptySlotWarning);
    }

    [Fact]
    public void A_stack_used_up_this_frame_is_not_selected_or_used_again()
    {
        Scene.Bar.StoreItem(7);
        Scene.Bar.StoreItem(8);
        UseTheLastPieceIn(slot: 0);

        // The same kind sits in the next slot: that is the one a second use takes.
        Scene.Bar.RemoveItem(Scene.Manager.PickeUIItem!);
        Scene.SlotAt(0).OnClickDown();
        Host.Step();

        Assert.False(Scene.Manager.isPickedItem);
        Assert.False(Scene.SlotAt(0).IsOccupied);
        Assert.False(Scene.SlotAt(1).IsOccupied);
    }

    /// <summary>Selects the single piece in a slot and runs a block that uses it, then the given commands.</summary>
    private void UseTheLastPieceIn(int slot, params Command[] then)
    {
        Scene.SlotAt(slot).OnClickDown();
        var block = _room.AddBlock("Use" + _room.Blocks.Count);
        block.Add(new ItemInteractionByScript { itemType = Scene.Manager.PickeUIItem!.Item!.ItemType });
        foreach (var command in then)
        {
            block.Add(command);
        }
        block.Execute();
        Assert.True(Scene.SlotAt(slot).IsBeingEmptied);
    }
}

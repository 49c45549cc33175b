/*
 * Checks the script commands that test, show and put back the item a player has picked from the
 * inventory bar. Two items are stored before each test; a test picks one by clicking its slot,
 * runs a block of commands and looks at the bar, the picked object and the marks. A Mark placed
 * after a command tells whether the block went on or stopped there. The picked state lives in the
 * inventory scene and carries over from one Run to the next within a test.
 */
using Latchkey.Engine;
using Latchkey.Flow;
using Latchkey.Game.Commands;
using Latchkey.Game.Inventory;
using Latchkey.Game.Tests.Inventory;

namespace Latchkey.Game.Tests.Commands;

public class ItemCommandTests : InventoryTest
{
    private readonly Flowchart _script;

    /// <summary>
    /// Item 7 lands in slot 0 and item 9 in slot 1. The tests rely on their kinds: 7 answers to
    /// d1_hb and 9 is d3_qiu.
    /// </summary>
    public ItemCommandTests()
    {
        _script = new SceneObject("Script").AddComponent<Flowchart>();
        Scene.Bar.StoreItem(7);
        Scene.Bar.StoreItem(9);
    }

    [Fact]
    public void The_right_item_leaves_the_bar_rests_the_picked_object_and_goes_on()
    {
        var next = new Mark();
        Scene.SlotAt(0).OnClickDown();

        Run(new ItemInteractionByScript { itemType = ItemType.d1_hb }, next);
        // One frame passes before the slots are read, so the emptied slot is checked after the
        // step and not straight after the command.
        Host.Step();

        Assert.True(next.Reached);
        Assert.False(Scene.Manager.isPickedItem);
        Assert.Equal(InventoryScene.RestPosition, Scene.Picked.Transform.Position);
        Assert.False(Scene.SlotAt(0).IsOccupied);
        Assert.Equal(ItemType.d3_qiu, Scene.SlotAt(1).GetItemType());
    }

    /// <summary>
    /// A refused item returns to the bar: the pick ends, the stack in slot 1 is active again and
    /// the picked object rests, yet the block does not reach the mark.
    /// </summary>
    [Fact]
    public void A_wrong_item_without_chaining_ends_the_pick_and_the_block()
    {
        var next = new Mark();
        Scene.SlotAt(1).OnClickDown();

        Run(new ItemInteractionByScript { itemType = ItemType.d1_hb }, next);

        Assert.False(next.Reached);
        Assert.False(Scene.Manager.isPickedItem);
        Assert.True(Scene.StackAt(1)!.SceneObject.ActiveSelf);
        Assert.Equal(InventoryScene.RestPosition, Scene.Picked.Transform.Position);
    }

    [Fact]
    public void A_wrong_item_with_chaining_jumps_to_the_next_test_which_takes_it()
    {
        var skipped = new Mark();
        var ball = new Mark();
        Scene.SlotAt(1).OnClickDown();

        // SpecialIndex counts commands in the block from 0: test, skipped mark, second test, ball
        // mark. Index 2 is the second test, which must still find the item picked, so a chained
        // mismatch may not end the pick.
        Run(new ItemInteractionByScript { itemType = ItemType.d1_hb, IsMultiple = true, SpecialIndex = 2 }, skipped,
            new ItemInteractionByScript { itemType = ItemType.d3_qiu }, ball);

        Assert.False(skipped.Reached);
        Assert.True(ball.Reached);
        Assert.False(Scene.Manager.isPickedItem);
        Host.Step();
        Assert.False(Scene.SlotAt(1).IsOccupied);
        Assert.True(Scene.SlotAt(0).IsOccupied);
    }

    /// <summary>
    /// Chaining is on and index 1 points at the mark, yet the mark is not reached: without a pick
    /// the jump is not taken either.
    /// </summary>
    [Fact]
    public void With_nothing_picked_the_block_stops()
    {
        var next = new Mark();

        Run(new ItemInteractionByScript { itemType = ItemType.d1_hb, IsMultiple = true, SpecialIndex = 1 }, next);

        Assert.False(next.Reached);
        Assert.Equal(InventoryScene.RestPosition, Scene.Picked.Transform.Position);
    }

    [Fact]
    public void A_close_up_hides_the_picked_object_and_putting_back_brings_it_to_rest()
    {
        var after = new Mark();
        Scene.SlotAt(0).OnClickDown();

        Run(new ItemShowPanel { itemType = ItemType.d1_hb }, after);
        Assert.True(after.Reached);
        Assert.False(Scene.Manager.isPickedItem);
        Assert.False(Scene.Picked.ActiveSelf);
        Assert.False(Scene.StackAt(0)!.SceneObject.ActiveSelf);
        // The pick is over, but the manager still holds the item with ID 7 while the close-up
        // shows. Putting back, run next, starts from this state and makes both the picked object
        // and the stack in slot 0 active again.
        Assert.Equal(7, Scene.Manager.PickeUIItem!.Item!.ID);

        Run(new SetPickItemPos());
        Assert.True(Scene.Picked.ActiveSelf);
        Assert.Equal(InventoryScene.RestPosition, Scene.Picked.Transform.Position);
        Assert.True(Scene.StackAt(0)!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Here a mismatch stops the block but leaves the item picked, unlike the interaction command,
    /// which ends the pick.
    /// </summary>
    [Fact]
    public void A_close_up_of_another_kind_stops_the_block()
    {
        var after = new Mark();
        Scene.SlotAt(1).OnClickDown();

        Run(new ItemShowPanel { itemType = ItemType.d1_hb }, after);

        Assert.False(after.Reached);
        Assert.True(Scene.Manager.isPickedItem);
    }

    /// <summary>
    /// With no earlier pick there is nothing to restore, and the command must still continue.
    /// </summary>
    [Fact]
    public void Putting_back_before_any_pick_just_goes_on()
    {
        var after = new Mark();
        Run(new SetPickItemPos(), after);
        Assert.True(after.Reached);
    }

    [Fact]
    public void The_bar_test_goes_on_while_a_slot_is_free_and_stops_when_full()
    {
        var roomy = new Mark();
        Run(new JudgeSlot(), roomy);
        Assert.True(roomy.Reached);

        // The third item fills the bar, after which the same test no longer lets the block go on.
        Scene.Bar.StoreItem(10);
        var full = new Mark();
        Run(new JudgeSlot(), full);
        Assert.False(full.Reached);
    }

    /// <summary>
    /// Puts the commands in a fresh block in the given order, which is the order that SpecialIndex
    /// refers to, and executes it at once. The block count keeps the names distinct.
    /// </summary>
    private void Run(params Command[] commands)
    {
        var block = _script.AddBlock("Block" + _script.Blocks.Count);
        foreach (var command in commands)
        {
            block.Add(command);
        }
        block.Execute();
    }
}

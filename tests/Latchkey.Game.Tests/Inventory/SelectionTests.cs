/*
 * Follows the choosing of an item in the inventory bar, from a tap on a slot to the item being put
 * back. Each test stores items by number, calls OnClickDown on a slot, and then reads the
 * manager's pick flag and record, the stack in the slot and the picked object in the scene. A
 * chosen single piece is hidden in its slot while the picked object stands in for it. Ending the
 * pick reverses this but leaves the record of the last item, which has to be cleared separately.
 */
using Latchkey.Game.Inventory;

namespace Latchkey.Game.Tests.Inventory;

public class SelectionTests : InventoryTest
{
    [Fact]
    public void Selecting_a_single_piece_hides_it_and_another_kind_gives_it_back()
    {
        Scene.Bar.StoreItem(7);
        Scene.Bar.StoreItem(9);
        var key = Scene.StackAt(0)!;
        var ball = Scene.StackAt(1)!;

        Scene.SlotAt(0).OnClickDown();
        Assert.False(key.SceneObject.ActiveSelf);
        Assert.True(Scene.Manager.isPickedItem);
        // The picked object starts exactly where the hidden stack lies, so the item seems to leave
        // its slot.
        Assert.Equal(key.Transform.Position, Scene.Picked.Transform.Position);
        Assert.Equal("key", Scene.Picked.GetComponent<Latchkey.Engine.SpriteRenderer>()!.Sprite!.Name);
        Assert.Equal("key", Scene.Overlay.Sprite!.Name);

        Scene.SlotAt(1).OnClickDown();
        Assert.True(key.SceneObject.ActiveSelf);
        Assert.False(ball.SceneObject.ActiveSelf);
        Assert.Same(ball, Scene.Bar.CurrSlotUiItem);
        Assert.Equal(ItemType.d3_qiu, Scene.Manager.PickeUIItem!.Item!.ItemType);
    }

    [Fact]
    public void Selecting_the_kind_already_picked_does_nothing()
    {
        Scene.Bar.StoreItem(7);
        // Items 7 and 8 have different numbers but the same kind, and the kind is what decides
        // that the second tap changes nothing.
        Scene.Bar.StoreItem(8);
        Scene.SlotAt(0).OnClickDown();
        // Picking moves this object onto the chosen stack, so a position set by hand shows whether
        // a second pick took place.
        Scene.Picked.Transform.Position = new System.Numerics.Vector3(1f, 1f, 0f);

        Scene.SlotAt(1).OnClickDown();

        Assert.Equal(7, Scene.Manager.PickeUIItem!.Item!.ID);
        Assert.True(Scene.StackAt(1)!.SceneObject.ActiveSelf);
        Assert.Equal(new System.Numerics.Vector3(1f, 1f, 0f), Scene.Picked.Transform.Position);
    }

    [Fact]
    public void A_second_tap_on_the_chosen_slot_puts_the_item_back_and_a_third_chooses_it_again()
    {
        Scene.Bar.StoreItem(7);
        Scene.SlotAt(0).OnClickDown();
        Assert.False(Scene.StackAt(0)!.SceneObject.ActiveSelf);

        Scene.SlotAt(0).OnClickDown();
        Assert.False(Scene.Manager.isPickedItem);
        Assert.True(Scene.StackAt(0)!.SceneObject.ActiveSelf);
        Assert.Equal(InventoryScene.RestPosition, Scene.Picked.Transform.Position);

        Scene.SlotAt(0).OnClickDown();
        Assert.True(Scene.Manager.isPickedItem);
        Assert.Equal(7, Scene.Manager.PickeUIItem!.Item!.ID);
    }

    [Fact]
    public void Selecting_an_empty_slot_does_nothing()
    {
        Scene.SlotAt(2).OnClickDown();

        Assert.False(Scene.Manager.isPickedItem);
        // The record object exists before any pick; only its Item is null, so callers have to test
        // Item.
        Assert.Null(Scene.Manager.PickeUIItem!.Item);
    }

    [Fact]
    public void Ending_the_pick_rests_the_picked_object_and_shows_the_piece_again()
    {
        Scene.Bar.StoreItem(7);
        Scene.SlotAt(0).OnClickDown();

        Scene.Manager.HidePickItemInfo(false);

        Assert.False(Scene.Manager.isPickedItem);
        Assert.True(Scene.StackAt(0)!.SceneObject.ActiveSelf);
        Assert.Equal(InventoryScene.RestPosition, Scene.Picked.Transform.Position);
        // The record outlives the pick: isPickedItem is false while Item still names number 7.
        // Test the flag, not the record, to learn whether something is held.
        Assert.Equal(7, Scene.Manager.PickeUIItem!.Item!.ID);
    }

    [Fact]
    public void Restoring_before_any_pick_does_nothing_and_after_a_pick_puts_the_piece_back()
    {
        Scene.Bar.StoreItem(9);
        // SendMessage finds the method by its name as text, so renaming RestoreUsedItem would
        // still compile and only show up here at run time.
        Scene.Manager.SceneObject.SendMessage("RestoreUsedItem");
        Assert.False(Scene.Manager.isPickedItem);
        Assert.True(Scene.StackAt(0)!.SceneObject.ActiveSelf);

        Scene.SlotAt(0).OnClickDown();
        // Moved away from the slot first, so that reaching the rest position proves the restore
        // moved it.
        Scene.Picked.Transform.Position = new System.Numerics.Vector3(2f, 2f, 0f);
        Scene.Manager.SceneObject.SendMessage("RestoreUsedItem");

        Assert.False(Scene.Manager.isPickedItem);
        Assert.True(Scene.StackAt(0)!.SceneObject.ActiveSelf);
        Assert.Equal(InventoryScene.RestPosition, Scene.Picked.Transform.Position);
        Assert.Equal(System.Numerics.Vector3.One, Scene.Picked.Transform.LocalScale);
    }

    [Fact]
    public void Clearing_the_picked_record_by_name_forgets_the_last_pick()
    {
        Scene.Bar.StoreItem(7);
        Scene.SlotAt(0).OnClickDown();
        Scene.Manager.HidePickItemInfo(false);

        // The pick has already ended here, so this call changes only the record that
        // HidePickItemInfo left behind.
        Scene.Manager.SceneObject.SendMessage("SetPickUIItemNull");

        Assert.Null(Scene.Manager.PickeUIItem!.Item);
    }
}

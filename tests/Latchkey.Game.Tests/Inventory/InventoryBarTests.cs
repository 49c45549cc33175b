/*
 * Checks how the bar stacks, refuses, shows and removes items, calling it directly and picking by
 * clicks on its slots. Two slots are enough to fill it with two different numbers. An emptied slot
 * is freed only at the end of the frame, so tests that empty one call `Host.Step` before they
 * look.
 */
using Latchkey.Engine.Diagnostics;

namespace Latchkey.Game.Tests.Inventory;

public class InventoryBarTests : InventoryTest
{
    public InventoryBarTests()
        : base(slots: 2)
    {
    }

    [Fact]
    public void Storing_one_number_again_stacks_it_and_counts_from_two()
    {
        Assert.True(Scene.Bar.StoreItem(7));
        // A single piece shows no number; the text starts at two.
        Assert.Equal("", Scene.StackAt(0)!.AmountText.Value);
        Scene.Bar.StoreItem(7);
        Assert.Equal((2, "2"), (Scene.StackAt(0)!.Amount, Scene.StackAt(0)!.AmountText.Value));
        Scene.Bar.StoreItem(7);

        Assert.Equal("3", Scene.StackAt(0)!.AmountText.Value);
        Assert.False(Scene.SlotAt(1).IsOccupied);
    }

    [Fact]
    public void Two_numbers_of_one_kind_take_two_slots()
    {
        Scene.Bar.StoreItem(7);
        Scene.Bar.StoreItem(8);

        Assert.Equal(7, Scene.SlotAt(0).GetItemId());
        Assert.Equal(8, Scene.SlotAt(1).GetItemId());
        // Same kind, yet two slots: stacking goes by the item's number, not by its type.
        Assert.Equal(Scene.SlotAt(0).GetItemType(), Scene.SlotAt(1).GetItemType());
    }

    [Fact]
    public void A_full_bar_refuses_a_new_number_but_still_stacks_a_known_one()
    {
        Scene.Bar.StoreItem(7);
        Scene.Bar.StoreItem(9);
        // Capturing starts after the bar is full, so the warning can come only from the refused
        // store below.
        using var log = Log.Capture();

        Assert.False(Scene.Bar.StoreItem(10));
        Assert.True(log.Contains(LogLevel.Warning, "已经没有空槽了"));
        Assert.True(Scene.Bar.StoreItem(9));
        Assert.Equal("2", Scene.StackAt(1)!.AmountText.Value);
        Assert.Null(Scene.Bar.FindEmptySlot());
    }

    [Fact]
    public void An_unknown_number_is_refused_and_the_bar_is_unchanged()
    {
        using var log = Log.Capture();

        Assert.False(Scene.Bar.StoreItem(4242));

        Assert.True(log.Contains(LogLevel.Warning, "要存储的物品ID不存在"));
        Assert.NotNull(Scene.Bar.FindEmptySlot());
        Assert.False(Scene.SlotAt(0).IsOccupied);
    }

    [Fact]
    public void A_large_picture_is_shown_smaller_in_its_slot()
    {
        Scene.Bar.StoreItem(7);
        Scene.Bar.StoreItem(9);

        Assert.Equal(1f, Scene.StackAt(0)!.Transform.LocalScale.X);
        // The ball's picture is 100 pixels wide and is scaled to 0.6, while the 60 by 80 key stays
        // at 1. The next line shows that the rectangle keeps its 100 pixels, so only the scale
        // does the shrinking.
        Assert.Equal(0.6f, Scene.StackAt(1)!.Transform.LocalScale.X, 5);
        Assert.Equal(100f, Scene.StackAt(1)!.ItemImage.RectTransform.SizeDelta.X);
    }

    [Fact]
    public void Using_one_of_two_pieces_leaves_a_visible_single_and_the_last_empties_the_slot_at_the_end_of_the_frame()
    {
        Scene.Bar.StoreItem(7);
        Scene.Bar.StoreItem(7);
        Scene.SlotAt(0).OnClickDown();
        // One of the two pieces is being carried and the other still lies in the slot, so the
        // stack stays visible. With a single piece, further down, the same click hides it.
        Assert.True(Scene.StackAt(0)!.SceneObject.ActiveSelf);

        Scene.Bar.RemoveItem(Scene.Manager.PickeUIItem!);
        Assert.Equal((1, ""), (Scene.StackAt(0)!.Amount, Scene.StackAt(0)!.AmountText.Value));
        Assert.True(Scene.StackAt(0)!.SceneObject.ActiveSelf);
        Assert.False(Scene.Manager.isPickedItem);
        Assert.Equal(InventoryScene.RestPosition, Scene.Picked.Transform.Position);

        Scene.SlotAt(0).OnClickDown();
        Assert.False(Scene.StackAt(0)!.SceneObject.ActiveSelf);
        Scene.Bar.RemoveItem(Scene.Manager.PickeUIItem!);
        // The last piece is gone from the pick but its object lives until the frame ends, so the
        // slot still counts as occupied until the step below.
        Assert.True(Scene.SlotAt(0).IsOccupied);
        Host.Step();
        Assert.False(Scene.SlotAt(0).IsOccupied);
        Assert.Null(Scene.Bar.CurrSlotUiItem);
    }

    [Fact]
    public void Removing_by_number_takes_a_piece_and_bad_text_removes_nothing()
    {
        Scene.Bar.StoreItem(7);
        Scene.Bar.StoreItem(7);

        // The method is called by name with its number as text, so a rename would not be caught by
        // the compiler. The result of 1 is checked along with the amount.
        Assert.Equal(1, Scene.Bar.SceneObject.SendMessage("RemoveItemById", "7"));
        Assert.Equal(1, Scene.StackAt(0)!.Amount);
        // Text that is no number must throw before anything is taken; the amount below is still 1.
        Assert.ThrowsAny<Exception>(() => Scene.Bar.SceneObject.SendMessage("RemoveItemById", "seven"));
        Assert.Equal(1, Scene.StackAt(0)!.Amount);
    }

    [Fact]
    public void Emptying_the_bar_clears_every_slot_and_rests_the_picked_object()
    {
        Scene.Bar.StoreItem(7);
        Scene.Bar.StoreItem(9);
        // Picking the ball first means that clearing the bar also has to end a pick in progress.
        Scene.SlotAt(1).OnClickDown();

        Scene.Bar.RemoveAllItem();
        Host.Step();

        Assert.NotNull(Scene.Bar.FindEmptySlot());
        Assert.False(Scene.SlotAt(0).IsOccupied || Scene.SlotAt(1).IsOccupied);
        Assert.False(Scene.Manager.isPickedItem);
        Assert.Equal(InventoryScene.RestPosition, Scene.Picked.Transform.Position);
    }
}

/*
 * Drives whole drags through the host's pointer and checks the picked object's position, the
 * highlight and the block run by a drop. The constructor sets up a door whose `PickItemDrag`
 * trigger takes one kind of item and whose block holds a `Mark` that records its runs, then fills
 * three slots. A test calls `Press` on a slot first and `MoveTo` after it, since `MoveTo` works
 * from the points that `Press` stores; `Host.Release` then drops the item. Two tests put a target
 * of their own in the room for the torch.
 */
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Resources;
using Latchkey.Engine.Tweening;
using Latchkey.Flow;
using Latchkey.Game.Commands;
using Latchkey.Game.Inventory;
using Latchkey.Game.Tests.Commands;

namespace Latchkey.Game.Tests.Inventory;

/// <summary>Dragging from a slot with the pointer: the picked object rides above the finger onto a door that takes keys.</summary>
public class DragTests : InventoryTest
{
    // World points for the picked object; the door stands at (1, 1).
    private static readonly Vector2 OverDoor = new(1f, 1f);
    /// <summary>
    /// Clear of the door, whose box of size 1 around (1, 1) reaches from 0.5 to 1.5 on both axes.
    /// The torch tests place their own targets here.
    /// </summary>
    private static readonly Vector2 Elsewhere = new(-1f, 2f);
    private readonly Mark _doorOpened = new();
    private readonly PickItemDrag _door;

    public DragTests()
    {
        var room = new SceneObject("Door");
        room.Transform.Position = new Vector3(1f, 1f, 0f);
        var box = room.AddComponent<BoxCollider2D>();
        box.Size = Vector2.One;
        var script = room.AddComponent<Flowchart>();
        var block = script.AddBlock("UseKey");
        // Only the kind of items 7 and 8 is taken, so the key in slot 0 is accepted and the ball
        // in slot 1 is refused.
        _door = block.SetTrigger(new PickItemDrag { TargetCollider = box, itemTypes = [ItemType.d1_hb] });
        block.Add(_doorOpened);
        // The order fixes the slot numbers given to `Press`: 0 is the key, 1 the ball, 2 the
        // torch.
        Scene.Bar.StoreItem(7);
        Scene.Bar.StoreItem(9);
        Scene.Bar.StoreItem(10);
    }

    [Fact]
    public void An_accepted_item_highlights_over_the_target_and_its_drop_runs_the_block_once()
    {
        Press(0);
        MoveTo(OverDoor);
        Assert.Equal(1f, Scene.Picked.Transform.Position.X, 3);
        Assert.Equal(1f, Scene.Picked.Transform.Position.Y, 3);
        Assert.True(_door.IsOverTarget);
        // The flag turns false with the first highlight; the refusal test below reads it as still
        // true to show that none was started.
        Assert.False(Scene.Manager.FirstPlayAni);
        Assert.Equal(new Vector3(1.05f), Scene.Overlay.Transform.LocalScale);

        Host.Release();
        // More than one frame is run so that a block started twice by the same drop would leave a
        // second entry in the mark.
        Host.Steps(3);

        Assert.Single(_doorOpened.Frames);
        Assert.False(_door.IsOverTarget);
    }

    [Fact]
    public void A_kind_the_target_does_not_take_is_refused_with_a_shake_and_a_soft_no_then_goes_back_to_rest_unused()
    {
        // Routes sounds to the host's audio, where the refusal sound can be read back. The setting
        // is static, so the finally block has to clear it even when an assertion fails.
        Resources.Configure(null, null, Host.Platform.Audio);
        try
        {
            Press(1);
            MoveTo(OverDoor);
            Assert.True(Scene.Manager.FirstPlayAni);
            Assert.False(_door.IsOverTarget);

            Host.Release();
            Host.Steps(3);
            Assert.True(Scene.Draggable.IsRefusing);
            Assert.EndsWith("No.wav", Host.Platform.Audio.Plays[^1].Path);
            // Together these two lines show a small shake: at three decimals the object is off the
            // drop point, while at one decimal it still reads as 1.
            Assert.NotEqual(OverDoor.X, Scene.Picked.Transform.Position.X, 3);
            Assert.Equal(OverDoor.X, Scene.Picked.Transform.Position.X, 1);

            Host.RunFor(PickedItemDraggable.RefusalSeconds);
            Assert.False(Scene.Draggable.IsRefusing);
            Assert.Empty(_doorOpened.Frames);
            Assert.False(Scene.Manager.isPickedItem);
            Assert.Equal(InventoryScene.RestPosition, Scene.Picked.Transform.Position);
            // The ball shows in its slot again, so the refusal has not used it up.
            Assert.True(Scene.StackAt(1)!.SceneObject.ActiveSelf);
        }
        finally
        {
            Resources.Configure(null, null, null);
        }
    }

    [Fact]
    public void A_pick_during_a_refusal_sends_the_refused_item_back_first_and_keeps_the_new_pick()
    {
        Press(1);
        MoveTo(OverDoor);
        Host.Release();
        Assert.True(Scene.Draggable.IsRefusing);

        Scene.SlotAt(0).OnClickDown();
        // Runs for twice the refusal time, so that a late return of the ball, which would cancel
        // the new pick, would be caught by the checks below.
        Host.RunFor(PickedItemDraggable.RefusalSeconds * 2f);

        Assert.True(Scene.Manager.isPickedItem);
        Assert.Equal(ItemType.d1_hb, Scene.Manager.PickeUIItem!.Item!.ItemType);
        Assert.True(Scene.StackAt(1)!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_drop_on_nothing_goes_back_at_once_without_a_sound()
    {
        Press(1);
        MoveTo(Elsewhere);
        // Counted just before the release, so sounds made by the press and the drag do not matter.
        var plays = Host.Platform.Audio.Plays.Count;
        Host.Release();

        Assert.False(Scene.Draggable.IsRefusing);
        Assert.Equal(InventoryScene.RestPosition, Scene.Picked.Transform.Position);
        Assert.Equal(plays, Host.Platform.Audio.Plays.Count);
    }

    [Fact]
    public void Leaving_the_target_stops_the_highlight_and_a_drop_elsewhere_cancels_to_rest()
    {
        Press(0);
        MoveTo(OverDoor);
        MoveTo(Elsewhere);
        Assert.False(_door.IsOverTarget);
        Assert.Equal(Vector3.One, Scene.Overlay.Transform.LocalScale);

        Host.Release();
        Host.Steps(2);

        Assert.Empty(_doorOpened.Frames);
        Assert.False(Scene.Manager.isPickedItem);
        Assert.Equal(InventoryScene.RestPosition, Scene.Picked.Transform.Position);
        Assert.Equal(Quaternion.Identity, Scene.Picked.Transform.Rotation);
    }

    [Fact]
    public void The_picked_object_follows_in_the_frame_the_pointer_moves()
    {
        Press(0);
        var start = Scene.Picked.Transform.Position;
        // It rides 1.2 units (120 pixels) above the pointer from the first drag step on.
        Assert.Equal(start.Y, Scene.SlotAt(0).Transform.Position.Y + 1.2f, 3);

        // Screen y grows downwards, so 50 right and 30 up at 100 pixels per unit should move the
        // object by +0.5 and +0.3.
        Host.Input.PointerTo(_grab + new Vector2(50f, -30f));
        // Exactly one frame: an object that followed one frame late would fail below.
        Host.Step();

        Assert.Equal(start.X + 0.5f, Scene.Picked.Transform.Position.X, 3);
        Assert.Equal(start.Y + 0.3f, Scene.Picked.Transform.Position.Y, 3);
    }

    [Fact]
    public void While_the_mask_stops_drags_the_picked_object_stays_at_rest()
    {
        Press(0);
        // Set after `Press` has begun the drag and lifted the object above the slot, so it must
        // also go back to rest, not just stop following.
        Scene.Bar.SetCurrentSlotEndDrag(true);
        MoveTo(OverDoor);

        Assert.Equal(InventoryScene.RestPosition, Scene.Picked.Transform.Position);
        Assert.False(_door.IsOverTarget);
    }

    [Fact]
    public void The_torch_shows_its_beam_while_dragged_and_puts_it_away_when_the_drag_is_cancelled()
    {
        Press(2);
        MoveTo(Elsewhere);
        Assert.True(Scene.Beam.ActiveSelf);

        Host.Release();

        Assert.False(Scene.Beam.ActiveSelf);
        Assert.Equal(InventoryScene.RestPosition, Scene.Picked.Transform.Position);
    }

    [Fact]
    public void The_torch_puts_its_beam_away_when_dropped_on_a_target_that_takes_it()
    {
        var ceiling = new SceneObject("Ceiling");
        ceiling.Transform.Position = new Vector3(Elsewhere, 0f);
        var box = ceiling.AddComponent<BoxCollider2D>();
        var block = ceiling.AddComponent<Flowchart>().AddBlock("Shine");
        block.SetTrigger(new PickItemDrag { TargetCollider = box, itemTypes = [ItemType.d_sdt] });
        var shone = block.Add(new Mark());
        // Gives the new target a frame to start before the drag reaches it.
        Host.Step();

        Press(2);
        MoveTo(Elsewhere);
        Assert.True(Scene.Beam.ActiveSelf);
        Host.Release();
        Host.Steps(2);

        Assert.Single(shone.Frames);
        Assert.False(Scene.Beam.ActiveSelf);
    }

    [Fact]
    public void A_drop_on_a_target_that_puts_the_item_back_ends_the_highlight_at_rest_and_at_the_next_pick()
    {
        // Shining the torch on the stars: the block hands the torch straight back to its slot.
        var stars = new SceneObject("Stars");
        stars.Transform.Position = new Vector3(Elsewhere, 0f);
        var block = stars.AddComponent<Flowchart>().AddBlock("ShineOnStars");
        block.SetTrigger(new PickItemDrag { TargetCollider = stars.AddComponent<BoxCollider2D>(), itemTypes = [ItemType.d_sdt] });
        // This command returns the torch during the drop itself, so the pick ends while the
        // highlight is still on.
        block.Add(new SetPickItemPos());
        Host.Step();

        Press(2);
        MoveTo(Elsewhere);
        // Confirms that the highlight is running, without which the checks after the drop would
        // prove nothing.
        Assert.False(Tween.IsPaused(Scene.Picked));
        Host.Release();
        // Long enough for a tween left running to turn the object or change the overlay visibly.
        Host.RunFor(0.4f);

        AssertNotHighlighted();
        Assert.Equal(InventoryScene.RestPosition, Scene.Picked.Transform.Position);
        Assert.True(Scene.StackAt(2)!.SceneObject.ActiveSelf);

        // Picking the same item again must not wake the paused highlight tweens.
        Scene.SlotAt(2).OnClickDown();
        Host.RunFor(0.4f);
        AssertNotHighlighted();
    }

    private void AssertNotHighlighted()
    {
        // Paused tweens alone are not enough, as they could have stopped halfway; rotation, scale
        // and colour must be at rest too.
        Assert.True(Tween.IsPaused(Scene.Picked));
        Assert.Equal(Quaternion.Identity, Scene.Picked.Transform.Rotation);
        Assert.Equal(Vector3.One, Scene.Overlay.Transform.LocalScale);
        Assert.Equal(InventoryScene.RestOverlay, Scene.Overlay.Color);
    }

    /// <summary>
    /// Pointer position at the start of the drag, in screen pixels. It and the slot's world
    /// position are set by `Press` and are the base for `MoveTo`.
    /// </summary>
    private Vector2 _grab;
    private Vector3 _slotPoint;

    /// <summary>Presses on a slot and moves just past the drag threshold, so the drag has begun.</summary>
    private void Press(int slot)
    {
        var press = Scene.ScreenOfSlot(slot);
        Host.PressAt(press);
        Assert.True(Scene.Manager.isPickedItem);
        _slotPoint = Scene.SlotAt(slot).Transform.Position;
        _grab = press + new Vector2(6f, 0f);
        Host.Input.PointerTo(_grab);
        Host.Step();
    }

    /// <summary>Moves the pointer so the picked object comes to a world point, and holds a few frames for the fixed steps.</summary>
    private void MoveTo(Vector2 world)
    {
        // The object keeps its grab offset and rides 120 pixels above the pointer.
        var pixels = new Vector2(world.X - _slotPoint.X, -(world.Y - 1.2f - _slotPoint.Y)) * 100f;
        // The wanted shift from the slot is turned into pixels, with 1.2 units taken off the
        // height and y flipped. For a slot at (-1.5, -3.4) and a target of (1, 1), the pointer
        // moves 250 right and 320 up.
        Host.Input.PointerTo(_grab + pixels);
        Host.Steps(4);
    }
}

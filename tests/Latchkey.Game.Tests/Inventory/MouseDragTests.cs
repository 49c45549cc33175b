using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Platform;
using Latchkey.Flow;
using Latchkey.Game.Inventory;
using Latchkey.Game.Tests.Commands;

namespace Latchkey.Game.Tests.Inventory;

/// <summary>
/// Dragging with a mouse: the picture hangs just above the tip wherever it was grabbed, and the drop lands
/// on the target under the tip, not on one the picture only covers. Both targets take keys: a door below
/// and a shelf just above its top edge.
/// </summary>
public class MouseDragTests : InventoryTest
{
    private static readonly float Hang = PickedItemDraggable.HangAboveMouse / 100f;
    private readonly Mark _door = new();
    private readonly Mark _shelf = new();

    public MouseDragTests()
    {
        AddTarget("Door", new Vector2(1f, 1f), new Vector2(1f, 1f), _door);
        AddTarget("Shelf", new Vector2(1f, 1.78f), new Vector2(1f, 0.45f), _shelf);
        Scene.Bar.StoreItem(7);
        Scene.Bar.StoreItem(10);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(30f, -20f)]
    public void The_picture_hangs_centred_just_above_the_tip_wherever_the_slot_was_grabbed(float grabX, float grabY)
    {
        GrabWithMouse(0, new Vector2(grabX, grabY));
        var tip = new Vector2(-1f, 2f);
        PointAt(tip);

        Assert.Equal(tip.X, Scene.Picked.Transform.Position.X, 3);
        Assert.Equal(tip.Y + Hang, Scene.Picked.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_drop_lands_on_the_target_under_the_tip_and_the_collider_is_itself_again_after()
    {
        var collider = Scene.Picked.GetComponent<BoxCollider2D>()!;
        var restSize = collider.Size;
        GrabWithMouse(0, Vector2.Zero);
        // The picture's centre is over the shelf; the tip is just inside the door's top edge.
        PointAt(new Vector2(1f, 1.45f));
        Host.Release();
        Host.Steps(3);

        Assert.Single(_door.Frames);
        Assert.Empty(_shelf.Frames);
        Assert.Equal(restSize, collider.Size);
        Assert.Equal(Vector2.Zero, collider.Offset);
    }

    [Fact]
    public void A_touch_drag_after_a_mouse_drag_rides_high_again()
    {
        GrabWithMouse(1, Vector2.Zero);
        PointAt(new Vector2(-1f, 2f));
        Host.Release();
        Host.Steps(2);

        Host.Input.UsePointer(PointerKind.Touch);
        var press = Scene.ScreenOfSlot(0);
        Host.PressAt(press);
        Host.Input.PointerTo(press + new Vector2(0f, -10f));
        Host.Step();

        var slot = Scene.SlotAt(0).Transform.Position;
        // A finger keeps its grab and lifts the picture clear of itself.
        Assert.Equal(slot.Y + PickedItemDraggable.RideAbovePointer / 100f, Scene.Picked.Transform.Position.Y, 3);
    }

    private void AddTarget(string name, Vector2 centre, Vector2 size, Mark ran)
    {
        var target = new SceneObject(name);
        target.Transform.Position = new Vector3(centre, 0f);
        var box = target.AddComponent<BoxCollider2D>();
        box.Size = size;
        var block = target.AddComponent<Flowchart>().AddBlock("Use" + name);
        block.SetTrigger(new PickItemDrag { TargetCollider = box, itemTypes = [ItemType.d1_hb, ItemType.d_sdt] });
        block.Add(ran);
    }

    /// <summary>Presses a slot off its centre with the mouse and moves past the drag threshold.</summary>
    private void GrabWithMouse(int slot, Vector2 offCentre)
    {
        Host.Input.UsePointer(PointerKind.Mouse);
        var press = Scene.ScreenOfSlot(slot) + offCentre;
        Host.PressAt(press);
        Host.Input.PointerTo(press + new Vector2(6f, 0f));
        Host.Step();
    }

    /// <summary>Moves the mouse's tip to a world point (100 pixels a unit, the screen's centre at the origin) and holds for the fixed steps.</summary>
    private void PointAt(Vector2 world)
    {
        Host.Input.PointerTo(200f + world.X * 100f, 400f - world.Y * 100f);
        Host.Steps(4);
    }
}

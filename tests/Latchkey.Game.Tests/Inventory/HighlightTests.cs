/*
 * Calls the highlight methods of the inventory manager directly, without a pointer, on an item 7
 * that the constructor stores and picks. `ShowPickItemInfo` starts or resumes the tweens,
 * `HidePickItemInfo2` stops them but keeps the pick, and `HidePickItemInfo` ends the pick as well.
 * The last test covers the size of a dragged picture.
 */
using System.Numerics;
using Latchkey.Engine.Tweening;

namespace Latchkey.Game.Tests.Inventory;

public class HighlightTests : InventoryTest
{
    public HighlightTests()
    {
        Scene.Bar.StoreItem(7);
        Scene.SlotAt(0).OnClickDown();
    }

    [Fact]
    public void The_first_highlight_makes_the_tweens_and_later_ones_resume_them()
    {
        Scene.Manager.ShowPickItemInfo();
        Assert.False(Scene.Manager.FirstPlayAni);
        // One tween sits on the picked object and one on its overlay child; the count without
        // children further down gives 1.
        Assert.Equal(2, Tween.Count(Scene.Picked, includeChildren: true));
        Assert.Equal(new Vector3(1.05f), Scene.Overlay.Transform.LocalScale);
        Host.RunFor(0.25f);
        // Angles wrap at 360, so this range is a tilt of 5 to 20 degrees in the negative
        // direction.
        Assert.InRange(Scene.Picked.Transform.EulerAngles.Z, 340f, 355f);
        // The overlay starts at alpha 0.8, so a value in this range shows that the fade is under
        // way.
        Assert.InRange(Scene.Overlay.Color.A, 0.5f, 0.75f);

        Scene.Manager.HidePickItemInfo2();
        Assert.True(Tween.IsPaused(Scene.Picked));
        Assert.Equal(Quaternion.Identity, Scene.Picked.Transform.Rotation);
        Assert.Equal(InventoryScene.RestOverlay, Scene.Overlay.Color);
        Assert.True(Scene.Manager.isPickedItem);

        Scene.Manager.ShowPickItemInfo();
        // Still two: a second pair would mean that each highlight adds tweens to the old ones.
        Assert.Equal(2, Tween.Count(Scene.Picked, includeChildren: true));
        Assert.Equal(1, Tween.Count(Scene.Picked));
        Assert.False(Tween.IsPaused(Scene.Picked));
    }

    [Fact]
    public void Leaving_a_target_keeps_the_picked_object_where_the_drag_has_it()
    {
        Scene.Picked.Transform.Position = new Vector3(1f, 2f, 0f);
        Scene.Manager.ShowPickItemInfo();

        Scene.Manager.HidePickItemInfo2();

        Assert.Equal(new Vector3(1f, 2f, 0f), Scene.Picked.Transform.Position);
        Assert.Equal(Vector3.One, Scene.Overlay.Transform.LocalScale);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Ending_the_pick_from_a_highlight_always_rests_at_scale_one(bool needSetScale)
    {
        Scene.Picked.Transform.Position = new Vector3(1f, 2f, 0f);
        // Starts from the size of a shrunken drag, so scale one at the end has to be restored for
        // both arguments.
        Scene.Picked.Transform.LocalScale = new Vector3(0.6f);
        Scene.Manager.ShowPickItemInfo();
        Host.RunFor(0.2f);

        Scene.Manager.HidePickItemInfo(needSetScale);

        Assert.False(Scene.Manager.isPickedItem);
        Assert.Equal(InventoryScene.RestPosition, Scene.Picked.Transform.Position);
        Assert.Equal(Quaternion.Identity, Scene.Picked.Transform.Rotation);
        Assert.Equal(Vector3.One, Scene.Picked.Transform.LocalScale);
        Assert.Equal(Vector3.One, Scene.Overlay.Transform.LocalScale);
        Assert.Equal(InventoryScene.RestOverlay, Scene.Overlay.Color);
        // Any tween still running would have turned the object by now.
        Host.RunFor(0.3f);
        Assert.Equal(Quaternion.Identity, Scene.Picked.Transform.Rotation);
    }

    /// <summary>
    /// At 100 pixels per unit the ball is 1 unit wide, over 0.9, and goes to 0.6; the key is 0.6
    /// wide and keeps scale 1.
    /// </summary>
    [Theory]
    [InlineData(9, 0.6f)]
    [InlineData(7, 1f)]
    public void A_drag_shrinks_a_picture_wider_than_0_9_and_no_other(int id, float scale)
    {
        Scene.Manager.Transform.LocalScale = Vector3.One;
        // Item 7 stacks on the piece from the constructor, while 9 takes the next slot; the click
        // then picks from whichever slot holds it.
        Scene.Bar.StoreItem(id);
        Scene.Bar.FindSlot(Scene.Manager.GetItemById(id)!)!.OnClickDown();

        Scene.Manager.SetPickItemScale();
        Assert.Equal(new Vector3(scale), Scene.Picked.Transform.LocalScale);
        // Measured as drawn at scale 1, so a second drag keeps the same size.
        Scene.Manager.SetPickItemScale();
        Assert.Equal(new Vector3(scale), Scene.Picked.Transform.LocalScale);
    }
}

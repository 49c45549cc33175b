using System.Numerics;
using Latchkey.Engine;
using Latchkey.Game.Inventory;
using Latchkey.Game.Levels;
using Latchkey.Game.Ui;

namespace Latchkey.Game.Tests.Core;

/// <summary>The shipped game scene in a room of two screens: an item selected on one screen is still seen in its slot on the other.</summary>
[Collection(GameSceneCollection.Name)]
public sealed class PickedItemAcrossScreensTests : IDisposable
{
    private const string Torch = "1001";
    private readonly ShippedScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void A_selected_single_piece_moves_with_the_view_to_the_other_screen_and_back()
    {
        scene.Load("Game");
        scene.Facade.LoadLevel(new Level(2, "Day02", sizeType: 1, initScreen: 1, needTime: false, unLock: true), true);
        scene.Facade.StoreItem(Torch);
        scene.Host.Step();
        var slot = ItemInventoryTab.Instance!.FindAllSlots()[0];
        var picked = InventoryManager.Instance!.pickedItem!;
        var top = scene.Panel<Top_Panel>(UIPanelType.Top_Panel);

        // Select the one torch: it leaves the slot's picture for the picked object, over the slot.
        slot.OnClickDown();
        Assert.False(slot.SlotItem!.SceneObject.ActiveSelf);
        var onScreen = ScreenOf(picked);
        Assert.Equal(ScreenOf(slot.SceneObject), onScreen);

        top.RMove_Bt!.OnClick.Invoke();
        scene.Host.Step();
        Assert.Equal(3.75f, Camera.Main!.Transform.Position.X, 3);
        Assert.Equal(onScreen, ScreenOf(picked));
        Assert.Equal(ScreenOf(slot.SceneObject), ScreenOf(picked));

        top.LMove_Bt!.OnClick.Invoke();
        scene.Host.Step();
        Assert.Equal(onScreen, ScreenOf(picked));

        // Dropped nowhere, it goes back to rest as ever.
        InventoryManager.Instance.HidePickItemInfo(false);
        Assert.Equal(InventoryManager.Instance.OriPickItemPos, picked.Transform.Position);
    }

    [Fact]
    public void The_torch_beam_draws_under_the_bars_and_panels_and_the_picked_item_over_them()
    {
        scene.Load("Game");
        var picked = InventoryManager.Instance!.pickedItem!;
        var canvas = UIManager.Instance.CanvasTransform!.SceneObject.GetComponent<Latchkey.Engine.UI.Canvas>()!;
        var beam = picked.Transform.GetChild(1).SceneObject.GetComponent<SpriteRenderer>()!;

        Assert.True(beam.SortingOrder < canvas.SortingOrder);
        Assert.True(picked.GetComponent<SpriteRenderer>()!.SortingOrder > canvas.SortingOrder);
    }

    /// <summary>Whole pixels on the screen, so a rounding in the layout does not count.</summary>
    private static Vector2 ScreenOf(SceneObject obj)
    {
        var p = Camera.Main!.WorldToScreenPoint(obj.Transform.Position);
        return new Vector2(MathF.Round(p.X), MathF.Round(p.Y));
    }
}

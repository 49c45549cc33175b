using Latchkey.Engine;
using Latchkey.Flow;
using Latchkey.Game.Inventory;
using Latchkey.Game.Levels;
using Latchkey.Game.Ui;

namespace Latchkey.Game.Tests.Core;

/// <summary>
/// The shipped Day 2 with the torch in its close-up at the table: the room's arrows step aside, and a tap on
/// the bar closes the close-up with the torch back in its own slot and nothing else picked.
/// </summary>
[Collection(GameSceneCollection.Name)]
public sealed class CloseUpOverBarTests : IDisposable
{
    private const string Torch = "1001";
    private const string Latchkey = "1002";
    private readonly ShippedScene scene = new();

    public void Dispose() => scene.Dispose();

    private (Slot Torch, Slot Other, SceneObject View, Top_Panel Top) TorchInCloseUp()
    {
        scene.Load("Game");
        scene.Facade.LoadLevel(new Level(2, "Day02", sizeType: 1, initScreen: 1, needTime: false, unLock: true), true);
        scene.Facade.StoreItem(Torch);
        scene.Facade.StoreItem(Latchkey);
        scene.Host.Step();
        // The first day's tutorial opens over the room; the player closes it first.
        if (UIManager.Instance.TopPanel is XinShouJiaoCheng_Panel)
        {
            UIManager.Instance.PopPanel();
        }
        var slots = ItemInventoryTab.Instance!.FindAllSlots();
        var room = SceneObject.Find("Day02")!.Transform;
        var script = room.Find("Script")!.SceneObject.GetComponent<Flowchart>()!;
        var view = room.Find("Room/Kitchen/TorchRings")!.SceneObject;
        var top = scene.Panel<Top_Panel>(UIPanelType.Top_Panel);
        Assert.True(top.RMove_Bt!.SceneObject.ActiveSelf);

        // As the player does it: the torch picked, then dropped on the table in the moonlight.
        slots[0].OnClickDown();
        script.SetBooleanVariable("CurtainOpen", true);
        script.ExecuteBlock("LookAtTorch");
        scene.Host.Step();
        Assert.True(view.ActiveSelf);
        Assert.False(slots[0].SlotItem!.SceneObject.ActiveSelf);
        return (slots[0], slots[1], view, top);
    }

    [Theory]
    [InlineData("the other item's slot")]
    [InlineData("the torch's own slot")]
    [InlineData("an empty slot")]
    public void A_tap_on_the_bar_closes_the_close_up_and_puts_the_torch_back_in_its_slot(string where)
    {
        var (torch, other, view, top) = TorchInCloseUp();
        var target = where switch
        {
            "the other item's slot" => other,
            "the torch's own slot" => torch,
            _ => ItemInventoryTab.Instance!.FindAllSlots()[2],
        };

        var at = Camera.Main!.WorldToScreenPoint(target.Transform.Position);
        scene.Host.Tap(at.X, at.Y);
        scene.Host.Step();

        Assert.False(view.ActiveSelf);
        Assert.True(torch.SlotItem!.SceneObject.ActiveSelf);
        Assert.True(other.SlotItem!.SceneObject.ActiveSelf);
        Assert.False(InventoryManager.Instance!.IsPickedItem);
        Assert.True(top.RMove_Bt!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_arrows_hide_while_a_close_up_is_open_and_come_back_as_the_screen_allows()
    {
        var (_, _, view, top) = TorchInCloseUp();
        Assert.False(top.RMove_Bt!.SceneObject.ActiveSelf);
        Assert.False(top.LMove_Bt!.SceneObject.ActiveSelf);

        // Closed by a tap on itself, as ever.
        view.GetComponent<Latchkey.Flow.Interaction.Clickable2D>()!.OnPointerClick();
        scene.Host.Step();

        Assert.True(top.RMove_Bt.SceneObject.ActiveSelf);
        Assert.False(top.LMove_Bt.SceneObject.ActiveSelf);
    }
}

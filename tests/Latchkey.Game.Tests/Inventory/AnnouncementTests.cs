/*
 * Checks when a stored item opens the got-item panel, and what a tap on a pick-up in the room does
 * to the bar. The constructor adds the panel and a `GameFacade` to the canvas already built by the
 * base scene; tests then store items, click slots or tap a `Clickable2D`, and read the panels held
 * by `UIManager`. That manager, the toast bridge and the language are static, so `Dispose` puts
 * them back before the base class clears up.
 */
using Latchkey.Engine;
using Latchkey.Engine.UI;
using Latchkey.Flow.Interaction;
using Latchkey.Game.Core;
using Latchkey.Game.Inventory;
using Latchkey.Game.Tests.Commands;
using Latchkey.Game.Tests.Ui.Scripts;
using Latchkey.Game.Ui;

namespace Latchkey.Game.Tests.Inventory;

/// <summary>The got-item panel and the pick-ups, through a game facade on "UICanvas" that the tests never start.</summary>
public class AnnouncementTests : InventoryTest
{
    private readonly GetItem_Panel _panel;
    /// <summary>
    /// Taken before any test swaps in its own bridge, so that `Dispose` can restore it.
    /// </summary>
    private readonly IToastBridge _toastsBefore = SceneTool.Toasts;

    public AnnouncementTests()
    {
        UIManager.Reset();
        var canvas = SceneObject.Find(GameFacade.ObjectName)!;
        var panelObject = new SceneObject(nameof(UIPanelType.GetItem_Panel), canvas.Transform);
        panelObject.AddComponent<RectTransform>();
        panelObject.AddComponent<CanvasGroup>();
        _panel = panelObject.AddComponent<GetItem_Panel>();
        _panel.GetItem_Img = new SceneObject("GetItem_Img", panelObject.Transform).AddComponent<RectTransform>().SceneObject.AddComponent<Image>();
        // Made after the first frame and never stepped, so its start-up does not run.
        var facade = canvas.AddComponent<GameFacade>();
        facade.DataFlowchart = canvas.AddComponent<Latchkey.Flow.Flowchart>();
        facade.DataFlowchart.AddVariable<Latchkey.Flow.Variables.FloatVariable>("Volume").Value = 0.4f;
        // Set through reflection: `nameof` follows a rename, but removing the setter would show up
        // only as an exception at run time.
        typeof(GameFacade).GetProperty(nameof(GameFacade.GetItemPanel))!.SetValue(facade, _panel);
    }

    public override void Dispose()
    {
        SceneTool.Toasts = _toastsBefore;
        LTLocalization.Reset();
        UIManager.Reset();
        base.Dispose();
    }

    [Fact]
    public void The_first_item_after_start_is_not_announced()
    {
        // Item 9 is announced in the next test once a pick has been made, so the silence here
        // comes from the missing pick and not from the item.
        Scene.Bar.StoreItem(9);

        Assert.Empty(UIManager.Instance.OpenPanels);
    }

    [Fact]
    public void After_a_pick_a_new_kind_is_announced_but_not_the_kind_picked_last()
    {
        Scene.Bar.StoreItem(7);
        Scene.SlotAt(0).OnClickDown();

        // Item 8 has another number but the same kind as the picked 7, so it opens nothing; 9 is
        // of a different kind and does.
        Scene.Bar.StoreItem(8);
        Assert.Empty(UIManager.Instance.OpenPanels);

        Scene.Bar.StoreItem(9);
        Assert.Same(_panel, Assert.Single(UIManager.Instance.OpenPanels));
        Assert.Equal("ball", _panel.GetItem_Img!.Sprite!.Name);
    }

    [Fact]
    public void An_item_not_meant_to_be_shown_is_never_announced()
    {
        Scene.Bar.StoreItem(7);
        Scene.SlotAt(0).OnClickDown();

        // A pick has been made and the kind is new, which leaves the item's own false flag as the
        // reason for the silence.
        Scene.Bar.StoreItem(11);

        Assert.Empty(UIManager.Instance.OpenPanels);
    }

    /// <summary>
    /// Two taps follow. When hiding, the first stores one piece and the second finds the object
    /// inactive, giving 1; otherwise both store and stack, giving 2.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void A_pick_up_stores_its_item_on_a_tap_and_hides_unless_told_not_to(bool needHide, int pieces)
    {
        var apple = new SceneObject("Apple");
        var clickable = apple.AddComponent<Clickable2D>();
        var pickUp = apple.AddComponent<StoreItem>();
        pickUp.Id = 7;
        pickUp.NeedHide = needHide;

        clickable.OnPointerClick();
        clickable.OnPointerClick();

        Assert.Equal(needHide, !apple.ActiveSelf);
        Assert.Equal(pieces, Scene.StackAt(0)!.Amount);
    }

    [Fact]
    public void A_pick_up_tapped_on_a_full_bar_stays_in_the_room_and_tells_the_player_until_there_is_room()
    {
        var toasts = new RecordingToasts();
        SceneTool.Toasts = toasts;
        LTLocalization.ManualSetLanguage(Latchkey.Engine.Services.SystemLanguage.English);
        // These three fill the bar, and item 11 has a number not yet in it, so it can neither
        // stack nor find an empty slot.
        Scene.Bar.StoreItem(7);
        Scene.Bar.StoreItem(9);
        Scene.Bar.StoreItem(10);
        var apple = new SceneObject("Apple");
        var clickable = apple.AddComponent<Clickable2D>();
        var pickUp = apple.AddComponent<StoreItem>();
        pickUp.Id = 11;
        pickUp.Flowchart = apple.AddComponent<Latchkey.Flow.Flowchart>();
        pickUp.BlockName = "Picked";
        var picked = pickUp.Flowchart.AddBlock("Picked").Add(new Mark());

        clickable.OnPointerClick();

        Assert.True(apple.ActiveSelf);
        // A refused pick-up must not run its block, or the story would go on without the item.
        Assert.False(picked.Reached);
        Assert.Equal([Data.ShippedData.Language("EN")[StoreItem.BarFullTextKey]], toasts.Shown);
        Assert.Equal([7, 9, 10], [.. Scene.Bar.FindAllSlots().Select(s => s.GetItemId())]);

        // The ball used up: its slot takes the apple, though the ball goes only at the end of the frame.
        Scene.SlotAt(1).OnClickDown();
        Scene.Bar.RemoveItem(Scene.Manager.PickeUIItem!);
        clickable.OnPointerClick();

        Assert.False(apple.ActiveSelf);
        Assert.True(picked.Reached);
        Assert.Equal(11, Scene.SlotAt(1).GetItemId());
        // Still the one message from the refused tap; the successful one adds none.
        Assert.Single(toasts.Shown);
    }
}

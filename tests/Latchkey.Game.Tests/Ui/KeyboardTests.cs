/*
 * Starts Day 2 in the shipped Game scene, sends keys through the headless host's input and reads
 * back the camera position, the picked item, the top panel and the focused button. The constructor
 * repeats that setup for every case, since xunit builds a new instance for each one. Panels,
 * inventory, the exit dialog and key claims are reached through statics, which is why the class
 * joins the shared collection and why a test that adds a claim must remove it.
 */
using Latchkey.Engine;
using Latchkey.Engine.Platform;
using Latchkey.Game.Ads;
using Latchkey.Game.Core;
using Latchkey.Game.Inventory;
using Latchkey.Game.Levels;
using Latchkey.Game.Tests.Core;
using Latchkey.Game.Ui;

namespace Latchkey.Game.Tests.Ui;

/// <summary>The shipped game driven by keys through the headless input: Day 2's two screens, the bar and the panels.</summary>
[Collection(GameSceneCollection.Name)]
public sealed class KeyboardTests : IDisposable
{
    private readonly ShippedScene scene = new();

    public KeyboardTests()
    {
        scene.Load("Game");
        // The exit flow lives in the loading scene; the game's keys offer it what they do not take.
        new SceneObject("SdkExit").AddComponent<SdkExit>();
        // Not the first day of an installation: no tutorial over the room.
        Latchkey.Engine.Storage.Prefs.SetInt("_FirstEnterLevel", 1);
        scene.Facade.LoadLevel(new Level(2, "Day02", sizeType: 1, initScreen: 1, needTime: false, unLock: true), false);
        scene.Host.Step();
        // The dialog flag sits behind a static accessor, and the quit test ends with it up, so it
        // may already be up here. Several tests assert that it is down after a key press and need
        // it down at the start.
        if (ChannelAdSdk.GetInstance().ExitDialogOpen)
        {
            ChannelAdSdk.GetInstance().Exit();
        }
    }

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData(Key.Right, Key.Left)]
    [InlineData(Key.D, Key.A)]
    public void The_side_keys_move_between_screens_and_stop_at_the_room_s_ends(Key next, Key previous)
    {
        // Day 2 opens on the left of its two screens.
        Press(previous);
        var left = CameraX();
        Press(next);
        var right = CameraX();
        // A gap of more than one unit shows a real change of screen, while the later comparisons
        // to three decimals show that the camera came to rest in the same place.
        Assert.True(right > left + 1f);
        Press(next);
        Assert.Equal(right, CameraX(), 3);

        Press(previous);
        Assert.Equal(left, CameraX(), 3);
        Press(previous);
        Assert.Equal(left, CameraX(), 3);
    }

    [Fact]
    public void A_number_picks_its_slot_and_a_number_past_the_stored_items_picks_nothing()
    {
        scene.Facade.StoreItem("1001");
        scene.Facade.StoreItem("1002");
        scene.Host.Step();
        var slots = ItemInventoryTab.Instance!.FindAllSlots();

        // Digits count from one and slots from zero, so Digit2 reads slots[1].
        Press(Key.Digit2);
        Assert.Same(slots[1].SlotItem!.Item, InventoryManager.Instance!.PickeUIItem!.Item);

        Press(Key.Digit1);
        Assert.Same(slots[0].SlotItem!.Item, InventoryManager.Instance.PickeUIItem!.Item);

        // Only two items are stored, so the third slot has nothing to pick and the earlier choice
        // of slots[0] must stand.
        Press(Key.Digit3);
        Assert.Same(slots[0].SlotItem!.Item, InventoryManager.Instance.PickeUIItem!.Item);
    }

    [Fact]
    public void M_opens_the_menu_over_the_room_which_then_takes_no_room_keys_and_M_or_Escape_closes_it()
    {
        scene.Facade.StoreItem("1001");
        // Going to the left screen first gives Right somewhere to go. Without that, an unmoved
        // camera under the menu would prove nothing.
        Press(Key.Left);
        var left = CameraX();
        Press(Key.M);
        Assert.Equal(nameof(UIPanelType.CaiDan_Panel), TopName());

        Press(Key.Right);
        Press(Key.Digit1);
        Assert.Equal(left, CameraX(), 3);
        Assert.False(InventoryManager.Instance!.isPickedItem);

        Press(Key.M);
        Assert.Equal(nameof(UIPanelType.Top_Panel), TopName());
        Press(Key.M);
        Press(Key.Back);
        Assert.Equal(nameof(UIPanelType.Top_Panel), TopName());
        // The same key asks to quit when nothing is open, so this shows that the menu used it up.
        Assert.False(ChannelAdSdk.GetInstance().ExitDialogOpen);
    }

    [Theory]
    [InlineData(UIPanelType.CaiDan_Panel)]
    [InlineData(UIPanelType.TiShi_Mall_Panel)]
    [InlineData(UIPanelType.Achievement_Panel)]
    [InlineData(UIPanelType.XinShouJiaoCheng_Panel)]
    [InlineData(UIPanelType.GetItem_Panel)]
    public void Escape_closes_the_panel_on_top_without_asking_to_quit(UIPanelType panel)
    {
        UIManager.Instance.PushPanel(panel);
        scene.Host.Steps(2);

        Press(Key.Back);
        // The panel need not vanish on the frame of the key; it has these further steps to go.
        scene.Host.Steps(30);

        Assert.NotEqual(panel.ToString(), TopName());
        Assert.False(ChannelAdSdk.GetInstance().ExitDialogOpen);
    }

    [Fact]
    public void Escape_on_the_level_map_goes_home_through_the_map_s_new_back_button()
    {
        scene.Facade.ReturnToLevelMap();
        scene.Host.Step();
        Press(Key.Back);
        Assert.Equal(nameof(UIPanelType.Home_Panel), TopName());
        // One open panel means the home panel took the map's place instead of being stacked over
        // it.
        Assert.Single(UIManager.Instance.OpenPanels);
        Assert.False(ChannelAdSdk.GetInstance().ExitDialogOpen);
    }

    [Fact]
    public void Escape_in_the_room_with_nothing_open_asks_to_quit_as_before()
    {
        Press(Key.Back);
        Assert.True(ChannelAdSdk.GetInstance().ExitDialogOpen);
    }

    [Fact]
    public void H_opens_the_hint_flow_as_the_bulb_does_and_H_closes_the_hint_panel()
    {
        Press(Key.H);
        // Opening goes through a flow that needs time to run, whereas the closing press below is
        // checked after Press's two steps alone.
        scene.Host.RunFor(6f);
        Assert.Equal(nameof(UIPanelType.TiShi_Mall_Panel), TopName());

        Press(Key.H);
        Assert.NotEqual(nameof(UIPanelType.TiShi_Mall_Panel), TopName());
    }

    [Fact]
    public void Tab_walks_a_ring_through_the_top_bar_s_buttons_Shift_Tab_walks_back_and_Enter_presses()
    {
        var keys = Keys();
        Press(Key.Tab);
        var first = keys.Focused;
        Assert.NotNull(first);
        // The ring is looked for as the focused button's last child, so a child added after it
        // would break this check.
        Assert.Equal("FocusRing", first!.Transform.GetChild(first.Transform.ChildCount - 1).SceneObject.Name);

        var seen = new List<string> { first.Name };
        // The count test lets the loop start while focus is still on the first button; after that
        // it ends when focus comes back there. With four buttons it presses Tab four times and
        // seen holds five names, the first at both ends. The limit of eight stops a walk that
        // never returns.
        for (var i = 0; i < 8 && (seen.Count == 1 || keys.Focused != first); i++)
        {
            Press(Key.Tab);
            seen.Add(keys.Focused!.Name);
        }
        // Round the bar and back to the first: the bulb, the eye, the menu and the one arrow this screen shows.
        Assert.Equal(first, keys.Focused);
        Assert.Equal(["CaiDan_Bt", "Eye_Bt", "RMove_Bt", "TiShi_Bt"], seen.Distinct().Order());

        // Shift stays down through both steps of Press, so the Tab is read as a backward move.
        scene.Host.Input.HoldKey(Key.Shift);
        Press(Key.Tab);
        scene.Host.Input.ReleaseKey(Key.Shift);
        // The last entry in seen is the first button again, so the one before it is the neighbour
        // a backward step must reach.
        Assert.Equal(seen[^2], keys.Focused!.Name);

        // This ends because the check above found CaiDan_Bt among the buttons Tab visits.
        while (keys.Focused!.Name != "CaiDan_Bt")
        {
            Press(Key.Tab);
        }
        Press(Key.Enter);
        Assert.Equal(nameof(UIPanelType.CaiDan_Panel), TopName());
        // The bar's ring went with the bar; Tab starts on the menu.
        Assert.Null(keys.Focused);
        Press(Key.Tab);
        // The focused button must sit two levels below the panel's root; another layer in the
        // menu's layout would need another Parent here.
        Assert.Equal(nameof(UIPanelType.CaiDan_Panel), keys.Focused!.Transform.Parent!.Parent!.SceneObject.Name);
    }

    /// <summary>
    /// A stand-alone claimant whose hold on the keys can be switched off while it stays registered.
    /// </summary>
    private sealed class Claim : IKeyClaim
    {
        public bool ClaimsKeys { get; set; } = true;
    }

    [Fact]
    public void While_a_mini_game_claims_the_keys_the_room_s_bindings_and_the_glow_step_aside()
    {
        var claim = new Claim();
        KeyClaims.Add(claim);
        try
        {
            // Day 2 opens on the left screen, so the Right that follows would move the camera if
            // the claim did not hold it back.
            Press(Key.Left);
            var left = CameraX();
            Press(Key.Right);
            Press(Key.Tab);
            scene.Host.Input.HoldKey(Key.Space);
            scene.Host.Step();
            Assert.Equal(left, CameraX(), 3);
            Assert.Null(Keys().Focused);
            Assert.False(scene.Panel<Top_Panel>(UIPanelType.Top_Panel).GetComponent<HotspotGlow>()!.IsShown);

            claim.ClaimsKeys = false;
            // Space has been down since before the claim was dropped, so the glow must come on
            // from the held key without a new press.
            scene.Host.Step();
            Assert.True(scene.Panel<Top_Panel>(UIPanelType.Top_Panel).GetComponent<HotspotGlow>()!.IsShown);
        }
        finally
        {
            // The list of claims is static, so a claim left behind by a failed assertion would go
            // on blocking keys in later tests.
            KeyClaims.Remove(claim);
        }
    }

    private KeyboardControls Keys() => scene.Facade.GetComponent<KeyboardControls>()!;

    /// <summary>
    /// Sends one key and steps twice, so that its effects are in place before the caller reads any
    /// state.
    /// </summary>
    private void Press(Key key)
    {
        scene.Host.Input.PressKey(key);
        scene.Host.Step();
        scene.Host.Step();
    }

    private static float CameraX() => Camera.Main!.Transform.Position.X;

    /// <summary>
    /// Gives null when no panel is open, which the NotEqual checks accept as closed.
    /// </summary>
    private static string? TopName() => UIManager.Instance.TopPanel?.SceneObject.Name;
}

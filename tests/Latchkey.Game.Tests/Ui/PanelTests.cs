/*
 * Drives the menu, the got-item announcement and the tutorial in a started game scene, through the
 * panel stack and the panels' own click handlers. Each test starts its scene with Start, pushes
 * panels or calls handlers, then reads the stack, the room mask ZZ, the flowchart variables or the
 * pictures. The order of calls within a test matters, because later checks build on the state the
 * earlier ones left.
 */
using System.Numerics;
using Latchkey.Engine.Resources;
using Latchkey.Game.Tests.Core;
using Latchkey.Game.Ui;

namespace Latchkey.Game.Tests.Ui;

[Collection(GameSceneCollection.Name)]
public sealed class PanelTests : GameSceneTest
{
    [Fact]
    public void The_menu_raises_the_room_mask_again_when_a_panel_over_it_closes()
    {
        var scene = Start();
        Ui.PushPanel(UIPanelType.CaiDan_Panel);
        Ui.PushPanel(UIPanelType.GetItem_Panel);
        Ui.PopPanel();
        // The menu is still open under the closed panel, so the mask must stay up; it goes down
        // only with the last pop.
        Assert.True(scene.Facade.ZZ!.ActiveSelf);
        Ui.PopPanel();
        Assert.False(scene.Facade.ZZ.ActiveSelf);
    }

    [Fact]
    public void A_player_slider_move_sets_its_own_volume_only_and_a_code_move_does_not()
    {
        var scene = Start();
        var flow = scene.Facade.DataFlowchart!;
        scene.Menu.VolumeSlider!.Value = 0.9f;
        scene.Menu.MusicSlider!.Value = 0.7f;
        // Setting Value from code writes nothing: both variables keep their starting values of 0.4
        // and 0.2.
        Assert.Equal((0.4f, 0.2f), (flow.GetFloatVariable("Volume"), flow.GetFloatVariable("BGVolume")));

        scene.Menu.OnVolumeChanged(true);
        // The music slider already stands at 0.7, yet BGVolume stays 0.2, so the handler copies
        // its own slider only.
        Assert.Equal((0.9f, 0.2f), (flow.GetFloatVariable("Volume"), flow.GetFloatVariable("BGVolume")));

        scene.Menu.OnMusicVolumeChanged(true);
        Assert.Equal((0.9f, 0.7f), (flow.GetFloatVariable("Volume"), flow.GetFloatVariable("BGVolume")));
    }

    [Fact]
    public void After_HideGetItem_Panel_the_next_announcement_is_skipped_and_the_one_after_shows()
    {
        var scene = Start();
        var sprite = new Sprite("key", default, new SpriteRect(0, 0, 40, 30), new Vector2(0.5f, 0.5f), 100f);
        // Arms a skip that the next SetGetItemInfo uses up, so only one announcement is lost.
        scene.GetItem.HideGetItem_Panel();

        scene.GetItem.SetGetItemInfo(sprite, false);
        Assert.DoesNotContain("GetItem_Panel", Stack());
        scene.GetItem.SetGetItemInfo(sprite, true);
        Assert.Equal("GetItem_Panel", Stack()[^1]);
        Assert.True(scene.Facade.ZZ!.ActiveSelf);
        Assert.Equal(new Vector3(1.66f, 1.66f, 1.66f), scene.GetItem.GetItem_Img!.Transform.LocalScale);

        scene.GetItem.OnClickOk_Bt();
        scene.GetItem.SetGetItemInfo(sprite, false);
        // The earlier call with true left the picture at 1.66, so a call with false has to set the
        // scale back to one.
        Assert.Equal(Vector3.One, scene.GetItem.GetItem_Img.Transform.LocalScale);
        Assert.Equal(new Vector2(40f, 30f), scene.GetItem.GetItem_Img.RectTransform.SizeDelta);
    }

    [Fact]
    public void The_tutorial_pages_play_only_while_it_is_open_and_close_pops_it()
    {
        var scene = Start();
        Ui.PushPanel(UIPanelType.XinShouJiaoCheng_Panel);
        var pages = scene.Tutorial.Animator!;
        Assert.Equal(0, pages.CurrentPage);
        // Long enough for one page turn and too short for a second.
        Host.RunFor(2.6f);
        Assert.Equal(1, pages.CurrentPage);

        scene.Tutorial.OnClickClose_Bt();

        Assert.False(pages.Enabled);
        Assert.False(scene.Facade.ZZ!.ActiveSelf);
        Assert.Equal(new[] { "Home_Panel" }, Stack());
    }
}

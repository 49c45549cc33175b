/*
 * Checks XieYiEventHandle, which shows one of two text pictures over a full-screen mask and hides
 * everything on a tap. The constructor builds the panel on a TouchScene, with mask and pictures
 * hidden as the starting state. Two tests send taps through the scene, so what lies on top decides
 * which button receives them; the last calls the handlers directly. All of them compare the result
 * of Shown, which reads the mask and both pictures at once.
 */
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.UI;
using Latchkey.Game.Tests.Core;
using Latchkey.Game.Ui;

namespace Latchkey.Game.Tests.Ui.Scripts;

/// <summary>The agreement and privacy buttons as a player taps them: a picture over a mask, a tap anywhere puts it away.</summary>
[Collection(GameSceneCollection.Name)]
public sealed class AgreementButtonsTests : IDisposable
{
    private readonly TouchScene scene = new();
    private readonly XieYiEventHandle handle;

    public AgreementButtonsTests()
    {
        new SceneObject("Textures").AddComponent<PTextureMgr>();
        var panel = new SceneObject("Home_Panel", scene.Canvas);
        panel.AddComponent<RectTransform>();
        handle = panel.AddComponent<XieYiEventHandle>();
        handle.XiYi_Bt = Button("XiYi_Bt", new Vector2(-250f, -500f), panel.Transform);
        handle.ZhengCe_Bt = Button("ZhengCe_Bt", new Vector2(250f, -500f), panel.Transform);
        // Made after the two buttons and before the pictures: the order of children puts the mask
        // over the buttons and the pictures over the mask.
        handle.Mask_Bt = Button("Mask_Bt", Vector2.Zero, panel.Transform);
        // The whole 750 x 1334 reference, so that it covers both buttons near the bottom at y
        // -500.
        handle.Mask_Bt.SceneObject.RectTransform!.SizeDelta = new Vector2(750f, 1334f);
        handle.XiYi_Img = Picture("XiYi_Img", panel.Transform);
        handle.ZhengCe_Img = Picture("ZhengCe_Img", panel.Transform);
        handle.Mask_Bt.SceneObject.SetActive(false);
        // One frame for the new elements to be laid out before the first tap.
        scene.Host.Step();
    }

    public void Dispose() => scene.Dispose();

    private Button Button(string name, Vector2 position, Transform parent)
    {
        var image = scene.Element(name, position, parent);
        var button = image.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        return button;
    }

    // The picture lets touches through to the mask, so a tap on the words closes it too.
    private SceneObject Picture(string name, Transform parent)
    {
        var image = scene.Element(name, new Vector2(0f, 100f), parent);
        image.RaycastTarget = false;
        image.SceneObject.SetActive(false);
        return image.SceneObject;
    }

    /// <summary>
    /// Reads the active flags in the order mask, agreement, policy, which the expected tuples
    /// follow.
    /// </summary>
    private (bool Mask, bool Agreement, bool Policy) Shown() =>
        (handle.Mask_Bt!.SceneObject.ActiveSelf, handle.XiYi_Img!.ActiveSelf, handle.ZhengCe_Img!.ActiveSelf);

    [Theory]
    [InlineData("XiYi_Bt", false, true)]
    [InlineData("ZhengCe_Bt", true, false)]
    public void A_button_shows_its_picture_over_the_mask_and_a_tap_on_the_picture_hides_all(string tapped, bool agreementHidden, bool policyHidden)
    {
        // The theory carries the button's name because the button itself exists only once the
        // constructor has run.
        var button = tapped == "XiYi_Bt" ? handle.XiYi_Bt! : handle.ZhengCe_Bt!;

        scene.TapOn(button);
        Assert.Equal((true, !agreementHidden, !policyHidden), Shown());

        // The picture takes no touches, so this tap reaches the mask behind it and closes both.
        scene.TapOn(tapped == "XiYi_Bt" ? handle.XiYi_Img!.Transform : handle.ZhengCe_Img!.Transform);
        Assert.Equal((false, false, false), Shown());
    }

    [Fact]
    public void The_mask_covers_the_buttons_so_a_second_picture_cannot_open_over_the_first()
    {
        scene.TapOn(handle.XiYi_Bt!);

        // The tap falls on the mask above the button, so it closes the first picture and the
        // second never opens.
        scene.TapOn(handle.ZhengCe_Bt!);

        Assert.Equal((false, false, false), Shown());
    }

    [Fact]
    public void Closing_hides_both_pictures_whichever_were_open()
    {
        // Direct calls go past the mask, which is how both pictures can be open together here;
        // taps cannot bring that about.
        handle.OnClickXiYiBt();
        handle.OnClickZhengCeBt();

        handle.OnClickMaskBt();

        Assert.Equal((false, false, false), Shown());
    }
}

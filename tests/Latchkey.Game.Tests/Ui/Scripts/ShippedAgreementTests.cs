/*
 * Loads the real Game scene and taps the two buttons on its home panel at their on-screen centres.
 * Each tap goes through the camera projection and the host's input, so layout, raycasting and
 * click wiring are tested together. The private helpers turn an element's world position into the
 * screen point that is tapped.
 */
using Latchkey.Engine;
using Latchkey.Engine.Services;
using Latchkey.Engine.UI;
using Latchkey.Game.Tests.Core;
using Latchkey.Game.Ui;

namespace Latchkey.Game.Tests.Ui.Scripts;

/// <summary>The shipped home panel's agreement and privacy buttons, tapped in each of the game's languages.</summary>
[Collection(GameSceneCollection.Name)]
public sealed class ShippedAgreementTests : IDisposable
{
    private readonly ShippedScene scene = new();

    public void Dispose() => scene.Dispose();

    private void TapOn(Component element)
    {
        var screen = Screen(element);
        scene.Host.Tap(screen.X, screen.Y);
    }

    /// <summary>
    /// German has no pictures of its own here and gets the English pair, which pins the fallback.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, "xieyi_en", "zhengce_en")]
    [InlineData(SystemLanguage.ChineseSimplified, "xieyi_sc", "zhengce_sc")]
    [InlineData(SystemLanguage.ChineseTraditional, "xieyi_tc", "zhengce_tc")]
    [InlineData(SystemLanguage.Japanese, "xieyi_jp", "zhengce_jp")]
    [InlineData(SystemLanguage.Korean, "xieyi_kr", "zhengce_kr")]
    [InlineData(SystemLanguage.German, "xieyi_en", "zhengce_en")]
    public void Each_button_opens_its_picture_in_the_player_language_and_a_tap_closes_it(SystemLanguage language, string agreement, string policy)
    {
        scene.Host.Platform.Window.SetSize(750, 1334);
        // Set before the load, so that scripts reading the language as the scene starts already
        // see it.
        SystemInfo.Language = language;
        scene.Load("Game");
        var handle = scene.Panel<Home_Panel>(UIPanelType.Home_Panel).GetComponent<XieYiEventHandle>()!;
        Assert.False(handle.Mask_Bt!.SceneObject.ActiveSelf);

        foreach (var (button, picture, sprite) in new[] { (handle.XiYi_Bt!, handle.XiYi_Img!, agreement), (handle.ZhengCe_Bt!, handle.ZhengCe_Img!, policy) })
        {
            // Checks that nothing covers the button at its centre, so a failed tap below cannot be
            // blamed on an overlapping element.
            Assert.Same(button.SceneObject, EventSystem.Current!.RaycastAt(Screen(button), out _));
            TapOn(button);
            Assert.True(picture.ActiveSelf);
            Assert.True(handle.Mask_Bt.SceneObject.ActiveSelf);
            Assert.Equal(sprite, picture.GetComponent<Image>()!.Sprite!.Name);

            // Closing must also remove the mask, or the second button could not be reached on the
            // next pass.
            TapOn(picture.Transform);
            Assert.False(picture.ActiveSelf);
            Assert.False(handle.Mask_Bt.SceneObject.ActiveSelf);
        }
    }

    private static System.Numerics.Vector2 Screen(Component element)
    {
        var screen = Camera.Main!.WorldToScreenPoint(element.Transform.Position);
        return new System.Numerics.Vector2(screen.X, screen.Y);
    }
}

/*
 * Checks how the interface scale and the full screen choice go from the menu to Prefs and on to
 * the window. The first two tests cover the parts alone: ScreenAdaptation.Viewport as plain
 * arithmetic, and the reading of the stored percentage. The other two load the shipped game scene,
 * push the menu panel and call its button handlers, then compare the window, the stored value and
 * the buttons' sprites. A scale reaches the viewport on the next host step, while full screen
 * switches within the click.
 */
using Latchkey.Engine.Platform;
using Latchkey.Engine.Storage;
using Latchkey.Game.Tests.Core;
using Latchkey.Game.Ui;

namespace Latchkey.Game.Tests.Ui.Screen;

/// <summary>
/// The interface scale and full screen as the menu sets them: the screen's size in the window at each
/// scale, the keys they are kept under, and the shipped menu driving both.
/// </summary>
[Collection(GameSceneCollection.Name)]
public sealed class WindowSettingsTests : IDisposable
{
    private readonly ShippedScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>Reference 750 x 1334: up to that size a scale changes nothing; past it the screen stops growing, and never leaves the window.</summary>
    [Theory]
    [InlineData("the default window, any scale", 450, 800, 1.5f, 0, 0, 450, 800)]
    [InlineData("full HD landscape at 100 %", 1920, 1080, 1f, 656, 0, 607, 1080)]
    [InlineData("a tall window at 100 %", 2000, 1800, 1f, 625, 233, 750, 1334)]
    [InlineData("a tall window at 125 %", 2000, 1800, 1.25f, 531, 66, 938, 1667)]
    [InlineData("a tall window at 150 %: held to the window", 2000, 1800, 1.5f, 494, 0, 1012, 1800)]
    [InlineData("a narrow window keeps its own shape", 800, 2000, 1f, 133, 333, 534, 1334)]
    public void The_screen_grows_with_the_scale_but_never_past_the_window(string window, int width, int height, float scale, int x, int y, int w, int h)
    {
        // At 150 % the height would be 1334 x 1.5 = 2001, so it is held to 1800 and the width
        // follows as 1800 x 750 / 1334 = 1012. The narrow window is taller than the reference: its
        // height stops at 1334 and its own shape gives 1334 x 800 / 2000 = 534.
        Assert.True(new ScreenViewport(x, y, w, h) == ScreenAdaptation.Viewport(750f, 1334f, width, height, scale), window);
    }

    [Theory]
    [InlineData(null, 100)]
    [InlineData(125, 125)]
    [InlineData(150, 150)]
    [InlineData(130, 100)]
    public void The_stored_scale_reads_as_one_of_the_three_and_defaults_to_100(int? stored, int read)
    {
        // A null leaves the key unwritten, which is the case of a first start. The stored 130
        // reads as 100, not as the nearer 125.
        if (stored is { } value)
        {
            Prefs.SetInt(WindowSettings.UiScaleKey, value);
        }
        Assert.Equal(read, WindowSettings.ScalePercent);
        Assert.False(WindowSettings.StoredFullscreen);
    }

    [Fact]
    public void The_menu_s_scale_buttons_store_the_choice_and_the_screen_follows_on_the_next_frame()
    {
        // Larger than the 750 x 1334 reference in both directions, because in a smaller window a
        // change of scale would not show.
        scene.Host.Platform.Window.SetSize(2000, 1800);
        scene.Load("Game");
        var menu = scene.Panel<CaiDan_Panel>(UIPanelType.CaiDan_Panel);
        UIManager.Instance.PushPanel(UIPanelType.CaiDan_Panel);
        Assert.Equal(new ScreenViewport(625, 233, 750, 1334), scene.Host.Platform.Window.Viewport);
        Assert.Same(menu.ChosenSprite, menu.Scale100_Img!.Sprite);

        menu.OnClickScale_Bt("125");
        // The click stores the choice; the viewport is worked out again in this step.
        scene.Host.Step();

        Assert.Equal(125, Prefs.GetInt(WindowSettings.UiScaleKey));
        Assert.Equal(new ScreenViewport(531, 66, 938, 1667), scene.Host.Platform.Window.Viewport);
        Assert.Equal((menu.PlainSprite, menu.ChosenSprite), (menu.Scale100_Img.Sprite, menu.Scale125_Img!.Sprite));

        // 175 is not one of the three scales, so the click leaves the stored 125 as it was.
        menu.OnClickScale_Bt("175");
        Assert.Equal(125, Prefs.GetInt(WindowSettings.UiScaleKey));
    }

    [Fact]
    public void The_menu_s_full_screen_button_switches_the_window_and_remembers_it()
    {
        scene.Load("Game");
        var menu = scene.Panel<CaiDan_Panel>(UIPanelType.CaiDan_Panel);
        UIManager.Instance.PushPanel(UIPanelType.CaiDan_Panel);

        menu.OnClickFullScreen_Bt();
        Assert.True(scene.Host.Platform.Window.IsFullscreen);
        // The choice is kept as an integer, 1 for full screen and 0 for a window.
        Assert.Equal(1, Prefs.GetInt(WindowSettings.FullScreenKey));
        Assert.Same(menu.ChosenSprite, menu.FullScreen_Img!.Sprite);

        menu.OnClickFullScreen_Bt();
        Assert.False(scene.Host.Platform.Window.IsFullscreen);
        Assert.Equal(0, Prefs.GetInt(WindowSettings.FullScreenKey));
        Assert.Same(menu.PlainSprite, menu.FullScreen_Img.Sprite);
    }
}

using System.Globalization;
using Latchkey.Engine;
using Latchkey.Engine.Resources;
using Latchkey.Engine.UI;

namespace Latchkey.Game.Ui;

/// <summary>The menu's window rows: full screen or windowed, and the interface scale.</summary>
public sealed partial class CaiDan_Panel
{
    /// <summary>The full-screen button's picture: <see cref="ChosenSprite"/> while in full screen.</summary>
    public Image? FullScreen_Img;

    /// <summary>The scale buttons' pictures, for 100, 125 and 150 percent.</summary>
    public Image? Scale100_Img;
    public Image? Scale125_Img;
    public Image? Scale150_Img;

    /// <summary>The face of the choice in force; the others show <see cref="PlainSprite"/>.</summary>
    public Sprite? ChosenSprite;
    public Sprite? PlainSprite;

    public void OnClickFullScreen_Bt()
    {
        if (EngineRuntime.Current is { } runtime)
        {
            WindowSettings.ToggleFullscreen(runtime.Platform.Window);
        }
        ShowWindowState();
    }

    /// <summary>Takes the scale in percent as text ("125"); the screen follows on the next frame.</summary>
    public void OnClickScale_Bt(string percent)
    {
        if (!int.TryParse(percent, NumberStyles.None, CultureInfo.InvariantCulture, out int value) || !WindowSettings.SetScalePercent(value))
        {
            Engine.Diagnostics.Log.Warning($"CaiDan_Panel: no interface scale '{percent}'");
            return;
        }
        ShowWindowState();
    }

    private void ShowWindowState()
    {
        bool full = EngineRuntime.Current?.Platform.Window.IsFullscreen ?? false;
        ShowChosen(FullScreen_Img, full);
        int scale = WindowSettings.ScalePercent;
        ShowChosen(Scale100_Img, scale == 100);
        ShowChosen(Scale125_Img, scale == 125);
        ShowChosen(Scale150_Img, scale == 150);
    }

    private void ShowChosen(Image? picture, bool chosen)
    {
        if (picture is not null && (chosen ? ChosenSprite : PlainSprite) is { } sprite)
        {
            picture.Sprite = sprite;
        }
    }
}

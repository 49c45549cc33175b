using Latchkey.Engine.Platform;
using Latchkey.Engine.Storage;

namespace Latchkey.Game.Ui;

/// <summary>
/// The window choices kept in the preferences: full screen, the window's size and place (kept by the desktop
/// executable, which alone knows where the window is), and the interface scale.
/// </summary>
public static class WindowSettings
{
    public const string FullScreenKey = "_FullScreen";
    public const string WindowWidthKey = "_WindowWidth";
    public const string WindowHeightKey = "_WindowHeight";
    public const string WindowXKey = "_WindowX";
    public const string WindowYKey = "_WindowY";

    /// <summary>The interface scale in percent: one of <see cref="ScalePercents"/>.</summary>
    public const string UiScaleKey = "_UiScale";

    public const int DefaultScalePercent = 100;

    public static readonly int[] ScalePercents = [100, 125, 150];

    /// <summary>The stored interface scale; anything but a listed one reads as 100.</summary>
    public static int ScalePercent
    {
        get
        {
            int stored = Prefs.GetInt(UiScaleKey, DefaultScalePercent);
            return Array.IndexOf(ScalePercents, stored) >= 0 ? stored : DefaultScalePercent;
        }
    }

    /// <summary>Stores a listed scale; another value is refused (false) and nothing changes.</summary>
    public static bool SetScalePercent(int percent)
    {
        if (Array.IndexOf(ScalePercents, percent) < 0)
        {
            return false;
        }
        Prefs.SetInt(UiScaleKey, percent);
        return true;
    }

    /// <summary>Full screen or back to the window, remembered for the next start (the menu and F11 both come here).</summary>
    public static void ToggleFullscreen(IWindow window)
    {
        window.ToggleFullscreen();
        Prefs.SetInt(FullScreenKey, window.IsFullscreen ? 1 : 0);
    }

    public static bool StoredFullscreen => Prefs.GetInt(FullScreenKey, 0) == 1;
}

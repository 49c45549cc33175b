using Latchkey.Desktop.Raylib;
using Latchkey.Engine;
using Latchkey.Engine.Services;
using Latchkey.Engine.Storage;
using Latchkey.Game.Ui;

namespace Latchkey.Desktop.App;

/// <summary>
/// The window opens where, as large as, and in the mode it was left (the command line's --window and
/// --fullscreen win for their run), and its size and place are stored once they have held still for a
/// moment, so a drag or a resize writes the preferences once, not every frame.
/// </summary>
internal sealed class WindowPlacement : ILaunchExtension
{
    /// <summary>Frames a new size or place must hold before it is stored: half a second.</summary>
    public const int SettleFrames = 30;

    private (int X, int Y, int W, int H) stored = (int.MinValue, 0, 0, 0);
    private (int X, int Y, int W, int H) seen;
    private int stillFrames;

    public IReadOnlyList<CommandOption> Options => [];

    public int? RunInstead(LaunchOptions options) => null;

    /// <summary>The window's opening as the last run left it, read from the player's preferences file.</summary>
    public static RaylibPlatformOptions Opening(LaunchOptions options, RaylibPlatformOptions platform)
    {
        string dataDir = DataDirectory.Resolve(options.DataDir, DataDirectory.ProcessEnvironment());
        string file = Path.Combine(dataDir, Prefs.FileName);
        if (!File.Exists(file))
        {
            return platform;
        }
        // Read only; the game's own store opens the same file beside the window.
        var prefs = new PrefsStore(file);
        int w = prefs.GetInt(WindowSettings.WindowWidthKey, 0);
        int h = prefs.GetInt(WindowSettings.WindowHeightKey, 0);
        bool sized = !options.WindowGiven && w is >= 100 and <= 8192 && h is >= 100 and <= 8192;
        bool placed = !options.WindowGiven && prefs.HasKey(WindowSettings.WindowXKey) && prefs.HasKey(WindowSettings.WindowYKey);
        return platform with
        {
            Width = sized ? w : platform.Width,
            Height = sized ? h : platform.Height,
            X = placed ? prefs.GetInt(WindowSettings.WindowXKey) : null,
            Y = placed ? prefs.GetInt(WindowSettings.WindowYKey) : null,
            Fullscreen = options.Fullscreen || prefs.GetInt(WindowSettings.FullScreenKey, 0) == 1,
        };
    }

    public bool AfterFrame(LaunchOptions options, EngineRuntime runtime, int frame)
    {
        // Full screen says nothing about the window to come back to.
        if (runtime.Platform.Window is not RaylibWindow window || window.IsFullscreen)
        {
            return true;
        }
        var (x, y) = window.Position;
        var now = (x, y, window.Width, window.Height);
        if (now != seen)
        {
            seen = now;
            stillFrames = 0;
            return true;
        }
        if (now != stored && ++stillFrames >= SettleFrames)
        {
            if (stored.X != int.MinValue)
            {
                Store(now);
            }
            stored = now;
        }
        return true;
    }

    /// <summary>The first settled place is where the window opened: only a change by the player is stored.</summary>
    private static void Store((int X, int Y, int W, int H) at)
    {
        Prefs.SetInt(WindowSettings.WindowXKey, at.X);
        Prefs.SetInt(WindowSettings.WindowYKey, at.Y);
        Prefs.SetInt(WindowSettings.WindowWidthKey, at.W);
        Prefs.SetInt(WindowSettings.WindowHeightKey, at.H);
    }
}

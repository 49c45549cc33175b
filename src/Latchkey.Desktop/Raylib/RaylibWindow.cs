using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Platform;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Latchkey.Desktop.Raylib;

/// <summary>The one raylib window. Full screen is borderless over the monitor, so the desktop keeps its video mode.</summary>
internal sealed class RaylibWindow : IWindow
{
    private readonly FrameTargets _frames;
    private readonly WindowViewport _viewport;
    private readonly KeptFramePacer _keptFrames;
    private bool _closeRequested;
    private int _targetFrameRate;

    public RaylibWindow(FrameTargets frames, WindowViewport viewport, KeptFramePacer keptFrames)
    {
        _frames = frames;
        _viewport = viewport;
        _keptFrames = keptFrames;
    }

    public int Width => RL.GetScreenWidth();
    public int Height => RL.GetScreenHeight();

    /// <summary>A desktop window has no notch: the whole window is safe.</summary>
    public SafeAreaRect SafeArea => new(0, 0, Width, Height);

    public ScreenViewport Viewport => _viewport.Current;

    public ColorRgba BarColor => _viewport.BarColor;

    public void SetViewport(ScreenViewport viewport, ColorRgba barColor) => _viewport.Set(viewport, barColor);

    public bool IsFocused => RL.IsWindowFocused();

    public bool IsVisible => !RL.IsWindowMinimized() && !RL.IsWindowHidden();

    /// <summary>
    /// raylib passes on no expose events, so on an X desktop without a compositor a window that passed over a
    /// still screen would leave its mark: the picture is drawn again once a second (about 2% of drawing every frame).
    /// </summary>
    public int KeptFramesBeforeRepaint => 60;

    /// <summary>Only the window's close button or RequestClose end the game; Escape is the back key.</summary>
    public bool ShouldClose => _closeRequested || RL.WindowShouldClose();

    public int TargetFrameRate
    {
        get => _targetFrameRate;
        set
        {
            _targetFrameRate = value;
            _keptFrames.FramesPerSecond = value;
            RL.SetTargetFPS(value > 0 ? value : 0);
        }
    }

    public bool IsFullscreen => RL.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>The window's top-left corner on the desktop.</summary>
    public (int X, int Y) Position
    {
        get
        {
            var at = RL.GetWindowPosition();
            return ((int)at.X, (int)at.Y);
        }
    }

    /// <summary>Puts the corner there, kept on the current monitor so a monitor unplugged since cannot hide the window.</summary>
    public void MoveOntoMonitor(int x, int y)
    {
        int monitor = RL.GetCurrentMonitor();
        var origin = RL.GetMonitorPosition(monitor);
        int left = (int)origin.X;
        int top = (int)origin.Y;
        int right = Math.Max(left, left + RL.GetMonitorWidth(monitor) - 100);
        int bottom = Math.Max(top, top + RL.GetMonitorHeight(monitor) - 100);
        RL.SetWindowPosition(Math.Clamp(x, left, right), Math.Clamp(y, top, bottom));
    }

    private PointerCursor _cursor;

    /// <summary>raylib has no grab hand: the four-way move arrow says "carrying" best.</summary>
    public PointerCursor Cursor
    {
        get => _cursor;
        set
        {
            _cursor = value;
            RL.SetMouseCursor(value switch
            {
                PointerCursor.Hand => MouseCursor.PointingHand,
                PointerCursor.Grab => MouseCursor.ResizeAll,
                _ => MouseCursor.Default,
            });
        }
    }

    public void RequestClose() => _closeRequested = true;

    public void ToggleFullscreen() => RL.ToggleBorderlessWindowed();

    /// <summary>Needs the platform opened with KeepLastFrame; otherwise no frame is kept and this answers false.</summary>
    public bool SaveScreenshot(string path)
    {
        if (!_frames.Keeps)
        {
            Log.Warning($"screenshot {path}: the window was opened without KeepLastFrame, so no frame is kept");
            return false;
        }
        return _frames.SaveLastFrame(path);
    }
}

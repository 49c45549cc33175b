namespace Latchkey.Engine.Platform;

/// <summary>The drawing surface and its life: size, safe area, focus, frame pacing.</summary>
public interface IWindow
{
    /// <summary>Size of the drawable area in pixels.</summary>
    int Width { get; }
    int Height { get; }

    /// <summary>Safe area in pixels, origin bottom-left as on a phone (x, y, width, height).</summary>
    SafeAreaRect SafeArea { get; }

    /// <summary>The part of the window that is the game's screen; the whole window until one is set.</summary>
    ScreenViewport Viewport { get; }

    /// <summary>The colour of the window outside the viewport.</summary>
    ColorRgba BarColor { get; }

    /// <summary>
    /// Later frames draw into that part of the window, with bars of that colour around it, and the pointer is
    /// read relative to its corner. A viewport larger than the window is cut to it.
    /// </summary>
    void SetViewport(ScreenViewport viewport, ColorRgba barColor);

    bool IsFocused { get; }

    /// <summary>False while the window is hidden or minimised: nothing is drawn then.</summary>
    bool IsVisible { get; }

    /// <summary>
    /// Frames a still picture is kept before it is drawn again all the same; 0 keeps it for good. A desktop without
    /// a compositor does not keep what another window covered, and the backend may not hear of it.
    /// </summary>
    int KeptFramesBeforeRepaint { get; }
    bool ShouldClose { get; }

    /// <summary>Frames per second the window paces itself to; 0 or less means unpaced.</summary>
    int TargetFrameRate { get; set; }

    /// <summary>The look of the pointer over the window; a backend without a pointer ignores it.</summary>
    PointerCursor Cursor { get; set; }

    void RequestClose();

    /// <summary>True while the window covers its monitor.</summary>
    bool IsFullscreen { get; }

    void ToggleFullscreen();

    /// <summary>Saves the last completed frame as a PNG; false when the backend cannot.</summary>
    bool SaveScreenshot(string path);
}

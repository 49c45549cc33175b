/*
 * Keeps the window's state in memory, where callers set it and read it back at once. The viewport,
 * and the safe area while none is set, are worked out from the current size on each read, so
 * SetSize changes both without a further call.
 */
using Latchkey.Engine.Platform;

namespace Latchkey.Engine.Headless;

/// <summary>No window: a settable size, safe area and focus.</summary>
public sealed class HeadlessWindow : IWindow
{
    private SafeAreaRect? _safeArea;
    private ScreenViewport? _viewport;

    public int Width { get; private set; } = 450;

    public int Height { get; private set; } = 800;

    /// <summary>The whole screen unless set.</summary>
    public SafeAreaRect SafeArea
    {
        // An area that was set comes back as it is, even after SetSize; only the default follows
        // the size.
        get => _safeArea ?? new SafeAreaRect(0f, 0f, Width, Height);
        set => _safeArea = value;
    }

    /// <summary>
    /// Clamping on read leaves the stored viewport untouched, so each new size is applied to what
    /// SetViewport was given.
    /// </summary>
    public ScreenViewport Viewport => _viewport?.ClampTo(Width, Height) ?? ScreenViewport.Whole(Width, Height);

    public ColorRgba BarColor { get; private set; }

    public bool IsFocused { get; set; } = true;

    /// <summary>Set false to stand for a hidden or minimised window.</summary>
    public bool IsVisible { get; set; } = true;

    public int KeptFramesBeforeRepaint { get; set; }

    public bool ShouldClose { get; private set; }

    public int TargetFrameRate { get; set; } = 60;

    public bool IsFullscreen { get; private set; }

    public PointerCursor Cursor { get; set; }

    public void SetSize(int width, int height)
    {
        // Both checks come before either assignment, so a refused size leaves the old one whole.
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
    }

    public void SetViewport(ScreenViewport viewport, ColorRgba barColor)
    {
        _viewport = viewport;
        BarColor = barColor;
    }

    public void RequestClose() => ShouldClose = true;

    public void ToggleFullscreen() => IsFullscreen = !IsFullscreen;

    /// <summary>Headless frames have no pixels.</summary>
    public bool SaveScreenshot(string path) => false;
}

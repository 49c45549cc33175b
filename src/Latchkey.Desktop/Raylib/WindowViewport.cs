using Latchkey.Engine.Platform;
using RL = Raylib_cs.Raylib;

namespace Latchkey.Desktop.Raylib;

/// <summary>The viewport the game chose, shared by the window (which is told it), the draw pass and the pointer.</summary>
internal sealed class WindowViewport
{
    private ScreenViewport? _chosen;

    public ColorRgba BarColor { get; private set; }

    /// <summary>The chosen viewport cut to the window as it is now; the whole window until one is chosen.</summary>
    public ScreenViewport Current
    {
        get
        {
            int width = RL.GetScreenWidth();
            int height = RL.GetScreenHeight();
            return _chosen?.ClampTo(width, height) ?? ScreenViewport.Whole(width, height);
        }
    }

    public void Set(ScreenViewport viewport, ColorRgba barColor)
    {
        _chosen = viewport;
        BarColor = barColor;
    }
}

using Latchkey.Engine.Platform;

namespace Latchkey.Engine;

/// <summary>
/// Whether the next frame must be drawn. Every engine property that changes a drawn picture (transforms,
/// sprites, colours, texts, activity, sorting, the camera, the canvas) marks it, and so does a new window
/// size, viewport or clear colour; a frame with nothing marked is not drawn and the screen keeps the last
/// one, while input, time and the scene run on as usual. A hidden or minimised window draws nothing.
/// </summary>
public sealed class FrameChanges
{
    private bool _pending = true;
    private bool _wasVisible = true;
    private bool _wasFocused = true;
    private WindowShape _drawnShape;
    private int _keptInARow;

    internal FrameChanges()
    {
    }

    /// <summary>Draws every frame whatever changed, for drivers that do not keep the last frame on screen.</summary>
    public bool AlwaysRedraw { get; set; }

    /// <summary>Something drawn changed since the last drawn frame.</summary>
    public bool Pending => _pending;

    /// <summary>Frames drawn and frames that kept the last picture, since the runtime was made.</summary>
    public long FramesDrawn { get; private set; }

    public long FramesKept { get; private set; }

    /// <summary>Says the next frame must be drawn. For what the engine cannot see: a backend's own state, a custom draw stage.</summary>
    public void Mark() => _pending = true;

    /// <summary>
    /// Whether anything drawn changed for the last frame, whether or not it was drawn (with AlwaysRedraw a
    /// frame is drawn anyway): a check that unchanged frames really draw the same picture reads this.
    /// </summary>
    public bool LastFrameChanged { get; private set; } = true;

    /// <summary>Decides for this frame; a frame that will be drawn clears the mark first, so changes made while drawing come in the next.</summary>
    internal bool TakeDraw(IWindow window, ColorRgba clear)
    {
        bool visible = window.IsVisible;
        bool focused = window.IsFocused;
        // Coming back from hidden, or a focus change: what the desktop shows of the window may have been lost.
        if (visible != _wasVisible || focused != _wasFocused)
        {
            _pending = true;
            _wasVisible = visible;
            _wasFocused = focused;
        }
        if (!visible)
        {
            LastFrameChanged = false;
            FramesKept++;
            return false;
        }
        var shape = new WindowShape(window.Width, window.Height, window.Viewport, window.BarColor, clear);
        LastFrameChanged = _pending || shape != _drawnShape;
        int repaint = window.KeptFramesBeforeRepaint;
        if (!LastFrameChanged && !AlwaysRedraw && (repaint <= 0 || _keptInARow < repaint))
        {
            _keptInARow++;
            FramesKept++;
            return false;
        }
        _keptInARow = 0;
        _pending = false;
        _drawnShape = shape;
        FramesDrawn++;
        return true;
    }

    private readonly record struct WindowShape(int Width, int Height, ScreenViewport Viewport, ColorRgba Bars, ColorRgba Clear);
}

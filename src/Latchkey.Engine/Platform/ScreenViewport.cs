using System.Numerics;

namespace Latchkey.Engine.Platform;

/// <summary>
/// The part of the window that is the game's screen, in window pixels with the origin at the top-left.
/// Everything the engine calls a screen point is relative to its corner; the rest of the window is bars.
/// </summary>
public readonly record struct ScreenViewport(int X, int Y, int Width, int Height)
{
    public static ScreenViewport Whole(int windowWidth, int windowHeight) => new(0, 0, windowWidth, windowHeight);

    public bool IsWhole(int windowWidth, int windowHeight) => X == 0 && Y == 0 && Width == windowWidth && Height == windowHeight;

    /// <summary>A window pixel as a screen point; a point on the bars lies outside 0..Width × 0..Height.</summary>
    public Vector2 FromWindow(Vector2 windowPoint) => new(windowPoint.X - X, windowPoint.Y - Y);

    public Vector2 ToWindow(Vector2 screenPoint) => new(screenPoint.X + X, screenPoint.Y + Y);

    /// <summary>Cut to a window of that size: the window may have shrunk since the viewport was chosen.</summary>
    public ScreenViewport ClampTo(int windowWidth, int windowHeight)
    {
        int left = Math.Clamp(X, 0, windowWidth);
        int top = Math.Clamp(Y, 0, windowHeight);
        int right = Math.Clamp(X + Width, left, windowWidth);
        int bottom = Math.Clamp(Y + Height, top, windowHeight);
        return new ScreenViewport(left, top, right - left, bottom - top);
    }

    /// <summary>
    /// The window's safe area (origin bottom-left) as seen from this viewport: cut to it and measured from its
    /// own bottom-left corner.
    /// </summary>
    public SafeAreaRect SafeAreaWithin(SafeAreaRect area, int windowHeight)
    {
        float bottom = windowHeight - Y - Height;
        float left = Math.Max(area.X, X);
        float right = Math.Min(area.X + area.Width, X + Width);
        float low = Math.Max(area.Y, bottom);
        float high = Math.Min(area.Y + area.Height, bottom + Height);
        return new SafeAreaRect(left - X, low - bottom, Math.Max(0f, right - left), Math.Max(0f, high - low));
    }
}

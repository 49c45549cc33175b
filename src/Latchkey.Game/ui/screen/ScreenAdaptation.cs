using Latchkey.Engine.Platform;

namespace Latchkey.Game.Ui;

/// <summary>
/// What the start-up adaptation decides for a screen: the canvas scaler's match (0 width, 1 height), the
/// reference pixels per screen pixel along that axis, and the main camera's orthographic size.
/// All in single precision, so every screen shape gets the same numbers on every machine.
/// </summary>
public readonly record struct ScreenAdaptation(float Match, float UIScale, float CameraSize)
{
    /// <summary>Pixels per world unit of the rooms and the UI.</summary>
    public const float PixelsPerUnit = 100f;

    /// <summary>The adaptation of a screen of width × height pixels to a reference of rx × ry.</summary>
    public static ScreenAdaptation Compute(ScreenAdaptationEnum mode, float rx, float ry, float width, float height)
    {
        // Long side over short side, so it is at least 1 in either orientation.
        float ratio = width > height ? width / height : height / width;
        bool matchHeight = mode == ScreenAdaptationEnum.FixWidth ? rx / ratio > ry : ry / ratio >= rx;
        return matchHeight
            ? new ScreenAdaptation(1f, ry / height, ry / (2f * PixelsPerUnit))
            : new ScreenAdaptation(0f, rx / width, ratio * rx / (2f * PixelsPerUnit));
    }

    /// <summary>
    /// Where in a window of width × height pixels the game's screen goes. A window of the reference shape or
    /// narrower is the screen; a wider one (a squat tablet, a square, any landscape window) would show more
    /// than one room screen across, so the screen keeps the reference shape at the window's full height,
    /// centred between two bars.
    /// </summary>
    public static ScreenViewport Viewport(float rx, float ry, int width, int height)
    {
        int fitted = Math.Max(1, (int)MathF.Round(height * rx / ry));
        return width <= fitted
            ? ScreenViewport.Whole(width, height)
            : new ScreenViewport((width - fitted) / 2, 0, fitted, height);
    }

    /// <summary>
    /// The same screen, no larger than the reference size times the interface scale (1 is the reference's own
    /// pixels): in a window taller than that the screen keeps its shape and sits in the middle with bars all
    /// round; a larger scale lets it grow, but never past the window.
    /// </summary>
    public static ScreenViewport Viewport(float rx, float ry, int width, int height, float scale)
    {
        ScreenViewport screen = Viewport(rx, ry, width, height);
        float shrink = MathF.Min(1f, MathF.Min(rx * scale / screen.Width, ry * scale / screen.Height));
        if (shrink >= 1f)
        {
            return screen;
        }
        int w = Math.Max(1, (int)MathF.Round(screen.Width * shrink));
        int h = Math.Max(1, (int)MathF.Round(screen.Height * shrink));
        return new ScreenViewport((width - w) / 2, (height - h) / 2, w, h);
    }
}

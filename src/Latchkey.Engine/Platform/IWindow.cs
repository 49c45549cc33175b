namespace Latchkey.Engine.Platform;

/// <summary>The drawing surface and its life: size, safe area, focus, frame pacing.</summary>
public interface IWindow
{
    /// <summary>Size of the drawable area in pixels.</summary>
    int Width { get; }
    int Height { get; }

    /// <summary>Safe area in pixels, origin bottom-left as on a phone (x, y, width, height).</summary>
    SafeAreaRect SafeArea { get; }

    bool IsFocused { get; }
    bool ShouldClose { get; }

    /// <summary>Frames per second the window paces itself to; 0 or less means unpaced.</summary>
    int TargetFrameRate { get; set; }

    void RequestClose();
    void ToggleFullscreen();

    /// <summary>Saves the last completed frame as a PNG; false when the backend cannot.</summary>
    bool SaveScreenshot(string path);
}

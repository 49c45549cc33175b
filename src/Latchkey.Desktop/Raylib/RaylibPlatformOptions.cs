using Latchkey.Engine.Diagnostics;

namespace Latchkey.Desktop.Raylib;

/// <summary>How the raylib window opens.</summary>
public sealed record RaylibPlatformOptions
{
    public int Width { get; init; } = 450;
    public int Height { get; init; } = 800;
    public string Title { get; init; } = "Latchkey";
    public bool Fullscreen { get; init; }

    /// <summary>The data folder whose Icons/ the window's icon comes from; null leaves raylib's default.</summary>
    public string? IconDataRoot { get; init; }

    /// <summary>Where the window's top-left corner goes on the desktop; null lets the system choose.</summary>
    public int? X { get; init; }
    public int? Y { get; init; }

    /// <summary>Frames per second to pace to; 0 or less runs unpaced.</summary>
    public int TargetFrameRate { get; init; } = 60;

    /// <summary>Lets the driver sync to the display; off by default so SetTargetFPS alone paces the game.</summary>
    public bool VSync { get; init; }

    /// <summary>
    /// Draws each frame off screen and copies it to the window, so the last frame can be saved as a
    /// screenshot; off, frames go straight to the window and a screenshot cannot be taken.
    /// </summary>
    public bool KeepLastFrame { get; init; }

    /// <summary>Where the backend reports once-only conditions such as running silent.</summary>
    public Action<string> Warn { get; init; } = Log.Warning;
}

namespace Latchkey.Desktop.Raylib;

/// <summary>The window cannot open: no display is set, or the one set does not answer.</summary>
public sealed class NoDisplayException()
    : Exception("no display (set DISPLAY, or use --headless)")
{
    /// <summary>True when neither an X nor a Wayland display is named, so opening a window cannot work.</summary>
    public static bool NoneNamed(IReadOnlyDictionary<string, string?> environment) =>
        OperatingSystem.IsLinux()
        && string.IsNullOrEmpty(environment.GetValueOrDefault("DISPLAY"))
        && string.IsNullOrEmpty(environment.GetValueOrDefault("WAYLAND_DISPLAY"));
}

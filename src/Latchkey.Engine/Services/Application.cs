namespace Latchkey.Engine.Services;

/// <summary>
/// What the game asks of the application around it: where progress files live, the frame-rate cap and
/// the touch mode (the language is <see cref="SystemInfo"/>). The executable sets the data path at start; tests set their own.
/// </summary>
public static class Application
{
    private static string? persistentDataPath;

    /// <summary>The player's data folder (progress files); reading it before it is set is an error.</summary>
    public static string PersistentDataPath
    {
        get => persistentDataPath
            ?? throw new InvalidOperationException("the persistent data path is not set; the executable sets it from --data-dir or the XDG folders");
        set => persistentDataPath = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>When false only the first touch is tracked; the desktop has one pointer either way.</summary>
    public static bool MultiTouchEnabled { get; set; } = true;

    /// <summary>The frame-rate cap of the running engine's window; 0 when no engine runs.</summary>
    public static int TargetFrameRate
    {
        get => EngineRuntime.Current?.Platform.Window.TargetFrameRate ?? 0;
        set
        {
            if (EngineRuntime.Current is { } runtime)
            {
                runtime.Platform.Window.TargetFrameRate = value;
            }
        }
    }
}

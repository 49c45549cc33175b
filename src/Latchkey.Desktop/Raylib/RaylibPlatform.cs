using Latchkey.Engine.Platform;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Latchkey.Desktop.Raylib;

/// <summary>The desktop platform: one raylib window with its input, drawing, audio and clock. raylib is global, so one at a time.</summary>
public sealed class RaylibPlatform : IPlatform, IDisposable
{
    private static int s_open;

    private readonly FrameTargets _frames;
    private readonly RaylibWindow _window;
    private readonly RaylibGraphics _graphics;
    private readonly RaylibAudio _audio;
    private bool _disposed;

    public RaylibPlatform(RaylibPlatformOptions? options = null)
    {
        options ??= new RaylibPlatformOptions();
        _frames = new FrameTargets(options.KeepLastFrame);
        if (Interlocked.Exchange(ref s_open, 1) == 1)
            throw new InvalidOperationException("a raylib window is already open");

        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        ConfigFlags flags = ConfigFlags.ResizableWindow;
        if (options.VSync) flags |= ConfigFlags.VSyncHint;
        RL.SetConfigFlags(flags);
        RL.InitWindow(options.Width, options.Height, options.Title);
        if (!RL.IsWindowReady())
        {
            Volatile.Write(ref s_open, 0);
            throw new InvalidOperationException("raylib could not open a window (is a display available?)");
        }

        // Escape is the game's back key, not "quit".
        RL.SetExitKey(KeyboardKey.Null);

        _window = new RaylibWindow(_frames, options.TargetFrameRate);
        if (options.Fullscreen) _window.ToggleFullscreen();
        _graphics = new RaylibGraphics(_frames, options.Warn);
        _audio = new RaylibAudio(options.Warn);
    }

    public IWindow Window => _window;
    public IInput Input { get; } = new RaylibInput();
    public IGraphics Graphics => _graphics;
    public IAudio Audio => _audio;
    public IClock Clock { get; } = new RaylibClock();

    /// <summary>False when the driver rejected the grey shader and grey sprites draw in colour.</summary>
    public bool GreyAvailable => _graphics.GreyAvailable;

    /// <summary>The handle of raylib's built-in font (Id 0).</summary>
    public FontHandle DefaultFont => _graphics.DefaultFont;

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _audio.Dispose();
        _graphics.Dispose();
        _frames.Dispose();
        RL.CloseWindow();
        Volatile.Write(ref s_open, 0);
    }
}

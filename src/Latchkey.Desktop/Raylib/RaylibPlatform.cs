using Latchkey.Engine.Platform;
using Latchkey.Engine.Services;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Latchkey.Desktop.Raylib;

/// <summary>
/// The desktop platform: one raylib window with its input, drawing, audio and clock. raylib is global, so one
/// at a time. <see cref="Unopened"/> makes it without its window, so the first scene can be read (and its
/// pictures decoded) on another thread while <see cref="OpenWindow"/> runs; one thread uses it at a time.
/// </summary>
public sealed class RaylibPlatform : IPlatform, IDisposable
{
    private static int s_open;

    private readonly RaylibPlatformOptions _options;
    private readonly FrameTargets _frames;
    private readonly RaylibWindow _window;
    private readonly RaylibGraphics _graphics;
    private readonly RaylibAudio _audio;
    private bool _windowOpen;
    private bool _disposed;

    /// <summary>Opens the window at once.</summary>
    public RaylibPlatform(RaylibPlatformOptions? options = null)
        : this(options ?? new RaylibPlatformOptions(), openWindow: true)
    {
    }

    private RaylibPlatform(RaylibPlatformOptions options, bool openWindow)
    {
        _options = options;
        if (Interlocked.Exchange(ref s_open, 1) == 1)
            throw new InvalidOperationException("a raylib window is already open");

        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        _frames = new FrameTargets(options.KeepLastFrame);
        var viewport = new WindowViewport();
        var keptFrames = new KeptFramePacer();
        _window = new RaylibWindow(_frames, viewport, keptFrames);
        _graphics = new RaylibGraphics(_frames, viewport, keptFrames);
        Input = new RaylibInput(viewport);
        // Sound needs no window: sounds the first scene names can be read before it opens.
        _audio = new RaylibAudio(options.Warn);
        if (openWindow) OpenWindow();
    }

    /// <summary>The platform before its window: textures and sounds can be loaded, nothing drawn until <see cref="OpenWindow"/>.</summary>
    public static RaylibPlatform Unopened(RaylibPlatformOptions? options = null) => new(options ?? new RaylibPlatformOptions(), openWindow: false);

    public IWindow Window => _window;
    public IInput Input { get; }
    public IGraphics Graphics => _graphics;
    public IAudio Audio => _audio;
    public IClock Clock { get; } = new RaylibClock();

    /// <summary>False when the driver rejected the grey shader and grey sprites draw in colour.</summary>
    public bool GreyAvailable => _graphics.GreyAvailable;

    /// <summary>The handle of raylib's built-in font (Id 0).</summary>
    public FontHandle DefaultFont => _graphics.DefaultFont;

    /// <summary>Opens the window and its drawing context on this thread, which must then run the frames.</summary>
    public void OpenWindow()
    {
        if (_windowOpen) return;
        // Without a display raylib only logs its failure; say plainly what is missing instead.
        if (NoDisplayException.NoneNamed(DataDirectory.ProcessEnvironment())) throw new NoDisplayException();
        ConfigFlags flags = ConfigFlags.ResizableWindow;
        if (_options.VSync) flags |= ConfigFlags.VSyncHint;
        RL.SetConfigFlags(flags);
        RL.InitWindow(_options.Width, _options.Height, _options.Title);
        if (!RL.IsWindowReady())
        {
            throw new NoDisplayException();
        }
        _windowOpen = true;
        if (_options.IconDataRoot is { } dataRoot) WindowIcon.Set(dataRoot, _options.Warn);

        // Escape is the game's back key, not "quit".
        RL.SetExitKey(KeyboardKey.Null);
        _window.TargetFrameRate = _options.TargetFrameRate;
        if (_options.X is int x && _options.Y is int y) _window.MoveOntoMonitor(x, y);
        if (_options.Fullscreen) _window.ToggleFullscreen();
        _graphics.OpenWindow(_options.Warn);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _audio.Dispose();
        _graphics.Dispose();
        _frames.Dispose();
        if (_windowOpen) RL.CloseWindow();
        Volatile.Write(ref s_open, 0);
    }
}

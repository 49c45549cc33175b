using Latchkey.Engine.Platform;

namespace Latchkey.Engine;

/// <summary>
/// The engine over one platform: scenes, behaviours, time, routines and the frame loop. The newest
/// runtime is <see cref="Current"/>, which the static facades (Time, SceneObject.Find, Destroy) use; one
/// runs at a time, on the thread that calls <see cref="RunFrame"/>.
/// </summary>
public sealed partial class EngineRuntime : IDisposable
{
    private static EngineRuntime? s_current;

    private readonly List<DelayedDestroy> _delayedDestroys = new();
    private readonly List<EngineObject> _pendingDestroys = new();
    private bool _disposed;

    public EngineRuntime(IPlatform platform)
    {
        Platform = platform ?? throw new ArgumentNullException(nameof(platform));
        Time = new EngineTime(platform.Clock);
        Stages = new FrameStages();
        Changes = new FrameChanges();
        MainThread = new MainThreadQueue();
        Behaviours = new BehaviourRegistry();
        Routines = new RoutineScheduler(this);
        Invokes = new InvokeScheduler(this);
        Scenes = new SceneManager(this);
        s_current = this;
    }

    /// <summary>The running engine, or null before one is made and after it is disposed.</summary>
    public static EngineRuntime? Current => s_current;

    public IPlatform Platform { get; }

    public EngineTime Time { get; }

    public SceneManager Scenes { get; }

    /// <summary>Systems plugged into the frame loop (pointer events, physics, tweening, audio, drawing).</summary>
    public FrameStages Stages { get; }

    /// <summary>Whether this frame draws: marked by every change to what is drawn.</summary>
    public FrameChanges Changes { get; }

    /// <summary>Actions posted from other threads, run on the main thread near the end of a frame.</summary>
    public MainThreadQueue MainThread { get; }

    /// <summary>Colour the frame is cleared to before drawing.</summary>
    public Color ClearColor { get; set; } = Color.Black;

    /// <summary>
    /// When true, an exception in a behaviour step, routine, delayed call or stage propagates out of
    /// RunFrame (tests use this). When false it goes to <see cref="CallbackFailed"/> (or the log as an error) and the frame goes on.
    /// </summary>
    public bool ThrowCallbackExceptions { get; set; }

    /// <summary>An exception from game code that the frame survived: the exception, the component (if any), the step.</summary>
    public event Action<Exception, Component?, string>? CallbackFailed;

    /// <summary>Engine warnings (misuse that is ignored); go to the log when nobody listens.</summary>
    public event Action<string>? Warning;

    internal BehaviourRegistry Behaviours { get; }

    internal RoutineScheduler Routines { get; }

    internal InvokeScheduler Invokes { get; }

    /// <summary>Objects of trees being woken, marked active before any of their components wake; reused so activation allocates nothing.</summary>
    internal List<SceneObject> ActivationQueue { get; } = new(64);

    /// <summary>Runs frames until the window asks to close.</summary>
    public void Run()
    {
        while (!Platform.Window.ShouldClose)
        {
            RunFrame();
        }
    }

    /// <summary>Destroys every object (OnDisable, OnDestroy) and stops being Current.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        try
        {
            Scenes.UnloadAll();
        }
        finally
        {
            if (s_current == this)
            {
                s_current = null;
            }
        }
    }

    internal static EngineRuntime Require(string action) => s_current
        ?? throw new InvalidOperationException($"no engine runtime is running; cannot {action} (create an EngineRuntime or a HeadlessHost first)");

    /// <summary>Exception filter for game callbacks: reports and swallows, or lets it through in throwing mode.</summary>
    internal bool ShouldSwallow(Exception e, Component? source, string step)
    {
        if (ThrowCallbackExceptions)
        {
            return false;
        }
        if (CallbackFailed is { } handler)
        {
            handler(e, source, step);
        }
        else
        {
            Diagnostics.Log.Error($"error in {step} of {source?.ToString() ?? "engine"}: {e}");
        }
        return true;
    }

    internal void Warn(string message)
    {
        if (Warning is { } handler)
        {
            handler(message);
        }
        else
        {
            Diagnostics.Log.Warning(message);
        }
    }

    internal void QueueDestroy(EngineObject obj) => _pendingDestroys.Add(obj);

    internal void QueueDelayedDestroy(EngineObject obj, float delaySeconds) =>
        _delayedDestroys.Add(new DelayedDestroy(obj, Time.GameTime + delaySeconds));

    private readonly record struct DelayedDestroy(EngineObject Target, double Due);
}

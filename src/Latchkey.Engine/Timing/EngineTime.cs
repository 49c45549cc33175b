namespace Latchkey.Engine;

/// <summary>
/// The runtime's clocks, fed once per frame from the platform clock (never the wall clock). Game time
/// advances by the real frame time capped at <see cref="MaximumDeltaTime"/> (so a stall or a debugger
/// pause does not jump the game) times <see cref="TimeScale"/>. Read it through the static <see cref="Time"/>.
/// </summary>
public sealed class EngineTime
{
    private readonly Platform.IClock _clock;
    private readonly double _startSeconds;
    private double _lastClock;
    private float _timeScale = 1f;
    private float _fixedDeltaTime = 0.02f;

    internal EngineTime(Platform.IClock clock)
    {
        _clock = clock;
        _startSeconds = clock.Seconds;
        _lastClock = _startSeconds;
    }

    /// <summary>Game seconds since start (scaled) at the start of this frame.</summary>
    public double GameTime { get; private set; }

    /// <summary>Game seconds of this frame; during a fixed step, the fixed step.</summary>
    public float DeltaTime => InFixedStep ? _fixedDeltaTime : FrameDeltaTime;

    /// <summary>Game seconds of this frame, even during a fixed step.</summary>
    public float FrameDeltaTime { get; private set; }

    /// <summary>Real seconds since start at the start of this frame.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Real seconds of this frame (uncapped).</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Multiplies game time; 0 stops it (and fixed steps, and routine waits).</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "time scale must be zero or positive");
            }
            _timeScale = value;
        }
    }

    /// <summary>Game seconds per fixed step; 0.02 by default.</summary>
    public float FixedDeltaTime
    {
        get => _fixedDeltaTime;
        set
        {
            if (!(value > 0f))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "fixed step must be positive");
            }
            _fixedDeltaTime = value;
        }
    }

    /// <summary>Game time of the current (or last) fixed step.</summary>
    public double FixedTime { get; private set; }

    /// <summary>Most real seconds one frame may add to game time.</summary>
    public float MaximumDeltaTime { get; set; } = 0.1f;

    /// <summary>Most fixed steps one frame runs; the rest of a long frame is dropped.</summary>
    public int MaximumFixedStepsPerFrame { get; set; } = 8;

    /// <summary>Frames begun so far; 1 during the first frame.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Real seconds since start, read now from the platform clock.</summary>
    public double RealtimeSinceStartup => _clock.Seconds - _startSeconds;

    /// <summary>True while fixed steps run.</summary>
    public bool InFixedStep { get; internal set; }

    private double _fixedAccumulator;

    internal void BeginFrame()
    {
        FrameCount++;
        double now = _clock.Seconds;
        double raw = Math.Max(0.0, now - _lastClock);
        _lastClock = now;
        UnscaledDeltaTime = (float)raw;
        UnscaledTime = now - _startSeconds;
        double game = Math.Min(raw, MaximumDeltaTime) * _timeScale;
        FrameDeltaTime = (float)game;
        GameTime += game;
        _fixedAccumulator += game;
    }

    /// <summary>Takes one fixed step from the accumulated game time, if a whole step is there.</summary>
    internal bool TryTakeFixedStep(int stepsTaken)
    {
        // A hair of tolerance so 0.02 s frames give exactly one step despite rounding.
        if (_fixedAccumulator + 1e-7 < _fixedDeltaTime)
        {
            return false;
        }
        if (stepsTaken >= MaximumFixedStepsPerFrame)
        {
            _fixedAccumulator = 0.0;
            return false;
        }
        _fixedAccumulator -= _fixedDeltaTime;
        if (_fixedAccumulator < 0.0)
        {
            _fixedAccumulator = 0.0;
        }
        FixedTime += _fixedDeltaTime;
        return true;
    }
}

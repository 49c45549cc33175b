namespace Latchkey.Engine;

/// <summary>
/// The running engine's time, read from its platform clock. Game time is scaled by TimeScale and
/// capped at 0.1 s per frame; unscaled time is real time. Values are latched at the start of each frame.
/// </summary>
public static class Time
{
    private static EngineTime Now => EngineRuntime.Require("read the time").Time;

    /// <summary>Game seconds since start, at the start of this frame.</summary>
    public static float GameTime => (float)Now.GameTime;

    /// <summary>Game seconds of this frame (the fixed step inside FixedUpdate).</summary>
    public static float DeltaTime => Now.DeltaTime;

    public static float UnscaledTime => (float)Now.UnscaledTime;

    public static float UnscaledDeltaTime => Now.UnscaledDeltaTime;

    /// <summary>Multiplier of game time; 0 pauses it.</summary>
    public static float TimeScale
    {
        get => Now.TimeScale;
        set => Now.TimeScale = value;
    }

    public static float FixedDeltaTime
    {
        get => Now.FixedDeltaTime;
        set => Now.FixedDeltaTime = value;
    }

    public static float FixedTime => (float)Now.FixedTime;

    public static int FrameCount => Now.FrameCount;

    /// <summary>Real seconds since start, read now (not latched).</summary>
    public static float RealtimeSinceStartup => (float)Now.RealtimeSinceStartup;
}

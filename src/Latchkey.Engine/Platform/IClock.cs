namespace Latchkey.Engine.Platform;

/// <summary>Monotonic time source. Game code never reads the wall clock; it reads the engine's Time, fed from here.</summary>
public interface IClock
{
    /// <summary>Seconds since the platform started; never decreases.</summary>
    double Seconds { get; }
}

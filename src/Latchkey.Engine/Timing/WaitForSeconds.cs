namespace Latchkey.Engine;

/// <summary>
/// Yield from a routine to wait this many seconds of game time (scaled; time scale 0 holds it). The
/// duration is read when yielded, so one instance can be cached and yielded again without allocating.
/// </summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds)
    {
        Seconds = seconds;
    }

    public float Seconds { get; set; }
}

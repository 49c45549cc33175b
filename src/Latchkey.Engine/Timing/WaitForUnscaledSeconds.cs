namespace Latchkey.Engine;

/// <summary>Yield to wait this many real seconds, whatever the time scale; reusable like WaitForSeconds.</summary>
public sealed class WaitForUnscaledSeconds
{
    public WaitForUnscaledSeconds(float seconds)
    {
        Seconds = seconds;
    }

    public float Seconds { get; set; }
}

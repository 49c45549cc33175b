using System.Diagnostics;

namespace Latchkey.Desktop.Raylib;

/// <summary>
/// Paces the frames that draw nothing new, which skip raylib's EndDrawing and so its wait: each sleeps to a
/// deadline one frame after the last, so a still screen runs its clock and reads input at the target rate
/// and spends the rest of the time asleep. Drawn frames keep raylib's own pacing.
/// </summary>
internal sealed class KeptFramePacer
{
    private long _deadline;

    /// <summary>Frames per second; 0 or less runs kept frames unpaced, as drawn ones are.</summary>
    public int FramesPerSecond { get; set; }

    public void Wait()
    {
        if (FramesPerSecond <= 0)
        {
            _deadline = 0;
            return;
        }
        long period = Stopwatch.Frequency / FramesPerSecond;
        long now = Stopwatch.GetTimestamp();
        // After drawn frames or a long frame the old deadline means nothing: start again from now.
        if (_deadline == 0 || now - _deadline > period) _deadline = now;
        _deadline += period;
        long wait = _deadline - now;
        // Sleep has millisecond steps; the deadlines are absolute, so the rate stays right on average.
        if (wait > 0) Thread.Sleep((int)(wait * 1000 / Stopwatch.Frequency));
    }
}

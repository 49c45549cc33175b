/*
 * Time starts at zero and is the running sum of the steps given to Advance.
 */
using Latchkey.Engine.Platform;

namespace Latchkey.Engine.Headless;

/// <summary>A clock that moves only when told.</summary>
public sealed class HeadlessClock : IClock
{
    public double Seconds { get; private set; }

    public void Advance(double seconds)
    {
        // Negated so that NaN is refused along with negative steps.
        if (!(seconds >= 0.0))
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "the clock never goes back");
        }
        Seconds += seconds;
    }
}

using System.Diagnostics;
using Latchkey.Engine.Platform;

namespace Latchkey.Desktop.Raylib;

/// <summary>A monotonic timer from the platform's creation; it runs before the window opens, unlike raylib's own.</summary>
internal sealed class RaylibClock : IClock
{
    private readonly long _start = Stopwatch.GetTimestamp();

    public double Seconds => Stopwatch.GetElapsedTime(_start).TotalSeconds;
}

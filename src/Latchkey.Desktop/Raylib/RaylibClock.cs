using Latchkey.Engine.Platform;
using RL = Raylib_cs.Raylib;

namespace Latchkey.Desktop.Raylib;

/// <summary>raylib's monotonic timer, counted from window creation.</summary>
internal sealed class RaylibClock : IClock
{
    public double Seconds => RL.GetTime();
}

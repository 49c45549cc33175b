using System.Diagnostics;

namespace Latchkey.Desktop.Demo;

/// <summary>
/// Wall time and the process's CPU time (every thread, the software rasteriser's included) over the timed
/// frames: on a shared machine the CPU time says what the frames cost even when the wall clock waited.
/// </summary>
internal sealed class FrameClock
{
    private readonly Stopwatch _wall = new();
    private TimeSpan _cpuAtStart;
    private TimeSpan _cpu;

    public void Start()
    {
        _cpuAtStart = Process.GetCurrentProcess().TotalProcessorTime;
        _wall.Start();
    }

    public void Stop()
    {
        _wall.Stop();
        _cpu = Process.GetCurrentProcess().TotalProcessorTime - _cpuAtStart;
    }

    /// <summary>"mean frame W ms, cpu frame C ms", the words the bench reads.</summary>
    public string Describe(int frames) =>
        $"mean frame {_wall.Elapsed.TotalMilliseconds / frames:0.000} ms, cpu frame {_cpu.TotalMilliseconds / frames:0.000} ms";
}

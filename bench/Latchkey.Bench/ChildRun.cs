using System.Diagnostics;
using System.Globalization;
using Latchkey.Desktop.Demo;

namespace Latchkey.Bench;

/// <summary>
/// The desktop executable run as a child on the bench's display: what it printed, and its peak resident
/// memory (VmHWM from /proc/PID/status, polled until it exits).
/// </summary>
public sealed record ChildRun(int ExitCode, IReadOnlyList<string> Lines, long PeakKilobytes, TimeSpan Elapsed)
{
    /// <summary>A build tree's assembly, through dotnet.</summary>
    public static ChildRun Start(string dll, string display, params string[] args) => StartExecutable("dotnet", display, [dll, .. args]);

    /// <summary>Any executable, such as a release build's own.</summary>
    public static ChildRun StartExecutable(string executable, string display, params string[] args)
    {
        var info = new ProcessStartInfo(executable) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string arg in args) info.ArgumentList.Add(arg);
        info.Environment["DISPLAY"] = display;
        var lines = new List<string>();
        using var process = new Process { StartInfo = info };
        process.OutputDataReceived += (_, e) => { if (e.Data is not null) lock (lines) lines.Add(e.Data); };
        process.ErrorDataReceived += (_, _) => { };
        var clock = Stopwatch.StartNew();
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();

        long peak = 0;
        string status = $"/proc/{process.Id}/status";
        while (!process.WaitForExit(2))
        {
            peak = Math.Max(peak, PeakMemory.Kilobytes(status));
        }
        process.WaitForExit();
        clock.Stop();
        lock (lines) return new ChildRun(process.ExitCode, lines.ToArray(), peak, clock.Elapsed);
    }

    /// <summary>The number after "name " in the first printed line that holds it ("mean frame 1.234 ms").</summary>
    public double Number(string name)
    {
        foreach (string line in Lines)
        {
            int at = line.IndexOf(name + " ", StringComparison.Ordinal);
            if (at < 0) continue;
            string rest = line[(at + name.Length + 1)..];
            int end = 0;
            while (end < rest.Length && (char.IsDigit(rest[end]) || rest[end] == '.')) end++;
            if (double.TryParse(rest[..end], NumberStyles.Float, CultureInfo.InvariantCulture, out double value)) return value;
        }
        throw new InvalidOperationException($"the child printed no '{name}': exit {ExitCode}, output: {string.Join(" | ", Lines)}");
    }
}

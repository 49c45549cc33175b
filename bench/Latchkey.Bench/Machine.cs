/*
 * Describes the machine for the report's heading, keeping "unknown CPU" when /proc/cpuinfo raises
 * an IOException or has no model line.
 */
using System.Runtime.InteropServices;

namespace Latchkey.Bench;

/// <summary>A line that says where the figures were taken.</summary>
public static class Machine
{
    public static string Describe()
    {
        string cpu = "unknown CPU";
        try
        {
            // Lines are read lazily, so reading stops at the first processor's entry.
            string? model = File.ReadLines("/proc/cpuinfo").FirstOrDefault(l => l.StartsWith("model name", StringComparison.Ordinal));
            if (model is not null) cpu = model[(model.IndexOf(':') + 1)..].Trim();
        }
        catch (IOException)
        {
        }
        return $"{cpu}, {Environment.ProcessorCount} threads, {RuntimeInformation.FrameworkDescription}, {RuntimeInformation.OSDescription}";
    }
}

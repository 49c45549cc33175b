using System.Globalization;

namespace Latchkey.Desktop.Demo;

/// <summary>A process's peak resident memory so far (VmHWM), read from its /proc status file.</summary>
public static class PeakMemory
{
    public const string Self = "/proc/self/status";

    /// <summary>Kilobytes; 0 when the file is gone or has no such line (a process that just ended, another OS).</summary>
    public static long Kilobytes(string statusPath = Self)
    {
        try
        {
            foreach (string line in File.ReadLines(statusPath))
            {
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                {
                    return long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Gone between the check and the read: the caller's last reading stands.
        }
        return 0;
    }
}

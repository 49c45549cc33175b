using System.Runtime.InteropServices;

namespace Latchkey.Desktop.App;

/// <summary>
/// glibc keeps freed large blocks for reuse once its threshold has grown, so the big one-off buffers of a
/// level load (decoded picture bands, the driver's texture uploads) stay resident after the level is drawn.
/// A fixed threshold makes every block over it its own mapping, given back when freed: about 12 MB less at
/// the peak over three levels on the bench, at no cost per frame (frames allocate nothing).
/// </summary>
public static partial class MallocTuning
{
    private const int MmapThreshold = -3;
    private const int ThresholdBytes = 128 * 1024;

    /// <summary>Call once at start, before the big allocations; elsewhere than glibc it does nothing.</summary>
    public static void Apply()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        try
        {
            mallopt(MmapThreshold, ThresholdBytes);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: its own defaults stand.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);
}

using System.ComponentModel;
using System.Diagnostics;
using Latchkey.Engine.Diagnostics;

namespace Latchkey.Engine.Services;

/// <summary>
/// Opens a web address with the system's opener. Only absolute http and https addresses are opened; the
/// address is passed as one argument, never through a shell command line.
/// </summary>
public static class UrlOpener
{
    /// <summary>Starts the opener; tests replace it to see what would run.</summary>
    public static Action<ProcessStartInfo> Launcher { get; set; } = Start;

    /// <summary>True when the opener was started.</summary>
    public static bool Open(string? url)
    {
        if (!TryAccept(url, out Uri? uri))
        {
            Log.Warning($"refused to open '{url}': only absolute http and https addresses are opened");
            return false;
        }

        ProcessStartInfo start = StartInfoFor(uri, CurrentPlatform());
        try
        {
            Launcher(start);
            return true;
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Error($"cannot open {uri.AbsoluteUri} with {start.FileName}: {ex.Message}");
            return false;
        }
    }

    /// <summary>Whether an address would be opened, and the parsed form that would be.</summary>
    public static bool TryAccept(string? url, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url, UriKind.Absolute, out Uri? parsed))
        {
            return false;
        }

        if ((parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) || parsed.Host.Length == 0)
        {
            return false;
        }

        uri = parsed;
        return true;
    }

    internal static ProcessStartInfo StartInfoFor(Uri uri, OpenerPlatform platform)
    {
        if (platform == OpenerPlatform.Windows)
        {
            // Shell execution of a checked http(s) address is the system's own way to open it.
            return new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true };
        }

        var start = new ProcessStartInfo(platform == OpenerPlatform.MacOS ? "open" : "xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(uri.AbsoluteUri);
        return start;
    }

    private static OpenerPlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? OpenerPlatform.Windows : OperatingSystem.IsMacOS() ? OpenerPlatform.MacOS : OpenerPlatform.Linux;

    private static void Start(ProcessStartInfo start)
    {
        using Process? process = Process.Start(start);
    }
}

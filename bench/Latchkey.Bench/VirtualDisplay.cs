/*
 * Starts an Xvfb process on a free display number and owns it until Dispose. Start hands out an
 * instance only once the server's socket file exists, so Name can be used as a display straight
 * away.
 */
using System.Diagnostics;

namespace Latchkey.Bench;

/// <summary>One Xvfb server for every rendered run, so the engine and the bare baseline draw on the same display.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process server;

    private VirtualDisplay(Process server, string name)
    {
        this.server = server;
        Name = name;
    }

    public string Name { get; }

    /// <summary>Starts Xvfb on the first free display from :91, or returns null when there is no Xvfb.</summary>
    public static VirtualDisplay? Start()
    {
        for (int number = 91; number < 120; number++)
        {
            // Either file marks the number as taken, perhaps by a lock left behind, so the next
            // one is tried.
            if (File.Exists($"/tmp/.X11-unix/X{number}") || File.Exists($"/tmp/.X{number}-lock")) continue;
            var info = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (string arg in new[] { ":" + number, "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }) info.ArgumentList.Add(arg);
            Process server;
            try
            {
                server = Process.Start(info)!;
            }
            catch (System.ComponentModel.Win32Exception)
            {
                return null;
            }
            // Both redirected streams must be drained, or a full pipe could block the server.
            server.BeginErrorReadLine();
            server.BeginOutputReadLine();
            var waited = Stopwatch.StartNew();
            // Polls every 20 ms for up to ten seconds; a server that exits early, for instance
            // after losing a race for the number, ends the wait at once.
            while (waited.Elapsed < TimeSpan.FromSeconds(10) && !server.HasExited)
            {
                if (File.Exists($"/tmp/.X11-unix/X{number}")) return new VirtualDisplay(server, ":" + number);
                Thread.Sleep(20);
            }
            if (!server.HasExited) server.Kill();
            server.Dispose();
        }
        return null;
    }

    public void Dispose()
    {
        if (!server.HasExited)
        {
            server.Kill();
            // Kill only requests the end, so this waits until the process is gone.
            server.WaitForExit();
        }
        server.Dispose();
    }
}

using System.Diagnostics;

namespace Latchkey.Robustness.Tests.Saves;

/// <summary>One run of the save-loop helper: started, killed, and what it said it had finished.</summary>
internal sealed class SaveLoopChild : IDisposable
{
    private readonly Process process;
    private readonly List<string> lines = new();
    private readonly ManualResetEventSlim ready = new();

    public SaveLoopChild(string dataDirectory, int start)
    {
        string helper = Path.Combine(AppContext.BaseDirectory, "Latchkey.SaveLoop.dll");
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(helper);
        info.ArgumentList.Add("--save-loop");
        info.ArgumentList.Add(dataDirectory);
        info.ArgumentList.Add(start.ToString(System.Globalization.CultureInfo.InvariantCulture));
        process = new Process { StartInfo = info };
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null)
            {
                return;
            }
            lock (lines)
            {
                lines.Add(e.Data);
            }
            if (e.Data == "ready")
            {
                ready.Set();
            }
        };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not null)
            {
                lock (lines)
                {
                    lines.Add("stderr: " + e.Data);
                }
            }
        };
        Started = Stopwatch.StartNew();
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public Stopwatch Started { get; }

    public bool WaitReady(TimeSpan timeout) => ready.Wait(timeout);

    /// <summary>SIGKILL: no finally blocks, no flushing, exactly like a crash or a pulled plug on the process.</summary>
    public void Kill()
    {
        try
        {
            process.Kill();
        }
        catch (InvalidOperationException)
        {
            // Already gone: it died on its own, which the output will show.
        }
        process.WaitForExit();
    }

    /// <summary>Everything the child printed, complete once it has exited.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (lines)
            {
                return lines.ToArray();
            }
        }
    }

    /// <summary>The last counter it reported as written with this prefix ("level", "prefs"), or null.</summary>
    public int? LastFinished(string prefix)
    {
        int? last = null;
        foreach (string line in Lines)
        {
            if (line.StartsWith(prefix + " ", StringComparison.Ordinal))
            {
                last = int.Parse(line.AsSpan(prefix.Length + 1), System.Globalization.CultureInfo.InvariantCulture);
            }
        }
        return last;
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            Kill();
        }
        process.Dispose();
        ready.Dispose();
    }
}

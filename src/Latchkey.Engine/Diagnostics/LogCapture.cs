namespace Latchkey.Engine.Diagnostics;

/// <summary>Collects every log line written while it is open; tests assert on it. Dispose to stop listening.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<LogEntry> entries = new();
    private bool disposed;

    internal LogCapture()
    {
    }

    /// <summary>A snapshot of the lines captured so far, in writing order.</summary>
    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (entries)
            {
                return entries.ToArray();
            }
        }
    }

    /// <summary>True when some line of this level contains the fragment (ordinal).</summary>
    public bool Contains(LogLevel level, string fragment)
    {
        lock (entries)
        {
            foreach (LogEntry entry in entries)
            {
                if (entry.Level == level && entry.Text.Contains(fragment, StringComparison.Ordinal))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>The captured lines of one level.</summary>
    public IReadOnlyList<LogEntry> OfLevel(LogLevel level)
    {
        lock (entries)
        {
            return entries.FindAll(e => e.Level == level);
        }
    }

    internal void Add(LogEntry entry)
    {
        lock (entries)
        {
            entries.Add(entry);
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        Log.RemoveCapture(this);
    }
}

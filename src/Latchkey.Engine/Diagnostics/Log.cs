namespace Latchkey.Engine.Diagnostics;

/// <summary>
/// The engine's log: info, warnings and errors to the console (warnings and errors on stderr), to
/// "latchkey.log" in the data directory once one is set, and to any open capture. Safe from any thread;
/// never throws because the log file cannot be written.
/// </summary>
public static class Log
{
    /// <summary>The log file's name inside the data directory.</summary>
    public const string FileName = "latchkey.log";

    private static readonly object Gate = new();
    private static LogCapture[] captures = Array.Empty<LogCapture>();
    private static string? filePath;
    private static StreamWriter? fileWriter;
    private static bool fileFailed;

    /// <summary>Whether lines also go to the console; tools and tests may turn it off.</summary>
    public static bool ConsoleEnabled { get; set; } = true;

    /// <summary>Full path of the log file, or null while no data directory is set.</summary>
    public static string? FilePath
    {
        get
        {
            lock (Gate)
            {
                return filePath;
            }
        }
    }

    public static void Info(string text) => Write(LogLevel.Info, text);

    public static void Warning(string text) => Write(LogLevel.Warning, text);

    public static void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>Appends to "latchkey.log" in this directory from now on; the file opens on the first line written.</summary>
    public static void UseDirectory(string dataDirectory)
    {
        lock (Gate)
        {
            CloseFileLocked();
            filePath = Path.Combine(dataDirectory, FileName);
            fileFailed = false;
        }
    }

    /// <summary>Closes the log file and stops writing to it (end of the process, tests).</summary>
    public static void CloseFile()
    {
        lock (Gate)
        {
            CloseFileLocked();
            filePath = null;
            fileFailed = false;
        }
    }

    /// <summary>Starts collecting every line written from now until the returned capture is disposed.</summary>
    public static LogCapture Capture()
    {
        var capture = new LogCapture();
        lock (Gate)
        {
            var grown = new LogCapture[captures.Length + 1];
            captures.CopyTo(grown, 0);
            grown[^1] = capture;
            captures = grown;
        }

        return capture;
    }

    public static void Write(LogLevel level, string text)
    {
        var entry = new LogEntry(level, text);
        lock (Gate)
        {
            foreach (LogCapture capture in captures)
            {
                capture.Add(entry);
            }

            if (ConsoleEnabled)
            {
                TextWriter console = level == LogLevel.Info ? Console.Out : Console.Error;
                console.WriteLine(entry.ToString());
            }

            WriteToFileLocked(entry);
        }
    }

    internal static void RemoveCapture(LogCapture capture)
    {
        lock (Gate)
        {
            int index = Array.IndexOf(captures, capture);
            if (index < 0)
            {
                return;
            }

            var shrunk = new LogCapture[captures.Length - 1];
            Array.Copy(captures, 0, shrunk, 0, index);
            Array.Copy(captures, index + 1, shrunk, index, captures.Length - index - 1);
            captures = shrunk;
        }
    }

    private static void WriteToFileLocked(LogEntry entry)
    {
        if (filePath is null || fileFailed)
        {
            return;
        }

        try
        {
            if (fileWriter is null)
            {
                var stream = new FileStream(filePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
                fileWriter = new StreamWriter(stream, new System.Text.UTF8Encoding(false)) { AutoFlush = true };
            }

            fileWriter.WriteLine(entry.ToString());
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            // The log must never take the game down; say so once where someone may see it.
            fileFailed = true;
            CloseFileLocked();
            if (ConsoleEnabled)
            {
                Console.Error.WriteLine($"[Warning] cannot write the log file {filePath}: {ex.Message}");
            }
        }
    }

    private static void CloseFileLocked()
    {
        try
        {
            fileWriter?.Dispose();
        }
        catch (IOException)
        {
            // Nothing more can be done about a log file that fails to close.
        }

        fileWriter = null;
    }
}

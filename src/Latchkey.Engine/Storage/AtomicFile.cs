using System.Text;

namespace Latchkey.Engine.Storage;

/// <summary>
/// Writes files so a reader only ever sees the old content or the new one: the bytes go to a temporary
/// file in the same folder, are flushed to disk, and the temporary file is renamed over the target.
/// </summary>
public static class AtomicFile
{
    private static readonly UTF8Encoding Utf8WithBom = new(encoderShouldEmitUTF8Identifier: true);
    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Test hook run with the target's full path after the temporary file is complete and before it replaces the target.</summary>
    internal static Action<string>? BeforeReplace { get; set; }

    /// <summary>Writes text as UTF-8, preceded by a byte-order mark when asked.</summary>
    public static void WriteAllText(string path, string content, bool withBom = false)
    {
        UTF8Encoding encoding = withBom ? Utf8WithBom : Utf8NoBom;
        byte[] preamble = encoding.GetPreamble();
        byte[] bytes = new byte[preamble.Length + encoding.GetByteCount(content)];
        preamble.CopyTo(bytes, 0);
        encoding.GetBytes(content, 0, content.Length, bytes, preamble.Length);
        WriteAllBytes(path, bytes);
    }

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> content)
    {
        string fullPath = Path.GetFullPath(path);
        string folder = Path.GetDirectoryName(fullPath) ?? throw new ArgumentException($"no folder in path '{path}'", nameof(path));
        Directory.CreateDirectory(folder);
        string name = Path.GetFileName(fullPath);
        // The writer's process id is in the name, so a cleanup in another process can tell a live write from a dead one.
        string temporary = Path.Combine(folder, $".{name}.{Environment.ProcessId}-{Guid.NewGuid():N}.tmp");
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }

            BeforeReplace?.Invoke(fullPath);
            File.Move(temporary, fullPath, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }

        DeleteStaleTemporaries(folder, name);
    }

    /// <summary>
    /// A process killed between creating its temporary file and the rename leaves that file behind; the
    /// next write that lands removes the ones of the same target whose writer is gone, so they cannot pile up
    /// and a write still in flight in another process is never pulled from under it.
    /// </summary>
    private static void DeleteStaleTemporaries(string folder, string name)
    {
        string prefix = "." + name + ".";
        string[] found;
        try
        {
            found = Directory.GetFiles(folder, prefix + "*.tmp");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return;
        }

        foreach (string path in found)
        {
            if (IsStaleTemporaryOf(path, prefix))
            {
                TryDelete(path);
            }
        }
    }

    /// <summary>Seconds after which a temporary without a writer's id (an earlier build's) counts as abandoned.</summary>
    private const double UnownedTemporaryAgeSeconds = 600;

    /// <summary>
    /// ".name.&lt;pid&gt;-&lt;32 hex digits&gt;.tmp" of a process that no longer runs, or an earlier build's
    /// ".name.&lt;32 hex digits&gt;.tmp" left for ten minutes; the pattern's wildcard would also match other targets' files.
    /// </summary>
    private static bool IsStaleTemporaryOf(string path, string prefix)
    {
        string fileName = Path.GetFileName(path);
        if (!fileName.StartsWith(prefix, StringComparison.Ordinal) || !fileName.EndsWith(".tmp", StringComparison.Ordinal))
        {
            return false;
        }
        ReadOnlySpan<char> id = fileName.AsSpan(prefix.Length, fileName.Length - prefix.Length - 4);
        int dash = id.IndexOf('-');
        if (!IsWriteId(dash < 0 ? id : id[(dash + 1)..]))
        {
            return false;
        }
        if (dash < 0)
        {
            // A file name, not game logic: its age on the disk is what tells.
            return (DateTime.UtcNow - File.GetLastWriteTimeUtc(path)).TotalSeconds > UnownedTemporaryAgeSeconds;
        }
        return int.TryParse(id[..dash], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int pid) && !IsRunning(pid);
    }

    private static bool IsWriteId(ReadOnlySpan<char> id)
    {
        const int idLength = 32;
        if (id.Length != idLength)
        {
            return false;
        }
        foreach (char c in id)
        {
            if (!char.IsAsciiHexDigitLower(c))
            {
                return false;
            }
        }
        return true;
    }

    private static bool IsRunning(int pid)
    {
        if (pid == Environment.ProcessId)
        {
            return true;
        }
        try
        {
            using var process = System.Diagnostics.Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (Exception ex) when (ex is ArgumentException or InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    /// <summary>
    /// Renames an unreadable file to "name.corrupt-yyyyMMddHHmmss" (with a counter if taken) so it is kept
    /// rather than overwritten; returns the new path.
    /// </summary>
    public static string KeepAside(string path)
    {
        string fullPath = Path.GetFullPath(path);
        // A file name, not game logic: the wall clock is what a person looking at the folder wants.
        string stamp = DateTime.Now.ToString("yyyyMMddHHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string aside = $"{fullPath}.corrupt-{stamp}";
        for (int n = 2; File.Exists(aside) || Directory.Exists(aside); n++)
        {
            aside = $"{fullPath}.corrupt-{stamp}-{n}";
        }

        File.Move(fullPath, aside, overwrite: false);
        return aside;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A stray temporary file is harmless; the target is untouched either way.
        }
    }
}

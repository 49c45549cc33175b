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
        string temporary = Path.Combine(folder, $".{name}.{Guid.NewGuid():N}.tmp");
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
    /// next write that lands removes the ones of the same target, so they cannot pile up.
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
            if (IsTemporaryOf(Path.GetFileName(path), prefix))
            {
                TryDelete(path);
            }
        }
    }

    /// <summary>Exactly ".name.&lt;32 hex digits&gt;.tmp": the pattern's wildcard would also match other targets' files.</summary>
    private static bool IsTemporaryOf(string fileName, string prefix)
    {
        const int idLength = 32;
        if (fileName.Length != prefix.Length + idLength + 4 || !fileName.StartsWith(prefix, StringComparison.Ordinal) || !fileName.EndsWith(".tmp", StringComparison.Ordinal))
        {
            return false;
        }
        foreach (char c in fileName.AsSpan(prefix.Length, idLength))
        {
            if (!char.IsAsciiHexDigitLower(c))
            {
                return false;
            }
        }
        return true;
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

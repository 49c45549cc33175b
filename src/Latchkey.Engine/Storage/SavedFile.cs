namespace Latchkey.Engine.Storage;

/// <summary>
/// The one way saved files are read: only a regular file (links followed) of a sane size is opened, so a
/// folder, a pipe, a device, a dangling link or a huge file in its place cannot hang or exhaust the game.
/// Nothing here renames or deletes anything; what to do with a file that was not read is the caller's.
/// </summary>
public static class SavedFile
{
    /// <summary>Far above any save the game writes (a few kilobytes), far below what would hurt to hold.</summary>
    public const int MaxBytes = 4 * 1024 * 1024;

    public static SavedFileRead Read(string path, int maxBytes = MaxBytes)
    {
        string fullPath = Path.GetFullPath(path);
        var entry = new FileInfo(fullPath);
        bool isLink = entry.LinkTarget is not null;
        if (!entry.Exists && !isLink && !Directory.Exists(fullPath))
        {
            return SavedFileRead.Missing;
        }

        if (Directory.Exists(fullPath))
        {
            return SavedFileRead.Refused("it is a folder, not a file");
        }

        string? kind = FileTypeProbe.NotRegular(fullPath);
        if (kind is not null)
        {
            return SavedFileRead.Refused($"it is {kind}, not a regular file");
        }

        try
        {
            using var stream = new FileStream(fullPath, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (stream.Length > maxBytes)
            {
                return TooBig(stream.Length, maxBytes);
            }

            // Read to the end rather than trust the length: the file may grow while it is read.
            var buffer = new byte[Math.Min(stream.Length + 1, (long)maxBytes + 1)];
            int total = 0;
            for (int n; total < buffer.Length && (n = stream.Read(buffer, total, buffer.Length - total)) > 0;)
            {
                total += n;
                if (total == buffer.Length && total <= maxBytes)
                {
                    Array.Resize(ref buffer, Math.Min(buffer.Length * 2, maxBytes + 1));
                }
            }

            return total > maxBytes ? TooBig(total, maxBytes) : new SavedFileRead(SavedFileState.Read, buffer[..total], "", false);
        }
        catch (UnauthorizedAccessException)
        {
            return SavedFileRead.Refused("permission denied: the game may not read it", noPermission: true);
        }
        catch (IOException ex)
        {
            return SavedFileRead.Refused(ex.Message);
        }
    }

    private static SavedFileRead TooBig(long length, int maxBytes) =>
        SavedFileRead.Refused(FormattableString.Invariant($"it is {length} bytes long, more than a save can be ({maxBytes})"));
}

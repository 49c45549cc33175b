namespace Latchkey.Engine.Storage;

/// <summary>
/// One game per save folder: an exclusive lock on "latchkey.lock" held open for the life of the process.
/// The system drops the lock with the process, so a crashed game never blocks the next start. The file
/// itself is never deleted: another start may be opening it at that moment.
/// </summary>
public sealed class SaveFolderLock : IDisposable
{
    public const string FileName = "latchkey.lock";

    private readonly FileStream stream;

    private SaveFolderLock(FileStream stream) => this.stream = stream;

    /// <summary>
    /// The lock of folder; null when another process holds it (heldElsewhere) or when no lock can be made
    /// there at all (a read-only folder: the game still runs, and its saves say why they fail).
    /// </summary>
    public static SaveFolderLock? TryTake(string folder, out bool heldElsewhere)
    {
        heldElsewhere = false;
        string path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            // For a person wondering who holds it.
            stream.SetLength(0);
            stream.Write(System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture) + "\n"));
            stream.Flush();
            return new SaveFolderLock(stream);
        }
        catch (IOException ex) when (IsHeld(ex))
        {
            heldElsewhere = true;
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Diagnostics.Log.Warning($"{path}: no lock can be made ({ex.Message}); a second game on this folder would not be stopped");
            return null;
        }
    }

    public void Dispose() => stream.Dispose();

    /// <summary>The lock is taken: EWOULDBLOCK on Linux (EAGAIN 35 on macOS), a sharing violation on Windows.</summary>
    private static bool IsHeld(IOException ex) => (ex.HResult & 0xFFFF) switch
    {
        11 => OperatingSystem.IsLinux(),
        35 => OperatingSystem.IsMacOS(),
        0x20 or 0x21 => OperatingSystem.IsWindows(),
        _ => false,
    };
}

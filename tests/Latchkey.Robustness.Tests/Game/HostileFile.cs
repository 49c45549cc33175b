/*
 * Puts an obstacle at a save path, later tells from metadata or a marker file whether it survived,
 * and clears it away. Make and StillThere need the same kind string; both take an unknown one as
 * the unreadable file.
 */
using System.Diagnostics;

namespace Latchkey.Robustness.Tests.Game;

/// <summary>Things that can stand where a saved file belongs, made and checked the way a player's system leaves them.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public static class HostileFile
{
    /// <summary>Sparse, so the disk holds none of it; the game must not read it.</summary>
    private const long Huge = 3L * 1024 * 1024 * 1024;

    public static void Make(string kind, string path)
    {
        switch (kind)
        {
            case "folder":
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "mine.txt"), "mine");
                break;
            case "dangling link":
                File.CreateSymbolicLink(path, path + ".gone");
                break;
            case "named pipe":
                using (var mkfifo = Process.Start("mkfifo", path))
                {
                    mkfifo.WaitForExit();
                    // Fails here if no pipe was made, for instance because the path was taken.
                    Assert.Equal(0, mkfifo.ExitCode);
                }
                break;
            case "huge":
                using (var stream = File.Create(path))
                {
                    stream.SetLength(Huge);
                }
                break;
            default:
                // Written before the mode is cleared, since afterwards an ordinary user could not
                // open it.
                File.WriteAllText(path, "[]");
                File.SetUnixFileMode(path, UnixFileMode.None);
                break;
        }
    }

    /// <summary>
    /// Opens nothing: reading a pipe without a writer would block.
    /// </summary>
    public static bool StillThere(string kind, string path) => kind switch
    {
        "folder" => File.Exists(Path.Combine(path, "mine.txt")),
        "dangling link" => new FileInfo(path).LinkTarget == path + ".gone",
        "named pipe" => File.Exists(path) && !Directory.Exists(path) && new FileInfo(path).Length == 0,
        "huge" => new FileInfo(path).Length == Huge,
        _ => File.GetUnixFileMode(path) == UnixFileMode.None,
    };

    public static void Remove(string path)
    {
        // Directory.Exists follows links, so a link to a folder needs the LinkTarget test to reach
        // File.Delete, which removes only the link.
        if (Directory.Exists(path) && new FileInfo(path).LinkTarget is null)
        {
            Directory.Delete(path, recursive: true);
        }
        else
        {
            File.Delete(path);
        }
    }

}

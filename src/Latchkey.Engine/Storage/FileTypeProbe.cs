using System.Runtime.InteropServices;

namespace Latchkey.Engine.Storage;

/// <summary>
/// The kind of file at a path, without opening it: opening a named pipe for reading waits for a writer,
/// which would hang the start. .NET reports pipes and devices as ordinary files, so on Unix this asks the
/// runtime's own native helper for the file mode.
/// </summary>
internal static class FileTypeProbe
{
    private const int TypeMask = 0xF000;
    private const int RegularFile = 0x8000;

    // The runtime's stat record starts with two 32-bit fields, flags then mode; the buffer is generous.
    private const int StatusBytes = 512;
    private const int ModeOffset = 4;

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat", SetLastError = true)]
    private static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] status);

    /// <summary>Null for a regular file (or where the mode cannot be asked); otherwise what the thing is, in words.</summary>
    public static string? NotRegular(string fullPath)
    {
        if (OperatingSystem.IsWindows())
        {
            return File.GetAttributes(fullPath).HasFlag(FileAttributes.Device) ? "a device" : null;
        }

        int mode;
        try
        {
            var status = new byte[StatusBytes];
            if (Stat(fullPath, status) != 0)
            {
                return "a link to a file that does not exist";
            }
            mode = BitConverter.ToInt32(status, ModeOffset);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }

        return (mode & TypeMask) switch
        {
            RegularFile => null,
            0x4000 => "a folder",
            0x1000 => "a named pipe",
            0x2000 => "a character device",
            0x6000 => "a block device",
            0xC000 => "a socket",
            _ => "not a regular file",
        };
    }
}

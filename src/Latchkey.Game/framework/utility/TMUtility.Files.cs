using Latchkey.Engine;
using Latchkey.Engine.Storage;

namespace Tamrel;

public static partial class TMUtility
{
    /// <summary>A file (not a folder) exists at the path.</summary>
    public static bool isFileExists(string path) => File.Exists(path);

    /// <summary>Encodes the picture as a JPEG of quality 100 and writes it over the file at the path, atomically.</summary>
    public static void SaveJPG(string path, PixelImage texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        AtomicFile.WriteAllBytes(path, JpegEncoder.Encode(texture.Width, texture.Height, texture.Rgba, 100));
    }
}

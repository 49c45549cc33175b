using Latchkey.Engine;
using Latchkey.Engine.Storage;
using StbImageWriteSharp;

namespace Tamrel;

public static partial class TMUtility
{
    /// <summary>A file (not a folder) exists at the path.</summary>
    public static bool isFileExists(string path) => File.Exists(path);

    /// <summary>Encodes the picture as a JPEG of quality 100 and writes it over the file at the path, atomically.</summary>
    public static void SaveJPG(string path, PixelImage texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        using var encoded = new MemoryStream();
        // JPEG has no alpha: the writer keeps red, green and blue and drops the fourth byte.
        new ImageWriter().WriteJpg(texture.Rgba, texture.Width, texture.Height, ColorComponents.RedGreenBlueAlpha, encoded, 100);
        AtomicFile.WriteAllBytes(path, encoded.GetBuffer().AsSpan(0, (int)encoded.Length));
    }
}

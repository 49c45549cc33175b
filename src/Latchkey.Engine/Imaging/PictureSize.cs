using Latchkey.Engine.Headless;

namespace Latchkey.Engine.Imaging;

/// <summary>A picture file's pixel size from its header alone: a ".dds" page by its DDS head, anything else as a PNG.</summary>
internal static class PictureSize
{
    public static bool IsDds(string path) => path.EndsWith(".dds", StringComparison.OrdinalIgnoreCase);

    /// <summary>Throws <see cref="InvalidDataException"/> starting with the path when the header is bad.</summary>
    public static (int Width, int Height) Read(string fullPath)
    {
        if (!IsDds(fullPath))
        {
            return PngHeader.ReadSize(fullPath);
        }
        DdsHeader header = DdsHeader.ReadFile(fullPath);
        return (header.Width, header.Height);
    }
}

using System.Buffers.Binary;
using Latchkey.Engine.Serialization;

namespace Latchkey.Engine.Resources;

/// <summary>Reads a PNG's pixel size from its header, so atlases are checked without decoding the picture.</summary>
internal static class PngHeader
{
    private static ReadOnlySpan<byte> Signature => new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A };

    public static (int Width, int Height) ReadSize(string fullPath, string sourceName)
    {
        Span<byte> header = stackalloc byte[24];
        int read;
        using (var stream = new FileStream(fullPath, FileMode.Open, FileAccess.Read, FileShare.Read))
        {
            read = stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
        }

        // Signature, then the IHDR chunk: length, "IHDR", width and height as big-endian integers.
        if (read < header.Length || !header[..8].SequenceEqual(Signature) || !header[12..16].SequenceEqual("IHDR"u8))
        {
            throw new DataException(sourceName, null, "not a PNG file");
        }

        int width = BinaryPrimitives.ReadInt32BigEndian(header[16..20]);
        int height = BinaryPrimitives.ReadInt32BigEndian(header[20..24]);
        if (width <= 0 || height <= 0)
        {
            throw new DataException(sourceName, null, $"PNG header gives an impossible size {width} x {height}");
        }

        return (width, height);
    }
}

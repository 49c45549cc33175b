/*
 * Reads a fixed-length head, checks the signature and the IHDR tag, then takes the two sizes; any
 * failed check throws InvalidDataException starting with the path.
 */
using System.Buffers.Binary;

namespace Latchkey.Engine.Headless;

/// <summary>Reads a PNG's pixel size from its header without decoding the image.</summary>
internal static class PngHeader
{
    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public static (int Width, int Height) ReadSize(string path)
    {
        // 8 signature bytes, 4 of chunk length, 4 of chunk type, then width at 16 and height at
        // 20.
        Span<byte> head = stackalloc byte[24];
        using (var stream = File.OpenRead(path))
        {
            if (stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) < head.Length)
            {
                throw new InvalidDataException($"{path}: too short for a PNG header");
            }
        }
        if (!head[..8].SequenceEqual(Signature) || !head.Slice(12, 4).SequenceEqual("IHDR"u8))
        {
            throw new InvalidDataException($"{path}: not a PNG file");
        }
        int width = BinaryPrimitives.ReadInt32BigEndian(head.Slice(16, 4));
        int height = BinaryPrimitives.ReadInt32BigEndian(head.Slice(20, 4));
        // A stored value with its top bit set reads as negative, so it is refused here along with
        // zero.
        if (width <= 0 || height <= 0)
        {
            throw new InvalidDataException($"{path}: PNG header gives a size of {width} x {height}");
        }
        return (width, height);
    }
}

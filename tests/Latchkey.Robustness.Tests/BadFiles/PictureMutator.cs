using System.Buffers.Binary;
using System.Text;
using Latchkey.Engine.Imaging;

namespace Latchkey.Robustness.Tests.BadFiles;

/// <summary>
/// Makes bad versions of a page picture from a fixed seed: gone, cut, not a picture, an impossible size or
/// format in its header, pixel data spoilt. PNG and DDS pages are damaged in their own header's terms.
/// </summary>
public static class PictureMutator
{
    // PNG: signature, the header chunk's length and type, its 13 bytes and its CRC.
    private const int PngHeaderEnd = 33;
    private const int PngSizeEnd = 24;

    /// <summary>
    /// Every kind of damage once. A gone first page leaves no atlas under the path (nothing to complain
    /// about there); a gone later page is named by the sidecar that lists it.
    /// </summary>
    public static IEnumerable<PictureDamage> Damage(byte[] picture, bool dds, bool firstPage, int seed)
    {
        var random = new Random(seed);
        int sizeEnd = dds ? DdsHeader.Size : PngSizeEnd;
        int headerEnd = dds ? DdsHeader.Size : PngHeaderEnd;
        yield return new PictureDamage("file gone", null, MustBeRejected: !firstPage);
        yield return new PictureDamage("no bytes", [], MustBeRejected: true);
        int cut = random.Next(1, sizeEnd);
        yield return new PictureDamage($"cut to {cut} bytes, inside the header", picture[..cut], MustBeRejected: true);
        foreach (var (detail, change) in dds ? DdsHeaderDamage(random) : PngHeaderDamage(random))
        {
            yield return new PictureDamage(detail, With(picture, change), MustBeRejected: true);
        }
        yield return new PictureDamage("a text file", Encoding.UTF8.GetBytes("{\"texture\":\"not a picture at all\"}"), MustBeRejected: true);
        // A DDS file's length is fixed by its header, so a short one is refused; a short PNG only shows when decoded.
        int kept = random.Next(headerEnd, picture.Length);
        yield return new PictureDamage($"cut to {kept} of {picture.Length} bytes, after the header", picture[..kept], MustBeRejected: dds);
        int flips = random.Next(1, 9);
        yield return new PictureDamage($"{flips} bytes changed after the header", With(picture, b =>
        {
            for (int f = 0; f < flips; f++)
            {
                b[random.Next(headerEnd, b.Length)] ^= (byte)random.Next(1, 256);
            }
        }), MustBeRejected: false);
    }

    private static IEnumerable<(string Detail, Action<byte[]> Change)> PngHeaderDamage(Random random)
    {
        int at = random.Next(0, 8);
        int by = random.Next(1, 256);
        yield return ($"signature byte {at} changed", b => b[at] ^= (byte)by);
        yield return ("width 0 in the header", b => BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(16), 0));
        yield return ("negative height in the header", b => BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(20), -5));
    }

    // Offsets in the DDS head: 12 height, 16 width, 28 mip count, 84 the pixel format's FourCC.
    private static IEnumerable<(string Detail, Action<byte[]> Change)> DdsHeaderDamage(Random random)
    {
        int at = random.Next(0, 4);
        int by = random.Next(1, 256);
        yield return ($"magic byte {at} changed", b => b[at] ^= (byte)by);
        yield return ("width 0 in the header", b => BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(16), 0));
        yield return ("height not a whole number of blocks", b => BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(12), BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(12)) - 2));
        yield return ("twice the height in the header", b => BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(12), BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(12)) * 2));
        yield return ("an unsupported pixel format", b => "DX10"u8.CopyTo(b.AsSpan(84)));
        yield return ("three mip levels in the header", b => BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(28), 3));
    }

    private static byte[] With(byte[] picture, Action<byte[]> change)
    {
        byte[] copy = (byte[])picture.Clone();
        change(copy);
        return copy;
    }
}

using System.Buffers.Binary;
using System.Text;

namespace Latchkey.Robustness.Tests.BadFiles;

/// <summary>Makes bad versions of a PNG from a fixed seed: gone, cut, not a PNG, an impossible size, pixel data spoilt.</summary>
public static class PictureMutator
{
    // Signature, the header chunk's length and type, its 13 bytes and its CRC.
    private const int HeaderEnd = 33;
    private const int SizeEnd = 24;

    /// <summary>
    /// Every kind of damage once. A gone first page leaves no atlas under the path (nothing to complain
    /// about there); a gone later page is named by the sidecar that lists it.
    /// </summary>
    public static IEnumerable<PictureDamage> Damage(byte[] png, bool firstPage, int seed)
    {
        var random = new Random(seed);
        yield return new PictureDamage("file gone", null, MustBeRejected: !firstPage);
        yield return new PictureDamage("no bytes", [], MustBeRejected: true);
        int cut = random.Next(1, SizeEnd);
        yield return new PictureDamage($"cut to {cut} bytes, inside the header", png[..cut], MustBeRejected: true);
        int at = random.Next(0, 8);
        yield return new PictureDamage($"signature byte {at} changed", With(png, b => b[at] ^= (byte)random.Next(1, 256)), MustBeRejected: true);
        yield return new PictureDamage("width 0 in the header", With(png, b => BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(16), 0)), MustBeRejected: true);
        yield return new PictureDamage("negative height in the header", With(png, b => BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(20), -5)), MustBeRejected: true);
        yield return new PictureDamage("a text file", Encoding.UTF8.GetBytes("{\"texture\":\"not a picture at all\"}"), MustBeRejected: true);
        int kept = random.Next(HeaderEnd, png.Length);
        yield return new PictureDamage($"cut to {kept} of {png.Length} bytes, after the header", png[..kept], MustBeRejected: false);
        int flips = random.Next(1, 9);
        yield return new PictureDamage($"{flips} bytes changed after the header", With(png, b =>
        {
            for (int f = 0; f < flips; f++)
            {
                b[random.Next(HeaderEnd, b.Length)] ^= (byte)random.Next(1, 256);
            }
        }), MustBeRejected: false);
    }

    private static byte[] With(byte[] png, Action<byte[]> change)
    {
        byte[] copy = (byte[])png.Clone();
        change(copy);
        return copy;
    }
}

/*
 * Turns bytes into words, runs Btea over them in place and packs them back. Encipher adds a length
 * word behind the zero-padded text before the forward run; Decipher runs backward and uses that
 * word to cut the padding off. Both bring the key to four words through Key, so the two directions
 * agree only when they are given the same key bytes.
 */
using System.Buffers.Binary;

namespace Latchkey.Game.Tests.Framework.Crypto;

/// <summary>
/// An independent corrected-block-TEA, written from the published algorithm (one routine, the sign
/// of n chooses the direction), with its own little-endian packing. The cipher under test must
/// agree with it byte for byte.
/// </summary>
internal static class XxteaReference
{
    private const uint Delta = 0x9e3779b9;

    public static byte[] Encipher(byte[] plain, byte[] key)
    {
        // Rounds up to whole words and adds one for the length: 5 bytes give 2 + 1 = 3 words.
        // Unused bytes stay zero.
        int words = (plain.Length + 3) / 4 + 1;
        var block = new byte[words * 4];
        plain.CopyTo(block, 0);
        BinaryPrimitives.WriteUInt32LittleEndian(block.AsSpan(block.Length - 4), (uint)plain.Length);
        uint[] v = Unpack(block);
        Btea(v, v.Length, Key(key));
        return Pack(v);
    }

    public static byte[] Decipher(byte[] cipher, byte[] key)
    {
        uint[] v = Unpack(cipher);
        Btea(v, -v.Length, Key(key));
        byte[] block = Pack(v);
        // Expects a cipher made with the same key; otherwise this length is arbitrary and the
        // slice below can throw.
        int length = (int)BinaryPrimitives.ReadUInt32LittleEndian(block.AsSpan(block.Length - 4));
        return block[..length];
    }

    private static uint[] Key(byte[] key)
    {
        var k16 = new byte[16];
        // A short key leaves zeros at the end, and bytes past the sixteenth are ignored.
        key.AsSpan(0, Math.Min(16, key.Length)).CopyTo(k16);
        return Unpack(k16);
    }

    private static uint[] Unpack(byte[] bytes)
    {
        var v = new uint[bytes.Length / 4];
        for (int i = 0; i < v.Length; i++)
        {
            v[i] = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(i * 4));
        }

        return v;
    }

    private static byte[] Pack(uint[] v)
    {
        var bytes = new byte[v.Length * 4];
        for (int i = 0; i < v.Length; i++)
        {
            BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(i * 4), v[i]);
        }

        return bytes;
    }

    /// <summary>
    /// Shifts bind tighter than ^, and uint sums wrap. Both p &amp; 3 and e lie in 0 to 3, so their
    /// ^ picks one of the four key words.
    /// </summary>
    private static uint Mx(uint sum, uint y, uint z, uint p, uint e, uint[] key)
        => ((z >> 5 ^ y << 2) + (y >> 3 ^ z << 4)) ^ ((sum ^ y) + (key[(p & 3) ^ e] ^ z));

    // btea(v, n, key): n > 1 enciphers n words, n < -1 deciphers -n words.
    public static void Btea(uint[] v, int n, uint[] key)
    {
        uint y, z, sum, p, e;
        uint rounds;
        if (n > 1)
        {
            // Short blocks get more rounds: 2 words give 6 + 26 = 32, and 53 words or more give 6.
            rounds = (uint)(6 + 52 / n);
            sum = 0;
            z = v[n - 1];
            do
            {
                sum += Delta;
                e = (sum >> 2) & 3;
                for (p = 0; p < n - 1; p++)
                {
                    y = v[p + 1];
                    z = v[p] += Mx(sum, y, z, p, e, key);
                }

                // The last word's right neighbour is word 0, already changed in this round.
                y = v[0];
                z = v[n - 1] += Mx(sum, y, z, p, e, key);
            }
            while (--rounds != 0);
        }
        else if (n < -1)
        {
            n = -n;
            rounds = (uint)(6 + 52 / n);
            // Starts at the sum where enciphering stopped, modulo 2^32, so taking Delta off once a
            // round reaches 0 after exactly that many rounds.
            sum = rounds * Delta;
            y = v[0];
            do
            {
                e = (sum >> 2) & 3;
                // Undoes the words from last to first. Word 0 is left for after the loop because
                // its left neighbour is the last word.
                for (p = (uint)(n - 1); p > 0; p--)
                {
                    z = v[p - 1];
                    y = v[p] -= Mx(sum, y, z, p, e, key);
                }

                z = v[n - 1];
                y = v[0] -= Mx(sum, y, z, p, e, key);
                sum -= Delta;
            }
            while (sum != 0);
        }
    }
}

using System.Text;

namespace Tamrel;

/// <summary>
/// XXTEA (corrected block TEA) over bytes and strings. The plaintext length travels as one extra
/// word inside the enciphered block, the key is forced to 16 bytes, words are little-endian, text
/// is UTF-8 without a byte-order mark and Base64 is the standard alphabet with padding.
/// </summary>
public static class TMEncrypt
{
    private const uint delta = 0x9E3779B9;

    private static readonly UTF8Encoding utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public static byte[] Encrypt(byte[] data, byte[] key)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(key);
        if (data.Length == 0)
        {
            return data;
        }

        return ToByteArray(Encrypt(ToUInt32Array(data, true), ToUInt32Array(FixKey(key), false)), false)!;
    }

    public static byte[] Encrypt(string data, byte[] key) => Encrypt(utf8.GetBytes(data), key);

    public static byte[] Encrypt(byte[] data, string key) => Encrypt(data, utf8.GetBytes(key));

    public static byte[] Encrypt(string data, string key) => Encrypt(utf8.GetBytes(data), utf8.GetBytes(key));

    public static string EncryptToBase64String(byte[] data, byte[] key) => Convert.ToBase64String(Encrypt(data, key));

    public static string EncryptToBase64String(string data, byte[] key) => Convert.ToBase64String(Encrypt(data, key));

    public static string EncryptToBase64String(byte[] data, string key) => Convert.ToBase64String(Encrypt(data, key));

    public static string EncryptToBase64String(string data, string key) => Convert.ToBase64String(Encrypt(data, key));

    /// <summary>The plaintext, or null when the embedded length does not fit: wrong key, damaged or foreign data.</summary>
    public static byte[]? Decrypt(byte[] data, byte[] key)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(key);
        if (data.Length == 0)
        {
            return data;
        }

        return ToByteArray(Decrypt(ToUInt32Array(data, false), ToUInt32Array(FixKey(key), false)), true);
    }

    public static byte[]? Decrypt(byte[] data, string key) => Decrypt(data, utf8.GetBytes(key));

    /// <exception cref="FormatException">The text is not standard Base64.</exception>
    public static byte[]? DecryptBase64String(string data, byte[] key) => Decrypt(FromBase64(data), key);

    /// <exception cref="FormatException">The text is not standard Base64.</exception>
    public static byte[]? DecryptBase64String(string data, string key) => Decrypt(FromBase64(data), key);

    /// <exception cref="InvalidDataException">The data does not decrypt with this key.</exception>
    public static string DecryptToString(byte[] data, byte[] key) => ToText(Decrypt(data, key));

    /// <exception cref="InvalidDataException">The data does not decrypt with this key.</exception>
    public static string DecryptToString(byte[] data, string key) => ToText(Decrypt(data, key));

    /// <exception cref="FormatException">The text is not standard Base64.</exception>
    /// <exception cref="InvalidDataException">The data does not decrypt with this key.</exception>
    public static string DecryptBase64StringToString(string data, byte[] key) => ToText(DecryptBase64String(data, key));

    /// <exception cref="FormatException">The text is not standard Base64.</exception>
    /// <exception cref="InvalidDataException">The data does not decrypt with this key.</exception>
    public static string DecryptBase64StringToString(string data, string key) => ToText(DecryptBase64String(data, key));

    private static string ToText(byte[]? plain)
    {
        if (plain == null)
        {
            throw new InvalidDataException("The cipher text does not decrypt with this key: its embedded length does not fit.");
        }

        return utf8.GetString(plain);
    }

    // Convert.FromBase64String skips white space; the standard alphabet has none, so refuse it.
    private static byte[] FromBase64(string data)
    {
        ArgumentNullException.ThrowIfNull(data);
        foreach (char c in data)
        {
            if (char.IsWhiteSpace(c))
            {
                throw new FormatException("The Base64 text contains white space.");
            }
        }

        return Convert.FromBase64String(data);
    }

    private static uint[] Encrypt(uint[] v, uint[] k)
    {
        int n = v.Length - 1;
        if (n < 1)
        {
            return v;
        }

        uint z = v[n], y, sum = 0, e;
        int p, q = 6 + (52 / (n + 1));
        while (q-- > 0)
        {
            sum = unchecked(sum + delta);
            e = (sum >> 2) & 3;
            for (p = 0; p < n; p++)
            {
                y = v[p + 1];
                z = unchecked(v[p] += MX(sum, y, z, p, e, k));
            }

            y = v[0];
            z = unchecked(v[n] += MX(sum, y, z, p, e, k));
        }

        return v;
    }

    private static uint[] Decrypt(uint[] v, uint[] k)
    {
        int n = v.Length - 1;
        if (n < 1)
        {
            return v;
        }

        uint z, y = v[0], sum, e;
        int p, q = 6 + (52 / (n + 1));
        sum = unchecked((uint)q * delta);
        while (sum != 0)
        {
            e = (sum >> 2) & 3;
            for (p = n; p > 0; p--)
            {
                z = v[p - 1];
                y = unchecked(v[p] -= MX(sum, y, z, p, e, k));
            }

            z = v[n];
            y = unchecked(v[0] -= MX(sum, y, z, 0, e, k));
            sum = unchecked(sum - delta);
        }

        return v;
    }

    private static uint MX(uint sum, uint y, uint z, int p, uint e, uint[] k)
        => unchecked((((z >> 5) ^ (y << 2)) + ((y >> 3) ^ (z << 4))) ^ ((sum ^ y) + (k[(p & 3) ^ (int)e] ^ z)));

    private static byte[] FixKey(byte[] key)
    {
        if (key.Length == 16)
        {
            return key;
        }

        var fixedKey = new byte[16];
        Array.Copy(key, fixedKey, Math.Min(key.Length, 16));
        return fixedKey;
    }

    private static uint[] ToUInt32Array(byte[] data, bool includeLength)
    {
        int length = data.Length;
        int n = (length + 3) / 4;
        uint[] result = includeLength ? new uint[n + 1] : new uint[n];
        if (includeLength)
        {
            result[n] = (uint)length;
        }

        for (int i = 0; i < length; i++)
        {
            result[i >> 2] |= (uint)data[i] << ((i & 3) << 3);
        }

        return result;
    }

    private static byte[]? ToByteArray(uint[] data, bool includeLength)
    {
        int n = data.Length << 2;
        if (includeLength)
        {
            int m = unchecked((int)data[^1]);
            n -= 4;
            if (m < n - 3 || m > n || m < 0)
            {
                return null;
            }

            n = m;
        }

        var result = new byte[n];
        for (int i = 0; i < n; i++)
        {
            result[i] = (byte)(data[i >> 2] >> ((i & 3) << 3));
        }

        return result;
    }
}

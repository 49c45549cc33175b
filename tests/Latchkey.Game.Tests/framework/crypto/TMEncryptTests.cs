/*
 * Checks the TMEncrypt cipher against XxteaReference, a second implementation that is first pinned
 * to known vectors so that it can serve as the yardstick. Input comes from Bytes, which is seeded,
 * so a failure repeats with the same data. Other tests cover the output length, the treatment of
 * short and long keys, empty input and the string and Base64 overloads, which must match the
 * byte-array form. Failure shows in three ways: byte results are null, string results throw
 * InvalidDataException, and malformed Base64 throws FormatException.
 */
using System.Text;
using Tamrel;

namespace Latchkey.Game.Tests.Framework.Crypto;

public class TMEncryptTests
{
    /// <summary>
    /// Sixteen ASCII characters give exactly 16 bytes in UTF-8, so this key is neither padded nor
    /// cut.
    /// </summary>
    private static readonly byte[] Key16 = Encoding.UTF8.GetBytes("0123456789abcdef");

    /// <summary>
    /// The same count and seed give the same bytes; tests that need a key unlike the plaintext pass
    /// another seed.
    /// </summary>
    private static byte[] Bytes(int count, int seed = 7)
    {
        var bytes = new byte[count];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    [Theory]
    // Published corrected-block-TEA vectors (two words, no length word): they pin the reference.
    [InlineData(new uint[] { 0, 0, 0, 0 }, new uint[] { 0, 0 }, new uint[] { 0x053704ab, 0x575d8c80 })]
    [InlineData(new uint[] { 0x08040201, 0x80402010, 0xf8fcfeff, 0x80c0e0f0 }, new uint[] { 0, 0 }, new uint[] { 0xe28be7d1, 0x8a7246c7 })]
    public void Reference_matches_published_vectors(uint[] key, uint[] plain, uint[] cipher)
    {
        // Btea works in place, so a clone is enciphered and plain stays intact for the last
        // comparison.
        uint[] v = (uint[])plain.Clone();
        XxteaReference.Btea(v, v.Length, key);
        Assert.Equal(cipher, v);
        // The negative count selects deciphering; v still holds the cipher words from the step
        // before.
        XxteaReference.Btea(v, -v.Length, key);
        Assert.Equal(plain, v);
    }

    /// <summary>
    /// Pairs of plaintext size and key length. The sizes fall on and beside word boundaries (3, 4,
    /// 5 and 7, 8, 9), and the key lengths cover empty, padded, exact and cut keys.
    /// </summary>
    public static TheoryData<int, int> Sizes => new()
    {
        { 1, 0 }, { 3, 5 }, { 4, 16 }, { 5, 16 }, { 7, 20 }, { 8, 1 }, { 9, 16 }, { 13, 15 }, { 64, 16 }, { 1000, 17 },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Agrees_with_reference_in_both_directions(int size, int keyLength)
    {
        byte[] plain = Bytes(size, size);
        byte[] key = Bytes(keyLength, 100 + keyLength);

        byte[] cipher = TMEncrypt.Encrypt(plain, key);

        Assert.Equal(XxteaReference.Encipher(plain, key), cipher);
        // Decrypts the reference's cipher, not the one made above, so matching mistakes in Encrypt
        // and Decrypt cannot cancel out.
        Assert.Equal(plain, TMEncrypt.Decrypt(XxteaReference.Encipher(plain, key), key));
        Assert.Equal(plain, XxteaReference.Decipher(cipher, key));
    }

    [Fact]
    public void Known_answer_for_text_in_base64()
    {
        // The text is 12 bytes in UTF-8 (9 ASCII and one 3-byte character), so the cipher is 3
        // words plus the length word: 16 bytes, or 24 Base64 characters.
        Assert.Equal("H6kYq3UYt0VsX6wXPi8ZwQ==", TMEncrypt.EncryptToBase64String("Latchkey 门", "0123456789abcdef"));
        Assert.Equal("Latchkey 门", TMEncrypt.DecryptBase64StringToString("H6kYq3UYt0VsX6wXPi8ZwQ==", "0123456789abcdef"));
    }

    /// <summary>
    /// The size is rounded up to whole 4-byte words and one word is added: 4 bytes give 1 + 1
    /// words, 8 bytes in all, while 5 bytes give 2 + 1 words, 12 bytes.
    /// </summary>
    [Theory]
    [InlineData(1, 8)]
    [InlineData(2, 8)]
    [InlineData(3, 8)]
    [InlineData(4, 8)]
    [InlineData(5, 12)]
    [InlineData(8, 12)]
    [InlineData(9, 16)]
    public void Cipher_length_holds_the_words_and_one_length_word(int size, int expected)
    {
        Assert.Equal(expected, TMEncrypt.Encrypt(Bytes(size), Key16).Length);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(16)]
    [InlineData(20)]
    public void Round_trips_for_every_key_length(int keyLength)
    {
        byte[] key = Bytes(keyLength, 3);
        foreach (int size in new[] { 1, 4, 5, 31, 256 })
        {
            byte[] plain = Bytes(size, size);
            Assert.Equal(plain, TMEncrypt.Decrypt(TMEncrypt.Encrypt(plain, key), key));
        }
    }

    [Fact]
    public void Short_and_long_keys_are_fixed_to_sixteen_bytes()
    {
        byte[] plain = Bytes(10);
        byte[] key5 = Bytes(5, 1);
        byte[] key20 = Bytes(20, 2);

        // Five key bytes plus eleven zeros make sixteen, so a short key is equal to itself padded
        // with zeros.
        Assert.Equal(TMEncrypt.Encrypt(plain, key5.Concat(new byte[11]).ToArray()), TMEncrypt.Encrypt(plain, key5));
        Assert.Equal(TMEncrypt.Encrypt(plain, key20[..16]), TMEncrypt.Encrypt(plain, key20));
        // The fifteen-byte key gets a zero as its last byte, so the difference shows that the
        // sixteenth key byte does count.
        Assert.NotEqual(TMEncrypt.Encrypt(plain, key20[..15]), TMEncrypt.Encrypt(plain, key20));
    }

    [Fact]
    public void Empty_input_is_returned_as_is_in_both_directions()
    {
        byte[] empty = [];
        // Same rather than Equal: the caller gets its own array back, not a new empty one.
        Assert.Same(empty, TMEncrypt.Encrypt(empty, Key16));
        Assert.Same(empty, TMEncrypt.Decrypt(empty, Key16));
        Assert.Equal(string.Empty, TMEncrypt.EncryptToBase64String(string.Empty, Key16));
        Assert.Equal(string.Empty, TMEncrypt.DecryptBase64StringToString(string.Empty, Key16));
    }

    [Fact]
    public void Caller_arrays_are_not_changed()
    {
        byte[] plain = Bytes(12);
        byte[] key = Bytes(16, 9);
        byte[] plainCopy = (byte[])plain.Clone();
        byte[] keyCopy = (byte[])key.Clone();

        byte[] cipher = TMEncrypt.Encrypt(plain, key);
        byte[] cipherCopy = (byte[])cipher.Clone();
        // The result is dropped on purpose; only the effect on the cipher array matters here.
        TMEncrypt.Decrypt(cipher, key);

        Assert.Equal(plainCopy, plain);
        Assert.Equal(keyCopy, key);
        Assert.Equal(cipherCopy, cipher);
    }

    [Fact]
    public void Wrong_key_or_damaged_cipher_gives_none()
    {
        byte[] plain = Bytes(40);
        byte[] cipher = TMEncrypt.Encrypt(plain, Key16);
        byte[] damaged = (byte[])cipher.Clone();
        // Flips one bit in the last cipher word and leaves the length alone.
        damaged[^1] ^= 0x40;

        Assert.Null(TMEncrypt.Decrypt(cipher, "another key"));
        Assert.Null(TMEncrypt.Decrypt(damaged, Key16));
        // 40 bytes make a cipher of 44; without the last word 40 remain, still whole words, so an
        // uneven length cannot be the reason for the null.
        Assert.Null(TMEncrypt.Decrypt(cipher[..^4], Key16));
    }

    /// <summary>
    /// The one-byte rows show that input shorter than a word is handled like a word: 9 claims nine
    /// bytes where there are no data words, so it fails, and 0 claims none, so it passes.
    /// </summary>
    [Theory]
    // A single word is not deciphered; it reads as a length, valid only when it is 0.
    [InlineData(new byte[] { 1, 2, 3, 4 }, false)]
    [InlineData(new byte[] { 9 }, false)]
    [InlineData(new byte[] { 0, 0, 0, 0 }, true)]
    [InlineData(new byte[] { 0 }, true)]
    public void Cipher_of_one_word_is_not_deciphered(byte[] cipher, bool validLength)
    {
        byte[]? plain = TMEncrypt.Decrypt(cipher, Key16);
        if (validLength)
        {
            // A valid length of zero gives an empty array, which callers must tell apart from the
            // null of a failure.
            Assert.Empty(plain!);
        }
        else
        {
            Assert.Null(plain);
        }
    }

    /// <summary>
    /// The rows pair a 1-byte key, which is padded, with a 20-byte key, which is cut, and ASCII
    /// text with multi-byte text.
    /// </summary>
    [Theory]
    [InlineData("hello", "k")]
    [InlineData("房间 escape ✓", "0123456789abcdef0123")]
    public void Every_overload_agrees_with_the_byte_form(string text, string key)
    {
        byte[] data = Encoding.UTF8.GetBytes(text);
        byte[] keyBytes = Encoding.UTF8.GetBytes(key);
        // The overload taking two byte arrays sets the expected value; the others may differ only
        // in how they convert text, key or result.
        byte[] expected = TMEncrypt.Encrypt(data, keyBytes);
        string base64 = Convert.ToBase64String(expected);

        Assert.Equal(expected, TMEncrypt.Encrypt(text, keyBytes));
        Assert.Equal(expected, TMEncrypt.Encrypt(data, key));
        Assert.Equal(expected, TMEncrypt.Encrypt(text, key));
        Assert.Equal(base64, TMEncrypt.EncryptToBase64String(data, keyBytes));
        Assert.Equal(base64, TMEncrypt.EncryptToBase64String(text, keyBytes));
        Assert.Equal(base64, TMEncrypt.EncryptToBase64String(data, key));
        Assert.Equal(base64, TMEncrypt.EncryptToBase64String(text, key));
        Assert.Equal(data, TMEncrypt.Decrypt(expected, key));
        Assert.Equal(data, TMEncrypt.DecryptBase64String(base64, keyBytes));
        Assert.Equal(data, TMEncrypt.DecryptBase64String(base64, key));
        Assert.Equal(text, TMEncrypt.DecryptToString(expected, keyBytes));
        Assert.Equal(text, TMEncrypt.DecryptToString(expected, key));
        Assert.Equal(text, TMEncrypt.DecryptBase64StringToString(base64, keyBytes));
        Assert.Equal(text, TMEncrypt.DecryptBase64StringToString(base64, key));
    }

    [Fact]
    public void Text_is_utf8_without_byte_order_mark()
    {
        byte[] cipher = TMEncrypt.Encrypt("A", Key16);
        Assert.Equal(8, cipher.Length);
        // The length alone would not reveal a byte order mark: "A" with one is 4 bytes and also
        // gives an 8-byte cipher. Only the decrypted bytes settle it.
        Assert.Equal(new byte[] { 0x41 }, TMEncrypt.Decrypt(cipher, Key16));
    }

    [Fact]
    public void String_forms_raise_when_the_cipher_does_not_decrypt()
    {
        byte[] cipher = TMEncrypt.Encrypt("secret", Key16);
        string base64 = Convert.ToBase64String(cipher);

        // Where the byte form returns null for a wrong key, the string forms throw, so callers of
        // the two need different error handling.
        Assert.Throws<InvalidDataException>(() => TMEncrypt.DecryptToString(cipher, "wrong"));
        Assert.Throws<InvalidDataException>(() => TMEncrypt.DecryptBase64StringToString(base64, "wrong"));
    }

    /// <summary>
    /// The last two rows hold a space and a line break, which Convert.FromBase64String would skip;
    /// here they must be refused. "QUJ" lacks its padding.
    /// </summary>
    [Theory]
    [InlineData("not base64!")]
    [InlineData("QUJ")]
    [InlineData("QU JD")]
    [InlineData("QUJD\n")]
    public void Base64_forms_refuse_text_outside_the_standard_alphabet(string text)
    {
        Assert.Throws<FormatException>(() => TMEncrypt.DecryptBase64String(text, Key16));
    }
}

/*
 * Checks the DDS header type by writing headers into byte arrays and reading them back, then by
 * damaging one field at a time and comparing the exact error text. Fields are also read at their
 * fixed offsets, because a writer and a reader that shared a mistake would still agree with each
 * other. Read takes the header bytes and the total file length separately, so a wrong amount of
 * block data can be tested without building such a file.
 */
using System.Buffers.Binary;
using Latchkey.Engine.Imaging;

namespace Latchkey.Engine.Tests.Imaging;

/// <summary>The DDS head our pages carry: written in the standard layout, read back exactly, and every bad head refused with why.</summary>
public sealed class DdsHeaderTests
{
    [Theory]
    [InlineData(DdsFormat.Bc1, 8, 12, "DXT1", 48)]
    [InlineData(DdsFormat.Bc3, 760, 4, "DXT5", 190 * 16)]
    public void A_written_head_reads_back_exactly_and_lies_where_drivers_look(DdsFormat format, int width, int height, string fourCc, int linearSize)
    {
        var header = new DdsHeader(format, width, height);
        var file = new byte[DdsHeader.Size + header.DataLength];
        header.Write(file);

        Assert.Equal(header, DdsHeader.Read(file, file.Length));
        var again = new byte[DdsHeader.Size];
        DdsHeader.Read(file, file.Length).Write(again);
        // Writing the header that was read must give the same bytes, which shows that reading
        // loses nothing Write needs.
        Assert.Equal(file[..DdsHeader.Size], again);
        Assert.Equal("DDS "u8.ToArray(), file[..4]);
        // Height lies before width in the layout, at 12 and 16, followed by the data size at 20
        // and the mip count at 28.
        Assert.Equal((height, width, linearSize, 1), (I32(file, 12), I32(file, 16), I32(file, 20), I32(file, 28)));
        Assert.Equal(fourCc, System.Text.Encoding.ASCII.GetString(file, 84, 4));
        Assert.Equal(linearSize, header.DataLength);
    }

    [Theory]
    [InlineData("short", "too short for a DDS header (100 of 128 bytes)")]
    [InlineData("magic", "not a DDS file")]
    [InlineData("header size", "DDS header sizes 120 and 32 are not 124 and 32")]
    [InlineData("DX10", "unsupported DDS pixel format 'DX10'; only DXT1 and DXT5 are read")]
    [InlineData("uncompressed", "unsupported DDS pixel format uncompressed; only DXT1 and DXT5 are read")]
    [InlineData("width 0", "DDS header gives a size of 0 x 8; both must be positive multiples of 4")]
    [InlineData("height 6", "DDS header gives a size of 16 x 6; both must be positive multiples of 4")]
    [InlineData("mips", "DDS file has 5 mip levels; one is read")]
    [InlineData("blocks missing", "DDS file holds 120 bytes of blocks; a 16 x 8 DXT5 picture needs 128")]
    [InlineData("blocks extra", "DDS file holds 136 bytes of blocks; a 16 x 8 DXT5 picture needs 128")]
    public void A_bad_head_is_refused_with_what_is_wrong(string damage, string expected)
    {
        // 16 x 8 in BC3 is 4 x 2 blocks of 16 bytes, which gives the 128 in the messages. The last
        // two cases shift only the stated length by 8, to 120 and 136.
        var header = new DdsHeader(DdsFormat.Bc3, 16, 8);
        var file = new byte[DdsHeader.Size + header.DataLength];
        header.Write(file);
        long length = file.Length;
        // Refers to the same array, so the damage below changes the written header in place. Only
        // the short case works on a copy.
        byte[] head = file;
        switch (damage)
        {
            case "short": head = file[..100]; length = 100; break;
            case "magic": head[0] = (byte)'X'; break;
            case "header size": Put(head, 4, 120); break;
            case "DX10": "DX10"u8.CopyTo(head.AsSpan(84)); break;
            // Replaces the pixel format flags and leaves DXT5 in the code field, so the flags must
            // decide before the code is looked at.
            case "uncompressed": Put(head, 80, 0x40); break;
            case "width 0": Put(head, 16, 0); break;
            // The length still matches the undamaged picture, so the size has to be checked before
            // the block count for this message to appear.
            case "height 6": Put(head, 12, 6); break;
            case "mips": Put(head, 28, 5); break;
            case "blocks missing": length -= 8; break;
            case "blocks extra": length += 8; break;
        }

        var error = Assert.Throws<InvalidDataException>(() => DdsHeader.Read(head, length));
        Assert.Equal(expected, error.Message);
    }

    [Fact]
    public void A_file_whose_head_is_bad_is_named_in_the_message()
    {
        string path = Path.Combine(Path.GetTempPath(), $"latchkey-{Guid.NewGuid():N}.dds");
        // Twenty zero bytes lack the magic as well, but the length is reported first.
        File.WriteAllBytes(path, new byte[20]);
        try
        {
            var error = Assert.Throws<InvalidDataException>(() => DdsHeader.ReadFile(path));
            Assert.Equal($"{path}: too short for a DDS header (20 of 128 bytes)", error.Message);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void A_page_not_padded_to_whole_blocks_is_not_written()
    {
        // A width of 10 is no multiple of 4. The buffer has room for the whole header, so its size
        // cannot be the cause.
        Assert.Throws<InvalidOperationException>(() => new DdsHeader(DdsFormat.Bc1, 10, 8).Write(new byte[DdsHeader.Size]));
    }

    private static int I32(byte[] b, int at) => BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(at));

    private static void Put(Span<byte> b, int at, int value) => BinaryPrimitives.WriteInt32LittleEndian(b[at..], value);
}

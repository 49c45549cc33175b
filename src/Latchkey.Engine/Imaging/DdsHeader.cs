using System.Buffers.Binary;

namespace Latchkey.Engine.Imaging;

/// <summary>
/// The 128-byte head of a DDS file as the asset tool writes it: magic "DDS ", a 124-byte header with a
/// "DXT1" or "DXT5" pixel format, one mip level, width and height multiples of 4, the blocks right after.
/// Reading is strict, since the file's length must be exactly what the size promises.
/// </summary>
public readonly record struct DdsHeader(DdsFormat Format, int Width, int Height)
{
    public const int Size = 128;

    private const uint Magic = 0x20534444; // "DDS "
    private const int HeaderSize = 124;
    private const int PixelFormatSize = 32;
    private const uint FlagsWritten = 0x1 | 0x2 | 0x4 | 0x1000 | 0x20000 | 0x80000; // caps, height, width, pixel format, mip count, linear size
    private const uint FourCcFlag = 0x4;
    private const uint TextureCaps = 0x1000;
    private const uint Dxt1 = 0x31545844;
    private const uint Dxt5 = 0x35545844;

    /// <summary>Bytes of one 4 x 4 block.</summary>
    public int BlockBytes => Format == DdsFormat.Bc1 ? 8 : 16;

    /// <summary>Bytes of the block data that follows the head.</summary>
    public long DataLength => (long)(Width / 4) * (Height / 4) * BlockBytes;

    /// <summary>True when the bytes start like a DDS file.</summary>
    public static bool HasMagic(ReadOnlySpan<byte> head) => head.Length >= 4 && BinaryPrimitives.ReadUInt32LittleEndian(head) == Magic;

    /// <summary>Reads and checks the head of a file of <paramref name="fileLength"/> bytes; the message says what is wrong.</summary>
    public static DdsHeader Read(ReadOnlySpan<byte> head, long fileLength)
    {
        if (head.Length < Size || fileLength < Size)
        {
            throw new InvalidDataException($"too short for a DDS header ({Math.Min(head.Length, fileLength)} of {Size} bytes)");
        }
        if (!HasMagic(head))
        {
            throw new InvalidDataException("not a DDS file");
        }
        if (U32(head, 4) != HeaderSize || U32(head, 76) != PixelFormatSize)
        {
            throw new InvalidDataException($"DDS header sizes {U32(head, 4)} and {U32(head, 76)} are not {HeaderSize} and {PixelFormatSize}");
        }

        uint fourCc = U32(head, 84);
        if ((U32(head, 80) & FourCcFlag) == 0 || (fourCc != Dxt1 && fourCc != Dxt5))
        {
            string name = (U32(head, 80) & FourCcFlag) == 0 ? "uncompressed" : $"'{FourCcText(fourCc)}'";
            throw new InvalidDataException($"unsupported DDS pixel format {name}; only DXT1 and DXT5 are read");
        }

        int height = (int)U32(head, 12);
        int width = (int)U32(head, 16);
        if (width <= 0 || height <= 0 || width % 4 != 0 || height % 4 != 0)
        {
            throw new InvalidDataException($"DDS header gives a size of {width} x {height}; both must be positive multiples of 4");
        }

        uint mips = U32(head, 28);
        if (mips > 1)
        {
            throw new InvalidDataException($"DDS file has {mips} mip levels; one is read");
        }

        var header = new DdsHeader(fourCc == Dxt1 ? DdsFormat.Bc1 : DdsFormat.Bc3, width, height);
        if (fileLength - Size != header.DataLength)
        {
            throw new InvalidDataException($"DDS file holds {fileLength - Size} bytes of blocks; a {width} x {height} {FourCcText(fourCc)} picture needs {header.DataLength}");
        }
        return header;
    }

    /// <summary>Reads and checks the head of a DDS file; errors are <see cref="InvalidDataException"/>s starting with the path.</summary>
    public static DdsHeader ReadFile(string path)
    {
        Span<byte> head = stackalloc byte[Size];
        using var stream = File.OpenRead(path);
        int read = stream.ReadAtLeast(head, Size, throwOnEndOfStream: false);
        try
        {
            return Read(head[..read], stream.Length);
        }
        catch (InvalidDataException ex)
        {
            throw new InvalidDataException($"{path}: {ex.Message}", ex);
        }
    }

    /// <summary>Writes this head into the first <see cref="Size"/> bytes.</summary>
    public void Write(Span<byte> head)
    {
        if (Width <= 0 || Height <= 0 || Width % 4 != 0 || Height % 4 != 0)
        {
            throw new InvalidOperationException($"a DDS page of {Width} x {Height} must be padded to multiples of 4");
        }
        head[..Size].Clear();
        Put(head, 0, Magic);
        Put(head, 4, HeaderSize);
        Put(head, 8, FlagsWritten);
        Put(head, 12, (uint)Height);
        Put(head, 16, (uint)Width);
        Put(head, 20, (uint)DataLength);
        Put(head, 28, 1);
        Put(head, 76, PixelFormatSize);
        Put(head, 80, FourCcFlag);
        Put(head, 84, Format == DdsFormat.Bc1 ? Dxt1 : Dxt5);
        Put(head, 108, TextureCaps);
    }

    private static uint U32(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt32LittleEndian(b[at..]);

    private static void Put(Span<byte> b, int at, uint value) => BinaryPrimitives.WriteUInt32LittleEndian(b[at..], value);

    private static string FourCcText(uint fourCc)
    {
        Span<char> text = stackalloc char[4];
        for (int i = 0; i < 4; i++)
        {
            char c = (char)((fourCc >> (8 * i)) & 0xFF);
            text[i] = c is >= ' ' and <= '~' ? c : '?';
        }
        return new string(text);
    }
}

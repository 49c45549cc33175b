using System.Buffers.Binary;

namespace Latchkey.Engine.Audio;

/// <summary>
/// Whether a sound file is whole before a decoder sees it: an Ogg stream's pages must follow one another
/// to the end of the file with their checksums right and the last one marked as the end; a WAV's chunks
/// must fit the file and hold its samples. A decoder handed a cut or damaged file may fail, read garbage or
/// stop short, differently on each backend; this gives every backend the same answer.
/// </summary>
public static class SoundFileCheck
{
    private const int OggHeaderBytes = 27;
    private const byte EndOfStream = 0x04;
    private static readonly uint[] CrcTable = MakeCrcTable();

    /// <summary>Null when the file looks whole; otherwise what is wrong with it.</summary>
    public static string? Problem(string fullPath)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(fullPath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return ex is FileNotFoundException or DirectoryNotFoundException ? "the file is missing" : "cannot be read: " + ex.Message;
        }

        ReadOnlySpan<byte> span = bytes;
        if (span.Length == 0)
        {
            return "the file is empty";
        }
        if (span.StartsWith("OggS"u8))
        {
            return OggProblem(span);
        }
        if (span.StartsWith("RIFF"u8))
        {
            return WavProblem(span);
        }
        return Path.GetExtension(fullPath).Equals(".mp3", StringComparison.OrdinalIgnoreCase) ? null : "neither an Ogg nor a WAV file";
    }

    private static string? OggProblem(ReadOnlySpan<byte> file)
    {
        int at = 0;
        byte lastFlags = 0;
        while (at < file.Length)
        {
            if (file.Length - at < OggHeaderBytes)
            {
                return Invariant($"cut short inside the page header at byte {at}");
            }
            if (!file.Slice(at, 4).SequenceEqual("OggS"u8) || file[at + 4] != 0)
            {
                return Invariant($"damaged: no page starts at byte {at}");
            }
            int segments = file[at + 26];
            if (file.Length - at < OggHeaderBytes + segments)
            {
                return Invariant($"cut short inside the page at byte {at}");
            }
            int body = 0;
            foreach (byte lacing in file.Slice(at + OggHeaderBytes, segments))
            {
                body += lacing;
            }
            int pageLength = OggHeaderBytes + segments + body;
            if (file.Length - at < pageLength)
            {
                return Invariant($"cut short: the page at byte {at} needs {pageLength} bytes, {file.Length - at} are left");
            }
            ReadOnlySpan<byte> page = file.Slice(at, pageLength);
            if (PageCrc(page) != BinaryPrimitives.ReadUInt32LittleEndian(page.Slice(22, 4)))
            {
                return Invariant($"damaged: the page at byte {at} fails its checksum");
            }
            lastFlags = file[at + 5];
            at += pageLength;
        }
        return (lastFlags & EndOfStream) == 0 ? "cut short: the stream has no last page" : null;
    }

    private static string? WavProblem(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12 || !file.Slice(8, 4).SequenceEqual("WAVE"u8))
        {
            return "damaged: a RIFF file that is not a WAV";
        }
        bool format = false;
        for (int at = 12; at < file.Length;)
        {
            if (file.Length - at < 8)
            {
                return Invariant($"cut short inside the chunk header at byte {at}");
            }
            ReadOnlySpan<byte> id = file.Slice(at, 4);
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(file.Slice(at + 4, 4));
            if (size > (uint)(file.Length - at - 8))
            {
                return Invariant($"cut short: the chunk at byte {at} needs {size} bytes, {file.Length - at - 8} are left");
            }
            format |= id.SequenceEqual("fmt "u8);
            if (id.SequenceEqual("data"u8))
            {
                return format ? null : "damaged: the samples come before their format";
            }
            at += 8 + (int)size + (int)(size & 1);
        }
        return "damaged: no samples";
    }

    /// <summary>The Ogg page checksum: CRC-32 (polynomial 0x04C11DB7, not reflected) with the checksum field read as zero.</summary>
    private static uint PageCrc(ReadOnlySpan<byte> page)
    {
        uint crc = 0;
        for (int i = 0; i < page.Length; i++)
        {
            byte b = i is >= 22 and < 26 ? (byte)0 : page[i];
            crc = (crc << 8) ^ CrcTable[(crc >> 24) ^ b];
        }
        return crc;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint i = 0; i < 256; i++)
        {
            uint r = i << 24;
            for (int bit = 0; bit < 8; bit++)
            {
                r = (r & 0x80000000) != 0 ? (r << 1) ^ 0x04C11DB7 : r << 1;
            }
            table[i] = r;
        }
        return table;
    }

    private static string Invariant(FormattableString text) => text.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

/*
 * Finds which characters a font can show by walking its big-endian tables directly. CodePoints
 * locates the cmap table, ReadCmap visits its subtables, and the format readers add to one shared
 * set, so the result is the union of the subtables in formats 4 and 12; other formats are passed
 * over.
 */
using System.Buffers.Binary;

namespace Latchkey.AssetGen.Font;

/// <summary>Reads the code points a TrueType font maps (cmap formats 4 and 12).</summary>
public static class TrueTypeCmap
{
    public static HashSet<int> CodePoints(byte[] font)
    {
        var span = font.AsSpan();
        int tables = BinaryPrimitives.ReadUInt16BigEndian(span[4..]);
        for (int t = 0; t < tables; t++)
        {
            // Table records are 16 bytes each after a 12-byte header, with the tag at 0 and the
            // file offset at 8.
            var rec = span.Slice(12 + t * 16, 16);
            if (rec[..4].SequenceEqual("cmap"u8))
                return ReadCmap(span[(int)BinaryPrimitives.ReadUInt32BigEndian(rec[8..])..]);
        }
        throw new InvalidDataException("the font has no cmap table");
    }

    private static HashSet<int> ReadCmap(ReadOnlySpan<byte> cmap)
    {
        var set = new HashSet<int>();
        int count = BinaryPrimitives.ReadUInt16BigEndian(cmap[2..]);
        for (int i = 0; i < count; i++)
        {
            // Subtable offsets count from the start of the cmap table, not of the file.
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(cmap[(4 + i * 8 + 4)..]);
            var sub = cmap[offset..];
            int format = BinaryPrimitives.ReadUInt16BigEndian(sub);
            if (format == 4)
                Format4(sub, set);
            else if (format == 12)
                Format12(sub, set);
        }
        return set;
    }

    private static void Format4(ReadOnlySpan<byte> s, HashSet<int> set)
    {
        int segX2 = BinaryPrimitives.ReadUInt16BigEndian(s[6..]);
        // Four parallel arrays follow the 14-byte header, with 2 bytes of padding after the end
        // codes. With segX2 = 8 they start at 14, 24, 32 and 40.
        int ends = 14, starts = ends + segX2 + 2, deltas = starts + segX2, ranges = deltas + segX2;
        for (int i = 0; i < segX2 / 2; i++)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(s[(ends + 2 * i)..]);
            int start = BinaryPrimitives.ReadUInt16BigEndian(s[(starts + 2 * i)..]);
            int delta = BinaryPrimitives.ReadInt16BigEndian(s[(deltas + 2 * i)..]);
            int rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(s[(ranges + 2 * i)..]);
            // 0xFFFF is left out because it only closes the segment list.
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0)
                    glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The range offset counts from its own slot in the array, hence the slot's
                    // position in the sum.
                    int at = ranges + 2 * i + rangeOffset + 2 * (c - start);
                    glyph = BinaryPrimitives.ReadUInt16BigEndian(s[at..]);
                    if (glyph != 0)
                        glyph = (glyph + delta) & 0xFFFF;
                }
                // Glyph 0 is the missing-glyph box, so such a character does not count as covered.
                if (glyph != 0)
                    set.Add(c);
            }
        }
    }

    private static void Format12(ReadOnlySpan<byte> s, HashSet<int> set)
    {
        var groups = BinaryPrimitives.ReadUInt32BigEndian(s[12..]);
        for (int g = 0; g < groups; g++)
        {
            var grp = s.Slice(16 + g * 12, 12);
            uint start = BinaryPrimitives.ReadUInt32BigEndian(grp), end = BinaryPrimitives.ReadUInt32BigEndian(grp[4..]);
            for (uint c = start; c <= end; c++)
                set.Add((int)c);
        }
    }
}

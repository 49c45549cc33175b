/*
 * Compares three things: the characters used by the game's texts, a JSON list of code points, and
 * the character map inside the font file. The text tests check against the list only, and another
 * test proves that list and font agree, so together they cover the font itself. The font is read
 * by hand from its big-endian tables: TableOffset finds a table, and CmapCodePoints collects the
 * characters that have a glyph.
 */
using System.Buffers.Binary;
using System.Text.Json;
using Latchkey.Game.Tests.Data;

namespace Latchkey.Game.Tests.Assets;

/// <summary>
/// The shipped font draws every character the game can show: each string in data/, and the labels the
/// game builds in code. A text that uses a new character fails here until the font step is re-run
/// (`dotnet run --project tools/Latchkey.AssetGen font`).
/// </summary>
public sealed class FontCoverageTests
{
    private static readonly string FontPath = Path.Combine(ShippedData.Root, "Fonts", "LatchkeySans.ttf");
    private static readonly string ListPath = Path.Combine(ShippedData.Root, "Fonts", "LatchkeySans.codepoints.json");

    /// <summary>
    /// Reads the list as a JSON array of integers. A file holding a bare null throws with its path
    /// in the message.
    /// </summary>
    private static HashSet<int> Listed() =>
        [.. JsonSerializer.Deserialize<int[]>(File.ReadAllText(ListPath)) ?? throw new InvalidDataException(ListPath + " is null")];

    [Fact]
    public void Every_string_in_data_uses_only_characters_the_font_has()
    {
        var listed = Listed();
        var missing = new List<string>();
        foreach (var file in Directory.EnumerateFiles(ShippedData.Root, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(file));
            Walk(doc.RootElement, "$", (path, text) =>
            {
                // Runes rather than chars, so a character outside the basic plane counts once and
                // not as two surrogates. Control characters such as line breaks are skipped
                // because they are not drawn.
                foreach (var rune in text.EnumerateRunes())
                    if (rune.Value >= 0x20 && !listed.Contains(rune.Value))
                        missing.Add($"data/{Path.GetRelativePath(ShippedData.Root, file).Replace('\\', '/')}: {path}: '{rune}' (U+{rune.Value:X4})");
            });
        }
        // Shows at most 50 gaps, each with its file, JSON path and code point.
        Assert.True(missing.Count == 0, "the font lacks:\n" + string.Join("\n", missing.Take(50)));
    }

    [Theory]
    [InlineData("第1页")]
    [InlineData("第6頁")]
    [InlineData("ページ1")]
    [InlineData("page1")]
    [InlineData("第 30 天")]
    [InlineData("30 DAY")]
    [InlineData("[NoDefine]t12")]
    public void Labels_built_in_code_are_covered(string label)
    {
        var listed = Listed();
        Assert.All(label.EnumerateRunes(), r => Assert.True(listed.Contains(r.Value), $"'{r}' of \"{label}\" is not in the font"));
    }

    [Fact]
    public void The_code_point_list_matches_the_font_cmap()
    {
        var cmap = CmapCodePoints(File.ReadAllBytes(FontPath));
        // The list leaves out control characters, so they are dropped from the font's side before
        // comparing in both directions.
        cmap.RemoveWhere(c => c < 0x20);
        var listed = Listed();
        Assert.Empty(listed.Except(cmap).Select(c => $"U+{c:X4} listed but not in the font"));
        Assert.Empty(cmap.Except(listed).Select(c => $"U+{c:X4} in the font but not listed"));
    }

    [Fact]
    public void The_font_has_TrueType_outlines()
    {
        var bytes = File.ReadAllBytes(FontPath);
        // Version 1.0 marks a font with TrueType outlines; one with CFF outlines starts with the
        // tag OTTO instead.
        Assert.Equal(0x00010000u, BinaryPrimitives.ReadUInt32BigEndian(bytes));
        Assert.True(HasTable(bytes, "glyf"), "no glyf table");
        Assert.False(HasTable(bytes, "CFF "), "CFF outlines left in");
    }

    /// <summary>
    /// Visits each string value and each property name, depth first. A name is reported under the
    /// path of its object, and a value under its own, such as $.items[0].title.
    /// </summary>
    private static void Walk(JsonElement e, string path, Action<string, string> visit)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.String:
                visit(path, e.GetString()!);
                break;
            case JsonValueKind.Array:
                int i = 0;
                foreach (var item in e.EnumerateArray())
                    Walk(item, $"{path}[{i++}]", visit);
                break;
            case JsonValueKind.Object:
                foreach (var p in e.EnumerateObject())
                {
                    visit(path, p.Name);
                    Walk(p.Value, $"{path}.{p.Name}", visit);
                }
                break;
        }
    }

    private static bool HasTable(byte[] font, string tag) => TableOffset(font, tag) >= 0;

    /// <summary>
    /// Searches the table directory, which follows a 12-byte header in records of 16 bytes: tag,
    /// checksum, offset, length. Tags have four characters, so "CFF " needs its trailing space.
    /// Returns -1 when the table is absent.
    /// </summary>
    private static int TableOffset(byte[] font, string tag)
    {
        int count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (int t = 0; t < count; t++)
        {
            var rec = font.AsSpan(12 + t * 16, 16);
            if (System.Text.Encoding.ASCII.GetString(rec[..4]) == tag)
                return (int)BinaryPrimitives.ReadUInt32BigEndian(rec[8..]);
        }
        return -1;
    }

    /// <summary>Code points of the cmap's format 4 and 12 subtables (the two every TrueType font uses).</summary>
    private static HashSet<int> CmapCodePoints(byte[] font)
    {
        var set = new HashSet<int>();
        int cmapAt = TableOffset(font, "cmap");
        Assert.True(cmapAt >= 0, "no cmap table");
        var cmap = font.AsSpan(cmapAt);
        int subtables = BinaryPrimitives.ReadUInt16BigEndian(cmap[2..]);
        for (int i = 0; i < subtables; i++)
        {
            // Encoding records are 8 bytes long and start at byte 4, with the subtable's offset in
            // their last four bytes, hence 8 + i * 8. The offset counts from the start of the cmap
            // table.
            var sub = cmap[(int)BinaryPrimitives.ReadUInt32BigEndian(cmap[(8 + i * 8)..])..];
            int format = BinaryPrimitives.ReadUInt16BigEndian(sub);
            if (format == 4)
            {
                // The field holds twice the segment count, which is also the byte length of each
                // parallel array. With 3 segments it is 6: ends start at 14, starts at 22 after
                // two bytes of padding, deltas at 28 and range offsets at 34.
                int segX2 = BinaryPrimitives.ReadUInt16BigEndian(sub[6..]);
                for (int s = 0; s < segX2 / 2; s++)
                {
                    int end = BinaryPrimitives.ReadUInt16BigEndian(sub[(14 + 2 * s)..]);
                    int start = BinaryPrimitives.ReadUInt16BigEndian(sub[(16 + segX2 + 2 * s)..]);
                    int delta = BinaryPrimitives.ReadInt16BigEndian(sub[(16 + 2 * segX2 + 2 * s)..]);
                    int rangeAt = 16 + 3 * segX2 + 2 * s;
                    int rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(sub[rangeAt..]);
                    // 0xFFFF belongs to the closing segment that format 4 requires and is not a
                    // real character.
                    for (int c = start; c <= end && c != 0xFFFF; c++)
                    {
                        // Without a range offset the glyph is the code plus the delta, modulo
                        // 65536: code 65 with delta -29 gives glyph 36. Otherwise the offset
                        // counts from the position of its own field to an array of glyph numbers.
                        int glyph = rangeOffset == 0
                            ? (c + delta) & 0xFFFF
                            : BinaryPrimitives.ReadUInt16BigEndian(sub[(rangeAt + rangeOffset + 2 * (c - start))..]);
                        // Zero in the glyph array means no glyph, so the delta must not be added
                        // to it, or a missing character would look present.
                        if (rangeOffset != 0 && glyph != 0)
                            glyph = (glyph + delta) & 0xFFFF;
                        if (glyph != 0)
                            set.Add(c);
                    }
                }
            }
            else if (format == 12)
            {
                // Format 12 lists groups of 12 bytes with the first and last code point, both
                // inclusive, as 32-bit numbers. It can therefore reach characters above 0xFFFF.
                uint groups = BinaryPrimitives.ReadUInt32BigEndian(sub[12..]);
                for (int g = 0; g < groups; g++)
                {
                    var grp = sub.Slice(16 + g * 12, 12);
                    for (uint c = BinaryPrimitives.ReadUInt32BigEndian(grp); c <= BinaryPrimitives.ReadUInt32BigEndian(grp[4..]); c++)
                        set.Add((int)c);
                }
            }
        }
        return set;
    }
}

/*
 * Holds TMUtility's colour helpers to fixed values: colour to eight hex digits, text back to
 * colour, and the comparison of two byte colours. Digits run red, green, blue, alpha. The reading
 * test also sends its result back through ColorToHex, so the two directions must agree with each
 * other as well as with the tables.
 */
using Latchkey.Engine;
using Latchkey.Engine.Platform;
using Tamrel;

namespace Latchkey.Game.Tests.Framework.Utility;

public class TMUtilityColourTests
{
    /// <summary>
    /// Each channel is scaled by 255 and rounded, so 2.5 becomes 02, 3.5 becomes 04, 254.5 becomes
    /// FE and an alpha of 0.5, which is 127.5, becomes 80.
    /// </summary>
    public static TheoryData<Color, string> Hexes => new()
    {
        { new(1, 1, 1, 1), "FFFFFFFF" },
        { new(0, 0, 0, 0), "00000000" },
        { new(1, 0, 0, 128 / 255f), "FF000080" },
        { new(2.5f / 255f, 3.5f / 255f, 254.5f / 255f, 0.5f), "0204FE80" }, // halves go to the even byte
    };

    [Theory]
    [MemberData(nameof(Hexes))]
    public void ColorToHex_writes_rgba_in_upper_case(Color color, string hex)
    {
        Assert.Equal(hex, TMUtility.ColorToHex(color));
    }

    [Theory]
    [InlineData("FF000080", 255, 0, 0, 128)]
    [InlineData("ffffffff", 255, 255, 255, 255)]
    [InlineData("0A141E28trailing", 10, 20, 30, 40)]
    public void HexToColor_reads_four_hex_bytes(string hex, int r, int g, int b, int a)
    {
        Color color = TMUtility.HexToColor(hex);
        Assert.Equal(new Color(r / 255f, g / 255f, b / 255f, a / 255f), color);
        // Only the first eight characters count, so "0A141E28trailing" comes back as "0A141E28";
        // upper-casing lets the lower-case row match.
        Assert.Equal(hex[..8].ToUpperInvariant(), TMUtility.ColorToHex(color));
    }

    [Theory]
    [InlineData("FF0000")]
    [InlineData("#FF000080")]
    [InlineData("GG000080")]
    public void HexToColor_refuses_short_or_non_hex_text(string hex)
    {
        // "#FF000080" is long enough, so it is the "#" in its first pair that gets it refused, not
        // its length.
        Assert.Throws<FormatException>(() => TMUtility.HexToColor(hex));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    public void EqualColor32_compares_every_channel(int changed, bool equal)
    {
        var a = new ColorRgba(10, 20, 30, 40);
        // Zero falls through to the default arm and leaves b equal to a; each other number moves
        // one channel by one.
        ColorRgba b = changed switch
        {
            1 => a with { R = 11 },
            2 => a with { G = 21 },
            3 => a with { B = 31 },
            4 => a with { A = 41 },
            _ => a,
        };

        Assert.Equal(equal, TMUtility.EqualColor32(a, b));
    }
}

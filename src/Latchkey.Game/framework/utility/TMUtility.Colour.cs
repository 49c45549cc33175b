using System.Globalization;
using Latchkey.Engine;
using Latchkey.Engine.Platform;

namespace Tamrel;

public static partial class TMUtility
{
    /// <summary>All four byte channels are equal.</summary>
    public static bool EqualColor32(ColorRgba a, ColorRgba b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;

    /// <summary>Eight upper-case hex digits r, g, b, a of a colour, no "#"; channels round half to even.</summary>
    public static string ColorToHex(Color color)
    {
        return string.Format(
            CultureInfo.InvariantCulture,
            "{0:X2}{1:X2}{2:X2}{3:X2}",
            ToChannelByte(color.R),
            ToChannelByte(color.G),
            ToChannelByte(color.B),
            ToChannelByte(color.A));
    }

    /// <summary>The colour of eight hex digits r, g, b, a (no "#"); characters past the eighth are ignored.</summary>
    /// <exception cref="FormatException">Fewer than eight characters, or one of them is not a hex digit.</exception>
    public static Color HexToColor(string hex)
    {
        ArgumentNullException.ThrowIfNull(hex);
        if (hex.Length < 8)
        {
            throw new FormatException($"A colour needs eight hex digits rrggbbaa, not \"{hex}\".");
        }

        return new Color(HexByte(hex, 0) / 255f, HexByte(hex, 2) / 255f, HexByte(hex, 4) / 255f, HexByte(hex, 6) / 255f);
    }

    private static int ToChannelByte(float channel) => (int)MathF.Round(channel * 255f, MidpointRounding.ToEven);

    private static float HexByte(string hex, int start)
    {
        if (!byte.TryParse(hex.AsSpan(start, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out byte value))
        {
            throw new FormatException($"\"{hex}\": \"{hex.Substring(start, 2)}\" is not a hex byte.");
        }

        return value;
    }
}

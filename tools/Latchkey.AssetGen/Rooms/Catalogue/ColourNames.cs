/*
 * Turns the colour text of a room file into an SKColor. On first use, reflection collects the
 * public static SKColor fields of the listed palettes into one sorted table, which is then kept.
 * TryParse tries the hex forms first and looks up everything else in that table, while
 * ContentReadme lists the same table for authors.
 */
using System.Globalization;
using System.Reflection;
using Latchkey.AssetGen.Common;
using Latchkey.AssetGen.Items;
using Latchkey.AssetGen.Rooms.Painters;
using SkiaSharp;

namespace Latchkey.AssetGen.Rooms.Catalogue;

/// <summary>Colours a room file may name: the shared palettes' own names ("Door", "KeeperRed"), or "#RRGGBB" / "#RRGGBBAA".</summary>
public static class ColourNames
{
    // Earlier palettes win a plain name; every colour is also known as "Palette.Name".
    private static readonly Type[] Palettes = [typeof(HomePalette), typeof(Palette), typeof(Notes), typeof(Pets), typeof(ItemKit)];

    private static readonly Lazy<IReadOnlyDictionary<string, SKColor>> Known = new(() =>
    {
        var names = new SortedDictionary<string, SKColor>(StringComparer.Ordinal);
        foreach (var type in Palettes)
        {
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.FieldType == typeof(SKColor)))
            {
                var colour = (SKColor)field.GetValue(null)!;
                // TryAdd keeps the colour of the earliest palette for a plain name, while the
                // qualified name is set for each field. A later palette's "Wood" is thus still
                // reachable as "ItemKit.Wood".
                names.TryAdd(field.Name, colour);
                names[type.Name + "." + field.Name] = colour;
            }
        }
        return names;
    });

    public static IReadOnlyDictionary<string, SKColor> All => Known.Value;

    /// <summary>
    /// Names are case-sensitive. On failure the result is false and colour is left at its default.
    /// </summary>
    public static bool TryParse(string text, out SKColor colour)
    {
        colour = default;
        if (text.StartsWith('#') && text.Length is 7 or 9 && uint.TryParse(text.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value))
        {
            // SKColor takes a packed number as alpha, red, green, blue, so six digits only need a
            // full alpha added: "#D83A30" becomes 0xFFD83A30. Eight digits put alpha last, so
            // "#D83A3080" is split by hand into D8, 3A, 30 and alpha 80.
            colour = text.Length == 7 ? new SKColor(value | 0xFF000000u) : new SKColor((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
            return true;
        }
        return All.TryGetValue(text, out colour);
    }
}

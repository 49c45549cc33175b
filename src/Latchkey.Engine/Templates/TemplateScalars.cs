/*
 * Converts between JSON nodes and the values that sit on a single line of a template. Read picks a
 * reader by type: text and booleans directly, then enums, numbers, hex colours, and last the types
 * written as number arrays. A reader that rejects its node ends in Fail, which fills in the
 * message and yields null, so no exception is thrown for a value of the wrong kind or range. Write
 * goes the other way with one pattern per type. Handles tells callers which types belong here, and
 * its list has to agree with the cases in Read and Write.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Latchkey.Engine.Platform;
using Latchkey.Engine.Serialization;

namespace Latchkey.Engine.Templates;

/// <summary>
/// Values written inline: booleans, numbers, strings, enums (by name or number), vectors and quaternions
/// as arrays, colours as [r, g, b, a] in 0..1 or "#RRGGBB(AA)", byte colours as [r, g, b, a] in 0..255,
/// rects as [x, y, width, height]. Reading names what it expected and what it found.
/// </summary>
internal static class TemplateScalars
{
    public static bool Handles(Type type) =>
        type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal)
        || type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(Vector4) || type == typeof(Quaternion)
        || type == typeof(Color) || type == typeof(ColorRgba) || type == typeof(Rect);

    /// <summary>The value, or null with <paramref name="problem"/> set.</summary>
    public static object? Read(Type type, JsonNode? node, out string problem)
    {
        problem = string.Empty;
        if (type == typeof(string))
        {
            // JSON null is a valid string value: the result is null while problem stays empty. A
            // caller therefore has to test problem, not the result, to detect a failure.
            return node is null ? null : node.GetValueKind() == JsonValueKind.String ? node.GetValue<string>() : Fail("a string", node, out problem);
        }

        // Has to come before the primitive branch: bool counts as primitive, but ReadNumber has no
        // case for it.
        if (type == typeof(bool))
        {
            return node?.GetValueKind() switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => Fail("true or false", node, out problem),
            };
        }

        if (type.IsEnum)
        {
            return ReadEnum(type, node, out problem);
        }

        if (type.IsPrimitive || type == typeof(decimal))
        {
            return ReadNumber(type, node, out problem);
        }

        // Only text takes the hex route; a colour given as anything else falls through to the
        // array reader, whose message mentions both forms.
        if (type == typeof(Color) && node?.GetValueKind() == JsonValueKind.String)
        {
            return ReadHexColor(node.GetValue<string>(), node, out problem);
        }

        return ReadArrayValue(type, node, out problem);
    }

    /// <summary>
    /// Enums go out by name, and a char as its code, so 'A' becomes 65 and ReadNumber casts it
    /// back. Float and double have their own cases ahead of the general one because decimal covers
    /// a much smaller range; the integer types up to ulong fit decimal exactly.
    /// </summary>
    public static JsonNode? Write(object? value) => value switch
    {
        null => null,
        string s => JsonValue.Create(s),
        bool b => JsonValue.Create(b),
        Enum e => JsonValue.Create(e.ToString()),
        float f => JsonValue.Create(f),
        double d => JsonValue.Create(d),
        decimal m => JsonValue.Create(m),
        char c => JsonValue.Create((int)c),
        Vector2 v => Numbers(v.X, v.Y),
        Vector3 v => Numbers(v.X, v.Y, v.Z),
        Vector4 v => Numbers(v.X, v.Y, v.Z, v.W),
        Quaternion q => Numbers(q.X, q.Y, q.Z, q.W),
        Color c => Numbers(c.R, c.G, c.B, c.A),
        ColorRgba c => Numbers(c.R, c.G, c.B, c.A),
        Rect r => Numbers(r.X, r.Y, r.Width, r.Height),
        _ when value.GetType().IsPrimitive => JsonValue.Create(Convert.ToDecimal(value, CultureInfo.InvariantCulture)),
        _ => throw new ArgumentException($"{value.GetType().Name} is not an inline value", nameof(value)),
    };

    /// <summary>
    /// The elements stay floats, so 0.1f is printed as 0.1 and not with the extra digits it would
    /// show as a double.
    /// </summary>
    public static JsonArray Numbers(params float[] values)
    {
        var array = new JsonArray();
        foreach (float v in values)
        {
            array.Add(JsonValue.Create(v));
        }

        return array;
    }

    private static object? ReadEnum(Type type, JsonNode? node, out string problem)
    {
        problem = string.Empty;
        bool flags = type.IsDefined(typeof(FlagsAttribute), false);
        object? value = null;
        if (node?.GetValueKind() == JsonValueKind.String)
        {
            string text = node.GetValue<string>();
            // Enum.TryParse also accepts digits in text, so a string starting with a digit or a
            // minus sign, such as "2", is turned away first. Names are case-sensitive. Empty text
            // gives a zero char here and then fails to parse.
            if (!char.IsAsciiDigit(text.FirstOrDefault()) && text.FirstOrDefault() != '-' && Enum.TryParse(type, text, false, out object? parsed))
            {
                value = parsed;
            }
        }
        else if (node?.GetValueKind() == JsonValueKind.Number && node.AsValue().TryGetValue(out long number))
        {
            value = Enum.ToObject(type, number);
        }

        // Combined flags such as 1 | 2 = 3 often have no name of their own, so IsDefined is asked
        // only for enums without [Flags]. There, a 7 in an enum of 0 to 2 is refused.
        if (value is not null && (flags || Enum.IsDefined(type, value)))
        {
            return value;
        }

        return Fail($"one of {string.Join(", ", Enum.GetNames(type))} (or its number)", node, out problem);
    }

    private static object? ReadNumber(Type type, JsonNode? node, out string problem)
    {
        problem = string.Empty;
        if (node?.GetValueKind() == JsonValueKind.Number)
        {
            JsonValue v = node.AsValue();
            // TryGetValue does the range check: 300 for a byte or 1.5 for an int gives null and
            // ends in Fail. A float or double also has to be finite, because a literal such as
            // 1e50 can parse to infinity as a float.
            object? result = type switch
            {
                _ when type == typeof(int) => v.TryGetValue(out int i) ? i : null,
                _ when type == typeof(float) => v.TryGetValue(out float f) && float.IsFinite(f) ? f : null,
                _ when type == typeof(double) => v.TryGetValue(out double d) && double.IsFinite(d) ? d : null,
                _ when type == typeof(long) => v.TryGetValue(out long l) ? l : null,
                _ when type == typeof(uint) => v.TryGetValue(out uint u) ? u : null,
                _ when type == typeof(ulong) => v.TryGetValue(out ulong ul) ? ul : null,
                _ when type == typeof(short) => v.TryGetValue(out short s) ? s : null,
                _ when type == typeof(ushort) => v.TryGetValue(out ushort us) ? us : null,
                _ when type == typeof(byte) => v.TryGetValue(out byte b) ? b : null,
                _ when type == typeof(sbyte) => v.TryGetValue(out sbyte sb) ? sb : null,
                _ when type == typeof(decimal) => v.TryGetValue(out decimal m) ? m : null,
                _ when type == typeof(char) => v.TryGetValue(out ushort ch) ? (char)ch : null,
                _ => null,
            };
            if (result is not null)
            {
                return result;
            }
        }

        bool integral = type != typeof(float) && type != typeof(double) && type != typeof(decimal);
        return Fail(integral ? $"an integer that fits a {type.Name}" : "a finite number", node, out problem);
    }

    private static object? ReadArrayValue(Type type, JsonNode? node, out string problem)
    {
        // Colour is the one type with an optional element: three or four numbers. For the others
        // min equals max.
        int min = type == typeof(Color) ? 3 : Length(type);
        int max = Length(type);
        var numbers = new float[max];
        // The count is checked before TryNumbers runs, since that method writes one slot per
        // element and the buffer has only max slots.
        if (node is not JsonArray array || array.Count < min || array.Count > max || !TryNumbers(array, numbers))
        {
            return Fail(Expectation(type, min, max), node, out problem);
        }

        problem = string.Empty;
        if (type == typeof(ColorRgba))
        {
            // The casts below would drop a fraction and cannot hold more than 255, so 127.5, 256
            // and -1 are refused here.
            if (Array.Exists(numbers, n => n < 0 || n > 255 || n != MathF.Floor(n)))
            {
                return Fail("four whole numbers in 0..255", node, out problem);
            }

            return new ColorRgba((byte)numbers[0], (byte)numbers[1], (byte)numbers[2], (byte)numbers[3]);
        }

        // A three-number colour gets alpha 1; the unused fourth slot still holds 0. Rect is the
        // fallback case, so another array type added to Handles needs its own case here and,
        // unless it has four numbers, in Length.
        return type switch
        {
            _ when type == typeof(Vector2) => new Vector2(numbers[0], numbers[1]),
            _ when type == typeof(Vector3) => new Vector3(numbers[0], numbers[1], numbers[2]),
            _ when type == typeof(Vector4) => new Vector4(numbers[0], numbers[1], numbers[2], numbers[3]),
            _ when type == typeof(Quaternion) => new Quaternion(numbers[0], numbers[1], numbers[2], numbers[3]),
            _ when type == typeof(Color) => new Color(numbers[0], numbers[1], numbers[2], array.Count == 4 ? numbers[3] : 1f),
            _ => new Rect(numbers[0], numbers[1], numbers[2], numbers[3]),
        };
    }

    private static object? ReadHexColor(string text, JsonNode node, out string problem)
    {
        problem = string.Empty;
        // The length test comes first so that text[0] is never read from empty text. Seven
        // characters means no alpha, nine means alpha is given.
        bool sized = text.Length is 7 or 9 && text[0] == '#';
        if (sized && uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint rgba))
        {
            if (text.Length == 7)
            {
                // Moves the colour up one byte and adds full alpha, so both forms unpack alike:
                // "#FF8000" becomes FF8000FF, which gives 255, 128, 0, 255.
                rgba = (rgba << 8) | 0xFF;
            }

            return Color.FromRgba(new ColorRgba((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba));
        }

        return Fail("a colour \"#RRGGBB\" or \"#RRGGBBAA\"", node, out problem);
    }

    private static int Length(Type type) =>
        type == typeof(Vector2) ? 2 : type == typeof(Vector3) ? 3 : 4;

    private static string Expectation(Type type, int min, int max) => type switch
    {
        _ when type == typeof(Color) => "a colour [r, g, b] or [r, g, b, a] (0..1) or \"#RRGGBBAA\"",
        _ when type == typeof(Rect) => "a rect [x, y, width, height]",
        _ => min == max ? $"an array of {max} numbers" : $"an array of {min} to {max} numbers",
    };

    private static bool TryNumbers(JsonArray array, float[] numbers)
    {
        for (int i = 0; i < array.Count; i++)
        {
            // A JSON null element is a null reference, which fails the JsonValue test. After a
            // failure the buffer may be partly filled, and the caller discards it.
            if (array[i] is not JsonValue v || v.GetValueKind() != JsonValueKind.Number || !v.TryGetValue(out float f) || !float.IsFinite(f))
            {
                return false;
            }

            numbers[i] = f;
        }

        return true;
    }

    /// <summary>
    /// Returns null so that a reader can report and leave in one expression; it overwrites the
    /// empty problem set earlier.
    /// </summary>
    private static object? Fail(string expected, JsonNode? found, out string problem)
    {
        problem = $"expected {expected}, found {JsonTree.Describe(found)}";
        return null;
    }
}

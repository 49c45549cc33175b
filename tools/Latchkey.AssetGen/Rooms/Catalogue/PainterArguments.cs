/*
 * Converts values from a room file into the exact objects that a painter method expects when
 * called by reflection. PainterCall picks the target type from each parameter and calls Read,
 * which hands lists, points, rectangles and colours to the small helpers below. A callback
 * parameter goes back to PainterCall.Bind, so paintings can be nested to any depth. Wrong shapes
 * and unknown colours raise a RoomFileException carrying the value's line.
 */
using Latchkey.Rooms;
using SkiaSharp;

namespace Latchkey.AssetGen.Rooms.Catalogue;

/// <summary>Reads a room file's values as the painters' parameter types.</summary>
public static class PainterArguments
{
    /// <summary>
    /// Wording for signatures in messages, the README and the painter list. Keep it in step with
    /// Read: a type missing here is shown by its bare type name, and a type missing there cannot be
    /// read.
    /// </summary>
    public static readonly IReadOnlyDictionary<Type, string> Forms = new Dictionary<Type, string>
    {
        [typeof(float)] = "number",
        [typeof(int)] = "whole number",
        [typeof(uint)] = "whole number",
        [typeof(bool)] = "true or false",
        [typeof(string)] = "text",
        [typeof(SKRect)] = "[left, top, right, bottom]",
        [typeof(SKRect?)] = "[left, top, right, bottom] or null",
        [typeof(SKPoint)] = "[x, y]",
        [typeof(SKPoint[])] = "[[x, y], …]",
        [typeof(SKColor)] = "colour",
        [typeof(SKColor?)] = "colour or null",
        [typeof(string[])] = "[text, …]",
        [typeof(SKColor[])] = "[colour, …]",
        [typeof(Action<SKCanvas, SKRect>)] = "painter or [painter, …], called for a rectangle",
    };

    /// <summary>
    /// The result is boxed, null only where the first check allows it. The piece name goes into
    /// error messages, and inPicture is passed on so that nested painters obey the same limit as
    /// the outer one.
    /// </summary>
    public static object? Read(RoomValue value, Type type, string piece, bool inPicture = false)
    {
        // Null is checked first because the branches below would try to read a rectangle, colour
        // or painter from it.
        if (value.Kind == System.Text.Json.JsonValueKind.Null && (type == typeof(SKRect?) || type == typeof(SKColor?) || type == typeof(Action<SKCanvas, SKRect>)))
            return null;
        if (type == typeof(float))
            return value.Float;
        if (type == typeof(int))
            return value.Int;
        // The cast matters: reflection does not convert a boxed int to a uint parameter.
        if (type == typeof(uint))
            return (uint)value.Int;
        if (type == typeof(bool))
            return value.Bool;
        if (type == typeof(string))
            return value.Text;
        // A boxed SKRect also fits an SKRect? parameter, so both types share one branch; the
        // colour branch relies on the same rule.
        if (type == typeof(SKRect) || type == typeof(SKRect?))
            return Rect(value);
        if (type == typeof(SKPoint))
            return Point(value);
        if (type == typeof(SKPoint[]))
            return List(value).Select(Point).ToArray();
        if (type == typeof(SKColor) || type == typeof(SKColor?))
            return Colour(value);
        if (type == typeof(string[]))
            return List(value).Select(v => v.Text).ToArray();
        if (type == typeof(SKColor[]))
            return List(value).Select(Colour).ToArray();
        if (type == typeof(Action<SKCanvas, SKRect>))
            return PainterCall.Bind(value, piece, inPicture);
        throw new RoomFileException(value.Line, $"a painter parameter of type {type.Name} cannot be written in a room file", piece);
    }

    /// <summary>
    /// The four numbers are edges, not a position and size: [10, 20, 110, 70] is 100 wide and 50
    /// high.
    /// </summary>
    public static SKRect Rect(RoomValue value)
    {
        var n = Numbers(value, 4, "a rectangle is [left, top, right, bottom]");
        return new SKRect(n[0], n[1], n[2], n[3]);
    }

    public static SKPoint Point(RoomValue value)
    {
        var n = Numbers(value, 2, "a point is [x, y]");
        return new SKPoint(n[0], n[1]);
    }

    public static SKColor Colour(RoomValue value) => ColourNames.TryParse(value.Text, out var colour)
        ? colour
        : throw new RoomFileException(value.Line, $"unknown colour '{value.Text}': a palette name (content/README.md lists them) or #RRGGBB");

    private static IReadOnlyList<RoomValue> List(RoomValue value) => value.IsArray ? value.Items : throw new RoomFileException(value.Line, $"expected a list, found {value.Describe()}");

    /// <summary>
    /// The count must match exactly, so a point with three numbers is refused rather than cut
    /// short. The form text is the whole error message.
    /// </summary>
    private static float[] Numbers(RoomValue value, int count, string form) =>
        value.IsArray && value.Items.Count == count ? value.Items.Select(i => i.Float).ToArray() : throw new RoomFileException(value.Line, form);
}

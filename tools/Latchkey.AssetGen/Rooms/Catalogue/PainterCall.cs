/*
 * Binding happens in two stages. Bind first checks the painter's name, its permission and its
 * parameters, and converts all given values, so mistakes in the room file surface before anything
 * is drawn. It then returns a delegate that adds the canvas and, where wanted, the target
 * rectangle, and invokes the painter by reflection. Lists are bound recursively, and nested
 * callback parameters come back here through PainterArguments.Read.
 */
using System.Reflection;
using Latchkey.Rooms;
using SkiaSharp;

namespace Latchkey.AssetGen.Rooms.Catalogue;

/// <summary>
/// Turns a room file's {"painter": name, …} (or a list of them, drawn in turn) into a drawing for a rectangle;
/// <paramref name="inPicture"/> when it paints a day's answer, result or card picture, which may draw the room's own pieces.
/// </summary>
public static class PainterCall
{
    public static Action<SKCanvas, SKRect> Bind(RoomValue value, string piece, bool inPicture = false)
    {
        if (value.IsArray)
        {
            // ToArray binds each layer now; a lazy sequence would delay the errors and bind again
            // at each drawing. Later layers paint over earlier ones, and an empty list draws
            // nothing.
            var layers = value.Items.Select(v => Bind(v, piece, inPicture)).ToArray();
            return (c, r) =>
            {
                foreach (var layer in layers)
                    layer(c, r);
            };
        }
        if (!value.IsObject)
            throw new RoomFileException(value.Line, "a painting is {\"painter\": name, …} or a list of them", piece);
        var name = value.Required("painter");
        if (!PainterCatalogue.All.TryGetValue(name.Text, out var method))
            throw new RoomFileException(name.Line, $"unknown painter '{name.Text}' (content/README.md lists the painters)", piece);
        if (!inPicture && PainterCatalogue.PicturesOnly(method))
            throw new RoomFileException(name.Line, PainterList.PicturesOnly(name.Text), piece);
        var parameters = method.GetParameters();
        // Without this check a misspelt optional parameter would be ignored and its default used
        // unnoticed.
        foreach (var (key, given) in value.Members.Where(m => m.Key != "painter"))
        {
            if (parameters.All(p => p.Name != key))
                throw new RoomFileException(given.Line, $"painter {name.Text} has no parameter '{key}' ({Signature(method)})", piece);
        }
        var arguments = new object?[parameters.Length];
        int areaAt = -1;
        // Index 0 is the canvas, known only when drawing. The order of the branches matters: a
        // given value wins, then the first omitted SKRect becomes the area even if it has a
        // default, then defaults apply. An SKRect? never becomes the area. "Lettering" has no
        // SKRect, so areaAt stays -1 and the rectangle is ignored.
        for (int i = 1; i < parameters.Length; i++)
        {
            var parameter = parameters[i];
            if (value[parameter.Name!] is { } given)
                arguments[i] = PainterArguments.Read(given, parameter.ParameterType, piece, inPicture);
            else if (areaAt < 0 && parameter.ParameterType == typeof(SKRect))
                areaAt = i;
            else if (parameter.HasDefaultValue)
                arguments[i] = parameter.DefaultValue;
            else
                throw new RoomFileException(value.Line, $"painter {name.Text} needs '{parameter.Name}' ({Signature(method)})", piece);
        }
        return (c, r) =>
        {
            // Each call fills its own copy, so the delegate can be used repeatedly, even from
            // within itself, without one call's canvas or area leaking into another. The copy is
            // shallow: array arguments are shared between calls.
            var call = (object?[])arguments.Clone();
            call[0] = c;
            if (areaAt >= 0)
                call[areaAt] = r;
            // Invoke wraps an exception thrown by the painter in a TargetInvocationException.
            method.Invoke(null, call);
        };
    }

    /// <summary>"frame: [left, top, right, bottom], open: true or false = False, …" for messages and the README.</summary>
    public static string Signature(MethodInfo method) => string.Join(", ", method.GetParameters().Skip(1).Select(p =>
        $"{p.Name}: {(PainterArguments.Forms.TryGetValue(p.ParameterType, out var form) ? form : p.ParameterType.Name)}"
        + (p.HasDefaultValue ? " = " + (p.DefaultValue is bool b ? (b ? "true" : "false") : p.DefaultValue ?? "null") : "")));
}

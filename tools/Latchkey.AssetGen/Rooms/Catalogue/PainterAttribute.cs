namespace Latchkey.AssetGen.Rooms.Catalogue;

/// <summary>
/// Marks a static method (first parameter the canvas) as a painter a room file may name. Its other
/// parameters are filled by name from the room file; a callback painter's first rectangle that the
/// room file leaves out is the area it is called for.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class PainterAttribute(string draws) : Attribute
{
    public string Draws { get; } = draws;

    /// <summary>The name room files use, when it is not the method's own (overloads).</summary>
    public string? Name { get; init; }

    /// <summary>Draws the day's own room (its pieces, its screens): only a day's answer, result and card pictures may use it.</summary>
    public bool PicturesOnly { get; init; }
}

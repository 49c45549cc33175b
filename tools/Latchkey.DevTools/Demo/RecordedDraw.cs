using System.Numerics;
using Latchkey.Engine.Platform;

namespace Latchkey.Desktop.Demo;

/// <summary>
/// One call: Sprite values are source x, y, w, h, destination x, y, w, h, origin x, y, rotation; Text values
/// are x, y, size, spacing, rotation; Rect values are x, y, w, h, origin x, y, rotation; ClipBegin x, y, w, h.
/// </summary>
internal sealed record RecordedDraw(DrawKind Kind, int Resource, float[] Values, ColorRgba Color, bool Grey, string? Text)
{
    public Vector2 At(int index) => new(Values[index], Values[index + 1]);
}

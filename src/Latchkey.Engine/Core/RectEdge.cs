namespace Latchkey.Engine;

/// <summary>An edge of a parent rectangle, for anchoring a rect transform to it.</summary>
public enum RectEdge
{
    Left,
    Right,
    Top,
    Bottom,
}

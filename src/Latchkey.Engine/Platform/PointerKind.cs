namespace Latchkey.Engine.Platform;

/// <summary>What drives the one pointer: a finger hides what it carries, a mouse pointer does not.</summary>
public enum PointerKind
{
    Touch,
    Mouse,
}

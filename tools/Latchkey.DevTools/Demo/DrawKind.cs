namespace Latchkey.Desktop.Demo;

/// <summary>What a recorded draw call was.</summary>
internal enum DrawKind
{
    Sprite,
    Text,
    Rect,
    ClipBegin,
    ClipEnd,
}

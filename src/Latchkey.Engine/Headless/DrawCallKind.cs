namespace Latchkey.Engine.Headless;

/// <summary>What a recorded draw call drew.</summary>
public enum DrawCallKind
{
    Sprite,
    Text,
    Rect,
    BeginClip,
    EndClip,
}

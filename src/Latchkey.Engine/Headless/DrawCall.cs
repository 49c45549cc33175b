using System.Numerics;
using Latchkey.Engine.Platform;

namespace Latchkey.Engine.Headless;

/// <summary>One recorded draw call of a headless frame.</summary>
public readonly record struct DrawCall(
    DrawCallKind Kind,
    TextureHandle Texture,
    string? Text,
    Vector2 Position,
    Vector2 Size,
    float RotationDegrees,
    ColorRgba Color,
    bool Grey);

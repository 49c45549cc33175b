using System.Numerics;

namespace Latchkey.Engine.Platform;

/// <summary>One textured quad: source rectangle in texture pixels, destination in screen pixels, rotated about Origin.</summary>
public readonly record struct SpriteDraw(
    TextureHandle Texture,
    float SourceX, float SourceY, float SourceWidth, float SourceHeight,
    Vector2 Position, Vector2 Size, Vector2 Origin, float RotationDegrees,
    ColorRgba Tint, bool Grey);

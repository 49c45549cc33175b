namespace Latchkey.Engine;

/// <summary>What a curve drives: a local transform value of its target, or a channel of the target's tint.</summary>
public enum AnimatedProperty
{
    PositionX,
    PositionY,
    PositionZ,
    RotationZ,
    ScaleX,
    ScaleY,
    ColorR,
    ColorG,
    ColorB,
    ColorA,
}

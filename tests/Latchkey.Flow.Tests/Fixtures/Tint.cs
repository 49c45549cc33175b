using Latchkey.Engine;

namespace Latchkey.Flow.Tests.Fixtures;

/// <summary>A component with a tint, standing for a sprite renderer.</summary>
public sealed class Tint : Behaviour, IColorTarget
{
    public Color Color { get; set; } = Color.White;
}

using System.Numerics;
using Latchkey.Flow.Interaction;

namespace Latchkey.Flow.Tests.Fixtures;

/// <summary>100 screen pixels per world unit, y up, at the depth asked for.</summary>
public sealed class PixelProjection : IPointerProjection
{
    public Vector3 ScreenToWorld(Vector2 screen, float depth) => new(screen.X / 100f, screen.Y / 100f, depth - 10f);
}

using System.Numerics;

namespace Latchkey.Flow.Interaction;

/// <summary>Screen pixels to world coordinates through the main camera (the camera's screen-to-world at a depth).</summary>
public interface IPointerProjection
{
    /// <summary>The world point under a screen point, <paramref name="depth"/> units in front of the camera.</summary>
    Vector3 ScreenToWorld(Vector2 screen, float depth);
}

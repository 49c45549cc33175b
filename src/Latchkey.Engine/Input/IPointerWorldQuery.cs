using System.Numerics;

namespace Latchkey.Engine;

/// <summary>
/// Finds what the pointer touches in the world when no UI element is under it: 2D physics registers one
/// with <see cref="EventSystem.WorldQuery"/>.
/// </summary>
public interface IPointerWorldQuery
{
    /// <summary>The object of the topmost enabled collider containing the world point, or null.</summary>
    SceneObject? FindTopmost(Vector2 worldPoint);
}

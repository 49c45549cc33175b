using System.Numerics;
using Latchkey.Engine;

namespace Latchkey.Flow.Interaction;

/// <summary>Screen to world through the engine's main camera, at a depth in front of it.</summary>
public sealed class MainCameraProjection : IPointerProjection
{
    public static readonly MainCameraProjection Instance = new();

    private MainCameraProjection()
    {
    }

    public Vector3 ScreenToWorld(Vector2 screen, float depth)
    {
        var camera = Camera.Main ?? throw new InvalidOperationException("no main camera to turn the pointer into a world point");
        return camera.ScreenToWorldPoint(new Vector3(screen, depth));
    }
}

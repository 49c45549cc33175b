using System.Numerics;

namespace Latchkey.Engine;

/// <summary>
/// Queries over the enabled colliders of active objects in the running engine, triggers included, with
/// shapes as their transforms stand at the call.
/// </summary>
public static class Physics2D
{
    /// <summary>
    /// The topmost collider holding the world point, as the pointer sees it: its object's sprite draws on top
    /// (sorting layer, order, nearer depth; no renderer counts as default layer, order 0), else it was enabled last.
    /// </summary>
    public static Collider2D? OverlapPoint(Vector2 worldPoint) =>
        PhysicsWorld2D.Find(EngineRuntime.Require("query colliders"))?.PointerQuery.Topmost(worldPoint);

    /// <summary>Appends every collider holding the point to results, the last enabled first; returns how many. Allocates nothing.</summary>
    public static int OverlapPointAll(Vector2 worldPoint, List<Collider2D> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        return PhysicsWorld2D.Find(EngineRuntime.Require("query colliders"))?.OverlapPointAll(worldPoint, results) ?? 0;
    }

    /// <summary>Appends every collider whose world bounds meet the rectangle (a screen's view), the last enabled first; returns how many. Allocates nothing.</summary>
    public static int OverlapAreaAll(Rect area, List<Collider2D> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        return PhysicsWorld2D.Find(EngineRuntime.Require("query colliders"))?.OverlapAreaAll(area, results) ?? 0;
    }

    /// <summary>Every collider holding the point, the last enabled first.</summary>
    public static Collider2D[] OverlapPointAll(Vector2 worldPoint)
    {
        var results = new List<Collider2D>();
        OverlapPointAll(worldPoint, results);
        return results.ToArray();
    }

    /// <summary>Number of trigger pairs overlapping after the last fixed step.</summary>
    public static int ContactCount => PhysicsWorld2D.Find(EngineRuntime.Require("query colliders"))?.ContactCount ?? 0;
}

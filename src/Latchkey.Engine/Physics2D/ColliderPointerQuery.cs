using System.Numerics;

namespace Latchkey.Engine;

/// <summary>
/// Answers the pointer's world query from the colliders: of those holding the point, the one whose
/// object draws on top (its sprite renderer's sorting layer, then order, then nearer depth; an object
/// without a renderer counts as the default layer at order 0), ties going to the one enabled last.
/// </summary>
internal sealed class ColliderPointerQuery : IPointerWorldQuery
{
    private readonly PhysicsWorld2D _world;

    public ColliderPointerQuery(PhysicsWorld2D world)
    {
        _world = world;
    }

    public SceneObject? FindTopmost(Vector2 worldPoint) => Topmost(worldPoint)?.SceneObject;

    public Collider2D? Topmost(Vector2 worldPoint)
    {
        var colliders = _world.Colliders;
        Collider2D? best = null;
        (int Layer, int Order, float Depth) bestKey = default;
        // From the last enabled down, so on equal keys the later one stays.
        for (int i = colliders.Count - 1; i >= 0; i--)
        {
            var c = colliders[i];
            if (!c.OverlapPoint(worldPoint))
            {
                continue;
            }
            var key = KeyOf(c);
            if (best is null || Above(key, bestKey))
            {
                best = c;
                bestKey = key;
            }
        }
        return best;
    }

    private static (int Layer, int Order, float Depth) KeyOf(Collider2D c)
    {
        float depth = c.Transform.Position.Z;
        return c.SceneObject.GetComponent<SpriteRenderer>() is { IsActiveAndEnabled: true } r
            ? (SortingLayer.ValueOf(r.SortingLayerId), r.SortingOrder, depth)
            : (SortingLayer.ValueOf(0), 0, depth);
    }

    private static bool Above((int Layer, int Order, float Depth) a, (int Layer, int Order, float Depth) b)
    {
        if (a.Layer != b.Layer)
        {
            return a.Layer > b.Layer;
        }
        if (a.Order != b.Order)
        {
            return a.Order > b.Order;
        }
        return a.Depth < b.Depth;
    }
}

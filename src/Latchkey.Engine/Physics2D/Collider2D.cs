using System.Numerics;

namespace Latchkey.Engine;

/// <summary>
/// A 2D shape on a scene object, in the object's local x-y plane and carried by its world transform
/// (position, rotation and scale of every parent). Enabled colliders on active objects answer point
/// queries and make trigger contacts, checked every fixed step.
/// </summary>
public abstract partial class Collider2D : Behaviour
{
    private static int s_nextId;

    [SerializeField] private bool isTrigger;
    [SerializeField] private Vector2 offset;

    private PhysicsWorld2D? _world;

    protected Collider2D()
    {
        Id = Interlocked.Increment(ref s_nextId);
    }

    /// <summary>A trigger reports overlaps instead of taking part in them as a solid.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set => isTrigger = value;
    }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector2 Offset
    {
        get => offset;
        set => offset = value;
    }

    /// <summary>The axis-aligned world rectangle around the shape, as the transform stands now.</summary>
    public Rect Bounds
    {
        get
        {
            Refresh();
            return _bounds;
        }
    }

    /// <summary>True when the world point lies inside the shape (edges included). Does not look at Enabled.</summary>
    public bool OverlapPoint(Vector2 worldPoint)
    {
        Refresh();
        return _hasArea && _bounds.Contains(worldPoint) && ContainsWorldPoint(worldPoint);
    }

    /// <summary>True when the two shapes share any point, as their transforms stand now.</summary>
    public bool Overlaps(Collider2D other)
    {
        ArgumentNullException.ThrowIfNull(other);
        Refresh();
        other.Refresh();
        return ShapeOverlap.Test(this, other);
    }

    /// <summary>Creation order; pairs of colliders are keyed and ordered by it.</summary>
    internal int Id { get; }

    /// <summary>Position in the world's list of enabled colliders; later ones are on top for point queries.</summary>
    internal int EnableSerial { get; set; }

    protected override void OnEnable()
    {
        _world = PhysicsWorld2D.For(SceneObject.Runtime);
        _world.Add(this);
    }

    protected override void OnDisable()
    {
        _world?.Remove(this);
    }
}

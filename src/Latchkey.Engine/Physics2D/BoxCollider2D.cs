/*
 * Supplies the box-specific steps of the base collider's Refresh, which asks whether the size
 * changed, has the four world corners rebuilt, then computes the bounds from them. Setting Size
 * only stores it; the corners follow at the next Refresh.
 */
using System.Numerics;

namespace Latchkey.Engine;

/// <summary>A rectangle of <see cref="Size"/> centred on <see cref="Collider2D.Offset"/> in the object's local plane.</summary>
public sealed class BoxCollider2D : Collider2D
{
    [SerializeField] private Vector2 size = Vector2.One;

    private Vector2 _builtSize;

    /// <summary>Width and height in local units (before the transform's scale).</summary>
    public Vector2 Size
    {
        get => size;
        set => size = value;
    }

    internal override bool IsBox => true;

    private protected override bool LocalShapeChanged()
    {
        // Comparing also takes the new snapshot, so a second call straight after returns false.
        bool changed = size != _builtSize;
        _builtSize = size;
        return changed;
    }

    private protected override void BuildWorldShape(in Matrix4x4 m)
    {
        var half = size * 0.5f;
        // Corners run round the box, making 1 and 3 the neighbours of 0; the area and containment
        // tests rely on this order.
        _vertices[0] = ToWorld(m, new Vector2(-half.X, -half.Y));
        _vertices[1] = ToWorld(m, new Vector2(half.X, -half.Y));
        _vertices[2] = ToWorld(m, new Vector2(half.X, half.Y));
        _vertices[3] = ToWorld(m, new Vector2(-half.X, half.Y));
        _pathEnds[0] = 4;
        _pathCount = 1;
        // The cross product of two adjacent edges is the signed area; Abs keeps mirrored boxes
        // valid.
        _hasArea = MathF.Abs(ShapeMath.Cross(_vertices[1] - _vertices[0], _vertices[3] - _vertices[0])) > ShapeMath.AreaEpsilon;
    }

    private protected override bool ContainsWorldPoint(Vector2 p) =>
        ShapeMath.ParallelogramContains(_vertices[0], _vertices[1], _vertices[3], p);
}

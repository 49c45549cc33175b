using System.Numerics;

namespace Latchkey.Engine;

/// <summary>
/// Narrow phase between two refreshed colliders. Two boxes: separating axes of the two parallelograms.
/// Anything with a polygon: an edge of one crosses an edge of the other, or one path lies inside the other
/// shape (checked with one vertex per path), which holds for concave and many-path shapes alike.
/// </summary>
internal static class ShapeOverlap
{
    public static bool Test(Collider2D a, Collider2D b)
    {
        if (!a._hasArea || !b._hasArea || !ShapeMath.BoundsTouch(a._bounds, b._bounds))
        {
            return false;
        }
        if (a.IsBox && b.IsBox)
        {
            return BoxesOverlap(a._vertices, b._vertices);
        }
        return EdgesCross(a, b) || AnyPathInside(a, b) || AnyPathInside(b, a);
    }

    private static bool BoxesOverlap(Vector2[] a, Vector2[] b) =>
        !Separates(a, b, a[1] - a[0]) && !Separates(a, b, a[3] - a[0])
        && !Separates(a, b, b[1] - b[0]) && !Separates(a, b, b[3] - b[0]);

    /// <summary>True when the normal of edge splits the two quads' projections with a gap.</summary>
    private static bool Separates(Vector2[] a, Vector2[] b, Vector2 edge)
    {
        var axis = new Vector2(-edge.Y, edge.X);
        Project(a, axis, out float aMin, out float aMax);
        Project(b, axis, out float bMin, out float bMax);
        return aMax < bMin || bMax < aMin;
    }

    private static void Project(Vector2[] quad, Vector2 axis, out float min, out float max)
    {
        min = max = Vector2.Dot(quad[0], axis);
        for (int i = 1; i < 4; i++)
        {
            float d = Vector2.Dot(quad[i], axis);
            min = MathF.Min(min, d);
            max = MathF.Max(max, d);
        }
    }

    private static bool EdgesCross(Collider2D a, Collider2D b)
    {
        int aStart = 0;
        for (int pa = 0; pa < a._pathCount; pa++)
        {
            int aEnd = a._pathEnds[pa];
            for (int i = aStart, j = aEnd - 1; i < aEnd; j = i++)
            {
                var a0 = a._vertices[j];
                var a1 = a._vertices[i];
                int bStart = 0;
                for (int pb = 0; pb < b._pathCount; pb++)
                {
                    int bEnd = b._pathEnds[pb];
                    for (int k = bStart, l = bEnd - 1; k < bEnd; l = k++)
                    {
                        if (ShapeMath.SegmentsIntersect(a0, a1, b._vertices[l], b._vertices[k]))
                        {
                            return true;
                        }
                    }
                    bStart = bEnd;
                }
            }
            aStart = aEnd;
        }
        return false;
    }

    /// <summary>With no edges crossing, a path of inner is inside outer exactly when its first vertex is.</summary>
    private static bool AnyPathInside(Collider2D inner, Collider2D outer)
    {
        int start = 0;
        for (int k = 0; k < inner._pathCount; k++)
        {
            if (ShapeMath.PathsContain(outer, inner._vertices[start]))
            {
                return true;
            }
            start = inner._pathEnds[k];
        }
        return false;
    }
}

using System.Numerics;

namespace Latchkey.Engine;

/// <summary>Plane geometry for the collider shapes: containment, segment crossings, projections.</summary>
internal static class ShapeMath
{
    /// <summary>Below this (world units squared) a shape has no area.</summary>
    public const float AreaEpsilon = 1e-10f;

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>The rectangles overlap or share an edge.</summary>
    public static bool BoundsTouch(Rect a, Rect b) =>
        a.XMin <= b.XMax && b.XMin <= a.XMax && a.YMin <= b.YMax && b.YMin <= a.YMax;

    /// <summary>Shoelace area; positive when the points wind counter-clockwise.</summary>
    public static float SignedArea(ReadOnlySpan<Vector2> points)
    {
        float sum = 0f;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            sum += Cross(points[j], points[i]);
        }
        return sum * 0.5f;
    }

    /// <summary>Inside or on the parallelogram with corner origin and the two edges to corners u and v.</summary>
    public static bool ParallelogramContains(Vector2 origin, Vector2 u, Vector2 v, Vector2 p)
    {
        var e1 = u - origin;
        var e2 = v - origin;
        float det = Cross(e1, e2);
        if (MathF.Abs(det) <= AreaEpsilon)
        {
            return false;
        }
        var d = p - origin;
        float a = Cross(d, e2) / det;
        float b = Cross(e1, d) / det;
        const float Tolerance = 1e-6f;
        return a >= -Tolerance && a <= 1f + Tolerance && b >= -Tolerance && b <= 1f + Tolerance;
    }

    /// <summary>Even-odd test against one closed path.</summary>
    public static bool PathContains(ReadOnlySpan<Vector2> path, Vector2 p)
    {
        bool inside = false;
        for (int i = 0, j = path.Length - 1; i < path.Length; j = i++)
        {
            var a = path[i];
            var b = path[j];
            if (OnSegment(a, b, p))
            {
                return true;
            }
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X)
            {
                inside = !inside;
            }
        }
        return inside;
    }

    /// <summary>Inside any world path of the collider.</summary>
    public static bool PathsContain(Collider2D c, Vector2 p)
    {
        int start = 0;
        for (int k = 0; k < c._pathCount; k++)
        {
            int end = c._pathEnds[k];
            if (PathContains(c._vertices.AsSpan(start, end - start), p))
            {
                return true;
            }
            start = end;
        }
        return false;
    }

    /// <summary>True when the closed segments ab and cd share a point.</summary>
    public static bool SegmentsIntersect(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        float d1 = Cross(b - a, c - a);
        float d2 = Cross(b - a, d - a);
        float d3 = Cross(d - c, a - c);
        float d4 = Cross(d - c, b - c);
        if (((d1 > 0f && d2 < 0f) || (d1 < 0f && d2 > 0f)) && ((d3 > 0f && d4 < 0f) || (d3 < 0f && d4 > 0f)))
        {
            return true;
        }
        return (d1 == 0f && Within(a, b, c)) || (d2 == 0f && Within(a, b, d))
            || (d3 == 0f && Within(c, d, a)) || (d4 == 0f && Within(c, d, b));
    }

    private static bool OnSegment(Vector2 a, Vector2 b, Vector2 p) =>
        MathF.Abs(Cross(b - a, p - a)) <= 1e-6f * MathF.Max(1f, (b - a).LengthSquared()) && Within(a, b, p);

    /// <summary>p (known to be on the line ab) lies within the segment's box.</summary>
    private static bool Within(Vector2 a, Vector2 b, Vector2 p) =>
        p.X >= MathF.Min(a.X, b.X) && p.X <= MathF.Max(a.X, b.X) && p.Y >= MathF.Min(a.Y, b.Y) && p.Y <= MathF.Max(a.Y, b.Y);
}

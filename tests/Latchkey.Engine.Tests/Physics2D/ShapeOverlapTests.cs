/*
 * Checks whether two placed and rotated shapes share area, for boxes, concave outlines and shapes
 * that contain one another. Make turns a short text such as "box 2 2" or "poly L" into a collider,
 * and the theory asks each of the pair about the other.
 */
using System.Numerics;
using Latchkey.Engine.Headless;

namespace Latchkey.Engine.Tests.Physics;

public sealed class ShapeOverlapTests : IDisposable
{
    private static readonly Vector2[] LShape = { new(0, 0), new(3, 0), new(3, 1), new(1, 1), new(1, 3), new(0, 3) };
    private static readonly Vector2[] BigSquare = { new(-5, -5), new(5, -5), new(5, 5), new(-5, 5) };
    /// <summary>
    /// The facing edges are x + y = 2 here and x + y = 2.5 in the other triangle, so a thin gap
    /// separates them though their bounds overlap. Moving the right one by (-0.5, -0.5) brings its
    /// edge to 1.5, and they overlap.
    /// </summary>
    private static readonly Vector2[] TriangleLeft = { new(0, 0), new(2, 0), new(0, 2) };
    private static readonly Vector2[] TriangleRight = { new(2, 2), new(2, 0.5f), new(0.5f, 2) };

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>"box w h" or "poly NAME", placed at (x, y) turned by angle degrees.</summary>
    private static Collider2D Make(string shape, float x, float y, float angle)
    {
        var obj = new SceneObject(shape);
        obj.Transform.Position = new Vector3(x, y, 0);
        obj.Transform.LocalEulerAngles = new Vector3(0, 0, angle);
        // The first word picks the collider type and the rest is its size or outline name; an
        // unknown outline throws, so a typing error in a row fails loudly.
        var parts = shape.Split(' ');
        if (parts[0] == "box")
        {
            var box = obj.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(float.Parse(parts[1]), float.Parse(parts[2]));
            return box;
        }
        var poly = obj.AddComponent<PolygonCollider2D>();
        poly.Points = parts[1] switch
        {
            "L" => LShape,
            "big" => BigSquare,
            "left" => TriangleLeft,
            "right" => TriangleRight,
            _ => throw new ArgumentException(shape),
        };
        return poly;
    }

    /// <summary>
    /// Several misses have overlapping bounds, so a bounds check alone would fail them. The 45
    /// degree box reaches 1.41 along each axis, but the small box's nearest corner (1.1, 1.1) has a
    /// sum of 2.2. The box at (2.2, 2.2) starts at 1.7 and sits in the notch of the L. Where one
    /// shape lies wholly inside the other, no edges cross, yet the answer must be true.
    /// </summary>
    [Theory]
    // Box against box, with the separating axes of rotated boxes.
    [InlineData("box 2 2", 0, 0, 0, "box 2 2", 1.5f, 1.5f, 0, true)]
    [InlineData("box 2 2", 0, 0, 0, "box 2 2", 2.5f, 0, 0, false)]
    [InlineData("box 2 2", 0, 0, 45, "box 1 1", 1.6f, 1.6f, 0, false)]
    [InlineData("box 2 2", 0, 0, 45, "box 1 1", 1.2f, 0.2f, 0, true)]
    [InlineData("box 4 0.2", 0, 0, 30, "box 0.2 4", 0, 0, 0, true)]
    [InlineData("box 0.5 0.5", 0, 0, 0, "box 10 10", 0, 0, 10, true)]
    // Box against concave and containing polygons.
    [InlineData("poly L", 0, 0, 0, "box 1 1", 2.2f, 2.2f, 0, false)]
    [InlineData("poly L", 0, 0, 0, "box 1 1", 2.5f, 1.2f, 0, true)]
    [InlineData("poly L", 0, 0, 0, "box 0.5 0.5", 0.5f, 2, 0, true)]
    [InlineData("poly big", 0, 0, 0, "box 1 1", 3, 3, 45, true)]
    [InlineData("box 20 20", 0, 0, 0, "poly L", 1, 1, 0, true)]
    [InlineData("poly big", 0, 0, 0, "box 1 1", 5.8f, 0, 0, false)]
    // Polygon against polygon: triangles whose bounds overlap but whose shapes do not, and that do.
    [InlineData("poly left", 0, 0, 0, "poly right", 0, 0, 0, false)]
    [InlineData("poly left", 0, 0, 0, "poly right", -0.5f, -0.5f, 0, true)]
    [InlineData("poly L", 0, 0, 0, "poly L", 4.2f, 4.2f, 180, false)]
    [InlineData("poly L", 0, 0, 0, "poly L", 3.5f, 3.5f, 180, true)]
    public void Shapes_overlap_only_where_they_share_area(string first, float x1, float y1, float a1, string second, float x2, float y2, float a2, bool overlap)
    {
        var a = Make(first, x1, y1, a1);
        var b = Make(second, x2, y2, a2);

        // The answer must not depend on which collider is asked, so both directions are checked.
        Assert.Equal(overlap, a.Overlaps(b));
        Assert.Equal(overlap, b.Overlaps(a));
    }
}

/*
 * Checks which points hit a collider once its own size and offset and its parent's position,
 * rotation and scale are applied. Build makes a parent and child pair, Poses lists the cases, and
 * the theory asks both the collider itself and the scene-wide Physics2D query. The remaining tests
 * change a collider after it has been queried, or toggle colliders, and expect the next query to
 * follow. Objects reach Physics2D without being passed to it, so each test runs inside its own
 * HeadlessHost, which is disposed when the test ends.
 */
using System.Numerics;
using Latchkey.Engine.Headless;

namespace Latchkey.Engine.Tests.Physics;

public sealed class ColliderHitTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so the colliders of one case are
    /// made under a different host from those of the next.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>A parent with the given pose and a child carrying a square-ish collider of size (w, h).</summary>
    private static Collider2D Build(string kind, Vector3 parentPosition, float parentAngle, Vector2 parentScale,
        Vector2 childPosition, Vector2 size, Vector2 offset)
    {
        var parent = new SceneObject("parent");
        parent.Transform.Position = parentPosition;
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, parentAngle);
        parent.Transform.LocalScale = new Vector3(parentScale, 1);
        var child = new SceneObject("child", parent.Transform);
        // This is set after the parent is posed and is local, so the parent's scale and rotation
        // act on it: (1, 0) under scale 2 and 90 degrees ends up (0, 2) from the parent.
        child.Transform.LocalPosition = new Vector3(childPosition, 0);
        Collider2D collider;
        if (kind == "box")
        {
            var box = child.AddComponent<BoxCollider2D>();
            box.Size = size;
            collider = box;
        }
        else
        {
            var poly = child.AddComponent<PolygonCollider2D>();
            // The polygon gets the box's four corners around its centre, so both kinds must give
            // the same answer for every pose.
            var h = size / 2;
            poly.Points = new[] { new Vector2(-h.X, -h.Y), new Vector2(h.X, -h.Y), new Vector2(h.X, h.Y), new Vector2(-h.X, h.Y) };
            collider = poly;
        }
        // The offset is in the collider's local space, so it turns, scales and mirrors with the
        // parent.
        collider.Offset = offset;
        return collider;
    }

    public static TheoryData<string, string, Vector3, float, Vector2, Vector2, Vector2, Vector2, Vector2, bool> Poses()
    {
        var data = new TheoryData<string, string, Vector3, float, Vector2, Vector2, Vector2, Vector2, Vector2, bool>();
        // Each of the thirteen poses is added once per kind, and the label is what a failing
        // assertion prints.
        foreach (var kind in new[] { "box", "polygon" })
        {
            // case, kind, parent position, parent angle, parent scale, child position, size, offset, point, hit
            data.Add("moved parent, inside near the corner", kind, new Vector3(10, 0, 0), 0, Vector2.One, Vector2.Zero, new Vector2(2, 2), Vector2.Zero, new Vector2(10.9f, 0.9f), true);
            data.Add("moved parent, just past the edge", kind, new Vector3(10, 0, 0), 0, Vector2.One, Vector2.Zero, new Vector2(2, 2), Vector2.Zero, new Vector2(11.1f, 0), false);
            data.Add("the origin is not inside a moved shape", kind, new Vector3(10, 0, 0), 0, Vector2.One, Vector2.Zero, new Vector2(2, 2), Vector2.Zero, Vector2.Zero, false);
            // Local x runs from 1 - 2 = -1 to 1 + 2 = 3. A quarter turn makes that the world y
            // range, so (0, 2.5) is inside and (2.5, 0) in the next row is not.
            data.Add("rotated parent turns the offset shape upwards", kind, Vector3.Zero, 90, Vector2.One, Vector2.Zero, new Vector2(4, 1), new Vector2(1, 0), new Vector2(0, 2.5f), true);
            data.Add("rotated parent: the unrotated place is empty", kind, Vector3.Zero, 90, Vector2.One, Vector2.Zero, new Vector2(4, 1), new Vector2(1, 0), new Vector2(2.5f, 0), false);
            // The unit shape becomes 2 wide and 0.5 high, so it reaches 1 along x but only 0.25
            // along y. That is why y = 0.4 misses in the next row.
            data.Add("non-uniform parent scale widens", kind, Vector3.Zero, 0, new Vector2(2, 0.5f), Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(0.9f, 0.2f), true);
            data.Add("non-uniform parent scale flattens", kind, Vector3.Zero, 0, new Vector2(2, 0.5f), Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(0.2f, 0.4f), false);
            // The centre is (5, 5) + (0, 2) = (5, 7) and the half size is 1, so the shape covers x
            // 4 to 6 and y 6 to 8.
            data.Add("moved, rotated, scaled parent with a moved child", kind, new Vector3(5, 5, 0), 90, new Vector2(2, 2), new Vector2(1, 0), Vector2.One, Vector2.Zero, new Vector2(5.9f, 7.9f), true);
            data.Add("moved, rotated, scaled parent: outside", kind, new Vector3(5, 5, 0), 90, new Vector2(2, 2), new Vector2(1, 0), Vector2.One, Vector2.Zero, new Vector2(6.1f, 7), false);
            // Turned by 45 degrees, the square reaches sqrt(2), about 1.41, along each axis. Its
            // edges satisfy |x| + |y| = 1.41, so (0.9, 0.9) with a sum of 1.8 falls outside.
            data.Add("45 degrees reaches further along the axis", kind, Vector3.Zero, 45, Vector2.One, Vector2.Zero, new Vector2(2, 2), Vector2.Zero, new Vector2(1.3f, 0), true);
            data.Add("45 degrees cuts the old corner", kind, Vector3.Zero, 45, Vector2.One, Vector2.Zero, new Vector2(2, 2), Vector2.Zero, new Vector2(0.9f, 0.9f), false);
            // Local x 1 to 3 mirrors to -3 to -1. Mirroring also reverses the winding of the
            // corners, which must not change the result.
            data.Add("mirrored parent still hits", kind, Vector3.Zero, 0, new Vector2(-1, 1), Vector2.Zero, new Vector2(2, 1), new Vector2(2, 0), new Vector2(-2.5f, 0), true);
            // The shape collapses to a line through the tested point, and even a point on that
            // line must miss.
            data.Add("zero scale has no area", kind, Vector3.Zero, 0, new Vector2(0, 1), Vector2.Zero, new Vector2(2, 2), Vector2.Zero, Vector2.Zero, false);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Poses))]
    public void Point_hits_follow_the_world_transform(string name, string kind, Vector3 parentPosition, float parentAngle,
        Vector2 parentScale, Vector2 childPosition, Vector2 size, Vector2 offset, Vector2 point, bool hit)
    {
        var collider = Build(kind, parentPosition, parentAngle, parentScale, childPosition, size, offset);

        Assert.True(hit == collider.OverlapPoint(point), name);
        // The scene holds a single collider, so the global query must return that one or null.
        Assert.Equal(hit ? collider : null, Physics2D.OverlapPoint(point));
    }

    [Fact]
    public void Moving_the_parent_after_a_query_moves_the_shape()
    {
        var collider = Build("box", Vector3.Zero, 0, Vector2.One, Vector2.Zero, Vector2.One, Vector2.Zero);
        // This query comes before the move on purpose: any shape kept from it would make the
        // checks below fail.
        Assert.True(collider.OverlapPoint(Vector2.Zero));

        collider.Transform.Parent!.Position = new Vector3(3, 0, 0);

        Assert.False(collider.OverlapPoint(Vector2.Zero));
        Assert.True(collider.OverlapPoint(new Vector2(3.4f, 0.4f)));
        Assert.Equal(Rect.MinMax(2.5f, -0.5f, 3.5f, 0.5f), collider.Bounds);
    }

    [Fact]
    public void Resizing_a_box_changes_its_hits_at_once()
    {
        var box = (BoxCollider2D)Build("box", Vector3.Zero, 0, Vector2.One, Vector2.Zero, Vector2.One, Vector2.Zero);
        Assert.False(box.OverlapPoint(new Vector2(1.5f, 0)));

        // Width 4 reaches x = 2, so 1.5 is now inside. The offset of -3 further down shifts the
        // range to -5 to -1.
        box.Size = new Vector2(4, 1);
        Assert.True(box.OverlapPoint(new Vector2(1.5f, 0)));

        box.Offset = new Vector2(-3, 0);
        Assert.False(box.OverlapPoint(new Vector2(1.5f, 0)));
        Assert.True(box.OverlapPoint(new Vector2(-4.5f, 0)));
    }

    [Fact]
    public void Topmost_is_the_last_enabled_and_disabled_or_inactive_colliders_are_not_found()
    {
        var first = new SceneObject("first").AddComponent<BoxCollider2D>();
        var second = new SceneObject("second").AddComponent<BoxCollider2D>();
        second.IsTrigger = true;
        var results = new List<Collider2D>();

        // Neither object has a renderer, so the order of enabling decides, and the later one comes
        // first. Being a trigger does not hide a collider from point queries.
        Assert.Same(second, Physics2D.OverlapPoint(Vector2.Zero));
        Assert.Equal(2, Physics2D.OverlapPointAll(Vector2.Zero, results));
        Assert.Equal(new Collider2D[] { second, first }, results);

        // Switching off and on again makes this the most recently enabled collider, which puts it
        // in front.
        first.Enabled = false;
        first.Enabled = true;
        Assert.Same(first, Physics2D.OverlapPoint(Vector2.Zero));

        first.SceneObject.SetActive(false);
        Assert.Same(second, Physics2D.OverlapPoint(Vector2.Zero));

        second.Enabled = false;
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
        Assert.Empty(Physics2D.OverlapPointAll(Vector2.Zero));
    }
}

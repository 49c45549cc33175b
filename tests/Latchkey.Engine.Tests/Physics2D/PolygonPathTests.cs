/*
 * Checks polygon colliders made of one or more outlines: which points they contain, how paths are
 * added, dropped and copied, and what a bad path index throws. TwoPaths supplies a triangle near
 * the origin and a separate square, with a gap between them that must stay empty.
 */
using System.Numerics;
using Latchkey.Engine.Headless;

namespace Latchkey.Engine.Tests.Physics;

public sealed class PolygonPathTests : IDisposable
{
    /// <summary>
    /// The long edge is x + y = 2, so (0.5, 0.5) is inside and (1.5, 1.5) is outside although it
    /// lies within the bounds.
    /// </summary>
    private static readonly Vector2[] Triangle = { new(0, 0), new(2, 0), new(0, 2) };
    private static readonly Vector2[] FarSquare = { new(5, 5), new(6, 5), new(6, 6), new(5, 6) };
    private static readonly Vector2[] LShape = { new(0, 0), new(3, 0), new(3, 1), new(1, 1), new(1, 3), new(0, 3) };

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static PolygonCollider2D TwoPaths()
    {
        var poly = new SceneObject("shelf").AddComponent<PolygonCollider2D>();
        // The count has to be raised first, because SetPath throws for an index at or above it.
        poly.PathCount = 2;
        poly.SetPath(0, Triangle);
        poly.SetPath(1, FarSquare);
        return poly;
    }

    [Theory]
    [InlineData(0.5f, 0.5f, true)]
    [InlineData(1.5f, 1.5f, false)]
    [InlineData(5.5f, 5.5f, true)]
    [InlineData(3f, 3f, false)]
    [InlineData(6.5f, 5.5f, false)]
    public void A_point_is_inside_when_it_is_inside_any_path(float x, float y, bool hit) =>
        Assert.Equal(hit, TwoPaths().OverlapPoint(new Vector2(x, y)));

    [Theory]
    [InlineData(0.5f, 2f, true)]
    [InlineData(2f, 0.5f, true)]
    [InlineData(2f, 2f, false)]
    [InlineData(12f, 2f, false)]
    [InlineData(10.5f, 2f, true)]
    public void Concave_paths_use_the_even_odd_rule_and_honour_the_offset(float x, float y, bool hit)
    {
        var poly = new SceneObject("l").AddComponent<PolygonCollider2D>();
        poly.Points = LShape;
        // Rows with x of 10 or more test the offset: (10.5, 2) is (0.5, 2) in the shape, inside
        // the upright arm, while (12, 2) is (2, 2), in the notch.
        if (x >= 10f)
        {
            poly.Offset = new Vector2(10, 0);
        }

        Assert.Equal(hit, poly.OverlapPoint(new Vector2(x, y)));
    }

    [Fact]
    public void Dropping_the_path_count_drops_the_second_outline_and_growing_adds_an_empty_one()
    {
        var poly = TwoPaths();

        poly.PathCount = 1;
        Assert.False(poly.OverlapPoint(new Vector2(5.5f, 5.5f)));
        Assert.True(poly.OverlapPoint(new Vector2(0.5f, 0.5f)));

        // The dropped square must not return: the new path is empty, so the total is 3 + 0 points.
        poly.PathCount = 2;
        Assert.Empty(poly.GetPath(1));
        Assert.Equal(Triangle, poly.Points);
        Assert.Equal(3, poly.TotalPointCount);
    }

    [Fact]
    public void Paths_are_copied_in_and_out()
    {
        var source = new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 1) };
        var poly = new SceneObject("p").AddComponent<PolygonCollider2D>();
        poly.Points = source;

        // Both writes go to arrays outside the collider, one handed in and one handed out, and
        // neither may reach the stored path.
        source[1] = new Vector2(100, 0);
        poly.GetPath(0)[2] = new Vector2(0, 100);

        Assert.Equal(new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 1) }, poly.Points);
        // Had the first write leaked in, the triangle would stretch to x = 100 and contain this
        // point.
        Assert.False(poly.OverlapPoint(new Vector2(50, 0.1f)));
    }

    [Fact]
    public void A_path_out_of_range_names_the_object_and_the_count()
    {
        var poly = TwoPaths();

        // With two paths the valid indices are 0 and 1, so the count itself is already out of
        // range.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => poly.SetPath(2, Triangle));
        Assert.Contains("'shelf' has 2 collider paths", error.Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => poly.GetPath(-1));
    }

    [Fact]
    public void Copying_the_first_path_and_count_from_another_collider_reshapes_the_tap_area()
    {
        // The furniture command's copy: points of path 0, then the path count.
        var target = new SceneObject("door").AddComponent<PolygonCollider2D>();
        var open = TwoPaths();

        // Points reads and writes path 0 only, so the far square is not copied, and raising the
        // count afterwards adds an empty second path that leaves the first as it is.
        target.Points = open.Points;
        target.PathCount = open.PathCount;

        Assert.True(target.OverlapPoint(new Vector2(0.5f, 0.5f)));
        Assert.False(target.OverlapPoint(new Vector2(0.6f, 0.6f) + new Vector2(1, 1)));
        Assert.Equal(2, target.PathCount);
    }
}

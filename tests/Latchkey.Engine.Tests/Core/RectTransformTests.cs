/*
 * Checks how RectTransform derives its rect and position from anchors, pivot, size and the
 * parent's rect, and how setting a position works back to the anchored position. Most tests place
 * one child in the 750 x 1334 root made by Canvas, whose local rect runs from -375 to 375 and from
 * -667 to 667; the expected numbers follow from those edges. The last test covers adding a
 * RectTransform to an object that already has a plain transform, parent and child.
 */
using System.Numerics;

namespace Latchkey.Engine.Tests.Core;

public sealed class RectTransformTests : HostedTest
{
    /// <summary>A 750 x 1334 root rect with its pivot in the middle, like a canvas.</summary>
    private static RectTransform Canvas()
    {
        var canvas = new SceneObject("Canvas").AddComponent<RectTransform>();
        canvas.SizeDelta = new Vector2(750, 1334);
        return canvas;
    }

    /// <summary>
    /// AddComponent replaces the object's plain transform, so callers should work with the returned
    /// one.
    /// </summary>
    private static RectTransform Child(RectTransform parent)
    {
        var obj = new SceneObject("child", parent.Transform);
        return obj.AddComponent<RectTransform>();
    }

    /// <summary>
    /// Size is the anchor span times the parent size plus sizeDelta, and the rect is measured from
    /// the pivot. In the third row 750 - 100 gives 650, starting at -325. In the fourth the anchor
    /// is the top left corner (-375, 667), and adding (20, -30) gives (-355, 637). In the last the
    /// width spans the parent and the bottom edge -667 plus 10 gives -657.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Rect, Vector2> Cases => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta, expected rect, expected local position
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(10, 20), new(100, 50), new Rect(-50, -25, 100, 50), new(10, 20) },
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, new Rect(-375, -667, 750, 1334), Vector2.Zero },
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-100, -200), new Rect(-325, -567, 650, 1134), Vector2.Zero },
        { new(0, 1), new(0, 1), new(0, 1), new(20, -30), new(200, 100), new Rect(0, -100, 200, 100), new(-355, 637) },
        { new(0, 0), new(1, 0), new(0.5f, 0), new(0, 10), new(0, 80), new Rect(-375, 0, 750, 80), new(0, -657) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Rect_and_position_come_from_anchors_pivot_and_parent_rect(
        Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchored, Vector2 sizeDelta, Rect expectedRect, Vector2 expectedLocal)
    {
        var rt = Child(Canvas());
        rt.AnchorMin = anchorMin;
        rt.AnchorMax = anchorMax;
        rt.Pivot = pivot;
        rt.AnchoredPosition = anchored;
        rt.SizeDelta = sizeDelta;
        Assert.Equal(expectedRect, rt.Rect);
        Assert.Equal(new Vector3(expectedLocal, 0), rt.LocalPosition);
    }

    [Fact]
    public void Offsets_set_the_edges_of_a_stretched_rect_and_follow_a_parent_resize()
    {
        var canvas = Canvas();
        var rt = Child(canvas);
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.OffsetMin = new Vector2(10, 20);
        rt.OffsetMax = new Vector2(-30, -40);
        // Insets of 10 and 30 leave 750 - 40 = 710 in width, and 20 and 40 leave 1334 - 60 = 1274
        // in height. The centre moves by half the difference of opposite insets, (10 - 30) / 2 =
        // -10 and (20 - 40) / 2 = -10.
        Assert.Equal(new Rect(-355, -637, 710, 1274), rt.Rect);
        Assert.Equal(new Vector2(10, 20), rt.OffsetMin);
        Assert.Equal(new Vector2(-30, -40), rt.OffsetMax);
        Assert.Equal(new Vector3(-10, -10, 0), rt.Position);

        canvas.SizeDelta = new Vector2(1000, 1000);
        // The offsets stay fixed and the size is worked out again: 1000 - 40 = 960 and 1000 - 60 =
        // 940. The centre does not move, because it depends on the offsets alone here.
        Assert.Equal(new Rect(-480, -470, 960, 940), rt.Rect);
        Assert.Equal(new Vector3(-10, -10, 0), rt.Position);
    }

    [Fact]
    public void World_corners_follow_the_canvas_scale_and_local_position_writes_back_anchors()
    {
        var canvas = Canvas();
        canvas.LocalScale = new Vector3(0.01f, 0.01f, 1);
        canvas.Position = new Vector3(0, -0.98f, 0);
        var rt = Child(canvas);
        rt.SizeDelta = new Vector2(100, 100);
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        // Corner 0 is bottom left and corner 2 top right. Half of 100 at scale 0.01 is 0.5, around
        // the canvas centre at y = -0.98, which gives -1.48 and -0.48.
        Assert.Equal(-0.5f, corners[0].X, 4);
        Assert.Equal(-1.48f, corners[0].Y, 4);
        Assert.Equal(0.5f, corners[2].X, 4);
        Assert.Equal(-0.48f, corners[2].Y, 4);

        rt.AnchorMin = rt.AnchorMax = new Vector2(1, 1);
        rt.Position = new Vector3(1, 0, 0);
        // World (1, 0) is (100, 98) in canvas units: 1 / 0.01 and 0.98 / 0.01. The anchor is now
        // the top right corner (375, 667), so the anchored position is the difference, (-275,
        // -569).
        Assert.Equal(new Vector2(100 - 375, 98 - 667), rt.AnchoredPosition);
        // The rect reaches 0.5 to each side of (1, 0) in world units, so x = 1.4 is inside and x =
        // 1.6 is outside.
        Assert.True(rt.ContainsWorldPoint(new Vector3(1.4f, 0.4f, 0)));
        Assert.False(rt.ContainsWorldPoint(new Vector3(1.6f, 0f, 0)));
    }

    [Fact]
    public void Inset_from_the_top_edge_anchors_there()
    {
        var rt = Child(Canvas());
        rt.SetInsetAndSizeFromParentEdge(RectEdge.Top, 0, 0);
        rt.AnchoredPosition = new Vector2(0, -1150);
        Assert.Equal(1f, rt.AnchorMin.Y);
        Assert.Equal(1f, rt.AnchorMax.Y);
        // The anchor lies on the top edge at 667, so an anchored y of -1150 gives a local y of
        // -483.
        Assert.Equal(667f - 1150f, rt.LocalPosition.Y);
    }

    [Fact]
    public void Replacing_the_transform_keeps_parent_children_and_position()
    {
        var parent = new SceneObject("p");
        var obj = new SceneObject("o", parent.Transform);
        var child = new SceneObject("c", obj.Transform);
        obj.Transform.LocalPosition = new Vector3(3, 4, 5);
        var rt = obj.AddComponent<RectTransform>();
        // The object, its parent's child list and its child's parent link must all point to the
        // new transform; a leftover link to the old one would split the tree.
        Assert.Same(rt, obj.Transform);
        Assert.Same(parent.Transform, rt.Parent);
        Assert.Same(rt, parent.Transform.GetChild(0));
        Assert.Same(rt, child.Transform.Parent);
        Assert.Equal(new Vector3(3, 4, 5), rt.LocalPosition);
        // A second RectTransform is refused, since the object already has one.
        Assert.Throws<InvalidOperationException>(() => obj.AddComponent<RectTransform>());
    }
}

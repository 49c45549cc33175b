/*
 * Checks the transform hierarchy: how local values combine with a parent's into world values, how
 * reparenting and sibling order behave, and how Euler angles and rotations convert. The tests
 * build small trees of scene objects on the fresh host, set values through one property and read
 * them back through another. Positions are compared by distance through Near, since rotation
 * leaves small float errors. The expected world values follow the order scale, then rotate, then
 * translate.
 */
using System.Numerics;

namespace Latchkey.Engine.Tests.Core;

public sealed class TransformTests : HostedTest
{
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
    {
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
    }

    public static TheoryData<Vector3, float, Vector3, Vector3, Vector3> ParentCases => new()
    {
        // parent position, parent z angle, parent scale, child local position, expected child world position
        { new Vector3(1, 2, 0), 0f, Vector3.One, new Vector3(3, 0, 0), new Vector3(4, 2, 0) },
        { Vector3.Zero, 90f, Vector3.One, new Vector3(1, 0, 0), new Vector3(0, 1, 0) },
        { new Vector3(1, 0, 0), 90f, new Vector3(2, 2, 1), new Vector3(1, 0, 0), new Vector3(1, 2, 0) },
        { Vector3.Zero, 180f, new Vector3(2, 3, 1), new Vector3(1, 1, 0), new Vector3(-2, -3, 0) },
    };

    [Theory]
    [MemberData(nameof(ParentCases))]
    public void World_position_follows_parent_rotation_and_scale_and_round_trips(
        Vector3 parentPosition, float parentAngle, Vector3 parentScale, Vector3 local, Vector3 expectedWorld)
    {
        var parent = new SceneObject("p");
        parent.Transform.LocalPosition = parentPosition;
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, parentAngle);
        parent.Transform.LocalScale = parentScale;
        var child = new SceneObject("c", parent.Transform);
        child.Transform.LocalPosition = local;

        Near(expectedWorld, child.Transform.Position);
        Near(local, parent.Transform.InverseTransformPoint(child.Transform.Position));

        // Setting a world position has to store a local one through the inverse of the parent's
        // matrix. The last check compares that stored value with an inverse computed separately
        // from the world position.
        child.Transform.Position = expectedWorld + new Vector3(0.5f, -0.5f, 0);
        Near(expectedWorld + new Vector3(0.5f, -0.5f, 0), child.Transform.Position);
        Near(child.Transform.LocalPosition, parent.Transform.InverseTransformPoint(child.Transform.Position));
    }

    [Fact]
    public void Moving_the_parent_after_reading_the_child_updates_the_cached_matrix()
    {
        var parent = new SceneObject("p");
        var child = new SceneObject("c", parent.Transform);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        // This read comes before the parent moves, so that a matrix cached by the child is already
        // filled. Without it the test would pass even if a parent's move left the child's cache
        // stale.
        Near(new Vector3(1, 0, 0), child.Transform.Position);
        parent.Transform.Position = new Vector3(0, 5, 0);
        Near(new Vector3(1, 5, 0), child.Transform.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParent_keeps_world_values_or_local_values(bool worldPositionStays)
    {
        var parent = new SceneObject("p");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var obj = new SceneObject("o");
        obj.Transform.Position = new Vector3(1, 2, 0);
        obj.Transform.LocalEulerAngles = new Vector3(0, 0, 30);

        obj.Transform.SetParent(parent.Transform, worldPositionStays);

        if (worldPositionStays)
        {
            Near(new Vector3(1, 2, 0), obj.Transform.Position);
            // The parent's turn of 90 and scale of 2 must be cancelled in the local values, so the
            // world angle stays 30 and the world scale stays one.
            Assert.Equal(30f, obj.Transform.EulerAngles.Z, 3);
            Near(Vector3.One, obj.Transform.LossyScale);
        }
        else
        {
            // The local (1, 2, 0) stays as it is and now reads through the parent: scaled to (2,
            // 4, 0), turned to (-4, 2, 0), moved by 10 to (6, 2, 0). The angles add up to 90 + 30
            // = 120.
            Near(new Vector3(1, 2, 0), obj.Transform.LocalPosition);
            Near(new Vector3(10 - 4, 2, 0), obj.Transform.Position);
            Assert.Equal(120f, obj.Transform.EulerAngles.Z, 3);
        }

        obj.Transform.SetParent(null, worldPositionStays: true);
        Assert.Null(obj.Transform.Parent);
        // An object released from its parent joins the active scene as its last root.
        Assert.Same(obj, Host.Runtime.Scenes.ActiveScene.GetRoot(Host.Runtime.Scenes.ActiveScene.RootCount - 1));
    }

    [Fact]
    public void Parenting_under_a_descendant_is_refused()
    {
        var a = new SceneObject("a");
        var b = new SceneObject("b", a.Transform);
        var error = Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
        Assert.Contains("descendant", error.Message);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(90f, 90f)]
    [InlineData(-90f, 270f)]
    [InlineData(450f, 90f)]
    [InlineData(359.5f, 359.5f)]
    [InlineData(-720f, 0f)]
    public void Euler_z_reads_back_in_zero_to_360(float set, float expected)
    {
        var t = new SceneObject("o").Transform;
        t.LocalEulerAngles = new Vector3(0, 0, set);
        Assert.Equal(expected, t.LocalEulerAngles.Z, 3);
        Assert.Equal(0f, t.LocalEulerAngles.X, 3);
        Assert.Equal(0f, t.LocalEulerAngles.Y, 3);
    }

    [Theory]
    [InlineData(30f, 0f, 0f)]
    [InlineData(0f, 45f, 0f)]
    [InlineData(20f, 40f, 60f)]
    [InlineData(300f, 10f, 200f)]
    public void Full_euler_angles_round_trip(float x, float y, float z)
    {
        var q = Rotation.FromEuler(x, y, z);
        var back = Rotation.FromEuler(Rotation.ToEuler(q));
        // The rotations are compared, not the three numbers, because different Euler triples can
        // describe the same rotation.
        Assert.True(Rotation.Angle(q, back) < 0.01f, $"{Rotation.ToEuler(q)}");
    }

    [Fact]
    public void Rotate_in_self_and_world_space_differ_under_a_tilted_object()
    {
        var t = new SceneObject("o").Transform;
        t.LocalEulerAngles = new Vector3(90, 0, 0);
        var copy = new SceneObject("o2").Transform;
        copy.LocalEulerAngles = new Vector3(90, 0, 0);

        t.Rotate(new Vector3(0, 0, 90), Space.Self);
        copy.Rotate(new Vector3(0, 0, 90), Space.World);

        // Space.Self puts the new turn on the right of the product and Space.World on the left.
        // One Right ends along the Z axis and the other along Y, about 1.41 apart, well over the
        // 0.5 asked for below.
        Near(Vector3.Transform(Vector3.UnitX, Rotation.FromEuler(90, 0, 0) * Rotation.FromEuler(0, 0, 90)), t.Right);
        Near(Vector3.Transform(Vector3.UnitX, Rotation.FromEuler(0, 0, 90) * Rotation.FromEuler(90, 0, 0)), copy.Right);
        Assert.True(Vector3.Distance(t.Right, copy.Right) > 0.5f);
    }

    [Fact]
    public void Sibling_index_orders_children_and_roots()
    {
        var parent = new SceneObject("p");
        var a = new SceneObject("a", parent.Transform);
        var b = new SceneObject("b", parent.Transform);
        var c = new SceneObject("c", parent.Transform);
        // The order goes from a, b, c to c, a, b with this call, and to c, b, a with the next.
        c.Transform.SetAsFirstSibling();
        a.Transform.SetAsLastSibling();
        Assert.Equal(["c", "b", "a"], Enumerable.Range(0, 3).Select(i => parent.Transform.GetChild(i).SceneObject.Name));
        // Taking index 0 pushes c to 1 and leaves a last, giving b, c, a.
        b.Transform.SiblingIndex = 0;
        Assert.Equal(0, b.Transform.SiblingIndex);
        Assert.Same(c.Transform, parent.Transform.GetChild(1));
        Assert.Same(a.Transform, parent.Transform.Find("a"));

        // Created after the parent, so it has to move ahead of an existing root to be found at
        // index 0.
        var other = new SceneObject("other");
        other.Transform.SetAsFirstSibling();
        Assert.Same(other, Host.Runtime.Scenes.ActiveScene.GetRoot(0));
    }
}

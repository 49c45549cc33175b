/*
 * Checks TMUtility's scene helpers on real scene objects: finding a root by name, clearing a
 * node's children and resetting a local transform, along with its rectangle test. Each test builds
 * a small hierarchy under its own headless host. The collection defined here is shared with the
 * other engine tests, which keeps them from running at the same time.
 */
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Headless;
using Tamrel;

namespace Latchkey.Game.Tests.Framework.Utility;

// The engine runtime is one static instance, so these tests run alone.
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineRuntimeCollection
{
    /// <summary>
    /// A constant because attribute arguments must be; test classes join the collection by naming
    /// it.
    /// </summary>
    public const string Name = "Framework on the engine runtime";
}

[Collection(EngineRuntimeCollection.Name)]
public sealed class TMUtilitySceneTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each starts with a new host, which
    /// Dispose ends before the next.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void GetTopObject_finds_the_first_root_of_a_name_and_no_child()
    {
        var first = new SceneObject("Door");
        var second = new SceneObject("Door");
        var room = new SceneObject("Room");
        _ = new SceneObject("Key", room.Transform);

        // Of two roots with one name the earlier one wins. "Key" exists only as a child and "door"
        // differs in case, so both give null.
        Assert.Same(first, TMUtility.GetTopObject("Door"));
        Assert.NotSame(second, TMUtility.GetTopObject("Door"));
        Assert.Same(room, TMUtility.GetTopObject("Room"));
        Assert.Null(TMUtility.GetTopObject("Key"));
        Assert.Null(TMUtility.GetTopObject("door"));
    }

    [Fact]
    public void DestroyChildren_removes_every_child_at_the_end_of_the_frame_and_keeps_the_node()
    {
        var node = new SceneObject("Shelf");
        var children = Enumerable.Range(0, 3).Select(i => new SceneObject($"Book{i}", node.Transform)).ToList();
        _ = new SceneObject("Page", children[0].Transform);

        TMUtility.DestroyChildren(node.Transform);
        // Destruction waits for the end of the frame: all three children still count here and are
        // gone only after the step. Code that refills a node straight after clearing it must allow
        // for the old children.
        Assert.Equal(3, node.Transform.ChildCount);
        _host.Step();

        Assert.Equal(0, node.Transform.ChildCount);
        Assert.All(children, c => Assert.True(c.IsDestroyed));
        Assert.False(node.IsDestroyed);
    }

    [Fact]
    public void ResetLocalTransform_restores_the_identity()
    {
        var parent = new SceneObject("Parent");
        // The parent stands off the origin to tell local from world: a reset of the world position
        // would leave the node at local (-5, -5, 0) and fail.
        parent.Transform.LocalPosition = new Vector3(5, 5, 0);
        var node = new SceneObject("Node", parent.Transform);
        node.Transform.LocalPosition = new Vector3(1, 2, 3);
        node.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1f);
        node.Transform.LocalScale = new Vector3(2, 3, 4);

        TMUtility.ResetLocalTransform(node.Transform);

        Assert.Equal(Vector3.Zero, node.Transform.LocalPosition);
        Assert.Equal(Quaternion.Identity, node.Transform.LocalRotation);
        Assert.Equal(Vector3.One, node.Transform.LocalScale);
    }

    [Fact]
    public void Contains_answers_false_even_for_a_rectangle_inside_another()
    {
        Assert.False(TMUtility.Contains(new Rect(0, 0, 10, 10), new Rect(1, 1, 2, 2)));
        Assert.False(TMUtility.Contains(new Rect(0, 0, 10, 10), new Rect(0, 0, 10, 10)));
    }
}

/*
 * Checks the ways of looking up objects and components: down the tree, by name or path, by tag,
 * and up through the parents. The tests share the tree made by BuildTree, whose branch b is
 * inactive, so the expected results show both the search order and what inactivity hides. Changing
 * the names, tags or creation order in BuildTree changes the expected values of the tests.
 */
namespace Latchkey.Engine.Tests.Core;

public sealed class FindTests : HostedTest
{
    private sealed class Mark : Behaviour
    {
    }

    /// <summary>
    /// root
    ///   a (Mark)
    ///     a1 (Mark, tag "Item")
    ///   b (inactive, Mark, tag "Item")
    ///     b1 (Mark)
    ///   c (Mark, tag "Item")
    /// </summary>
    private static SceneObject BuildTree()
    {
        var root = new SceneObject("root");
        var a = new SceneObject("a", root.Transform);
        a.AddComponent<Mark>();
        var a1 = new SceneObject("a1", a.Transform) { Tag = "Item" };
        a1.AddComponent<Mark>();
        var b = new SceneObject("b", root.Transform) { Tag = "Item" };
        b.AddComponent<Mark>();
        new SceneObject("b1", b.Transform).AddComponent<Mark>();
        // Only b is switched off. b1 remains active in itself but is hidden through its parent,
        // which is what the b1 cases below depend on.
        b.SetActive(false);
        var c = new SceneObject("c", root.Transform) { Tag = "Item" };
        c.AddComponent<Mark>();
        return root;
    }

    [Theory]
    [InlineData(false, "a a1 c")]
    [InlineData(true, "a a1 b b1 c")]
    public void Components_in_children_come_depth_first_pre_order_skipping_inactive_subtrees(bool includeInactive, string expected)
    {
        var root = BuildTree();
        var found = new List<Mark>();
        root.GetComponentsInChildren(found, includeInactive);
        Assert.Equal(expected, string.Join(" ", found.Select(m => m.Name)));
        // The root carries no Mark in this tree, so the first hit in pre-order is a, with or
        // without inactive objects.
        Assert.Equal("a", root.GetComponentInChildren<Mark>(includeInactive)!.Name);
    }

    /// <summary>
    /// A path without a leading slash may begin at any level, so "a/a1" matches below root. A
    /// leading slash ties the first name to a top-level object, so "/a/a1" finds nothing while
    /// "/root/c" does.
    /// </summary>
    [Theory]
    [InlineData("a1", "a1")]
    [InlineData("b1", null)]
    [InlineData("b", null)]
    [InlineData("root/a/a1", "a1")]
    [InlineData("a/a1", "a1")]
    [InlineData("/a/a1", null)]
    [InlineData("/root/c", "c")]
    [InlineData("root/b/b1", null)]
    public void Find_sees_active_objects_only_by_name_or_path(string query, string? expected)
    {
        BuildTree();
        Assert.Equal(expected, SceneObject.Find(query)?.Name);
    }

    [Fact]
    public void Find_by_tag_sees_active_objects_in_order()
    {
        BuildTree();
        Assert.Equal("a1", SceneObject.FindWithTag("Item")!.Name);
        // b has the tag too but is inactive, so it is left out, and a1 comes before c because the
        // order follows the tree.
        Assert.Equal(["a1", "c"], SceneObject.FindObjectsWithTag("Item").Select(o => o.Name));
        Assert.Null(SceneObject.FindWithTag("Nothing"));
    }

    [Fact]
    public void Component_in_parent_is_nearest_first()
    {
        var root = BuildTree();
        // Gives the top object a Mark as well, so the upward walk has three hits. The walk starts
        // at the object itself, which is why a1 comes first.
        root.AddComponent<Mark>();
        var a1 = root.Transform.Find("a/a1")!.SceneObject;
        Assert.Equal("a1", a1.GetComponentInParent<Mark>()!.Name);
        var list = new List<Mark>();
        a1.GetComponentsInParent(list);
        Assert.Equal(["a1", "a", "root"], list.Select(m => m.Name));
    }
}

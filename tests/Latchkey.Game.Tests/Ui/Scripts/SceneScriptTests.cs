/*
 * Exercises the small scripts and helpers a game scene is built from, on a headless host that
 * moves only when a test steps it. A test builds its objects through TouchScene or the private
 * builders, steps the host so the attached scripts run, then reads positions, colours and raycast
 * flags back from the objects. The SceneTool tests call the helper directly and need no step. The
 * xUnit collection keeps these tests from running in parallel with others that share the engine's
 * static state.
 */
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.UI;
using Latchkey.Game.Tests.Core;
using Latchkey.Game.Ui;
using Color = Latchkey.Engine.Color;

namespace Latchkey.Game.Tests.Ui.Scripts;

/// <summary>The small scene scripts: the scrolling background, the starting looks, the agreement buttons and the scene helpers.</summary>
[Collection(GameSceneCollection.Name)]
public sealed class SceneScriptTests : IDisposable
{
    /// <summary>
    /// Black with zero alpha. A faded-out picture is compared with this whole value, so its red,
    /// green and blue must drop to zero along with its alpha.
    /// </summary>
    private static readonly Color Cleared = new(0f, 0f, 0f, 0f);

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no objects carry over from one
    /// test's scene to the next.
    /// </summary>
    private readonly TouchScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Gives the wrapping piece the X under test and parks the other at 0, far from the edge at
    /// -20, so it shows plain movement. The height and depth of 1.5 and 2 differ from the 7s in
    /// OriBGPos, so a test can tell which of them a piece ends up with.
    /// </summary>
    private (BGMove Move, Transform Wrapping, Transform Other) Background(float wrappingX)
    {
        var move = new SceneObject("BG").AddComponent<BGMove>();
        var first = new SceneObject("BG1", move.Transform).Transform;
        var second = new SceneObject("BG2", move.Transform).Transform;
        first.LocalPosition = new Vector3(wrappingX, 1.5f, 2f);
        second.LocalPosition = new Vector3(0f, 1.5f, 2f);
        move.BG1 = first;
        move.BG2 = second;
        move.Direction = new Vector2(-1f, 0f);
        move.Max_x = -20f;
        move.OriBGPos = new Vector3(20f, 7f, 7f);
        return (move, first, second);
    }

    /// <summary>Runs exactly one physics step's worth of game time.</summary>
    private void OneStep() => scene.Host.Step(Time.FixedDeltaTime);

    /// <summary>
    /// The piece re-enters at the start X less its overshoot, 20 - 0.05 = 19.95, which keeps the
    /// spacing between pieces even. Its Y and Z come out as 0: neither its own 1.5 and 2 nor the 7s
    /// of OriBGPos survive the jump. The piece that did not wrap keeps its Y and Z.
    /// </summary>
    [Fact]
    public void A_background_piece_past_the_edge_reenters_at_the_start_keeping_its_overshoot()
    {
        var (_, wrapping, other) = Background(-19.99f);
        scene.Host.Step(0f);

        OneStep();

        // 3 units a second for one 0.02 s step: -19.99 goes to -20.05, 0.05 past the edge.
        Assert.Equal(new Vector3(-0.06f, 1.5f, 2f), other.LocalPosition);
        Assert.Equal(19.95f, wrapping.LocalPosition.X, 1e-4f);
        Assert.Equal(0f, wrapping.LocalPosition.Y);
        Assert.Equal(0f, wrapping.LocalPosition.Z);
    }

    [Fact]
    public void Level_scripts_stop_and_resume_the_background_by_name()
    {
        var (move, _, other) = Background(0f);
        scene.Host.Step(0f);

        // The message finds its method by this exact string, so renaming the method in BGMove
        // breaks callers without a compile error.
        move.SceneObject.SendMessage("StopBGMoce");
        scene.Host.RunFor(0.5f);
        Assert.Equal(0f, other.LocalPosition.X);

        move.SceneObject.SendMessage("ResumeBGMoce");
        OneStep();
        // One step after resuming covers only 3 x 0.02 = 0.06 units, so the half second spent
        // stopped is not caught up.
        Assert.Equal(-0.06f, other.LocalPosition.X, 1e-4f);
    }

    /// <summary>
    /// The tint matches neither white nor Cleared, so a picture that still has it was not touched
    /// by the fade. RaycastTarget is left at the engine's default.
    /// </summary>
    private (Image Root, Image Child, Image Hidden) PictureTree()
    {
        var root = scene.Element("Root", Vector2.Zero);
        var child = scene.Element("Child", Vector2.Zero, root.Transform);
        var hidden = scene.Element("Hidden", Vector2.Zero, root.Transform);
        hidden.SceneObject.SetActive(false);
        root.Color = child.Color = hidden.Color = new Color(0.5f, 0.4f, 0.3f, 0.7f);
        return (root, child, hidden);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void Fading_a_picture_sets_it_and_its_active_descendants_and_leaves_hidden_ones(bool showColor, bool showRaycast)
    {
        var (root, child, hidden) = PictureTree();
        // Both flags start as the opposite of the expected value, so the check below fails if the
        // fade leaves either alone.
        root.RaycastTarget = child.RaycastTarget = !showRaycast;
        var expected = showColor ? Color.White : Cleared;

        SceneTool.FadeImgIncludeChilds(root, showColor, showRaycast);

        Assert.All(new[] { root, child }, image =>
        {
            Assert.Equal(expected, image.Color);
            Assert.Equal(showRaycast, image.RaycastTarget);
        });
        Assert.Equal(new Color(0.5f, 0.4f, 0.3f, 0.7f), hidden.Color);
    }

    [Fact]
    public void Fading_one_picture_leaves_its_children()
    {
        var (root, child, _) = PictureTree();

        SceneTool.FadeImg(root, false);

        Assert.Equal(Cleared, root.Color);
        Assert.False(root.RaycastTarget);
        Assert.Equal(new Color(0.5f, 0.4f, 0.3f, 0.7f), child.Color);
        Assert.True(child.RaycastTarget);
    }

    /// <summary>
    /// Hiding deactivates the root and also clears its child, while showing restores the child's
    /// colour and raycast flag. HideRaycastScript reaches both graphics on its own object, the
    /// Image and the Text, but not the child's.
    /// </summary>
    [Fact]
    public void The_starting_look_scripts_hide_show_and_let_touches_through_once_at_start()
    {
        var (hideRoot, hideChild, _) = PictureTree();
        hideRoot.SceneObject.AddComponent<HideGameObjectScript>();
        var shown = scene.Element("Shown", Vector2.Zero);
        var shownChild = scene.Element("ShownChild", Vector2.Zero, shown.Transform);
        shown.Color = shownChild.Color = Cleared;
        shown.RaycastTarget = shownChild.RaycastTarget = false;
        shown.SceneObject.AddComponent<ShowGameObjectScript>();
        var through = scene.Element("Through", Vector2.Zero);
        var throughText = through.SceneObject.AddComponent<Text>();
        var throughChild = scene.Element("ThroughChild", Vector2.Zero, through.Transform);
        through.SceneObject.AddComponent<HideRaycastScript>();

        scene.Host.Step();

        Assert.False(hideRoot.SceneObject.ActiveSelf);
        Assert.Equal(Cleared, hideChild.Color);
        Assert.False(hideChild.RaycastTarget);
        Assert.True(shown.SceneObject.ActiveSelf);
        Assert.Equal(Color.White, shownChild.Color);
        Assert.True(shownChild.RaycastTarget);
        Assert.False(through.RaycastTarget);
        Assert.False(throughText.RaycastTarget);
        Assert.True(throughChild.RaycastTarget);

        // Once only: a later show of the hidden object keeps it shown.
        hideRoot.SceneObject.SetActive(true);
        scene.Host.Step();
        Assert.True(hideRoot.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Creating_from_a_missing_template_logs_the_path_and_gives_nothing()
    {
        using var log = Log.Capture();

        // The loader is passed in as a function from path to template, so returning null stands
        // for a resource that does not exist.
        Assert.Null(SceneTool.InstantiateGO("Templates/NoSuchThing", _ => null));

        var entry = Assert.Single(log.Entries, e => e.Level == LogLevel.Error);
        Assert.Equal("无法加载资源，路径为: Templates/NoSuchThing", entry.Text);
    }

    [Fact]
    public void Creating_from_a_template_gives_a_whole_copy_in_the_scene()
    {
        var template = new SceneObject("Chest");
        new SceneObject("Lid", template.Transform);
        string? asked = null;

        // The lambda records the path, proving that it reaches the loader unchanged. Finding the
        // lid under the copy shows that children are cloned along with the root.
        var copy = SceneTool.InstantiateGO("Templates/Chest", path => { asked = path; return template; });

        Assert.Equal("Templates/Chest", asked);
        Assert.NotNull(copy);
        Assert.NotSame(template, copy);
        Assert.Equal("Chest(Clone)", copy.Name);
        Assert.NotNull(copy.Transform.Find("Lid"));
    }

    /// <summary>
    /// Names are given without a namespace, and an unknown one yields null instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("XieYiEventHandle", typeof(XieYiEventHandle))]
    [InlineData("Button", typeof(Button))]
    [InlineData("NoTypeIsCalledThis", null)]
    public void A_type_is_found_by_its_simple_name(string name, Type? expected)
    {
        Assert.Equal(expected, SceneTool.GetTypeByName(name));
    }
}

/*
 * Checks which pointer events objects receive, in what order and with what click count, for taps,
 * drags and moves. Recorder writes its events into a list, and SidesQuery decides by the sign of
 * the world x which object lies under the pointer. With 100 pixels to the unit in a window 400
 * wide, pixel 100 falls on the left target and pixel 300 on the right. The host's input helpers
 * drive the frames, and the tests then compare whole lists, so a surplus event fails as well as a
 * missing one.
 */
using System.Numerics;
using Latchkey.Engine.Tests.UI;

namespace Latchkey.Engine.Tests.Input;

public sealed class PointerEventTests : HostedTest
{
    private readonly Camera _camera;

    public PointerEventTests()
    {
        Host.Platform.Window.SetSize(400, 800);
        _camera = UiScene.AddCamera(4f, new Vector3(0f, 0f, -10f));
    }

    private sealed class Recorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
        IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerEnterHandler, IPointerExitHandler
    {
        /// <summary>
        /// One list for all kinds of events, so that their order relative to each other can be
        /// checked.
        /// </summary>
        public readonly List<string> Events = new();
        public readonly List<int> ClickCounts = new();

        public void OnPointerDown(PointerEventData e) => Events.Add("down");
        public void OnPointerUp(PointerEventData e) => Events.Add("up");
        public void OnPointerClick(PointerEventData e)
        {
            Events.Add("click");
            ClickCounts.Add(e.ClickCount);
        }
        public void OnBeginDrag(PointerEventData e) => Events.Add("begin");
        public void OnDrag(PointerEventData e) => Events.Add("drag");
        public void OnEndDrag(PointerEventData e) => Events.Add("end");
        /// <summary>
        /// Carries the object's name, since entering a child also enters its parents and the two
        /// must be told apart.
        /// </summary>
        public void OnPointerEnter(PointerEventData e) => Events.Add("enter " + Name);
        public void OnPointerExit(PointerEventData e) => Events.Add("exit " + Name);
    }

    /// <summary>A world query that finds the object whose name matches the side of the screen the point is on.</summary>
    private sealed class SidesQuery(SceneObject left, SceneObject right) : IPointerWorldQuery
    {
        public SceneObject? FindTopmost(Vector2 worldPoint) => worldPoint.X < 0f ? left : right;
    }

    private (Recorder Left, Recorder Right) TwoWorldTargets()
    {
        var left = new SceneObject("left").AddComponent<Recorder>();
        var right = new SceneObject("right").AddComponent<Recorder>();
        EventSystem.Current!.WorldQuery = new SidesQuery(left.SceneObject, right.SceneObject);
        return (left, right);
    }

    [Theory]
    [InlineData(new[] { 0.1f }, new[] { 1, 2 })]
    [InlineData(new[] { 0.5f }, new[] { 1, 1 })]
    [InlineData(new[] { 0.1f, 0.1f }, new[] { 1, 2, 3 })]
    [InlineData(new[] { 0.1f, 0.4f, 0.1f }, new[] { 1, 2, 1, 2 })]
    public void Quick_repeated_taps_on_one_object_count_up(float[] gaps, int[] expected)
    {
        var (left, _) = TwoWorldTargets();
        Host.Tap(100f, 400f);
        foreach (float gap in gaps)
        {
            Host.RunFor(gap);
            Host.Tap(100f, 400f);
        }
        Assert.Equal(expected, left.ClickCounts);
    }

    [Fact]
    public void A_tap_on_another_object_starts_the_count_again()
    {
        var (left, right) = TwoWorldTargets();
        Host.Tap(100f, 400f);
        // The left object's taps are close together in time, so only this tap elsewhere can be
        // what resets its count to 1.
        Host.Tap(300f, 400f);
        Host.Tap(100f, 400f);
        Assert.Equal(new[] { 1, 1 }, left.ClickCounts);
        Assert.Equal(new[] { 1 }, right.ClickCounts);
    }

    [Fact]
    public void A_tap_enters_presses_releases_and_clicks()
    {
        var (left, _) = TwoWorldTargets();
        Host.Tap(100f, 400f);
        // Up comes before click, and no exit follows because the pointer stays where it is.
        Assert.Equal(new[] { "enter left", "down", "up", "click" }, left.Events);
    }

    [Fact]
    public void A_drag_past_the_threshold_begins_drags_and_ends_without_a_click()
    {
        var (left, right) = TwoWorldTargets();
        // The first move of 2 pixels stays under the threshold and leaves no event. The move to
        // 120 gives begin and drag. The move to 300 leaves the object, yet its drag goes on.
        Host.DragAlong(new Vector2(100f, 400f), new Vector2(102f, 400f), new Vector2(120f, 400f), new Vector2(300f, 400f));

        Assert.Equal(new[] { "enter left", "down", "begin", "drag", "exit left", "drag", "up", "end" }, left.Events);
        // The right object is entered but gets no drag or up, since those belong to the object
        // where the press began.
        Assert.Equal(new[] { "enter right" }, right.Events);
    }

    [Fact]
    public void Enter_and_exit_go_to_the_objects_left_and_entered_but_not_to_shared_parents()
    {
        var parent = new SceneObject("parent").AddComponent<Recorder>();
        var a = new SceneObject("a", parent.Transform).AddComponent<Recorder>();
        var b = new SceneObject("b", parent.Transform).AddComponent<Recorder>();
        EventSystem.Current!.WorldQuery = new SidesQuery(a.SceneObject, b.SceneObject);

        Host.Input.PointerTo(100f, 400f);
        Host.Step();
        Host.Input.PointerTo(300f, 400f);
        Host.Step();

        // Going from a to b stays inside the parent, so it is entered once with the first child
        // and never exited.
        Assert.Equal(new[] { "enter parent" }, parent.Events);
        Assert.Equal(new[] { "enter a", "exit a" }, a.Events);
        Assert.Equal(new[] { "enter b" }, b.Events);
    }

    [Fact]
    public void Events_bubble_to_the_nearest_parent_with_a_handler()
    {
        var parent = new SceneObject("parent").AddComponent<Recorder>();
        var child = new SceneObject("child", parent.Transform);
        // The same child on both sides, so the pointer's position does not matter here.
        EventSystem.Current!.WorldQuery = new SidesQuery(child, child);

        Host.Tap(100f, 400f);

        Assert.Equal(new[] { "enter parent", "down", "up", "click" }, parent.Events);
        // Bubbling changes only who handles the event: the raycast still names the child that was
        // hit, whose parent is the receiver.
        Assert.Same(parent.SceneObject, EventSystem.Current.Pointer.PointerCurrentRaycast!.Transform.Parent!.SceneObject);
        Assert.Same(_camera, Camera.Main);
    }
}

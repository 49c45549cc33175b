/*
 * Checks which cursor the window shows while the pointer hovers, drags and releases, and that only
 * a change of cursor marks the screen as changed. The constructor puts two objects behind a world
 * query that splits the screen in halves, so the tests choose a target by pixel alone. The window
 * is 400 x 800 and the camera shows 4 units above and below the centre, which makes 100 pixels one
 * unit. Input counts once the host has stepped.
 */
using System.Numerics;
using Latchkey.Engine.Platform;
using Latchkey.Engine.Tests.UI;

namespace Latchkey.Engine.Tests.Input;

/// <summary>The pointer's look follows what is under it: a hand over what reacts, a grab while dragging, else the arrow.</summary>
public sealed class PointerCursorTests : HostedTest
{
    private readonly Deafened _left;
    private readonly Deafened _right;

    public PointerCursorTests()
    {
        Host.Platform.Window.SetSize(400, 800);
        UiScene.AddCamera(4f, new Vector3(0f, 0f, -10f));
        _left = new SceneObject("left").AddComponent<Deafened>();
        _right = new SceneObject("right").AddComponent<Deafened>();
        EventSystem.Current!.WorldQuery = new HalvesQuery(_left.SceneObject, _right.SceneObject);
    }

    /// <summary>Reacts to presses and drags unless switched deaf.</summary>
    private sealed class Deafened : Behaviour, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerReactive
    {
        /// <summary>
        /// Changing this at any time changes what ReactsToPointer answers next, so no handler has
        /// to be added or removed.
        /// </summary>
        public bool Deaf;

        public bool ReactsToPointer => !Deaf;

        public void OnPointerDown(PointerEventData e)
        {
        }

        public void OnBeginDrag(PointerEventData e)
        {
        }

        public void OnDrag(PointerEventData e)
        {
        }

        public void OnEndDrag(PointerEventData e)
        {
        }
    }

    /// <summary>The left half of the screen is one object, the right half the other; the top tenth is nothing.</summary>
    private sealed class HalvesQuery(SceneObject left, SceneObject right) : IPointerWorldQuery
    {
        /// <summary>
        /// Pixel 20 from the top is 3.8 units up, above the limit of 3.2, and finds nothing. Pixel
        /// 100 across is -1 and finds the left object, pixel 300 is +1 and finds the right one.
        /// </summary>
        public SceneObject? FindTopmost(Vector2 worldPoint) => worldPoint.Y > 3.2f ? null : worldPoint.X < 0f ? left : right;
    }

    [Theory]
    [InlineData(100f, 400f, false, PointerCursor.Hand)]
    [InlineData(100f, 400f, true, PointerCursor.Arrow)]
    [InlineData(100f, 20f, false, PointerCursor.Arrow)]
    public void Hovering_shows_a_hand_only_over_what_reacts_now(float x, float y, bool deaf, PointerCursor expected)
    {
        _left.Deaf = deaf;
        Host.Input.PointerTo(x, y);
        Host.Step();

        Assert.Equal(expected, Host.Platform.Window.Cursor);
        Assert.Equal(expected == PointerCursor.Hand, EventSystem.Current!.IsPointerOverReactive);
    }

    [Fact]
    public void A_drag_grabs_until_release_even_over_a_deaf_object_and_then_reads_what_is_under_it_again()
    {
        // With the right object deaf, plain hovering there would give the arrow, so a grab over it
        // can come only from the drag still held by the left one.
        _right.Deaf = true;
        Host.PressAt(new Vector2(100f, 400f));
        // Pressing alone is no drag yet, so the hand stays until the pointer moves.
        Assert.Equal(PointerCursor.Hand, Host.Platform.Window.Cursor);

        Host.Input.PointerTo(300f, 400f);
        Host.Step();
        Assert.Equal(PointerCursor.Grab, Host.Platform.Window.Cursor);

        Host.Release();
        Assert.Equal(PointerCursor.Arrow, Host.Platform.Window.Cursor);
    }

    [Fact]
    public void A_change_of_cursor_counts_as_a_change_of_the_screen_and_a_steady_one_does_not()
    {
        Host.Input.PointerTo(100f, 20f);
        // Lets the effects of the setup and of the pointer's first move pass, so the next step
        // measures a frame in which nothing happens.
        Host.Steps(3);
        Host.Step();
        Assert.False(Host.Runtime.Changes.LastFrameChanged);

        // Moves from the empty top strip onto the left object, which turns the arrow into a hand.
        Host.Input.PointerTo(100f, 400f);
        Host.Step();
        Assert.True(Host.Runtime.Changes.LastFrameChanged);
        Host.Step();
        Assert.False(Host.Runtime.Changes.LastFrameChanged);
    }

    [Fact]
    public void A_handler_on_an_ancestor_makes_its_child_react()
    {
        var child = new SceneObject("child", _left.Transform);
        // The child has no handler of its own, so the answer comes from the parent, including
        // whether it is deaf.
        Assert.True(EventSystem.Reacts(child));
        _left.Deaf = true;
        Assert.False(EventSystem.Reacts(child));
        // Hearing again, so that only the inactive parent can explain the last refusal.
        _left.Deaf = false;
        _left.SceneObject.SetActive(false);
        Assert.False(EventSystem.Reacts(child));
    }
}

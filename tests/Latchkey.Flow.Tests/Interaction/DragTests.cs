/*
 * Checks dragging from grab to drop: how the object follows the pointer, which events are raised
 * and in what order, which drop blocks run, and when the object glides back. The constructor
 * builds one key, two boxes with a drop block each, and listeners that log the events. Tests then
 * play the pointer and the physics by calling BeginDrag, Drag, the collider callbacks and EndDrag
 * themselves. Drag only takes effect on a host step, so movement needs both.
 */
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Flow.Events;
using Latchkey.Flow.Interaction;
using Latchkey.Flow.Tests.Fixtures;
using Latchkey.Flow.Triggers;

namespace Latchkey.Flow.Tests.Interaction;

public class DragTests : FlowTest
{
    /// <summary>
    /// Events as raised by the dispatcher, kept apart from the list of blocks that ran, so a test
    /// can tell a missing event from a trigger that did not fire.
    /// </summary>
    private readonly List<string> _events = new();
    private readonly List<string> _ran = new();
    private readonly Draggable2D _key;
    private readonly FakeCollider _boxA;
    private readonly FakeCollider _boxB;

    // A key at (1, 1) and two boxes, each with a block that a drop of the key on it starts.
    public DragTests()
    {
        // The base constructor has already run and cleared the global dispatcher, so the triggers
        // and listeners added below do not pile up from one test to the next.
        _key = new SceneObject("Key").AddComponent<Draggable2D>();
        _key.Transform.Position = new Vector3(1f, 1f, 0f);
        _boxA = new SceneObject("BoxA").AddComponent<FakeCollider>();
        _boxB = new SceneObject("BoxB").AddComponent<FakeCollider>();
        var flowchart = NewFlowchart();
        foreach (var box in new[] { _boxA, _boxB })
        {
            var block = flowchart.AddBlock("Drop" + box.Name);
            // Both triggers watch the same key and differ only in the collider, so the box under
            // the key at the drop decides which block runs.
            block.SetTrigger(new DragCompletedTrigger { DraggableObject = _key, TargetCollider = box });
            block.Add(new Mark(box.Name, _ran));
        }
        var events = EventDispatcher.Global;
        events.DragStarted.Subscribe(d => _events.Add("started"));
        events.DragEntered.Subscribe((d, c) => _events.Add("entered " + c.Name));
        events.DragExited.Subscribe((d, c) => _events.Add("exited " + c.Name));
        events.DragCompleted.Subscribe(d => _events.Add("completed"));
        events.DragCancelled.Subscribe(d => _events.Add("cancelled"));
    }

    [Fact]
    public void A_drag_over_two_targets_raises_its_events_in_order_and_completes_only_the_last()
    {
        _key.BeginDrag(new Vector2(110f, 120f));
        DragTo(300f, 120f);
        _key.OnColliderEnter(_boxA);
        // Leaving the first box takes it out of the running. Without this exit the key would count
        // as over both boxes at the drop.
        _key.OnColliderExit(_boxA);
        DragTo(500f, 120f);
        _key.OnColliderEnter(_boxB);

        _key.EndDrag();

        Assert.Equal(["started", "entered BoxA", "exited BoxA", "entered BoxB", "completed"], _events);
        Assert.Equal(["BoxB"], _ran);
    }

    [Fact]
    public void Each_step_follows_the_pointer_minus_the_grab_offset_in_late_update_keeping_z()
    {
        _key.Transform.Position = new Vector3(1f, 1f, 2f);
        _key.BeginDrag(new Vector2(110f, 120f));

        _key.Drag(new Vector2(310f, 170f));
        // Drag has only noted the pointer so far; the object moves in the step that follows.
        Assert.Equal(new Vector3(1f, 1f, 2f), _key.Transform.Position);
        Host.Step();

        // At 100 pixels per unit the grab at (1.1, 1.2) is (0.1, 0.2) away from the key. The
        // pointer at (3.1, 1.7) minus that offset gives (3, 1.5), and z stays 2.
        AssertNear(new Vector3(3f, 1.5f, 2f), _key.Transform.Position);
    }

    [Theory]
    [InlineData(true, false, 1f, 3f)]
    [InlineData(false, true, 4f, 1f)]
    public void Locked_axes_keep_their_value(bool lockX, bool lockY, float x, float y)
    {
        _key.LockX = lockX;
        _key.LockY = lockY;
        // The pointer grabs the key exactly at its position, so the offset is zero and the drag
        // below leads to (4, 3). A locked axis stays at 1 instead.
        _key.BeginDrag(new Vector2(100f, 100f));

        DragTo(400f, 300f);

        AssertNear(new Vector3(x, y, 0f), _key.Transform.Position);
    }

    [Fact]
    public void A_drop_on_nothing_is_cancelled_and_glides_back_to_the_start()
    {
        _key.BeginDrag(new Vector2(100f, 100f));
        DragTo(400f, 300f);
        _key.OnColliderEnter(_boxA);
        _key.OnColliderExit(_boxA);

        _key.EndDrag();

        Assert.Equal(["started", "entered BoxA", "exited BoxA", "cancelled"], _events);
        Assert.Empty(_ran);
        // The extra 0.05 seconds let the glide finish even if it starts a frame late.
        Host.RunFor(_key.ReturnDuration + 0.05f);
        AssertNear(new Vector3(1f, 1f, 0f), _key.Transform.Position);
    }

    [Theory]
    [InlineData(true, 1f, 1f)]
    [InlineData(false, 4f, 3f)]
    public void A_completed_drop_glides_back_only_with_return_on_completion(bool returnOnCompleted, float x, float y)
    {
        _key.ReturnOnCompleted = returnOnCompleted;
        _key.ReturnDuration = 0.5f;
        _key.BeginDrag(new Vector2(100f, 100f));
        DragTo(400f, 300f);
        // There is no matching exit, so the key is still over the box when it is dropped and the
        // drop completes.
        _key.OnColliderEnter(_boxA);

        _key.EndDrag();
        Host.Steps(10);
        // Ten frames are about 0.17 of the 0.5 seconds, so a returning key is still on its way.
        // This shows a glide rather than a jump back; a key that stays is at (4, 3) anyway.
        Assert.True(Vector3.Distance(_key.Transform.Position, new Vector3(1f, 1f, 0f)) > 0.01f);
        Host.RunFor(0.5f);

        Assert.Equal(["BoxA"], _ran);
        AssertNear(new Vector3(x, y, 0f), _key.Transform.Position);
    }

    [Fact]
    public void Contacts_outside_a_drag_and_a_drag_while_dragging_is_off_raise_nothing()
    {
        // No drag is under way, so this contact must not be reported as an entered target.
        _key.OnColliderEnter(_boxA);
        _key.DragEnabled = false;
        _key.BeginDrag(new Vector2(100f, 100f));
        _key.EndDrag();

        Assert.Empty(_events);
    }

    private void DragTo(float x, float y)
    {
        // The step is part of the helper because the new pointer position reaches the object only
        // when the host runs a frame.
        _key.Drag(new Vector2(x, y));
        Host.Step();
    }

    /// <summary>
    /// Positions come from float division and subtraction, so they are compared by distance rather
    /// than for equality.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, was {actual}");
}

/*
 * Checks when trigger enter and exit messages are raised, to whom and in what order. Body builds a
 * box whose TriggerProbe writes to the journal shared by the whole test, so the list shows the
 * exact sequence on both sides. Contacts are worked out in fixed steps: a test changes the scene,
 * runs steps through the host, then compares the journal and often Physics2D.ContactCount. Tests
 * that care only about later messages clear the journal after the first contact.
 */
using System.Numerics;
using Latchkey.Engine.Headless;

namespace Latchkey.Engine.Tests.Physics;

public sealed class TriggerContactTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _journal = new();

    public void Dispose() => _host.Dispose();

    /// <summary>One frame of exactly one fixed step.</summary>
    private void FixedStep() => _host.Step(0.02f);

    private BoxCollider2D Body(string name, float x, bool trigger, Transform? parent = null)
    {
        var obj = new SceneObject(name, parent);
        // The position is set in world space after parenting, so x means the same with or without
        // a parent.
        obj.Transform.Position = new Vector3(x, 0, 0);
        obj.AddComponent<TriggerProbe>().Journal = _journal;
        var box = obj.AddComponent<BoxCollider2D>();
        box.IsTrigger = trigger;
        return box;
    }

    [Fact]
    public void A_bullet_flying_through_an_enemy_enters_once_and_exits_once_on_both_sides()
    {
        var bullet = Body("bullet", -3, trigger: true);
        Body("enemy", 0, trigger: false);
        bullet.SceneObject.AddComponent<Mover>().Speed = 3f;

        // At 3 units per second from -3, the bullet is at -1.5 after this run, at 0 after the next
        // and at 3 after the last: before, on and past the enemy.
        _host.RunFor(0.5f);
        Assert.Empty(_journal);

        _host.RunFor(0.5f);
        Assert.Equal(new[] { "bullet.Enter(enemy)", "enemy.Enter(bullet)" }, _journal);
        Assert.Equal(1, Physics2D.ContactCount);

        _host.RunFor(1f);
        Assert.Equal(new[] { "bullet.Enter(enemy)", "enemy.Enter(bullet)", "bullet.Exit(enemy)", "enemy.Exit(bullet)" }, _journal);
        Assert.Equal(0, Physics2D.ContactCount);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    public void A_contact_needs_at_least_one_trigger(bool firstTrigger, bool secondTrigger, bool contact)
    {
        Body("a", 0, firstTrigger);
        Body("b", 0.5f, secondTrigger);

        FixedStep();

        // One contact writes two lines, one for each side.
        Assert.Equal(contact ? 2 : 0, _journal.Count);
    }

    [Fact]
    public void Colliders_of_one_object_do_not_touch_each_other_but_a_child_does()
    {
        var door = Body("door", 0, trigger: true);
        // The door now has two trigger colliders that overlap each other, but they belong to one
        // object and make no contact. Each does touch the child's box, giving two contacts and
        // four messages.
        door.SceneObject.AddComponent<PolygonCollider2D>().IsTrigger = true;
        Body("shape", 0, trigger: false, parent: door.Transform);

        FixedStep();

        // Sorting leaves the order of the two contacts out of the test.
        _journal.Sort(StringComparer.Ordinal);
        Assert.Equal(new[] { "door.Enter(shape)", "door.Enter(shape)", "shape.Enter(door)", "shape.Enter(door)" }, _journal);
        Assert.Equal(2, Physics2D.ContactCount);
    }

    /// <summary>
    /// Each row holds a label, the way the contact ends and the expected journal. Destroying the
    /// enemy's object takes its probe along, so only the plane hears the exit; destroying just the
    /// collider leaves the probe there to hear it.
    /// </summary>
    public static TheoryData<string, Action<BoxCollider2D>, string[]> Endings() => new()
    {
        { "collider disabled", c => c.Enabled = false, new[] { "plane.Exit(enemy)", "enemy.Exit(plane)" } },
        { "object deactivated", c => c.SceneObject.SetActive(false), new[] { "plane.Exit(enemy)", "enemy.Exit(plane)" } },
        { "parent deactivated", c => c.Transform.Parent!.SceneObject.SetActive(false), new[] { "plane.Exit(enemy)", "enemy.Exit(plane)" } },
        { "object destroyed", c => EngineObject.Destroy(c.SceneObject), new[] { "plane.Exit(enemy)" } },
        { "collider destroyed", c => EngineObject.Destroy(c), new[] { "plane.Exit(enemy)", "enemy.Exit(plane)" } },
        { "moved away", c => c.Transform.Position = new Vector3(50, 0, 0), new[] { "plane.Exit(enemy)", "enemy.Exit(plane)" } },
        { "trigger flag cleared", c => c.IsTrigger = false, new[] { "plane.Exit(enemy)", "enemy.Exit(plane)" } },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void Ending_a_contact_raises_exit_once_on_the_sides_still_there(string name, Action<BoxCollider2D> end, string[] exits)
    {
        Body("plane", 0, trigger: false);
        var holder = new SceneObject("enemies");
        var enemy = Body("enemy", 0.5f, trigger: true, parent: holder.Transform);
        FixedStep();
        // Drops the two enter messages so that only exits are compared.
        _journal.Clear();

        end(enemy);
        // A destroyed object is still there until the end of the frame, so its exit comes a step later.
        _host.Steps(3, 0.02f);

        Assert.True(exits.SequenceEqual(_journal), $"{name}: {string.Join(", ", _journal)}");
        Assert.Equal(0, Physics2D.ContactCount);
    }

    [Fact]
    public void Re_enabling_an_overlapping_collider_enters_again()
    {
        Body("plane", 0, trigger: false);
        var enemy = Body("enemy", 0.5f, trigger: true);
        FixedStep();
        enemy.Enabled = false;
        // This step lets the contact end; the enabling below then starts a new one instead of
        // continuing the old.
        FixedStep();
        _journal.Clear();

        enemy.Enabled = true;
        FixedStep();

        Assert.Equal(new[] { "plane.Enter(enemy)", "enemy.Enter(plane)" }, _journal);
    }

    [Fact]
    public void A_disabled_behaviour_still_hears_its_triggers_but_time_scale_zero_checks_nothing()
    {
        var plane = Body("plane", 0, trigger: false);
        plane.GetComponent<TriggerProbe>()!.Enabled = false;
        // Time is stopped before the enemy appears, so five frames pass without a fixed step and
        // the overlap goes unnoticed until time runs again.
        Time.TimeScale = 0f;
        Body("enemy", 0.5f, trigger: true);

        _host.Steps(5, 0.02f);
        Assert.Empty(_journal);

        Time.TimeScale = 1f;
        FixedStep();
        Assert.Equal(new[] { "plane.Enter(enemy)", "enemy.Enter(plane)" }, _journal);
    }

    [Fact]
    public void A_handler_that_destroys_the_other_object_gets_one_exit_on_its_own_side()
    {
        var bomb = Body("bomb", 0, trigger: true);
        var enemy = Body("enemy", 0.5f, trigger: false);
        // The enemy is destroyed from inside the bomb's enter message, yet it still hears its own
        // enter, as destruction waits for the end of the frame. The exit follows in the next step,
        // and only the bomb is left to receive it.
        bomb.SceneObject.AddComponent<DestroyOnEnter>();

        FixedStep();
        Assert.False(EngineObject.IsAlive(enemy.SceneObject));
        FixedStep();

        Assert.Equal(new[] { "bomb.Enter(enemy)", "enemy.Enter(bomb)", "bomb.Exit(enemy)" }, _journal);
    }

    private sealed class DestroyOnEnter : Behaviour
    {
        protected internal override void OnTriggerEnter2D(Collider2D other) => EngineObject.Destroy(other.SceneObject);
    }
}

/*
 * Pins down the order of a behaviour's callbacks, from Awake to OnDestroy, by comparing the
 * journal written by Probe after a number of frames. Awake and OnEnable come at once when an
 * active object gets the component; Start waits for the next frame and precedes Update. Destroy
 * takes effect at the end of the frame. The expected strings hold the full sequence, so a changed
 * order or an extra callback fails the test. The constructor clears the shared journal first.
 */
namespace Latchkey.Engine.Tests.Core;

public sealed class LifeCycleTests : HostedTest
{
    public LifeCycleTests() => Journal.Clear();

    [Fact]
    public void Active_object_wakes_on_add_and_starts_before_its_first_update()
    {
        var obj = new SceneObject("a");
        obj.AddComponent<Probe>();
        Assert.Equal("a.Awake a.OnEnable", Journal.Text);

        Host.Step();
        Host.Step();
        // Two frames but one Start: the second frame brings only Update and LateUpdate.
        Assert.Equal("a.Awake a.OnEnable a.Start a.Update a.LateUpdate a.Update a.LateUpdate", Journal.Text);
    }

    [Fact]
    public void Inactive_object_wakes_only_when_first_active_and_reenables_without_waking_again()
    {
        var parent = new SceneObject("p");
        parent.SetActive(false);
        var child = new SceneObject("c", parent.Transform);
        child.AddComponent<Probe>();
        Host.Step();
        // The child is active in itself, but its parent is not, so even a whole frame leaves it
        // asleep.
        Assert.Empty(Journal.Entries);

        parent.SetActive(true);
        Assert.Equal("c.Awake c.OnEnable", Journal.Text);
        Journal.Clear();

        parent.SetActive(false);
        parent.SetActive(true);
        Host.Step();
        // Switching off and on before any active frame gives OnDisable and OnEnable but no second
        // Awake, and the Start still owed comes once in the next frame.
        Assert.Equal("c.OnDisable c.OnEnable c.Start c.Update c.LateUpdate", Journal.Text);
    }

    [Fact]
    public void Disabled_behaviour_wakes_but_is_not_enabled_or_started_until_enabled()
    {
        var obj = new SceneObject("a");
        // Adding to an active object would run Awake and OnEnable at once, before Enabled could be
        // cleared, so the object is inactive while the probe is set up.
        obj.SetActive(false);
        var probe = obj.AddComponent<Probe>();
        probe.Enabled = false;
        obj.SetActive(true);
        Host.Step();
        Assert.Equal("a.Awake", Journal.Text);
        Assert.False(probe.IsActiveAndEnabled);

        probe.Enabled = true;
        Host.Step();
        probe.Enabled = false;
        Host.Step();
        // The last Step adds nothing, since the probe was disabled before it; Awake is not
        // repeated when the probe is enabled.
        Assert.Equal("a.Awake a.OnEnable a.Start a.Update a.LateUpdate a.OnDisable", Journal.Text);
    }

    private sealed class Spawner : Probe
    {
        /// <summary>
        /// Limits the spawning to one object, so the second frame shows only the two known probes.
        /// </summary>
        public bool Spawned;

        protected override void Update()
        {
            base.Update();
            if (!Spawned)
            {
                Spawned = true;
                new SceneObject("late").AddComponent<Probe>();
            }
        }
    }

    [Fact]
    public void Component_added_during_update_starts_next_frame_before_its_update()
    {
        new SceneObject("s").AddComponent<Spawner>();
        Host.Step();
        // The new probe wakes in the middle of s's Update but gets no Start, Update or LateUpdate
        // in this frame, although s.LateUpdate is still to come.
        Assert.Equal("s.Awake s.OnEnable s.Start s.Update late.Awake late.OnEnable s.LateUpdate", Journal.Text);
        Journal.Clear();
        Host.Step();
        // Start calls come before all updates of the frame, so late.Start precedes s.Update even
        // though s was created first.
        Assert.Equal("late.Start s.Update late.Update s.LateUpdate late.LateUpdate", Journal.Text);
    }

    [Fact]
    public void Destroy_happens_at_end_of_frame_for_the_whole_tree_and_then_reads_as_gone()
    {
        var root = new SceneObject("root");
        root.AddComponent<Probe>();
        var child = new SceneObject("child", root.Transform);
        child.AddComponent<Probe>();
        Host.Step();
        Journal.Clear();

        EngineObject.Destroy(root);
        // Until the frame ends, a destroyed object counts as alive, can be found and has had no
        // callback.
        Assert.True(EngineObject.IsAlive(child));
        Assert.Same(root, SceneObject.Find("root"));
        Assert.Empty(Journal.Entries);

        Host.Step();
        // The doomed objects still take part in this frame. Then the whole tree is disabled before
        // any OnDestroy runs, parent before child in both passes.
        Assert.Equal(
            "root.Update child.Update root.LateUpdate child.LateUpdate root.OnDisable child.OnDisable root.OnDestroy child.OnDestroy",
            Journal.Text);
        Assert.False(EngineObject.IsAlive(root));
        Assert.False(EngineObject.IsAlive(child));
        Assert.Null(SceneObject.Find("root"));
        Assert.Equal(0, Host.Runtime.Scenes.ActiveScene.RootCount);
        // The C# reference outlives the object, so later use has to fail with a message that names
        // it.
        var error = Assert.Throws<InvalidOperationException>(() => root.AddComponent<Probe>());
        Assert.Contains("destroyed", error.Message);
        Assert.Contains("root", error.Message);
    }

    [Fact]
    public void Destroying_a_component_leaves_the_object()
    {
        var obj = new SceneObject("a");
        var probe = obj.AddComponent<Probe>();
        EngineObject.Destroy(probe);
        // Destroying a component is deferred like destroying an object: it can still be fetched
        // until the frame is over.
        Assert.Same(probe, obj.GetComponent<Probe>());
        Host.Step();
        Assert.Null(obj.GetComponent<Probe>());
        Assert.True(EngineObject.IsAlive(obj));
        Assert.Equal(LifeState.Destroyed, probe.State);
        Assert.EndsWith("a.OnDisable a.OnDestroy", Journal.Text);
    }

    [Fact]
    public void Never_active_object_gets_no_destroy_callbacks()
    {
        var obj = new SceneObject("a");
        obj.SetActive(false);
        obj.AddComponent<Probe>();
        EngineObject.Destroy(obj);
        Host.Step();
        // No Awake was received, so there is no OnDisable or OnDestroy to match it, yet the object
        // is still marked as destroyed.
        Assert.Empty(Journal.Entries);
        Assert.True(obj.IsDestroyed);
    }
}

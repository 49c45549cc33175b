/*
 * Checks how SceneManager swaps scenes: when a requested load takes effect, what survives it, and
 * in which order the old scene goes and the new one is built. Scenes are registered by name with a
 * function that creates their objects. LoadScene takes effect at the end of the frame unless
 * SwitchNow carries it out earlier, and LoadSceneAsync spreads over more than one frame. Several
 * tests follow the order through the journal, which the constructor clears.
 */
namespace Latchkey.Engine.Tests.Core;

public sealed class SceneTests : HostedTest
{
    public SceneTests() => Journal.Clear();

    private SceneManager Scenes => Host.Runtime.Scenes;

    [Fact]
    public void Load_replaces_the_scene_at_end_of_frame_keeping_objects_marked_to_survive()
    {
        new SceneObject("old").AddComponent<Probe>();
        var kept = new SceneObject("kept");
        EngineObject.DontDestroyOnLoad(kept);
        Scenes.Register("Game", scene => new SceneObject("new").AddComponent<Probe>());
        Host.Step();
        Journal.Clear();
        Scene before = Scenes.ActiveScene;
        string? seenAtUnload = null;
        // The text is built inside the event, because only there can the moment between the two
        // scenes be seen: the old objects are gone and the new ones do not exist yet.
        Scenes.SceneUnloaded += scene => seenAtUnload = $"{scene.Name} loaded={scene.IsLoaded} old={SceneObject.Find("old") is not null} new={SceneObject.Find("new") is not null}";

        var op = Scenes.LoadScene("Game");
        Assert.False(op.IsDone);
        // The request alone changes nothing; the old object can be found until the frame is over.
        Assert.NotNull(SceneObject.Find("old"));
        Host.Step();

        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("Game", Scenes.ActiveScene.Name);
        Assert.Null(SceneObject.Find("old"));
        Assert.Same(kept, SceneObject.Find("kept"));
        Assert.NotNull(SceneObject.Find("new"));
        // The old scene is torn down completely before the new object wakes.
        Assert.Contains("old.OnDisable old.OnDestroy new.Awake new.OnEnable", Journal.Text);
        Assert.Equal($"{before.Name} loaded=False old=False new=False", seenAtUnload);
    }

    [Fact]
    public void Async_load_reports_progress_over_frames()
    {
        Scenes.Register("Next", _ => { });
        var op = Scenes.LoadSceneAsync("Next");
        var progress = new List<float> { op.Progress };
        while (!op.IsDone)
        {
            Host.Step();
            progress.Add(op.Progress);
        }
        // The load takes two frames: 0 on request, 0.9 after the first and 1 once the switch is
        // done.
        Assert.Equal([0f, 0.9f, 1f], progress);
    }

    [Fact]
    public void A_load_switched_now_is_drawn_by_the_next_frame_and_one_at_frame_end_by_the_frame_after()
    {
        Scenes.Register("First", _ => new SceneObject("first").AddComponent<Probe>());
        Scenes.Register("Second", _ => { });
        Scenes.LoadScene("First");

        Assert.True(Scenes.SwitchNow());
        Assert.NotNull(SceneObject.Find("first"));
        // Switching between frames means the very next frame is the first to show the scene.
        Assert.Equal(Host.Runtime.Time.FrameCount + 1, Scenes.ActiveScene.FirstFrame);
        // The waiting load was used up by the first call, so there is nothing left to switch to.
        Assert.False(Scenes.SwitchNow());

        Host.Step();
        Assert.Contains("first.Start", Journal.Text);
        int frame = Host.Runtime.Time.FrameCount;
        Scenes.LoadScene("Second");
        Host.Step();
        Assert.Equal("Second", Scenes.ActiveScene.Name);
        // The load is asked for after frame n, and the switch happens at the end of frame n + 1,
        // so the scene is first shown in frame n + 2.
        Assert.Equal(frame + 2, Scenes.ActiveScene.FirstFrame);

        // A load spread over frames is not due yet.
        Scenes.LoadSceneAsync("First");
        Assert.False(Scenes.SwitchNow());
        Assert.Equal("Second", Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Unknown_scene_fails_at_once_and_leaves_the_scene()
    {
        new SceneObject("stay");
        var error = Assert.Throws<ArgumentException>(() => Scenes.LoadScene("Nowhere"));
        Assert.Contains("Nowhere", error.Message);
        // The name is rejected in the call itself. Running a frame afterwards proves that no
        // half-accepted load was left waiting.
        Host.Step();
        Assert.NotNull(SceneObject.Find("stay"));
    }

    [Fact]
    public void Objects_created_while_a_detached_template_exists_ignore_it()
    {
        // A detached template belongs to no scene, so neither it nor its children turn up in Find,
        // and replacing the active scene does not destroy it.
        var template = SceneObject.CreateDetached("Template");
        new SceneObject("inside", template.Transform);
        Assert.Null(SceneObject.Find("inside"));
        Assert.Null(template.Scene);
        Scenes.Register("Other", _ => { });
        Scenes.LoadScene("Other");
        Host.Step();
        Assert.True(EngineObject.IsAlive(template));
    }
}

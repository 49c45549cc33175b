/*
 * Checks loading of scenes described in JSON files, from the request to the woken objects. The
 * constructor writes one scene and makes the data folder the process-wide resource source; Dispose
 * undoes that after each test. A load is only requested by the call and takes effect while
 * data.Host.Step advances frames, so the tests look at the state between steps. The Greeter and
 * Door fixtures expose what was found on waking and how references were resolved.
 */
using Latchkey.Engine.Serialization;
using static Latchkey.Engine.Tests.Templates.Fixtures;

namespace Latchkey.Engine.Tests.Templates;

public sealed class DataSceneTests : IDisposable
{
    private const string Game = """
        {"roots": [
          {"name": "UICanvas", "components": [{"type": "Greeter", "Friend": "Loader"}, {"type": "Door", "Partner": "@Loader", "Anchor": "@UICanvas/Top"}],
           "children": [{"name": "Top"}]},
          {"name": "Loader", "components": [{"type": "Greeter", "Friend": "UICanvas"}]}]}
        """;

    private readonly TemplateData data = new();

    public DataSceneTests()
    {
        data.Write("Scenes/Game.json", Game);
        data.UseAsGameData();
    }

    public void Dispose() => data.Dispose();

    [Fact]
    public void Loading_a_data_scene_replaces_the_scene_keeps_survivors_and_reports_progress_over_two_frames()
    {
        var old = new SceneObject("Old");
        var music = new SceneObject("Music");
        // Moves the object to the kept scene, which a load does not clear.
        EngineObject.DontDestroyOnLoad(music);

        SceneLoadOperation load = SceneManager.Instance.LoadSceneAsync("Game");
        Assert.Equal(0f, load.Progress);
        data.Host.Step();
        // After the first frame the load stands at 0.9 and the old scene is still alive; the swap
        // happens in the second.
        Assert.Equal(0.9f, load.Progress);
        Assert.False(old.IsDestroyed);
        data.Host.Step();

        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Scene scene = SceneManager.Instance.ActiveScene;
        Assert.Equal("Game", scene.Name);
        Assert.Equal(new[] { "UICanvas", "Loader" }, Enumerable.Range(0, scene.RootCount).Select(i => scene.GetRoot(i).Name));
        Assert.True(old.IsDestroyed);
        Assert.False(music.IsDestroyed);
        Assert.Same(SceneManager.Instance.KeptScene, music.Scene);

        SceneObject canvas = scene.GetRoot(0);
        SceneObject loader = scene.GetRoot(1);
        // Every root is in place before the first one wakes.
        Assert.Same(loader, canvas.GetComponent<Greeter>()!.FoundOnAwake);
        // Loader comes last, so this direction would work even if roots woke one by one; the line
        // above is the stricter check.
        Assert.Same(canvas, loader.GetComponent<Greeter>()!.FoundOnAwake);
        Assert.Same(loader, canvas.GetComponent<Door>()!.Partner);
        Assert.Same(canvas.Transform.GetChild(0), canvas.GetComponent<Door>()!.Anchor);
    }

    [Fact]
    public void Each_load_of_a_scene_builds_fresh_objects_from_the_same_file()
    {
        // Unlike the asynchronous load, this one is complete after a single step.
        SceneManager.Instance.LoadScene("Game");
        data.Host.Step();
        SceneObject first = SceneManager.Instance.ActiveScene.GetRoot(0);

        SceneManager.Instance.LoadScene("Game");
        data.Host.Step();
        SceneObject second = SceneManager.Instance.ActiveScene.GetRoot(0);

        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, second);
        // References must point into the newly built scene, not to the destroyed objects of the
        // first load.
        Assert.Same(SceneManager.Instance.ActiveScene.GetRoot(1), second.GetComponent<Door>()!.Partner);
    }

    [Fact]
    public void A_bad_or_unknown_scene_throws_when_asked_and_the_current_scene_stays()
    {
        // Holds two separate mistakes, an unknown key and a reference to a missing root. Write
        // also refreshes the store in use, so the new file is found.
        data.Write("Scenes/Broken.json", """{"roots": [{"name": "A", "components": [{"type": "Door", "Partner": "@B"}]}], "extra": 1}""");
        var here = new SceneObject("Here");

        // The error must come from the call itself, before any frame runs, and must list both
        // problems rather than stop at the first.
        var error = Assert.Throws<DataException>(() => SceneManager.Instance.LoadScene("Broken"));
        Assert.Equal(
            new[]
            {
                "data/Scenes/Broken.json: $.extra: unknown key \"extra\" of a scene; expected \"roots\"",
                "data/Scenes/Broken.json: $.roots[0].components[0].Partner: reference '@B': no object 'B' among the root objects",
            },
            error.Problems.Select(p => p.Message));
        Assert.Throws<ArgumentException>(() => SceneManager.Instance.LoadScene("Nowhere"));
        Assert.False(SceneManager.Instance.HasScene("Nowhere"));

        // A step is needed here, because a load wrongly left pending would destroy the current
        // scene only then.
        data.Host.Step();
        Assert.False(here.IsDestroyed);
    }
}

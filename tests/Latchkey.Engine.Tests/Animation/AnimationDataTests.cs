/*
 * Checks animation files from two sides: the shipped tap ripple is loaded and played on a headless
 * host, and small hand-written files test clip references and error reports. Loading goes through
 * a ResourceStore that has had the animation readers registered on it. Playback tests build a
 * scene object, attach an Animator with the loaded controller, and move time on with the host's
 * steps. The error cases skip the store's loading and hand JSON text straight to the reader.
 */
using Latchkey.Engine.Headless;
using Latchkey.Engine.Resources;
using Latchkey.Engine.Serialization;

namespace Latchkey.Engine.Tests.Animation;

public sealed class AnimationDataTests : IDisposable
{
    /// <summary>
    /// Only a label for the reader, which is given the JSON as text; the error must hand the same
    /// name back.
    /// </summary>
    private const string Source = "data/Animations/Bad.json";

    /// <summary>
    /// Built before each test body and disposed after it, so scene objects and game time start
    /// afresh.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Returns a new store on each call, with the readers registered before anything is loaded,
    /// since the store needs them to turn a file into a controller.
    /// </summary>
    private static ResourceStore ShippedData()
    {
        var store = new ResourceStore(DataRootLocator.Find());
        AnimatorControllerReader.RegisterOn(store);
        return store;
    }

    [Fact]
    public void The_shipped_tap_ripple_plays_its_frames_from_the_start_on_every_tap_and_ends_with_its_event()
    {
        var controller = ShippedData().LoadStrict<AnimatorController>("Animations/ClickAnim");
        Assert.NotNull(controller);
        var ripple = new SceneObject("ClickAnim");
        var picture = ripple.AddComponent<TintedPicture>();
        var events = ripple.AddComponent<EventListener>();
        var animator = ripple.AddComponent<Animator>();
        animator.Controller = controller;
        // The controller was assigned after the component was added, so switching off and on
        // enables the animator again with it in place. The alpha of 0 is then expected before any
        // step has run.
        animator.Enabled = false;
        animator.Enabled = true;
        Assert.Equal(0f, picture.Color.A);

        animator.Play("ClickAnim", 0, 0f);
        Assert.Equal("ripple_0", picture.Sprite?.Name);
        Assert.Equal(1f, picture.Color.A);
        // Ten steps of 0.02 s make 0.2 s, by which time the third frame shows.
        _host.Steps(10, 0.02f);
        Assert.Equal("ripple_2", picture.Sprite?.Name);

        // Restarting in mid-play must return to the first frame at once, without waiting for a
        // step.
        animator.Play("ClickAnim", 0, 0f);
        Assert.Equal("ripple_0", picture.Sprite?.Name);
        _host.Steps(30, 0.02f);

        Assert.Equal("ripple_4", picture.Sprite?.Name);
        Assert.Equal(0f, picture.Color.A, 3);
        // One event from two plays: the first was restarted after 0.2 s, before its end, and only
        // the second ran through its 0.6 s.
        Assert.Equal(new[] { "IsPlayEnd" }, events.Heard);
    }

    [Fact]
    public void The_ripple_frames_and_fade_reach_a_real_sprite_renderer()
    {
        var ripple = new SceneObject("ClickAnim");
        var renderer = ripple.AddComponent<SpriteRenderer>();
        var animator = ripple.AddComponent<Animator>();
        animator.Controller = ShippedData().LoadStrict<AnimatorController>("Animations/ClickAnim");

        animator.Play("ClickAnim", 0, 0f);
        _host.Steps(10, 0.02f);

        Assert.Equal("ripple_2", renderer.Sprite?.Name);
        _host.Steps(30, 0.02f);
        Assert.Equal("ripple_4", renderer.Sprite?.Name);
        Assert.Equal(0f, renderer.Color.A, 3);
    }

    [Fact]
    public void Once_registered_the_engine_wide_resources_load_the_shipped_controller()
    {
        // Must come before the load below, which uses the static resources instead of a store made
        // by this test.
        AnimatorController.RegisterResourceKinds();

        var controller = Latchkey.Engine.Resources.Resources.Load<AnimatorController>("Animations/ClickAnim");

        Assert.Equal(new[] { "Idle", "ClickAnim" }, controller!.Layers[0].States.Select(s => s.Name));
    }

    [Fact]
    public void A_state_can_name_a_clip_file_by_resource_path()
    {
        var root = Directory.CreateTempSubdirectory("latchkey-anim-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "Animations", "Clips"));
            File.WriteAllText(Path.Combine(root, "Animations", "Clips", "Wave.json"),
                """{"name":"Wave","length":1,"loop":true,"curves":[{"property":"rotation.z","keys":[[0,0],[1,30]]}]}""");
            // This controller has no clips list of its own, so the state's clip can only be found
            // as a resource path under the root.
            File.WriteAllText(Path.Combine(root, "Animations", "Hand.json"),
                """{"layers":[{"name":"Base","defaultState":"Wave","states":[{"name":"Wave","clip":"Animations/Clips/Wave"}]}]}""");
            var store = new ResourceStore(root);
            AnimatorControllerReader.RegisterOn(store);

            var controller = store.LoadStrict<AnimatorController>("Animations/Hand");

            var clip = controller!.Layers[0].States[0].Clip;
            Assert.Equal(("Wave", 1f, true), (clip.Name, clip.Length, clip.Loop));
            // Loading the path again must give the very instance the state holds, so a clip file
            // is shared and not read into a second copy.
            Assert.Same(clip, store.LoadStrict<AnimationClip>("Animations/Clips/Wave"));
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }

    /// <summary>
    /// Valid fragments spliced into the rows below. They are constants because attribute arguments
    /// must be.
    /// </summary>
    private const string Clip = """{"name":"A","length":1}""";
    private const string Layer = """{"name":"Base","states":[{"name":"S","clip":"A"}]}""";

    /// <summary>
    /// Each row gives the JSON, the path expected in the error and a part of its text. Indexes
    /// count from zero: in [[0,1],[0.5]] the second key lacks a value, so the path ends in keys[1].
    /// The event row fails because time 2 lies beyond a clip of length 1.
    /// </summary>
    [Theory]
    [InlineData("""{"layers":[], "speed": 2}""", "$.speed", "unknown key \"speed\"")]
    [InlineData("""{"clips":[{"name":"A","length":1,"curves":[{"property":"alpha","keys":[[0,1]]}]}],"layers":[]}""", "$.clips[0].curves[0].property", "unknown property 'alpha'")]
    [InlineData("""{"clips":[{"name":"A","length":1,"curves":[{"property":"color.a","keys":[[0,1],[0.5]]}]}],"layers":[]}""", "$.clips[0].curves[0].keys[1]", "expected a [time, value] pair")]
    [InlineData("""{"clips":[{"name":"A","length":1,"sprites":[{"frames":[[0,"Sprites/Main/UI1:nope"]]}]}],"layers":[]}""", "$.clips[0].sprites[0].frames[0][1]", "unknown sprite 'Sprites/Main/UI1:nope'")]
    [InlineData("""{"clips":[{"name":"A","length":1,"events":[{"time":2,"function":"F"}]}],"layers":[]}""", "$.clips[0].events[0].time", "outside the clip")]
    [InlineData("{\"clips\":[" + Clip + "],\"layers\":[{\"name\":\"Base\",\"states\":[{\"name\":\"S\",\"clip\":\"B\"}]}]}", "$.layers[0].states[0].clip", "unknown clip 'B'")]
    [InlineData("{\"clips\":[" + Clip + "],\"layers\":[{\"name\":\"Base\",\"defaultState\":\"T\",\"states\":[{\"name\":\"S\",\"clip\":\"A\"}]}]}", "$.layers[0].defaultState", "no state 'T'")]
    [InlineData("{\"clips\":[" + Clip + "],\"layers\":[{\"name\":\"Base\",\"states\":[{\"name\":\"S\",\"clip\":\"A\"}],\"transitions\":[{\"from\":\"*\",\"to\":\"S\",\"when\":\"Go\",\"is\":true}]}]}", "$.layers[0].transitions[0].when", "no parameter 'Go'")]
    [InlineData("{\"parameters\":[{\"name\":\"Go\"},{\"name\":\"Go\"}],\"clips\":[" + Clip + "],\"layers\":[" + Layer + "]}", "$.parameters[1].name", "declared twice")]
    [InlineData("""{"clips":[{"name":"A","length":"long"}],"layers":[]}""", "$.clips[0].length", "expected a number")]
    [InlineData("""{"clips":[]}""", "$", "missing key \"layers\"")]
    public void Bad_animation_files_name_the_file_and_the_place(string json, string path, string detail)
    {
        var error = Assert.Throws<DataException>(() => AnimatorControllerReader.ReadController(json, Source, "Bad", ShippedData()));

        Assert.Equal(Source, error.SourceName);
        Assert.Equal(path, error.JsonPath);
        Assert.Contains(detail, error.Detail);
    }
}

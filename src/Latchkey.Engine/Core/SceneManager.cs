namespace Latchkey.Engine;

/// <summary>
/// The loaded scenes: the active one and the scene of objects kept across loads. A load replaces the
/// active scene at the end of a frame: its roots are destroyed (OnDisable, OnDestroy), a new scene
/// becomes active and its builder creates the objects. Reached as <c>EngineRuntime.Current.Scenes</c>
/// or <see cref="Instance"/>.
/// </summary>
public sealed class SceneManager
{
    public const string KeptSceneName = "DontDestroyOnLoad";

    private readonly EngineRuntime _runtime;
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly List<SceneLoadOperation> _pending = new();
    private readonly Scene _kept = new(KeptSceneName);

    internal SceneManager(EngineRuntime runtime)
    {
        _runtime = runtime;
        ActiveScene = new Scene("Untitled");
        Resolver = Templates.DataScenes.Resolve;
    }

    /// <summary>The scene manager of the running engine.</summary>
    public static SceneManager Instance => EngineRuntime.Require("reach the scene manager").Scenes;

    /// <summary>Raised during a load once the scene it replaces is destroyed, before the new one is built.</summary>
    public event Action<Scene>? SceneUnloaded;

    /// <summary>New root objects join this scene.</summary>
    public Scene ActiveScene { get; private set; }

    /// <summary>The scene holding the objects marked to survive loads.</summary>
    public Scene KeptScene => _kept;

    /// <summary>
    /// Finds a builder for a scene name that was not registered; returns null when it has no such scene.
    /// By default the scenes in data/Scenes (<see cref="Templates.DataScenes"/>).
    /// </summary>
    public Func<string, Action<Scene>?>? Resolver { get; set; }

    internal int LoadedCount => 2;

    internal Scene GetLoaded(int index) => index == 0 ? ActiveScene : _kept;

    /// <summary>Registers code that builds a scene's objects.</summary>
    public void Register(string sceneName, Action<Scene> build)
    {
        ArgumentNullException.ThrowIfNull(sceneName);
        ArgumentNullException.ThrowIfNull(build);
        _builders[sceneName] = build;
    }

    public bool HasScene(string sceneName) => _builders.ContainsKey(sceneName) || Resolver?.Invoke(sceneName) is not null;

    /// <summary>Replaces the active scene at the end of this frame. An unknown name throws now; nothing changes.</summary>
    public SceneLoadOperation LoadScene(string sceneName) => Queue(sceneName, 0);

    /// <summary>Replaces the active scene over the next frames, reporting progress (0, 0.9 once loaded, then 1 when active).</summary>
    public SceneLoadOperation LoadSceneAsync(string sceneName) => Queue(sceneName, 1);

    /// <summary>Replaces the active scene at once with one built by build; for tools and tests.</summary>
    public Scene LoadNow(string sceneName, Action<Scene> build)
    {
        var op = new SceneLoadOperation(sceneName, build, 0);
        Switch(op);
        return ActiveScene;
    }

    internal void KeepAcrossLoads(SceneObject obj)
    {
        if (obj.Transform.Parent is not null)
        {
            _runtime.Warn($"DontDestroyOnLoad works on root objects only; '{obj.Name}' has a parent and is not kept");
            return;
        }
        if (obj._scene is null || obj._scene == _kept)
        {
            return;
        }
        obj._scene.RemoveRoot(obj);
        _kept.AddRoot(obj);
    }

    /// <summary>
    /// Carries out a load due at the end of this frame at once: for the first scene of a run, so that the first
    /// frame already draws it instead of an empty one. False when no load is due now.
    /// </summary>
    public bool SwitchNow()
    {
        if (_pending.Count == 0 || _pending[0].FramesLeft > 0)
        {
            return false;
        }
        var op = _pending[0];
        _pending.RemoveAt(0);
        Switch(op);
        return true;
    }

    /// <summary>End-of-frame step: advances pending loads, switching scenes when one is due.</summary>
    internal void ProcessPending()
    {
        if (_pending.Count == 0)
        {
            return;
        }
        var op = _pending[0];
        if (op.FramesLeft > 0)
        {
            op.FramesLeft--;
            op.Progress = 0.9f;
            return;
        }
        _pending.RemoveAt(0);
        Switch(op);
    }

    /// <summary>Tears down every scene (shutdown).</summary>
    internal void UnloadAll()
    {
        DestroyRoots(ActiveScene);
        DestroyRoots(_kept);
    }

    private SceneLoadOperation Queue(string sceneName, int frames)
    {
        ArgumentNullException.ThrowIfNull(sceneName);
        if (!_builders.TryGetValue(sceneName, out var build))
        {
            build = Resolver?.Invoke(sceneName)
                ?? throw new ArgumentException($"scene '{sceneName}' is not known; register it or add it to the scene data", nameof(sceneName));
        }
        var op = new SceneLoadOperation(sceneName, build, frames);
        _pending.Add(op);
        return op;
    }

    private void Switch(SceneLoadOperation op)
    {
        var old = ActiveScene;
        // Between frames FrameCount names the frame just run, so the next one is the scene's first.
        ActiveScene = new Scene(op.SceneName) { FirstFrame = _runtime.Time.FrameCount + 1 };
        DestroyRoots(old);
        old.IsLoaded = false;
        SceneUnloaded?.Invoke(old);
        try
        {
            op.Build(ActiveScene);
        }
        catch (Exception e) when (_runtime.ShouldSwallow(e, null, "build scene " + op.SceneName))
        {
        }
        op.Complete();
    }

    private static void DestroyRoots(Scene scene)
    {
        while (scene._roots.Count > 0)
        {
            var root = scene._roots[0];
            EngineObject.DestroyImmediate(root);
            scene._roots.Remove(root);
        }
    }
}

namespace Latchkey.Engine;

/// <summary>
/// A node of the scene: a name, a tag, an active flag, a <see cref="Transform"/> (which holds the
/// ordered children) and components. Created objects join the active scene (or the given parent) and
/// wake at once when active. Liveness after <see cref="EngineObject.Destroy(EngineObject?)"/>: test
/// <see cref="EngineObject.IsAlive"/>; the object stays present until the end of the frame.
/// </summary>
public sealed partial class SceneObject : EngineObject
{
    public const string DefaultTag = "Untagged";

    private string _name;
    private string _tag = DefaultTag;
    internal Transform _transform;
    internal readonly List<Component> _components = new(4);

    /// <summary>The scene holding this object when it is a root; null for children and detached roots.</summary>
    internal Scene? _scene;

    internal readonly EngineRuntime Runtime;

    /// <summary>Creates an active root object in the active scene.</summary>
    public SceneObject(string name = "New Object") : this(name, null)
    {
    }

    /// <summary>Creates an active object as the last child of parent (local values zero), or as a root when parent is null.</summary>
    public SceneObject(string name, Transform? parent)
        : this(EngineRuntime.Require("create a scene object"), name)
    {
        Attach(parent);
    }

    private SceneObject(EngineRuntime runtime, string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        Runtime = runtime;
        _name = name;
        _detached = true;
        _transform = new Transform();
        _transform.AttachTo(this);
        _components.Add(_transform);
    }

    /// <summary>
    /// A root outside every scene: never active, never found, not destroyed by scene loads. Templates
    /// are built under one and copied out with Instantiate, so their components wake only in the copy.
    /// </summary>
    public static SceneObject CreateDetached(string name) => new(EngineRuntime.Require("create a scene object"), name);

    /// <summary>Creates an object under a parent without waking it; the caller attaches the tree.</summary>
    internal static SceneObject CreateUnder(EngineRuntime runtime, string name, Transform? parent)
    {
        var obj = new SceneObject(runtime, name);
        if (parent is not null)
        {
            obj._detached = false;
            parent.AddChild(obj._transform);
        }
        return obj;
    }

    public override string Name
    {
        get => _name;
        set => _name = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Free-form tag; "Untagged" by default. Finding by tag sees active objects only.</summary>
    public string Tag
    {
        get => _tag;
        set => _tag = value ?? throw new ArgumentNullException(nameof(value));
    }

    public bool CompareTag(string tag) => string.Equals(_tag, tag, StringComparison.Ordinal);

    /// <summary>The object's transform; a <see cref="Engine.RectTransform"/> for UI objects.</summary>
    public Transform Transform => _transform;

    /// <summary>The rect transform, or null when the object has a plain transform.</summary>
    public RectTransform? RectTransform => _transform as RectTransform;

    /// <summary>The scene the object's root lives in; null while detached (templates, copies being built).</summary>
    public Scene? Scene
    {
        get
        {
            var root = _transform.Root.SceneObject;
            return root._detached ? null : root._scene;
        }
    }

    /// <summary>Destroy requests from scene code come here; children go with their parent.</summary>
    internal override void TearDown()
    {
        if (IsDestroyed)
        {
            return;
        }
        MarkDying();
        UpdateActive();
        NotifyDestroyed();
        _transform.DetachFromParentOrScene();
        MarkDestroyed();
    }

    private void MarkDying()
    {
        _dying = true;
        IsDestroyRequested = true;
        for (int i = 0; i < _transform._children.Count; i++)
        {
            _transform._children[i].SceneObject.MarkDying();
        }
    }

    private void NotifyDestroyed()
    {
        for (int i = 0; i < _components.Count; i++)
        {
            _components[i].NotifyDestroy();
        }
        for (int i = 0; i < _transform._children.Count; i++)
        {
            _transform._children[i].SceneObject.NotifyDestroyed();
        }
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        for (int i = 0; i < _components.Count; i++)
        {
            _components[i].MarkDestroyed();
        }
        for (int i = 0; i < _transform._children.Count; i++)
        {
            _transform._children[i].SceneObject.MarkDestroyed();
        }
    }
}

namespace Latchkey.Engine;

/// <summary>
/// A part of a scene object. Create components with <see cref="SceneObject.AddComponent{T}"/>; the
/// constructor runs before the component is attached, so set up in Awake, not in the constructor.
/// </summary>
public abstract class Component : EngineObject
{
    private SceneObject? _owner;

    /// <summary>Where the component is in its life.</summary>
    public LifeState State { get; internal set; }

    /// <summary>The object this component belongs to.</summary>
    public SceneObject SceneObject => _owner
        ?? throw new InvalidOperationException($"{GetType().Name} is not attached; add components with SceneObject.AddComponent");

    public Transform Transform => SceneObject.Transform;

    /// <summary>The object's name.</summary>
    public override string Name
    {
        get => _owner?.Name ?? GetType().Name;
        set => SceneObject.Name = value;
    }

    public string Tag
    {
        get => SceneObject.Tag;
        set => SceneObject.Tag = value;
    }

    public bool CompareTag(string tag) => SceneObject.CompareTag(tag);

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public Component? GetComponent(Type type) => SceneObject.GetComponent(type);

    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component) where T : class =>
        SceneObject.TryGetComponent(out component);

    public void GetComponents<T>(List<T> results) where T : class => SceneObject.GetComponents(results);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class =>
        SceneObject.GetComponentsInChildren(results, includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInParent<T>(includeInactive);

    /// <summary>SendMessage on this component's object (every component of it receives).</summary>
    public int SendMessage(string methodName) => SceneObject.SendMessage(methodName);

    public int SendMessage(string methodName, string? argument) => SceneObject.SendMessage(methodName, argument);

    internal void AttachTo(SceneObject owner) => _owner = owner;

    /// <summary>Something this component draws changed: the next frame is drawn, if the object is on screen.</summary>
    private protected void MarkDrawnChange()
    {
        if (_owner is { ActiveInHierarchy: true } owner)
        {
            owner.Runtime.Changes.Mark();
        }
    }

    /// <summary>Stores a drawn value; only a different value marks the frame, so setting the same one every frame costs no redraw.</summary>
    private protected void SetDrawn<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }
        field = value;
        MarkDrawnChange();
    }

    /// <summary>The object became active in hierarchy: wake (once), then enable.</summary>
    internal virtual void OnObjectActivated()
    {
        if (State == LifeState.Created)
        {
            State = LifeState.Awake;
        }
    }

    /// <summary>The object stopped being active in hierarchy (deactivated or dying).</summary>
    internal virtual void OnObjectDeactivated()
    {
    }

    /// <summary>Teardown step: OnDestroy for components that woke.</summary>
    internal virtual void NotifyDestroy()
    {
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        IsDestroyRequested = true;
        State = LifeState.Destroyed;
    }

    /// <summary>Destroying one component: disable, OnDestroy, then it leaves its object.</summary>
    internal override void TearDown()
    {
        if (IsDestroyed)
        {
            return;
        }
        IsDestroyRequested = true;
        OnObjectDeactivated();
        NotifyDestroy();
        _owner?.RemoveComponent(this);
        MarkDestroyed();
    }

    public override string ToString() => $"{Name} ({GetType().Name})";
}

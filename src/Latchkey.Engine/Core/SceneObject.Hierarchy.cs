namespace Latchkey.Engine;

public sealed partial class SceneObject
{
    private bool _activeSelf = true;
    private bool _activeInHierarchy;

    /// <summary>A root outside any scene (template holder, or a copy being built): never active.</summary>
    internal bool _detached;

    /// <summary>Set from teardown on: the object reads inactive so components get OnDisable.</summary>
    private bool _dying;

    /// <summary>The object's own flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every ancestor active (and in a scene): only then do its behaviours run.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>Sets the own flag; components below get Awake/OnEnable or OnDisable as active-in-hierarchy changes.</summary>
    public void SetActive(bool value)
    {
        ThrowIfDestroyed(value ? "activate it" : "deactivate it");
        if (_activeSelf == value)
        {
            return;
        }
        _activeSelf = value;
        UpdateActive();
    }

    /// <summary>Places a new or built tree under parent (or as a root of the active scene) and wakes it if active.</summary>
    internal void Attach(Transform? parent)
    {
        _detached = false;
        if (parent is null)
        {
            Runtime.Scenes.ActiveScene.AddRoot(this);
        }
        else
        {
            parent.ThrowIfDestroyedFor("take a child");
            parent.AddChild(_transform);
        }
        UpdateActive();
    }

    /// <summary>Recomputes active-in-hierarchy here and below, running the enable/disable steps on every change.</summary>
    internal void UpdateActive()
    {
        var parent = _transform._parent;
        bool now = _activeSelf && !_dying && !IsDestroyed
            && (parent is null ? !_detached : parent.SceneObject._activeInHierarchy);
        if (now == _activeInHierarchy)
        {
            return;
        }
        _activeInHierarchy = now;
        if (now)
        {
            for (int i = 0; i < _components.Count && _activeInHierarchy; i++)
            {
                _components[i].OnObjectActivated();
            }
        }
        else
        {
            for (int i = 0; i < _components.Count; i++)
            {
                _components[i].OnObjectDeactivated();
            }
        }
        var children = _transform._children;
        for (int i = 0; i < children.Count; i++)
        {
            children[i].SceneObject.UpdateActive();
        }
    }
}

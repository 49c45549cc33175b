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

    /// <summary>
    /// Wakes newly placed trees as one: every object that becomes active reads active (and can be found)
    /// before the first component wakes; then components wake in depth-first order, skipping objects
    /// that an earlier Awake switched off. Scene loads, SetActive, re-parenting and Instantiate all come here.
    /// </summary>
    internal static void ActivateTogether(IReadOnlyList<SceneObject> roots)
    {
        if (roots.Count == 0)
        {
            return;
        }
        var queue = roots[0].Runtime.ActivationQueue;
        int first = queue.Count;
        try
        {
            for (int i = 0; i < roots.Count; i++)
            {
                roots[i].MarkActive(queue);
            }
            WakeMarked(queue, first);
        }
        finally
        {
            queue.RemoveRange(first, queue.Count - first);
        }
    }

    private void ActivateTree()
    {
        var queue = Runtime.ActivationQueue;
        int first = queue.Count;
        try
        {
            MarkActive(queue);
            WakeMarked(queue, first);
        }
        finally
        {
            queue.RemoveRange(first, queue.Count - first);
        }
    }

    /// <summary>Wakes the objects marked from first on; an Awake that activates another tree wakes it in a nested pass queued after these.</summary>
    private static void WakeMarked(List<SceneObject> queue, int first)
    {
        int end = queue.Count;
        for (int m = first; m < end; m++)
        {
            var obj = queue[m];
            for (int i = 0; i < obj._components.Count && obj._activeInHierarchy; i++)
            {
                obj._components[i].OnObjectActivated();
            }
        }
    }

    private bool ShouldBeActive()
    {
        var parent = _transform._parent;
        return _activeSelf && !_dying && !IsDestroyed
            && (parent is null ? !_detached : parent.SceneObject._activeInHierarchy);
    }

    private void MarkActive(List<SceneObject> marked)
    {
        if (_activeInHierarchy || !ShouldBeActive())
        {
            return;
        }
        _activeInHierarchy = true;
        Runtime.Changes.Mark();
        marked.Add(this);
        var children = _transform._children;
        for (int i = 0; i < children.Count; i++)
        {
            children[i].SceneObject.MarkActive(marked);
        }
    }

    /// <summary>Recomputes active-in-hierarchy here and below, running the wake or disable steps on every change.</summary>
    internal void UpdateActive()
    {
        bool now = ShouldBeActive();
        if (now == _activeInHierarchy)
        {
            return;
        }
        Runtime.Changes.Mark();
        if (now)
        {
            ActivateTree();
            return;
        }
        _activeInHierarchy = false;
        for (int i = 0; i < _components.Count; i++)
        {
            _components[i].OnObjectDeactivated();
        }
        var children = _transform._children;
        for (int i = 0; i < children.Count; i++)
        {
            children[i].SceneObject.UpdateActive();
        }
    }
}

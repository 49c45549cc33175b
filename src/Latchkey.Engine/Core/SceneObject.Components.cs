namespace Latchkey.Engine;

public sealed partial class SceneObject
{
    /// <summary>Adds a component; on an active object it wakes (Awake, then OnEnable) before this returns.</summary>
    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    /// <summary>Adds a component by type; adding a RectTransform replaces the plain transform.</summary>
    public Component AddComponent(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        ThrowIfDestroyed("add a " + type.Name);
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
        {
            throw new ArgumentException($"'{type.FullName}' is not a concrete component type; cannot add it to '{_name}'", nameof(type));
        }
        if (type == typeof(RectTransform))
        {
            return ReplaceTransformWithRect();
        }
        if (typeof(Transform).IsAssignableFrom(type))
        {
            throw new InvalidOperationException($"'{_name}' already has a transform; cannot add a {type.Name}");
        }
        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        component.AttachTo(this);
        _components.Add(component);
        if (_activeInHierarchy)
        {
            component.OnObjectActivated();
        }
        return component;
    }

    private RectTransform ReplaceTransformWithRect()
    {
        if (_transform is RectTransform)
        {
            throw new InvalidOperationException($"'{_name}' already has a RectTransform");
        }
        var rect = new RectTransform();
        rect.AttachTo(this);
        rect.TakeOver(_transform);
        _transform.MarkDestroyed();
        _transform = rect;
        _components[0] = rect;
        rect.State = _activeInHierarchy ? LifeState.Awake : LifeState.Created;
        return rect;
    }

    /// <summary>First component of type T on this object, in the order added; null when none.</summary>
    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T match && !_components[i].IsDestroyed)
            {
                return match;
            }
        }
        return null;
    }

    public Component? GetComponent(Type type)
    {
        for (int i = 0; i < _components.Count; i++)
        {
            var c = _components[i];
            if (type.IsInstanceOfType(c) && !c.IsDestroyed)
            {
                return c;
            }
        }
        return null;
    }

    /// <summary>True and the component when the object has one of type T.</summary>
    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component) where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    /// <summary>Clears results and fills it with this object's components of type T, in order.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        AppendComponents(results);
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        AppendComponents(list);
        return list.ToArray();
    }

    public void GetComponents(Type type, List<Component> results)
    {
        results.Clear();
        for (int i = 0; i < _components.Count; i++)
        {
            var c = _components[i];
            if (type.IsInstanceOfType(c) && !c.IsDestroyed)
            {
                results.Add(c);
            }
        }
    }

    /// <summary>
    /// First T on this object or its descendants, depth-first pre-order (children in sibling order),
    /// skipping inactive objects and their subtrees unless includeInactive.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy)
        {
            return null;
        }
        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }
        var children = _transform._children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Clears results and fills it in depth-first pre-order; the same skipping rule as GetComponentInChildren.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        AppendInChildren(results, includeInactive);
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        AppendInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>First T on this object or its ancestors (nearest first), active objects only unless includeInactive.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = _transform; t is not null; t = t._parent)
        {
            var obj = t.SceneObject;
            if (includeInactive || obj._activeInHierarchy)
            {
                var found = obj.GetComponent<T>();
                if (found is not null)
                {
                    return found;
                }
            }
        }
        return null;
    }

    /// <summary>Clears results and fills it with every T on this object and its ancestors, nearest first.</summary>
    public void GetComponentsInParent<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        for (var t = _transform; t is not null; t = t._parent)
        {
            if (includeInactive || t.SceneObject._activeInHierarchy)
            {
                t.SceneObject.AppendComponents(results);
            }
        }
    }

    private void AppendComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T match && !_components[i].IsDestroyed)
            {
                results.Add(match);
            }
        }
    }

    private void AppendInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeInHierarchy)
        {
            return;
        }
        AppendComponents(results);
        var children = _transform._children;
        for (int i = 0; i < children.Count; i++)
        {
            children[i].SceneObject.AppendInChildren(results, includeInactive);
        }
    }

    /// <summary>Takes a destroyed component out of the list at the end of the frame.</summary>
    internal void RemoveComponent(Component component) => _components.Remove(component);
}

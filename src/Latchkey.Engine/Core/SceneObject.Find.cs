namespace Latchkey.Engine;

public sealed partial class SceneObject
{
    /// <summary>
    /// First active object with this name in the loaded scenes, depth-first pre-order over the roots.
    /// A name with '/' is a path of names ("Room1/Door"); a leading '/' anchors it at a root.
    /// </summary>
    public static SceneObject? Find(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var scenes = EngineRuntime.Require("find an object").Scenes;
        bool anchored = name.StartsWith('/');
        ReadOnlySpan<char> path = anchored ? name.AsSpan(1) : name.AsSpan();
        for (int s = 0; s < scenes.LoadedCount; s++)
        {
            var roots = scenes.GetLoaded(s)._roots;
            for (int i = 0; i < roots.Count; i++)
            {
                var found = anchored ? MatchPath(roots[i], path) : FindIn(roots[i], path);
                if (found is not null)
                {
                    return found;
                }
            }
        }
        return null;
    }

    /// <summary>First active object with the tag, in the same order as Find; null when none.</summary>
    public static SceneObject? FindWithTag(string tag)
    {
        var scenes = EngineRuntime.Require("find an object").Scenes;
        for (int s = 0; s < scenes.LoadedCount; s++)
        {
            var roots = scenes.GetLoaded(s)._roots;
            for (int i = 0; i < roots.Count; i++)
            {
                var found = FindTagIn(roots[i], tag);
                if (found is not null)
                {
                    return found;
                }
            }
        }
        return null;
    }

    /// <summary>Every active object with the tag, in Find order.</summary>
    public static SceneObject[] FindObjectsWithTag(string tag)
    {
        var list = new List<SceneObject>();
        FindObjectsWithTag(tag, list);
        return list.ToArray();
    }

    /// <summary>Clears results and fills it with every active object with the tag.</summary>
    public static void FindObjectsWithTag(string tag, List<SceneObject> results)
    {
        results.Clear();
        var scenes = EngineRuntime.Require("find an object").Scenes;
        for (int s = 0; s < scenes.LoadedCount; s++)
        {
            var roots = scenes.GetLoaded(s)._roots;
            for (int i = 0; i < roots.Count; i++)
            {
                CollectTag(roots[i], tag, results);
            }
        }
    }

    /// <summary>The first component of type T on an active object of the loaded scenes (pre-order).</summary>
    public static T? FindComponent<T>() where T : class
    {
        var scenes = EngineRuntime.Require("find a component").Scenes;
        for (int s = 0; s < scenes.LoadedCount; s++)
        {
            var roots = scenes.GetLoaded(s)._roots;
            for (int i = 0; i < roots.Count; i++)
            {
                var found = roots[i].GetComponentInChildren<T>();
                if (found is not null)
                {
                    return found;
                }
            }
        }
        return null;
    }

    /// <summary>Clears results and fills it with every T on active objects of the loaded scenes.</summary>
    public static void FindComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        var scenes = EngineRuntime.Require("find components").Scenes;
        for (int s = 0; s < scenes.LoadedCount; s++)
        {
            var roots = scenes.GetLoaded(s)._roots;
            for (int i = 0; i < roots.Count; i++)
            {
                roots[i].AppendInChildren(results, false);
            }
        }
    }

    private static SceneObject? FindIn(SceneObject obj, ReadOnlySpan<char> path)
    {
        if (!obj._activeInHierarchy)
        {
            return null;
        }
        var match = MatchPath(obj, path);
        if (match is not null)
        {
            return match;
        }
        var children = obj._transform._children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = FindIn(children[i].SceneObject, path);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>obj matches the first name of path and its active descendants match the rest.</summary>
    private static SceneObject? MatchPath(SceneObject obj, ReadOnlySpan<char> path)
    {
        if (!obj._activeInHierarchy)
        {
            return null;
        }
        int slash = path.IndexOf('/');
        var head = slash < 0 ? path : path[..slash];
        if (!head.SequenceEqual(obj._name))
        {
            return null;
        }
        if (slash < 0)
        {
            return obj;
        }
        var rest = path[(slash + 1)..];
        var children = obj._transform._children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = MatchPath(children[i].SceneObject, rest);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    private static SceneObject? FindTagIn(SceneObject obj, string tag)
    {
        if (!obj._activeInHierarchy)
        {
            return null;
        }
        if (obj.CompareTag(tag))
        {
            return obj;
        }
        var children = obj._transform._children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = FindTagIn(children[i].SceneObject, tag);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    private static void CollectTag(SceneObject obj, string tag, List<SceneObject> results)
    {
        if (!obj._activeInHierarchy)
        {
            return;
        }
        if (obj.CompareTag(tag))
        {
            results.Add(obj);
        }
        var children = obj._transform._children;
        for (int i = 0; i < children.Count; i++)
        {
            CollectTag(children[i].SceneObject, tag, results);
        }
    }
}

using System.Diagnostics.CodeAnalysis;

namespace Latchkey.Engine;

/// <summary>
/// Base of scene objects and components: a name and a liveness that ends when the engine destroys it.
/// Liveness: a destroyed object is still a normal C# reference, so test it with <see cref="IsAlive"/>
/// (or <see cref="IsDestroyed"/>), never with <c>== null</c> alone. A destroy request keeps the object alive
/// until the end of the frame.
/// </summary>
public abstract class EngineObject
{
    public abstract string Name { get; set; }

    /// <summary>True once the engine has torn the object down; it then reads as gone.</summary>
    public bool IsDestroyed { get; private protected set; }

    /// <summary>True from a destroy request until the end of the frame, when it becomes destroyed.</summary>
    public bool IsDestroyRequested { get; private protected set; }

    /// <summary>Not null and not destroyed: the engine's "still there" test.</summary>
    public static bool IsAlive([NotNullWhen(true)] EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    /// <summary>Destroys a scene object (with its children) or a component at the end of the frame.</summary>
    public static void Destroy(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed || obj.IsDestroyRequested)
        {
            return;
        }
        ThrowIfTransform(obj);
        obj.IsDestroyRequested = true;
        EngineRuntime.Require("destroy an object").QueueDestroy(obj);
    }

    /// <summary>Destroys after a delay of game time (checked each frame), then at the end of that frame.</summary>
    public static void Destroy(EngineObject? obj, float delaySeconds)
    {
        if (delaySeconds <= 0f)
        {
            Destroy(obj);
        }
        else if (obj is not null && !obj.IsDestroyed)
        {
            EngineRuntime.Require("destroy an object").QueueDelayedDestroy(obj, delaySeconds);
        }
    }

    /// <summary>Destroys at once, running OnDisable/OnDestroy now; for tools and loaders, not for game code.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed)
        {
            return;
        }
        ThrowIfTransform(obj);
        obj.IsDestroyRequested = true;
        obj.TearDown();
    }

    /// <summary>Copies a scene object's whole tree (or the tree of a component's object); see <see cref="SceneObject.Instantiate(SceneObject, Transform?)"/>.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null) where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        return (T)ObjectCloner.Clone(original, parent, null);
    }

    /// <summary>Copies and places the copy at a world position and rotation.</summary>
    public static T Instantiate<T>(T original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null)
        where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        return (T)ObjectCloner.Clone(original, parent, (position, rotation));
    }

    /// <summary>Keeps a root object (and its tree) when the scene is replaced.</summary>
    public static void DontDestroyOnLoad(EngineObject obj)
    {
        var so = obj switch
        {
            SceneObject s => s,
            Component c => c.SceneObject,
            _ => throw new ArgumentException($"'{obj.Name}' is neither a scene object nor a component", nameof(obj)),
        };
        EngineRuntime.Require("keep an object across scene loads").Scenes.KeepAcrossLoads(so);
    }

    internal abstract void TearDown();

    private static void ThrowIfTransform(EngineObject obj)
    {
        if (obj is Transform)
        {
            throw new InvalidOperationException($"cannot destroy the transform of '{obj.Name}'; destroy the scene object instead");
        }
    }

    /// <summary>Throws when the object is already destroyed; names the object and the attempted action.</summary>
    private protected void ThrowIfDestroyed(string action)
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"{GetType().Name} '{Name}' is destroyed; cannot {action}");
        }
    }

    /// <summary>The same check with the action in two parts, joined only when it throws, for calls made every frame.</summary>
    private protected void ThrowIfDestroyed(string action, string what)
    {
        if (IsDestroyed)
        {
            ThrowIfDestroyed(action + " " + what);
        }
    }

    public override string ToString() => IsDestroyed ? $"{Name} (destroyed)" : Name;
}

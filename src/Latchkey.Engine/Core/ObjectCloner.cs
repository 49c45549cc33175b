/*
 * Copies object trees in two passes. CopyTree first builds the objects, transforms and components
 * and records each source with its copy in a map; CopyDetached then fills the component fields,
 * using that map to redirect references. Clone adds the steps for a single tree: rename, attach to
 * a parent or the active scene, place, wake. The field pass must wait until all trees are built,
 * because a field may point to an object that is copied later.
 */
using System.Collections;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Latchkey.Engine;

/// <summary>
/// Instantiate: copies a whole tree, then wakes it. Serialised fields are copied; references to objects
/// and components inside the copied tree point to their copies, other engine references stay; arrays,
/// lists and [Serializable] plain classes are copied deeply, other reference values are shared.
/// </summary>
internal static class ObjectCloner
{
    public static EngineObject Clone(EngineObject original, Transform? parent, (Vector3 Position, Quaternion Rotation)? placement)
    {
        var sourceRoot = original switch
        {
            SceneObject s => s,
            Component c => c.SceneObject,
            _ => throw new ArgumentException($"cannot instantiate a {original.GetType().Name}", nameof(original)),
        };
        if (original.IsDestroyed)
        {
            throw new InvalidOperationException($"{original.GetType().Name} '{original.Name}' is destroyed; cannot instantiate it");
        }
        // Keyed by reference, so an Equals override cannot merge two objects or hide one.
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var copyRoot = CopyDetached(new[] { sourceRoot }, map)[0];
        // Only the root is renamed: "Crate" becomes "Crate(Clone)" and its children keep their
        // names.
        copyRoot.Name = sourceRoot.Name + "(Clone)";
        var runtime = copyRoot.Runtime;

        if (parent is not null)
        {
            parent.ThrowIfDestroyedFor("take an instantiated child");
            copyRoot._detached = false;
            parent.AddChild(copyRoot.Transform);
        }
        else
        {
            copyRoot._detached = false;
            runtime.Scenes.ActiveScene.AddRoot(copyRoot);
        }
        if (placement is { } p)
        {
            copyRoot.Transform.SetPositionAndRotation(p.Position, p.Rotation);
        }
        // Waking comes last, so that woken components find their fields copied, their parent set
        // and their placement applied.
        copyRoot.UpdateActive();
        // The caller gets the counterpart of what it passed: a component yields the copied
        // component, not its object.
        return map[original];
    }

    /// <summary>
    /// Copies several trees at once, names kept, with references between any of them pointing to the
    /// copies; the copies stay detached and asleep until the caller places them (scene loading).
    /// </summary>
    internal static SceneObject[] CopyDetached(IReadOnlyList<SceneObject> sources, Dictionary<EngineObject, EngineObject>? map = null)
    {
        // The copies belong to the current runtime, and the call throws when there is none.
        var runtime = EngineRuntime.Require("instantiate an object");
        map ??= new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var copies = new SceneObject[sources.Count];
        for (int i = 0; i < sources.Count; i++)
        {
            copies[i] = CopyTree(runtime, sources[i], null, map);
        }

        // Shared by all components of the call, so two components that hold the same list end up
        // sharing one copied list.
        var visited = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        foreach (var (from, to) in map)
        {
            // Transforms are left out because CopyTree has already copied their state.
            if (from is Component fromComponent && from is not Transform)
            {
                CopyFields(fromComponent, to, map, visited);
            }
        }
        return copies;
    }

    private static SceneObject CopyTree(EngineRuntime runtime, SceneObject source, Transform? copyParent, Dictionary<EngineObject, EngineObject> map)
    {
        var copy = SceneObject.CreateUnder(runtime, source.Name, copyParent);
        copy.Tag = source.Tag;
        if (!source.ActiveSelf)
        {
            copy.SetActive(false);
        }
        var st = source.Transform;
        if (st is RectTransform sourceRect)
        {
            var rect = (RectTransform)copy.AddComponent(typeof(RectTransform));
            rect.CopyRectFrom(sourceRect);
        }
        // Read after the rect transform is added, so that ct is the transform the copy ends up
        // with.
        var ct = copy.Transform;
        ct._localPosition = st._localPosition;
        ct._localRotation = st._localRotation;
        ct._localScale = st._localScale;
        ct.SetDirty();
        map[source] = copy;
        map[st] = ct;

        var components = source._components;
        // Starts at 1 because the transform is handled above.
        for (int i = 1; i < components.Count; i++)
        {
            var from = components[i];
            if (from.IsDestroyed)
            {
                // A skipped component never enters the map, so a copied field that refers to it
                // still points to the source's one.
                continue;
            }
            var to = copy.AddComponent(from.GetType());
            if (from is Behaviour fb)
            {
                ((Behaviour)to).CopyEnabledFrom(fb);
            }
            map[from] = to;
        }
        var children = st._children;
        for (int i = 0; i < children.Count; i++)
        {
            CopyTree(runtime, children[i].SceneObject, ct, map);
        }
        return copy;
    }

    /// <summary>
    /// Both objects must have the same runtime type, since the field list is taken from the source
    /// and applied to the copy.
    /// </summary>
    private static void CopyFields(object from, object to, Dictionary<EngineObject, EngineObject> map, Dictionary<object, object> visited)
    {
        var fields = SerializedField.Of(from.GetType());
        for (int i = 0; i < fields.Count; i++)
        {
            var f = fields[i];
            f.SetValue(to, CopyValue(f.GetValue(from), map, visited));
        }
    }

    private static object? CopyValue(object? value, Dictionary<EngineObject, EngineObject> map, Dictionary<object, object> visited)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject engineObject:
                // A field naming a child inside the tree gets the child's copy; one naming an
                // object elsewhere in the scene keeps that object.
                return map.TryGetValue(engineObject, out var mapped) ? mapped : engineObject;
            case string:
                return value;
        }
        var type = value.GetType();
        // Structs are copied whole without looking inside, so references held in them still point
        // to the source's objects.
        if (type.IsValueType)
        {
            return value;
        }
        if (visited.TryGetValue(value, out var done))
        {
            return done;
        }
        if (value is Array array)
        {
            var copy = Array.CreateInstance(type.GetElementType()!, array.Length);
            // Recorded before the elements are copied, so an array that contains itself, directly
            // or through others, finds this copy instead of recursing forever.
            visited[value] = copy;
            for (int i = 0; i < array.Length; i++)
            {
                copy.SetValue(CopyValue(array.GetValue(i), map, visited), i);
            }
            return copy;
        }
        // Matches List itself only; a class derived from it falls through to the checks below.
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var source = (IList)value;
            var copy = (IList)Activator.CreateInstance(type, source.Count)!;
            visited[value] = copy;
            for (int i = 0; i < source.Count; i++)
            {
                copy.Add(CopyValue(source[i], map, visited));
            }
            return copy;
        }
        if (type.IsDefined(typeof(SerializableAttribute), false) && !typeof(Delegate).IsAssignableFrom(type))
        {
            // A public parameterless constructor is run, so fields that are not serialised get
            // their initial values. Without one, no constructor or initialiser runs and those
            // fields stay zero or null.
            var copy = type.GetConstructor(Type.EmptyTypes) is not null
                ? Activator.CreateInstance(type)!
                : RuntimeHelpers.GetUninitializedObject(type);
            visited[value] = copy;
            CopyFields(value, copy, map, visited);
            return copy;
        }
        return value;
    }
}

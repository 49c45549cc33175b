/*
 * Finds by reflection which frame steps a behaviour type overrides and caches the answer per type,
 * so the lookup runs once however many instances are constructed. BehaviourRegistry reads the
 * flags to choose its lists.
 */
using System.Reflection;

namespace Latchkey.Engine;

/// <summary>Which per-frame steps a behaviour type overrides, so the loop only calls real work.</summary>
internal sealed class BehaviourTypeInfo
{
    private static readonly Dictionary<Type, BehaviourTypeInfo> s_cache = new();
    private static readonly Lock s_lock = new();

    public readonly bool HasUpdate;
    public readonly bool HasLateUpdate;
    public readonly bool HasFixedUpdate;

    private BehaviourTypeInfo(Type type)
    {
        HasUpdate = Overrides(type, "Update");
        HasLateUpdate = Overrides(type, "LateUpdate");
        HasFixedUpdate = Overrides(type, "FixedUpdate");
    }

    public static BehaviourTypeInfo Of(Type type)
    {
        lock (s_lock)
        {
            if (!s_cache.TryGetValue(type, out var info))
            {
                info = new BehaviourTypeInfo(type);
                s_cache.Add(type, info);
            }
            return info;
        }
    }

    private static bool Overrides(Type type, string name)
    {
        // DeclaredOnly sees one class at a time, so the walk climbs to Behaviour, and an override
        // inherited from a middle class counts too.
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly,
                null, Type.EmptyTypes, null);
            // A method that merely hides Update with "new" has its own class as base definition,
            // so it is passed over and the climb continues.
            if (m is not null && m.IsVirtual && m.GetBaseDefinition().DeclaringType == typeof(Behaviour))
            {
                return true;
            }
        }
        return false;
    }
}

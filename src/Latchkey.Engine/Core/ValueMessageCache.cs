/*
 * Delivers a named message with a value to a component by reflection. Send asks Lookup for the
 * one-parameter methods of the component's runtime type, invokes the first whose parameter accepts
 * the value, and otherwise hands over to MessageCache. Lookup fills the shared dictionary under a
 * lock, and the stored arrays are not changed afterwards.
 */
using System.Reflection;

namespace Latchkey.Engine;

/// <summary>Methods taking one parameter of any type, found by name per (type, name) once; for messages that carry a value.</summary>
internal static class ValueMessageCache
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Names without a match are stored as empty arrays, so a miss is also searched only once.
    /// </summary>
    private static readonly Dictionary<(Type, string), (MethodInvoker Invoker, Type Parameter)[]> s_withValue = new();
    private static readonly Lock s_lock = new();

    /// <summary>Calls a one-parameter method whose parameter accepts the value, else falls back to the plain message.</summary>
    public static bool Send(Component target, string methodName, object? value)
    {
        var candidates = Lookup(target.GetType(), methodName);
        for (var i = 0; i < candidates.Length; i++)
        {
            var (invoker, parameter) = candidates[i];
            // Null fits reference types and nullable value types. Other values need a matching
            // runtime type without numeric conversion: an int 5 fits int or object, but not float.
            if (value is null ? !parameter.IsValueType || Nullable.GetUnderlyingType(parameter) is not null : parameter.IsInstanceOfType(value))
            {
                invoker.Invoke(target, value);
                return true;
            }
        }
        return MessageCache.Send(target, methodName, value as string, value is string);
    }

    private static (MethodInvoker, Type)[] Lookup(Type type, string methodName)
    {
        lock (s_lock)
        {
            if (!s_withValue.TryGetValue((type, methodName), out var found))
            {
                var list = new List<(MethodInvoker, Type)>();
                // Walking class by class finds private methods of base classes too, and puts the
                // most derived candidates first.
                for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
                {
                    foreach (var m in t.GetMethods(Flags))
                    {
                        var ps = m.GetParameters();
                        if (m.Name == methodName && !m.IsGenericMethodDefinition && ps.Length == 1)
                        {
                            list.Add((MethodInvoker.Create(m), ps[0].ParameterType));
                        }
                    }
                }
                found = list.ToArray();
                s_withValue.Add((type, methodName), found);
            }
            return found;
        }
    }
}

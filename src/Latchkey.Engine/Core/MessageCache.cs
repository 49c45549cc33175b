/*
 * Finds a component's instance method by name through reflection and calls it with no arguments or
 * with one string. Send invokes the match itself, while RequireParameterless hands the invoker to
 * its caller. Both go through Lookup, which runs the search in Find the first time a type and name
 * are asked for and then answers from a static dictionary. The lock covers only the lookup, so the
 * found method runs outside it.
 */
using System.Reflection;

namespace Latchkey.Engine;

/// <summary>Methods found by name per (type, name), with their fast invokers; looked up once.</summary>
internal static class MessageCache
{
    /// <summary>
    /// DeclaredOnly limits each search to one type, so Find walks the base chain itself; that is
    /// how private methods of base classes are reached.
    /// </summary>
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<(Type, string), Receivers> s_cache = new();
    private static readonly Lock s_lock = new();

    /// <summary>Calls methodName on target if it has a fitting method; true when it did.</summary>
    public static bool Send(Component target, string methodName, string? argument, bool withArgument)
    {
        var r = Lookup(target.GetType(), methodName);
        if (withArgument && r.WithString is not null)
        {
            r.WithString.Invoke(target, (object?)argument);
            return true;
        }
        // Also reached with an argument when there is no string method; the argument is then
        // dropped.
        if (r.Parameterless is not null)
        {
            r.Parameterless.Invoke(target);
            return true;
        }
        // Sent without an argument, a method that only has the string shape still runs and
        // receives null.
        if (r.WithString is not null)
        {
            r.WithString.Invoke(target, (object?)null);
            return true;
        }
        return false;
    }

    public static MethodInvoker RequireParameterless(Type type, string methodName)
    {
        ArgumentNullException.ThrowIfNull(methodName);
        return Lookup(type, methodName).Parameterless
            ?? throw new ArgumentException($"{type.Name} has no parameterless method '{methodName}' to invoke", nameof(methodName));
    }

    private static Receivers Lookup(Type type, string methodName)
    {
        lock (s_lock)
        {
            if (!s_cache.TryGetValue((type, methodName), out var r))
            {
                // A name without a match is stored too, as a pair of nulls, so later misses skip
                // the reflection.
                r = Find(type, methodName);
                s_cache.Add((type, methodName), r);
            }
            return r;
        }
    }

    /// <summary>The most derived method of each shape, private ones of base classes included.</summary>
    private static Receivers Find(Type type, string methodName)
    {
        MethodInvoker? none = null, text = null;
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(Flags))
            {
                if (m.Name != methodName || m.IsGenericMethodDefinition)
                {
                    continue;
                }
                var ps = m.GetParameters();
                // The walk goes from derived to base, so the first match of a shape wins; the two
                // shapes may come from different levels.
                if (ps.Length == 0 && none is null)
                {
                    none = MethodInvoker.Create(m);
                }
                else if (ps.Length == 1 && ps[0].ParameterType == typeof(string) && text is null)
                {
                    text = MethodInvoker.Create(m);
                }
            }
        }
        return new Receivers(none, text);
    }

    private sealed record Receivers(MethodInvoker? Parameterless, MethodInvoker? WithString);
}

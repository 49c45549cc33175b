using System.Reflection;
using Latchkey.Engine.Serialization;
using Latchkey.Flow.Triggers;
using Latchkey.Flow.Variables;

namespace Latchkey.Flow.Loading;

/// <summary>
/// The catalogue of command, trigger and variable classes that templates name by their short class name
/// (<c>"type": "Wait"</c>). The flowchart layer's own classes are in it; the game adds its assembly.
/// </summary>
public static class FlowTypes
{
    private static readonly object Gate = new();
    private static readonly HashSet<Assembly> Assemblies = new();
    private static readonly Dictionary<string, Type> ByName = new(StringComparer.Ordinal);
    private static readonly HashSet<string> Ambiguous = new(StringComparer.Ordinal);

    static FlowTypes()
    {
        RegisterAssembly(typeof(FlowTypes).Assembly);
    }

    /// <summary>Adds every concrete command, trigger and variable class of an assembly.</summary>
    public static void RegisterAssembly(Assembly assembly)
    {
        lock (Gate)
        {
            if (!Assemblies.Add(assembly))
            {
                return;
            }
            foreach (var type in assembly.GetTypes())
            {
                if (type.IsAbstract || type.IsGenericTypeDefinition || BaseOf(type) is null || type.GetConstructor(Type.EmptyTypes) is null)
                {
                    continue;
                }
                if (ByName.TryGetValue(type.Name, out var existing) && existing != type)
                {
                    Ambiguous.Add(type.Name);
                }
                ByName[type.Name] = type;
            }
        }
    }

    /// <summary>
    /// The class of that name deriving from <paramref name="baseType"/> (Command, BlockTrigger or Variable);
    /// an unknown or ambiguous name is a data error naming the file and the place.
    /// </summary>
    public static Type Resolve(Type baseType, string typeName, string source, string jsonPath)
    {
        lock (Gate)
        {
            var kind = Describe(baseType);
            if (Ambiguous.Contains(typeName))
            {
                throw new DataException(source, jsonPath, $"{kind} type '{typeName}' is defined more than once");
            }
            if (!ByName.TryGetValue(typeName, out var type) || !baseType.IsAssignableFrom(type))
            {
                throw new DataException(source, jsonPath, $"unknown {kind} type '{typeName}'");
            }
            return type;
        }
    }

    private static Type? BaseOf(Type type) =>
        typeof(Command).IsAssignableFrom(type) ? typeof(Command)
        : typeof(BlockTrigger).IsAssignableFrom(type) ? typeof(BlockTrigger)
        : typeof(Variable).IsAssignableFrom(type) ? typeof(Variable)
        : null;

    private static string Describe(Type baseType) =>
        baseType == typeof(Command) ? "command"
        : baseType == typeof(BlockTrigger) ? "trigger"
        : baseType == typeof(Variable) ? "variable"
        : baseType.Name;
}

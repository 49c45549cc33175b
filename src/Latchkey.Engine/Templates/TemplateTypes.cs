using System.Reflection;

namespace Latchkey.Engine.Templates;

/// <summary>
/// The classes templates name in "type": components, and serialisable classes that fill a field whose
/// declared type is abstract (flowchart commands, triggers, variables). A short class name is enough
/// while it is unique among the candidates; otherwise the namespace-qualified name picks one. The engine's
/// own assembly is registered; other layers register theirs at start-up.
/// </summary>
public static class TemplateTypes
{
    private static readonly Lock Gate = new();
    private static readonly HashSet<Assembly> Assemblies = new();
    private static readonly Dictionary<string, List<Type>> ByShortName = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Type> ByFullName = new(StringComparer.Ordinal);

    static TemplateTypes()
    {
        Register(typeof(Component).Assembly);
    }

    /// <summary>Adds every concrete component class and every concrete [Serializable] class of an assembly; repeats are ignored.</summary>
    public static void Register(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        lock (Gate)
        {
            if (!Assemblies.Add(assembly))
            {
                return;
            }

            foreach (Type type in LoadableTypes(assembly))
            {
                if (!IsNameable(type))
                {
                    continue;
                }

                if (!ByShortName.TryGetValue(type.Name, out List<Type>? list))
                {
                    ByShortName[type.Name] = list = new List<Type>(1);
                }

                list.Add(type);
                ByFullName[QualifiedName(type)] = type;
            }
        }
    }

    /// <summary>
    /// The registered class of that name deriving from <paramref name="baseType"/>, or null with the
    /// reason ("unknown component type 'X'", or the qualified names to choose from).
    /// </summary>
    public static Type? Find(string name, Type baseType, out string problem)
    {
        ArgumentNullException.ThrowIfNull(name);
        // A field's declared base brings its own assembly: commands resolve even before their layer registers.
        Register(baseType.Assembly);
        lock (Gate)
        {
            if (ByFullName.TryGetValue(name, out Type? qualified) && baseType.IsAssignableFrom(qualified))
            {
                problem = string.Empty;
                return qualified;
            }

            Type? found = null;
            var candidates = new List<string>();
            if (ByShortName.TryGetValue(name, out List<Type>? list))
            {
                foreach (Type type in list)
                {
                    if (baseType.IsAssignableFrom(type))
                    {
                        found = type;
                        candidates.Add(QualifiedName(type));
                    }
                }
            }

            if (candidates.Count == 1)
            {
                problem = string.Empty;
                return found;
            }

            problem = candidates.Count == 0
                ? $"unknown {KindOf(baseType)} type '{name}'"
                : $"{KindOf(baseType)} type '{name}' is ambiguous; write one of {string.Join(", ", candidates)}";
            return null;
        }
    }

    /// <summary>How the writer names a class: its short name when that finds it again, else the qualified name.</summary>
    public static string NameOf(Type type, Type baseType)
    {
        Register(type.Assembly);
        return Find(type.Name, baseType, out _) == type ? type.Name : QualifiedName(type);
    }

    private static string QualifiedName(Type type) => (type.FullName ?? type.Name).Replace('+', '.');

    private static string KindOf(Type baseType) => baseType == typeof(Component) ? "component" : baseType.Name;

    private static bool IsNameable(Type type)
    {
        if (type.IsAbstract || type.IsInterface || type.IsGenericTypeDefinition || type.ContainsGenericParameters)
        {
            return false;
        }

        if (typeof(Component).IsAssignableFrom(type))
        {
            return true;
        }

        return type.IsClass && type.IsDefined(typeof(SerializableAttribute), false)
            && !typeof(Delegate).IsAssignableFrom(type)
            && type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is not null;
    }

    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException ex)
        {
            return ex.Types.Where(t => t is not null)!;
        }
    }
}

/*
 * Translates between references written as text and the live objects they point to, inside one
 * template or one scene. Resolve cuts a reference at its first '#', walks the object names with
 * FindObject, then takes either the default choice for the field (Pick) or the component asked for
 * by type and number (PickComponent). Write goes the other way: PathOf builds the names, and a '#'
 * part is added only where Pick would not return the same component. The two directions must keep
 * the same default choice and the same component counting, or a written reference would resolve to
 * something else.
 */
namespace Latchkey.Engine.Templates;

/// <summary>
/// References inside one file: "@" followed by object names joined by '/', optionally "#Type" (or
/// "#Type[n]" for the n-th such component) naming a component of that object. In a template the names
/// start below its root ("@" alone is the root); in a scene they start at a root object.
/// </summary>
internal sealed class ObjectPath
{
    public const char Prefix = '@';

    /// <summary>
    /// Null means the paths belong to a scene and start in tops. In a template root is set and tops
    /// is empty; the two factory methods keep it so.
    /// </summary>
    private readonly SceneObject? root;
    private readonly IReadOnlyList<SceneObject> tops;

    private ObjectPath(SceneObject? root, IReadOnlyList<SceneObject> tops)
    {
        this.root = root;
        this.tops = tops;
    }

    /// <summary>Paths inside a template: relative to its root.</summary>
    public static ObjectPath InTemplate(SceneObject root) => new(root, Array.Empty<SceneObject>());

    /// <summary>Paths inside a scene: the first name is a root object's.</summary>
    public static ObjectPath InScene(IReadOnlyList<SceneObject> roots) => new(null, roots);

    /// <summary>The object or component a reference names, or null with the reason.</summary>
    public EngineObject? Resolve(string reference, Type fieldType, out string problem)
    {
        int hash = reference.IndexOf('#');
        string objectPart = hash < 0 ? reference[1..] : reference[1..hash];
        SceneObject? target = FindObject(objectPart, reference, out problem);
        if (target is null)
        {
            return null;
        }

        if (hash < 0)
        {
            return Pick(target, fieldType, reference, out problem);
        }

        return PickComponent(target, reference[(hash + 1)..], fieldType, reference, out problem);
    }

    /// <summary>How a field names this object or component, or null when it is outside the file.</summary>
    public string? Write(EngineObject value, Type fieldType)
    {
        SceneObject? obj = value switch
        {
            SceneObject s => s,
            Component c => c.SceneObject,
            _ => null,
        };
        string? objectPath = obj is null ? null : PathOf(obj);
        // The bare path is enough when Pick, given the same field type, lands on this very
        // component. For a field that can hold the object itself Pick returns the object, so a
        // component there gets its '#' part.
        if (objectPath is null || value is SceneObject || value == Pick(obj!, fieldType, "", out _))
        {
            return objectPath;
        }

        var component = (Component)value;
        Type type = component.GetType();
        // Counts the live components before this one that its type also matches, in the list order
        // PickComponent uses: the third match gets "[2]", the first gets no brackets.
        int index = 0;
        foreach (Component other in obj!._components)
        {
            if (other == component)
            {
                break;
            }

            if (!other.IsDestroyed && type.IsInstanceOfType(other))
            {
                index++;
            }
        }

        string name = TemplateTypes.NameOf(type, typeof(Component));
        return index == 0 ? $"{objectPath}#{name}" : $"{objectPath}#{name}[{index}]";
    }

    /// <summary>
    /// Climbs from the object to the top, so the names come leaf first and are reversed. A
    /// template's root adds no name and by itself gives "@", while a scene's root object is named
    /// in the path. Null when the climb ends without meeting either.
    /// </summary>
    private string? PathOf(SceneObject obj)
    {
        var names = new List<string>();
        for (Transform? t = obj.Transform; t is not null; t = t.Parent)
        {
            SceneObject at = t.SceneObject;
            if (at == root)
            {
                names.Reverse();
                return Prefix + string.Join('/', names);
            }

            names.Add(at.Name);
            if (t.Parent is null && root is null && Contains(tops, at))
            {
                names.Reverse();
                return Prefix + string.Join('/', names);
            }
        }

        return null;
    }

    private SceneObject? FindObject(string path, string reference, out string problem)
    {
        problem = string.Empty;
        if (path.Length == 0)
        {
            if (root is null)
            {
                problem = $"reference '{reference}' names no object; a scene reference starts with a root object's name";
            }

            return root;
        }

        // In a scene this starts as null, which makes the first name search tops; later names
        // search the children of the object just found.
        SceneObject? at = root;
        foreach (string name in path.Split('/'))
        {
            SceneObject? found = null;
            int count = 0;
            int childCount = at is null ? tops.Count : at.Transform.ChildCount;
            for (int i = 0; i < childCount; i++)
            {
                SceneObject candidate = at is null ? tops[i] : at.Transform.GetChild(i).SceneObject;
                if (candidate.Name == name)
                {
                    found ??= candidate;
                    count++;
                }
            }

            string where = at is null ? "among the root objects" : at == root ? "under the root" : $"under '{at.Name}'";
            // Exactly one match is required at each level: with two siblings of the same name the
            // reference is refused, not settled by taking the first.
            if (count != 1)
            {
                problem = count == 0
                    ? $"reference '{reference}': no object '{name}' {where}"
                    : $"reference '{reference}': {count} objects are named '{name}' {where}";
                return null;
            }

            at = found;
        }

        return at;
    }

    /// <summary>The object itself for object fields, else its first component the field can hold.</summary>
    private static EngineObject? Pick(SceneObject target, Type fieldType, string reference, out string problem)
    {
        problem = string.Empty;
        if (fieldType.IsInstanceOfType(target))
        {
            return target;
        }

        Component? component = target.GetComponent(fieldType);
        if (component is null)
        {
            problem = $"reference '{reference}': object '{target.Name}' has no {fieldType.Name}";
        }

        return component;
    }

    private static Component? PickComponent(SceneObject target, string part, Type fieldType, string reference, out string problem)
    {
        int index = 0;
        string typeName = part;
        int bracket = part.IndexOf('[');
        if (bracket >= 0)
        {
            // The EndsWith test must come first: it ensures the slice length is not negative.
            // "Lamp[1]" has its bracket at 4 and length 7, so one character is parsed.
            if (!part.EndsWith(']') || !int.TryParse(part.AsSpan(bracket + 1, part.Length - bracket - 2), out index) || index < 0)
            {
                problem = $"reference '{reference}': expected '#Type' or '#Type[n]' after the object path";
                return null;
            }

            typeName = part[..bracket];
        }

        Type? type = TemplateTypes.Find(typeName, typeof(Component), out problem);
        if (type is null)
        {
            problem = $"reference '{reference}': {problem}";
            return null;
        }

        // The named type may be narrower or wider than the field's. A wider one passes here
        // because the component found may still fit, which the loop below checks.
        if (!fieldType.IsAssignableFrom(type) && !type.IsAssignableFrom(fieldType))
        {
            problem = $"reference '{reference}': a {type.Name} does not fit a field of type {fieldType.Name}";
            return null;
        }

        int seen = 0;
        foreach (Component c in target._components)
        {
            // The seen++ stands last so that only components passing the other tests are counted;
            // with index 1 the first match compares 0 and is passed over, the second is returned.
            if (!c.IsDestroyed && type.IsInstanceOfType(c) && fieldType.IsInstanceOfType(c) && seen++ == index)
            {
                return c;
            }
        }

        problem = index == 0
            ? $"reference '{reference}': object '{target.Name}' has no {type.Name}"
            : $"reference '{reference}': object '{target.Name}' has no {type.Name} number {index}";
        return null;
    }

    private static bool Contains(IReadOnlyList<SceneObject> list, SceneObject obj)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] == obj)
            {
                return true;
            }
        }

        return false;
    }
}

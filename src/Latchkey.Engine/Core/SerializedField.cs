using System.Reflection;
using System.Runtime.CompilerServices;

namespace Latchkey.Engine;

/// <summary>
/// A field that data sets by name and Instantiate copies: public non-readonly instance fields, fields
/// marked [SerializeField], and the backing fields of auto-properties with a public getter and setter
/// (named after the property). Delegates, [NonSerialized] fields and the engine's own base-class fields
/// are left out. Base-class fields come first, each class in declaration order.
/// </summary>
public sealed class SerializedField
{
    private static readonly Dictionary<Type, SerializedField[]> s_cache = new();
    private static readonly Lock s_lock = new();

    private SerializedField(string name, FieldInfo field)
    {
        Name = name;
        Field = field;
    }

    /// <summary>The name data uses: the field's, or the property's for a backing field.</summary>
    public string Name { get; }

    public FieldInfo Field { get; }

    public Type FieldType => Field.FieldType;

    public object? GetValue(object target) => Field.GetValue(target);

    public void SetValue(object target, object? value) => Field.SetValue(target, value);

    /// <summary>The serialised fields of a type (component or plain serialisable class).</summary>
    public static IReadOnlyList<SerializedField> Of(Type type)
    {
        lock (s_lock)
        {
            if (!s_cache.TryGetValue(type, out var fields))
            {
                fields = Collect(type);
                s_cache.Add(type, fields);
            }
            return fields;
        }
    }

    /// <summary>The field of that name, or null.</summary>
    public static SerializedField? Find(Type type, string name)
    {
        var fields = Of(type);
        for (int i = 0; i < fields.Count; i++)
        {
            if (fields[i].Name == name)
            {
                return fields[i];
            }
        }
        return null;
    }

    private static SerializedField[] Collect(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t is not null && !IsEngineBase(t); t = t.BaseType)
        {
            chain.Add(t);
        }
        chain.Reverse();
        var result = new List<SerializedField>();
        foreach (var t in chain)
        {
            var fields = t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            Array.Sort(fields, static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
            foreach (var f in fields)
            {
                var name = SerializedName(t, f);
                if (name is not null)
                {
                    result.Add(new SerializedField(name, f));
                }
            }
        }
        return result.ToArray();
    }

    private static string? SerializedName(Type declaring, FieldInfo f)
    {
        if (f.IsDefined(typeof(NonSerializedAttribute), false) || typeof(Delegate).IsAssignableFrom(f.FieldType) || f.IsLiteral)
        {
            return null;
        }
        bool marked = f.IsDefined(typeof(SerializeFieldAttribute), false);
        if (f.IsDefined(typeof(CompilerGeneratedAttribute), false))
        {
            // "<Name>k__BackingField" of an auto-property.
            int end = f.Name.IndexOf('>');
            if (!f.Name.StartsWith('<') || end < 0)
            {
                return null;
            }
            var propertyName = f.Name[1..end];
            var p = declaring.GetProperty(propertyName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            bool open = p?.GetMethod?.IsPublic == true && p.SetMethod?.IsPublic == true;
            return marked || open ? propertyName : null;
        }
        if (marked)
        {
            return f.Name;
        }
        return f.IsPublic && !f.IsInitOnly ? f.Name : null;
    }

    private static bool IsEngineBase(Type t) =>
        t == typeof(object) || t == typeof(EngineObject) || t == typeof(Component) || t == typeof(Behaviour)
        || t == typeof(Transform) || t == typeof(RectTransform);
}

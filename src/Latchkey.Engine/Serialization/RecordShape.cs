/*
 * Works out which members of a type are mapped for JSON, and in what order, then keeps the result
 * for the life of the process. For asks the shared cache first; on a miss CollectMembers walks the
 * inheritance chain by reflection and the private constructor indexes the result by name. Callers
 * then go through Members in order, look one up with TryGetMember, or make an empty instance with
 * Create.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Latchkey.Engine.Serialization;

/// <summary>
/// The mapped members of a record type in declaration order (base type first): public instance fields and
/// public properties with a getter and a setter of any access. Auto-properties take the place of their backing field, so a table
/// with a property between fields keeps its key order. [JsonIgnore] leaves a member out. Built once per type.
/// </summary>
internal sealed class RecordShape
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    /// <summary>
    /// Racing first calls for a type may each build a shape, but GetOrAdd hands all of them the one
    /// that was stored.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, RecordShape> Cache = new();

    private readonly Dictionary<string, RecordMember> byName;

    private RecordShape(Type type, RecordMember[] members)
    {
        Type = type;
        Members = members;
        byName = new Dictionary<string, RecordMember>(members.Length, StringComparer.Ordinal);
        foreach (RecordMember member in members)
        {
            byName[member.Name] = member;
        }
    }

    public Type Type { get; }

    /// <summary>
    /// The cached array itself, not a copy: changing it would change the mapping for all users of
    /// the type.
    /// </summary>
    public RecordMember[] Members { get; }

    public static RecordShape For(Type type) => Cache.GetOrAdd(type, t => new RecordShape(t, CollectMembers(t)));

    /// <summary>
    /// Names match by exact case. When the result is false, member is null despite its non-nullable
    /// type.
    /// </summary>
    public bool TryGetMember(string name, out RecordMember member) => byName.TryGetValue(name, out member!);

    public object Create()
    {
        try
        {
            // With nonPublic a private parameterless constructor is enough. An exception thrown
            // inside the constructor is not turned into NotSupportedException.
            return Activator.CreateInstance(Type, nonPublic: true)!;
        }
        catch (MissingMethodException ex)
        {
            throw new NotSupportedException($"{Type} needs a constructor without parameters to be read from JSON", ex);
        }
    }

    private static RecordMember[] CollectMembers(Type type)
    {
        var chain = new Stack<Type>();
        // The walk goes from derived to base and the stack reverses it: for C : B : A the levels
        // come out as A, B, C.
        for (Type? t = type; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
        {
            chain.Push(t);
        }

        var members = new List<RecordMember>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (Type level in chain)
        {
            var placed = new HashSet<PropertyInfo>();
            FieldInfo[] fields = level.GetFields(Declared);
            // Reflection promises no order, so the metadata token stands in for declaration order.
            Array.Sort(fields, (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
            foreach (FieldInfo field in fields)
            {
                if (field.IsPublic && !field.IsLiteral && !field.IsDefined(typeof(System.Text.Json.Serialization.JsonIgnoreAttribute)))
                {
                    AddOnce(members, seen, new RecordMember(field));
                }
                else if (AutoPropertyOf(level, field) is { } property)
                {
                    placed.Add(property);
                    AddOnce(members, seen, new RecordMember(property));
                }
            }

            // Second pass, for properties without a recognised backing field, such as those with
            // hand-written accessors. They follow all the fields and auto-properties of their
            // level.
            PropertyInfo[] properties = level.GetProperties(Declared);
            Array.Sort(properties, (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
            foreach (PropertyInfo property in properties)
            {
                if (!placed.Contains(property) && IsMapped(property))
                {
                    AddOnce(members, seen, new RecordMember(property));
                }
            }
        }

        return members.ToArray();
    }

    private static PropertyInfo? AutoPropertyOf(Type level, FieldInfo field)
    {
        if (!field.IsDefined(typeof(CompilerGeneratedAttribute)) || !field.Name.StartsWith('<'))
        {
            return null;
        }

        // For "<Score>k__BackingField" end is 6, so the range 1..6 gives "Score".
        int end = field.Name.IndexOf(">k__BackingField", StringComparison.Ordinal);
        if (end < 0)
        {
            return null;
        }

        PropertyInfo? property = level.GetProperty(field.Name[1..end], Declared);
        return property is not null && IsMapped(property) ? property : null;
    }

    /// <summary>
    /// The getter must be public but the setter may be private or init; a get-only property or an
    /// indexer is left out.
    /// </summary>
    private static bool IsMapped(PropertyInfo property) =>
        property.GetMethod is { IsPublic: true, IsStatic: false } && property.SetMethod is not null
        && !property.IsDefined(typeof(System.Text.Json.Serialization.JsonIgnoreAttribute)) && property.GetIndexParameters().Length == 0;

    private static void AddOnce(List<RecordMember> members, HashSet<string> seen, RecordMember member)
    {
        // A derived member hiding a base one keeps the base's place in the order.
        if (seen.Add(member.Name))
        {
            members.Add(member);
        }
        else
        {
            // A name is in seen exactly when a member has it, so FindIndex cannot return -1 here.
            members[members.FindIndex(m => m.Name == member.Name)] = member;
        }
    }
}

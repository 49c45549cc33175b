using System.Collections;
using System.Text.Json;
using System.Text.Json.Nodes;
using Latchkey.Engine.Serialization;

namespace Latchkey.Engine.Templates;

public sealed partial class TemplateReader
{
    private const string TypeKey = "type";

    /// <summary>Sets the target's serialised fields from the node's keys (except the reserved ones).</summary>
    private void ReadFields(object target, JsonObject node, string path, bool inStruct, params string[] reserved)
    {
        // Uses the runtime type, so the fields of a subclass picked by "type" are found.
        TemplateFields fields = TemplateFields.Of(target.GetType());
        foreach ((string key, JsonNode? value) in node)
        {
            if (Array.IndexOf(reserved, key) >= 0)
            {
                continue;
            }

            string at = JsonPathText.Member(path, key);
            SerializedField? field = fields.Find(key);
            if (field is null)
            {
                Problem(at, $"unknown field '{key}' of {target.GetType().Name}");
                continue;
            }

            // After a failure the field keeps the value its constructor gave it. For a reference,
            // null is stored now and the callback overwrites it in the second pass.
            if (TryRead(field.FieldType, value, at, v => field.SetValue(target, v), inStruct, out object? read))
            {
                field.SetValue(target, read);
            }
        }
    }

    /// <summary>
    /// Reads a value of the type; false after recording a problem. A reference "@path" reads as null now
    /// and <paramref name="later"/> gets its target in the second pass.
    /// </summary>
    private bool TryRead(Type type, JsonNode? node, string path, Action<object?> later, bool inStruct, out object? value)
    {
        value = null;
        Type? underlying = Nullable.GetUnderlyingType(type);
        // An int? takes null as it stands and anything else as an int. This comes first because
        // the tests below expect the bare type.
        if (underlying is not null)
        {
            return node is null || TryRead(underlying, node, path, later, inStruct, out value);
        }

        if (TemplateScalars.Handles(type))
        {
            value = TemplateScalars.Read(type, node, out string problem);
            return Check(problem, path);
        }

        if (typeof(EngineObject).IsAssignableFrom(type))
        {
            return TryReadEngineObject(type, node, path, later, inStruct, out value);
        }

        if (TemplateAssets.IsAsset(type))
        {
            return TryReadAsset(type, node, path, out value);
        }

        // A null array, list or class stays null, not empty. A struct falls through, and
        // TryReadNested reports that it expected an object.
        if (node is null && !type.IsValueType)
        {
            return true;
        }

        // An int[,] fails this test and ends in TryReadNested, which refuses core library types.
        if (type.IsArray && type.GetArrayRank() == 1)
        {
            return TryReadArray(type, node, path, inStruct, out value);
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            return TryReadList(type, node, path, inStruct, out value);
        }

        return TryReadNested(type, node, path, inStruct, out value);
    }

    private bool TryReadEngineObject(Type type, JsonNode? node, string path, Action<object?> later, bool inStruct, out object? value)
    {
        value = null;
        if (node is null)
        {
            return true;
        }

        string? text = node.GetValueKind() == JsonValueKind.String ? node.GetValue<string>() : null;
        if (text is not null && text.StartsWith(ObjectPath.Prefix))
        {
            // A struct is filled as a boxed copy and copied again when stored in its owner. A
            // callback run in the second pass would set the field of the abandoned box, so the
            // reference is refused now.
            if (inStruct)
            {
                return Check("object references inside a struct cannot be resolved; make the struct a class", path);
            }

            pending.Add(new PendingReference(text, type, path, later));
            return true;
        }

        bool templateField = type == typeof(SceneObject) || (typeof(Component).IsAssignableFrom(type) && !typeof(Transform).IsAssignableFrom(type));
        if (text is null || !templateField)
        {
            return Check($"expected a reference \"@path\"{(templateField ? " or a template path" : "")}, found {JsonTree.Describe(node)}", path);
        }

        SceneObject? prototype;
        try
        {
            prototype = TemplateKinds.LoadPrototype(store, text);
        }
        catch (DataException ex)
        {
            // A failure inside the other template, a cycle included, becomes one problem of this
            // file at this path, so this file's other problems are still collected.
            return Check($"template '{text}' cannot be loaded: {ex.Message}", path);
        }

        if (prototype is null)
        {
            return Check($"missing template '{text}'", path);
        }

        // The field gets the prototype itself or a component on its root, not a new instance;
        // children are not part of this lookup by contract of the message below.
        value = type == typeof(SceneObject) ? prototype : prototype.GetComponent(type);
        return value is not null || Check($"template '{text}' has no {type.Name} on its root", path);
    }

    private bool TryReadAsset(Type type, JsonNode? node, string path, out object? value)
    {
        value = null;
        if (node is null)
        {
            return true;
        }

        if (node.GetValueKind() != JsonValueKind.String)
        {
            return Check($"expected a resource path, found {JsonTree.Describe(node)}", path);
        }

        string resourcePath = node.GetValue<string>();
        try
        {
            value = TemplateAssets.Load(store, type, resourcePath);
        }
        catch (DataException ex) when (ex.SourceName != sourceName)
        {
            // The asset's own file is damaged, not this reference: the object goes without it, so one bad
            // picture cannot keep a whole scene from loading.
            Diagnostics.Log.Error($"{sourceName}: {path}: {type.Name} '{resourcePath}' cannot be loaded, left empty: {ex.Message}");
            // The value is still null and no problem is recorded, so the caller stores an empty
            // field and the load goes on.
            return true;
        }
        catch (DataException ex)
        {
            return Check($"{type.Name} '{resourcePath}' cannot be loaded: {ex.Message}", path);
        }

        // An asset that does not exist is a problem, unlike one whose own file is damaged.
        return value is not null || Check($"missing {type.Name} '{resourcePath}'", path);
    }

    private bool TryReadArray(Type type, JsonNode? node, string path, bool inStruct, out object? value)
    {
        value = null;
        if (node is not JsonArray items)
        {
            return Check($"expected an array, found {JsonTree.Describe(node)}", path);
        }

        Type element = type.GetElementType()!;
        var array = Array.CreateInstance(element, items.Count);
        bool ok = true;
        for (int i = 0; i < items.Count; i++)
        {
            // Callbacks run after the loop and would share i: with three items, each would write
            // to index 3, past the end. The copy keeps each one's own index.
            int index = i;
            if (TryRead(element, items[i], JsonPathText.Index(path, i), v => array.SetValue(v, index), inStruct, out object? item))
            {
                array.SetValue(item, i);
            }
            else
            {
                // The slot keeps its default and the loop goes on, so one run reports each bad
                // item.
                ok = false;
            }
        }

        value = array;
        return ok;
    }

    private bool TryReadList(Type type, JsonNode? node, string path, bool inStruct, out object? value)
    {
        value = null;
        if (node is not JsonArray items)
        {
            return Check($"expected an array, found {JsonTree.Describe(node)}", path);
        }

        Type element = type.GetGenericArguments()[0];
        var list = (IList)Activator.CreateInstance(type, items.Count)!;
        // Stands in for an item that failed; a List<int> would throw if null were added.
        object? blank = element.IsValueType ? Activator.CreateInstance(element) : null;
        bool ok = true;
        for (int i = 0; i < items.Count; i++)
        {
            int index = i;
            bool read = TryRead(element, items[i], JsonPathText.Index(path, i), v => list[index] = v, inStruct, out object? item);
            // A failed item still takes its place, since callbacks write by index: if item 0
            // fails, a reference in item 1 must still find slot 1.
            list.Add(read ? item : blank);
            ok &= read;
        }

        value = list;
        return ok;
    }

    /// <summary>A plain serialisable class or struct as an object; "type" picks a subclass (needed for an abstract field type).</summary>
    private bool TryReadNested(Type type, JsonNode? node, string path, bool inStruct, out object? value)
    {
        value = null;
        // Refuses types such as object or Dictionary before their members are looked at.
        if (type.Assembly == typeof(object).Assembly || type.IsPointer || typeof(Delegate).IsAssignableFrom(type))
        {
            return Check($"a field of type {type.Name} cannot be set from a template", path);
        }

        if (node is not JsonObject members)
        {
            return Check($"expected an object, found {JsonTree.Describe(node)}", path);
        }

        Type concrete = type;
        if (members.TryGetPropertyValue(TypeKey, out JsonNode? typeNode))
        {
            string typePath = JsonPathText.Member(path, TypeKey);
            string? name = TemplateScalars.Read(typeof(string), typeNode, out string problem) as string;
            // An empty problem here means the JSON value was null, which needs a message of its
            // own.
            if (name is null)
            {
                return Check(problem.Length > 0 ? problem : "expected a class name, found null", typePath);
            }

            if (TemplateTypes.Find(name, type, out problem) is not { } found)
            {
                return Check(problem, typePath);
            }

            concrete = found;
        }
        else if (type.IsAbstract || type.IsInterface)
        {
            return Check($"missing key \"type\" naming which {type.Name} this is", path);
        }

        // Structs need no attribute. A class must carry it itself; a mark on its base class does
        // not count.
        if (!concrete.IsValueType && !concrete.IsDefined(typeof(SerializableAttribute), false))
        {
            return Check($"{concrete.Name} is not marked [Serializable], so a template cannot hold one", path);
        }

        object instance;
        try
        {
            // A private parameterless constructor will do; a class without any parameterless one
            // is reported below.
            instance = Activator.CreateInstance(concrete, nonPublic: true)!;
        }
        catch (Exception ex) when (ex is MissingMethodException or System.Reflection.TargetInvocationException)
        {
            return Check($"cannot create a {concrete.Name}: {(ex.InnerException ?? ex).Message}", path);
        }

        int before = problems.Count;
        // Once set, the flag holds for everything beneath the struct, including a class that it
        // contains.
        ReadFields(instance, members, path, inStruct || concrete.IsValueType, TypeKey);
        value = instance;
        // ReadFields returns nothing, so a grown problem count is the sign of failure, however
        // deep the bad value lies.
        return problems.Count == before;
    }

    /// <summary>
    /// Records a non-empty problem and returns false; an empty one means success. This lets readers
    /// report and return in one statement.
    /// </summary>
    private bool Check(string problem, string path)
    {
        if (problem.Length == 0)
        {
            return true;
        }

        Problem(path, problem);
        return false;
    }
}

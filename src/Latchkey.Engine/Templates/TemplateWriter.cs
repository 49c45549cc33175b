/*
 * Walks a tree of scene objects depth first and builds a JSON document from it. Each public call
 * makes one private writer, whose path lookup, problem list and set of open values are shared by
 * the whole walk. WriteObject emits the pose, the components and then the children; component
 * fields go through WriteValue, which chooses between inline value, reference, asset path, list
 * and nested object. Failures are collected with their JSON path while the walk goes on, and
 * Finish either throws them together or returns the text.
 */
using System.Collections;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Latchkey.Engine.Serialization;

namespace Latchkey.Engine.Templates;

/// <summary>
/// Writes a live tree back in the format <see cref="TemplateReader"/> reads, for tools and tests:
/// references inside the tree as "@path", templates and assets by the resource path they were loaded
/// by. What it cannot name (an asset made in code, an object outside the tree, two siblings of the same
/// name behind a reference) is listed in one exception.
/// </summary>
public sealed partial class TemplateWriter
{
    /// <summary>
    /// The relaxed encoder keeps characters such as apostrophes readable instead of escaping them.
    /// Indenting matters beyond looks: NumberArray matches only brackets with whitespace just
    /// inside them.
    /// </summary>
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly ObjectPath paths;
    private readonly List<string> problems = new();
    /// <summary>
    /// The values being written at this moment, from the outermost down to the current one. They
    /// are compared by reference, so two distinct but equal values are not taken for a cycle.
    /// </summary>
    private readonly HashSet<object> open = new(ReferenceEqualityComparer.Instance);

    private TemplateWriter(ObjectPath paths)
    {
        this.paths = paths;
    }

    /// <summary>A template: the tree under root, with root as its top object.</summary>
    public static string WriteTemplate(SceneObject root)
    {
        var writer = new TemplateWriter(ObjectPath.InTemplate(root));
        JsonObject json = writer.WriteObject(root, "$");
        return writer.Finish(json);
    }

    /// <summary>A scene: <c>{"roots": [...]}</c> of these root objects.</summary>
    public static string WriteScene(IReadOnlyList<SceneObject> roots)
    {
        var writer = new TemplateWriter(ObjectPath.InScene(roots));
        var list = new JsonArray();
        for (int i = 0; i < roots.Count; i++)
        {
            // One writer serves all roots, so a reference from one root to another uses the same
            // path lookup, and problems from every root end up in one exception.
            list.Add(writer.WriteObject(roots[i], $"$.roots[{i}]"));
        }

        return writer.Finish(new JsonObject { ["roots"] = list });
    }

    private string Finish(JsonObject json)
    {
        if (problems.Count > 0)
        {
            throw new InvalidOperationException("cannot write the tree:" + Environment.NewLine + string.Join(Environment.NewLine, problems));
        }

        // Vectors, colours and number lists read best on one line: "position": [0, -0.98, 0].
        return NumberArray().Replace(json.ToJsonString(Indented), m => "[" + string.Join(", ", m.Groups[1].Value.Split(',', StringSplitOptions.TrimEntries)) + "]");
    }

    /// <summary>
    /// Matches a bracket that holds numbers and nothing else, spread over several lines. Empty
    /// arrays and arrays containing strings or objects do not match and keep their layout.
    /// </summary>
    [GeneratedRegex(@"\[\s+([-+0-9.eE]+(?:,\s*[-+0-9.eE]+)*)\s+\]")]
    private static partial Regex NumberArray();

    private JsonObject WriteObject(SceneObject obj, string path)
    {
        var json = new JsonObject
        {
            ["name"] = obj.Name,
            ["tag"] = obj.Tag,
            ["active"] = obj.ActiveSelf,
        };
        Transform t = obj.Transform;
        var pose = new JsonObject();
        if (t is RectTransform rect)
        {
            pose["anchorMin"] = TemplateScalars.Write(rect.AnchorMin);
            pose["anchorMax"] = TemplateScalars.Write(rect.AnchorMax);
            pose["pivot"] = TemplateScalars.Write(rect.Pivot);
            pose["anchoredPosition"] = TemplateScalars.Write(rect.AnchoredPosition);
            pose["sizeDelta"] = TemplateScalars.Write(rect.SizeDelta);
            // Only the depth comes from the local position; for x and y the anchors, pivot,
            // anchored position and size are written instead.
            pose["z"] = rect._localPosition.Z;
        }
        else
        {
            pose["position"] = TemplateScalars.Write(t._localPosition);
        }

        pose["rotation"] = TemplateScalars.Write(t.LocalEulerAngles);
        pose["scale"] = TemplateScalars.Write(t._localScale);
        json[t is RectTransform ? "rect" : "transform"] = pose;

        var components = new JsonArray();
        // Slot 0 is left out of the list; the transform is already covered by the pose above.
        for (int i = 1; i < obj._components.Count; i++)
        {
            Component c = obj._components[i];
            if (!c.IsDestroyed)
            {
                // The path uses the count written so far, not the slot, so it matches the output.
                // With slot 2 destroyed, slot 3 is reported as components[1].
                components.Add(WriteComponent(c, $"{path}.components[{components.Count}]"));
            }
        }

        var children = new JsonArray();
        for (int i = 0; i < t.ChildCount; i++)
        {
            children.Add(WriteObject(t.GetChild(i).SceneObject, $"{path}.children[{i}]"));
        }

        if (components.Count > 0)
        {
            json["components"] = components;
        }

        if (children.Count > 0)
        {
            json["children"] = children;
        }

        return json;
    }

    private JsonObject WriteComponent(Component component, string path)
    {
        var json = new JsonObject { ["type"] = TemplateTypes.NameOf(component.GetType(), typeof(Component)) };
        // Only a disabled behaviour gets this key, so a missing "enabled" stands for enabled.
        if (component is Behaviour { Enabled: false })
        {
            json["enabled"] = false;
        }

        WriteFields(component, json, path);
        return json;
    }

    private void WriteFields(object target, JsonObject json, string path)
    {
        foreach (SerializedField field in TemplateFields.Of(target.GetType()).Fields)
        {
            // The declared field type travels with the value, because it decides whether a nested
            // object needs a "type" key and how a reference is looked up. A null field still gets
            // its key.
            json[field.Name] = WriteValue(field.FieldType, field.GetValue(target), JsonPathText.Member(path, field.Name));
        }
    }

    private JsonNode? WriteValue(Type declared, object? value, string path)
    {
        if (value is null)
        {
            return null;
        }

        Type type = value.GetType();
        if (TemplateScalars.Handles(type))
        {
            return TemplateScalars.Write(value);
        }

        // Tested before the nested case so that an engine object is written as a name and its
        // fields are not expanded in place.
        if (value is EngineObject engineObject)
        {
            return WriteReference(declared, engineObject, path);
        }

        if (TemplateAssets.IsAsset(type))
        {
            return TemplateAssets.PathOf(value) is { } assetPath ? JsonValue.Create(assetPath) : Fail(path, $"{type.Name} '{value}' was not loaded by a resource path");
        }

        // Add returns false when the value is already open further up, which would otherwise
        // recurse without end. The finally block closes it again, so an object shared by two
        // fields is written twice and not reported as a cycle.
        if (!open.Add(value))
        {
            return Fail(path, "the value contains itself");
        }

        try
        {
            return value is IList list ? WriteList(list, declared, path) : WriteNested(value, declared, path);
        }
        finally
        {
            open.Remove(value);
        }
    }

    private JsonArray WriteList(IList list, Type declared, string path)
    {
        // Foo[] and List<Foo> both give Foo. Any other list falls back to object, so its nested
        // elements each carry a "type" key.
        Type element = declared.IsArray ? declared.GetElementType()! : declared.IsGenericType ? declared.GetGenericArguments()[0] : typeof(object);
        var array = new JsonArray();
        for (int i = 0; i < list.Count; i++)
        {
            array.Add(WriteValue(element, list[i], JsonPathText.Index(path, i)));
        }

        return array;
    }

    private JsonObject WriteNested(object value, Type declared, string path)
    {
        var json = new JsonObject();
        Type type = value.GetType();
        // A nullable is unwrapped first, since a boxed Foo? has the runtime type Foo and needs no
        // "type". The key is added only when the value's class differs from the declared one.
        if (type != (Nullable.GetUnderlyingType(declared) ?? declared))
        {
            json["type"] = TemplateTypes.NameOf(type, declared);
        }

        WriteFields(value, json, path);
        return json;
    }

    private JsonNode? WriteReference(Type declared, EngineObject value, string path)
    {
        if (paths.Write(value, declared) is { } reference)
        {
            // Resolves the new path straight back. With two siblings of one name the path can lead
            // to the other one, and this turns a silently wrong reference into a reported problem.
            EngineObject? back = paths.Resolve(reference, declared, out string problem);
            return back == value ? JsonValue.Create(reference) : Fail(path, $"'{value.Name}' cannot be named uniquely ({problem})");
        }

        // A template held by a field: the prototype's root (or the component a field of that type picks on it).
        SceneObject owner = value as SceneObject ?? ((Component)value).SceneObject;
        // A template path names a whole object, so a component qualifies only if looking up the
        // declared type on its owner returns that same component.
        if (TemplateAssets.PathOf(owner) is { } templatePath && (value == owner || owner.GetComponent(declared) == value))
        {
            return JsonValue.Create(templatePath);
        }

        return Fail(path, $"'{value.Name}' is neither in the written tree nor a loaded template");
    }

    /// <summary>
    /// The null keeps the walk going so that later problems are found too; it never reaches the
    /// output, because Finish throws once anything is listed.
    /// </summary>
    private JsonNode? Fail(string path, string problem)
    {
        problems.Add($"{path}: {problem}");
        return null;
    }
}

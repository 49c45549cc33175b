using System.Text.Json.Nodes;
using Latchkey.Engine.Resources;
using Latchkey.Engine.Serialization;

namespace Latchkey.Engine.Templates;

using Resources = Latchkey.Engine.Resources.Resources;

/// <summary>
/// Reads templates and scenes: an object tree, each object with "name", "tag", "active", "transform"
/// (or "rect" for UI objects), "components" by "type" with fields by name, and "children". Strict: an
/// unknown type, field, reference or asset, or a value of the wrong kind, is a problem naming the file
/// and the JSON path. Two passes: build the tree, then resolve "@path" references; all problems of a
/// file come back together in one <see cref="DataException"/>. Objects are built detached and asleep.
/// </summary>
public sealed partial class TemplateReader
{
    private readonly string sourceName;
    private readonly ResourceStore store;
    private readonly List<DataException> problems = new();
    private readonly List<PendingReference> pending = new();
    private readonly List<(IDataChecked Component, string Path)> checks = new();

    private TemplateReader(string sourceName, ResourceStore? store)
    {
        this.sourceName = sourceName;
        this.store = store ?? Resources.Store;
    }

    /// <summary>Reads a template: one object tree whose detached root is returned (the prototype to instantiate).</summary>
    public static SceneObject ReadTemplate(string json, string sourceName, ResourceStore? store = null)
    {
        var reader = new TemplateReader(sourceName, store);
        JsonObject top = JsonTree.ParseObject(json, sourceName);
        SceneObject root = reader.ReadObject(top, "$", null);
        reader.Finish(ObjectPath.InTemplate(root), new[] { root });
        return root;
    }

    /// <summary>Reads a scene: <c>{"roots": [objects]}</c>; the roots come back detached, in order.</summary>
    public static SceneObject[] ReadScene(string json, string sourceName, ResourceStore? store = null)
    {
        var reader = new TemplateReader(sourceName, store);
        JsonObject top = JsonTree.ParseObject(json, sourceName);
        var roots = new List<SceneObject>();
        foreach ((string key, JsonNode? value) in top)
        {
            string path = JsonPathText.Member("$", key);
            if (key != "roots")
            {
                reader.Problem(path, $"unknown key \"{key}\" of a scene; expected \"roots\"");
            }
            else if (value is not JsonArray list)
            {
                reader.Problem(path, $"expected an array of objects, found {JsonTree.Describe(value)}");
            }
            else
            {
                for (int i = 0; i < list.Count; i++)
                {
                    if (reader.ObjectNode(list[i], JsonPathText.Index(path, i)) is { } node)
                    {
                        roots.Add(reader.ReadObject(node, JsonPathText.Index(path, i), null));
                    }
                }
            }
        }

        if (!top.ContainsKey("roots"))
        {
            reader.Problem("$", "missing key \"roots\"");
        }

        reader.Finish(ObjectPath.InScene(roots), roots);
        return roots.ToArray();
    }

    private void Problem(string path, string detail) => problems.Add(new DataException(sourceName, path, detail));

    /// <summary>Second pass: references, then the components' own checks; on any problem the built objects go.</summary>
    private void Finish(ObjectPath paths, IReadOnlyList<SceneObject> built)
    {
        foreach (PendingReference reference in pending)
        {
            EngineObject? target = paths.Resolve(reference.Text, reference.FieldType, out string problem);
            if (target is null)
            {
                Problem(reference.Path, problem);
            }
            else
            {
                reference.Assign(target);
            }
        }

        if (problems.Count == 0)
        {
            foreach ((IDataChecked component, string path) in checks)
            {
                component.CheckLoaded(sourceName, path, problems);
            }
        }

        if (problems.Count > 0)
        {
            foreach (SceneObject obj in built)
            {
                EngineObject.DestroyImmediate(obj);
            }

            throw DataException.Combine(sourceName, problems);
        }
    }

    private JsonObject? ObjectNode(JsonNode? node, string path)
    {
        if (node is JsonObject obj)
        {
            return obj;
        }

        Problem(path, $"expected an object, found {JsonTree.Describe(node)}");
        return null;
    }

    private readonly record struct PendingReference(string Text, Type FieldType, string Path, Action<object?> Assign);
}

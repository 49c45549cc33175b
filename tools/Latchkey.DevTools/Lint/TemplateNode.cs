using System.Text.Json;
using System.Text.Json.Nodes;

namespace Latchkey.Game.Levels.Lint;

/// <summary>
/// A template read as its JSON for the checks: every scene object with its path below the root and its
/// components, so "@Room/Door#Clickable2D" references and names can be followed without waking anything.
/// </summary>
public sealed class TemplateNode
{
    private TemplateNode(JsonObject json, string jsonPath, string objectPath, TemplateNode? parent)
    {
        Json = json;
        JsonPath = jsonPath;
        ObjectPath = objectPath;
        Parent = parent;
        Name = json["name"] is JsonValue v && v.GetValueKind() == JsonValueKind.String ? v.GetValue<string>() : "";
    }

    public JsonObject Json { get; }

    /// <summary>Where the object is in the file: "$.children[2]".</summary>
    public string JsonPath { get; }

    /// <summary>The object's path below the root, "" for the root itself.</summary>
    public string ObjectPath { get; }

    public string Name { get; }

    public TemplateNode? Parent { get; }

    public List<TemplateNode> Children { get; } = new();

    /// <summary>The object's components as (type name, JSON, JSON path).</summary>
    public IEnumerable<(string Type, JsonObject Json, string Path)> Components()
    {
        if (Json["components"] is not JsonArray list)
        {
            yield break;
        }
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is JsonObject c)
            {
                yield return (TypeOf(c), c, $"{JsonPath}.components[{i}]");
            }
        }
    }

    public bool Has(string componentType) => Components().Any(c => c.Type == componentType);

    /// <summary>This object and every object below it, parents first.</summary>
    public IEnumerable<TemplateNode> All()
    {
        yield return this;
        foreach (var child in Children)
        {
            foreach (var node in child.All())
            {
                yield return node;
            }
        }
    }

    /// <summary>The object a path below this one names ("Room/Door"), or null.</summary>
    public TemplateNode? Find(string path)
    {
        var node = this;
        if (path.Length == 0)
        {
            return node;
        }
        foreach (string name in path.Split('/'))
        {
            node = node.Children.FirstOrDefault(c => c.Name == name);
            if (node is null)
            {
                return null;
            }
        }
        return node;
    }

    /// <summary>The object an "@path" or "@path#Type" reference names, or null.</summary>
    public TemplateNode? Resolve(string reference)
    {
        if (reference.Length == 0 || reference[0] != '@')
        {
            return null;
        }
        int hash = reference.IndexOf('#');
        return Find(hash < 0 ? reference[1..] : reference[1..hash]);
    }

    public static string TypeOf(JsonObject json) =>
        json["type"] is JsonValue v && v.GetValueKind() == JsonValueKind.String ? v.GetValue<string>() : "";

    /// <summary>The tree of a template's JSON.</summary>
    public static TemplateNode Root(JsonObject json) => Build(json, "$", "", null);

    private static TemplateNode Build(JsonObject json, string jsonPath, string objectPath, TemplateNode? parent)
    {
        var node = new TemplateNode(json, jsonPath, objectPath, parent);
        if (json["children"] is JsonArray children)
        {
            for (int i = 0; i < children.Count; i++)
            {
                if (children[i] is JsonObject child)
                {
                    var name = child["name"]?.ToString() ?? "";
                    node.Children.Add(Build(child, $"{jsonPath}.children[{i}]", objectPath.Length == 0 ? name : objectPath + "/" + name, node));
                }
            }
        }
        return node;
    }
}

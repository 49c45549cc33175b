/*
 * Collects one template object through chained calls: At, With and Add change the node and return
 * it, and Build assembles the JSON. Components and children stay in their own lists until then, so
 * an empty list leaves no key. Add builds the child at once, so finish a child before adding it.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Latchkey.Rooms;

/// <summary>Builds the JSON of one template object: name, active flag, transform, components, children.</summary>
public sealed class Node
{
    private readonly JsonObject json;
    private readonly JsonArray components = new();
    private readonly JsonArray children = new();

    public Node(string name, bool active = true)
    {
        json = new JsonObject { ["name"] = name };
        if (!active)
        {
            json["active"] = false;
        }
        Name = name;
    }

    public string Name { get; }

    public Node At(float x, float y, float z = 0f)
    {
        json["transform"] = new JsonObject { ["position"] = Vec(x, y, z) };
        return this;
    }

    public Node With(string type, params (string Key, JsonNode? Value)[] fields)
    {
        var component = new JsonObject { ["type"] = type };
        foreach (var (key, value) in fields)
        {
            component[key] = value;
        }
        components.Add(component);
        return this;
    }

    public Node Add(Node child)
    {
        children.Add(child.Build());
        return this;
    }

    public JsonObject Build()
    {
        // A JSON node can have only one parent, so clones go out and this node can be extended or
        // built again.
        var copy = json.DeepClone().AsObject();
        if (components.Count > 0)
        {
            copy["components"] = components.DeepClone();
        }
        if (children.Count > 0)
        {
            copy["children"] = children.DeepClone();
        }
        return copy;
    }

    /// <summary>
    /// Rounds to four decimals, so 0.123456 is written as 0.1235.
    /// </summary>
    public static JsonArray Vec(params float[] values) => new(values.Select(v => (JsonNode)JsonValue.Create(MathF.Round(v, 4))!).ToArray());

    public static JsonObject Constant(JsonNode? value) => new() { ["Constant"] = value };

    public static string Text(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}

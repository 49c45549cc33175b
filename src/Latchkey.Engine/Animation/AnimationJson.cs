/*
 * Reads typed values out of an animation file's JSON nodes and raises an error tied to the source
 * name and the offending place when a value doesn't fit. Pairs walks an array of keys, reads each
 * time with Number and hands the second element to the reader its caller supplies. Number already
 * has that reader's shape, while SpriteAt also needs a store, so a caller has to bind one. Nothing
 * is kept between calls; the name table is only read.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Latchkey.Engine.Resources;
using Latchkey.Engine.Serialization;

namespace Latchkey.Engine;

/// <summary>Value readers of animation files: property names, [time, value] pairs, sprite references.</summary>
internal static class AnimationJson
{
    /// <summary>
    /// Matching is ordinal, so case counts: "Position.X" is unknown.
    /// </summary>
    private static readonly Dictionary<string, AnimatedProperty> s_properties = new(StringComparer.Ordinal)
    {
        ["position.x"] = AnimatedProperty.PositionX,
        ["position.y"] = AnimatedProperty.PositionY,
        ["position.z"] = AnimatedProperty.PositionZ,
        ["rotation.z"] = AnimatedProperty.RotationZ,
        ["scale.x"] = AnimatedProperty.ScaleX,
        ["scale.y"] = AnimatedProperty.ScaleY,
        ["color.r"] = AnimatedProperty.ColorR,
        ["color.g"] = AnimatedProperty.ColorG,
        ["color.b"] = AnimatedProperty.ColorB,
        ["color.a"] = AnimatedProperty.ColorA,
    };

    public static AnimatedProperty Property(JsonObject curve, string sourceName)
    {
        var name = JsonTree.ReadString(curve, "property", sourceName);
        return s_properties.TryGetValue(name, out var property)
            ? property
            : throw JsonTree.Error(sourceName, curve, "property",
                $"unknown property '{name}' (known: {string.Join(", ", s_properties.Keys)})");
    }

    /// <summary>
    /// Without a "path" the result is "", which AnimationPath splits into no segments and so
    /// resolves to the root itself.
    /// </summary>
    public static string PathOf(JsonObject owner, string sourceName) =>
        owner.ContainsKey("path") ? JsonTree.ReadString(owner, "path", sourceName) : "";

    /// <summary>A non-empty array of [time, value] pairs with times of 0 or more.</summary>
    public static List<(float Time, T Value)> Pairs<T>(JsonObject owner, string key, string sourceName, Func<JsonNode, string, T> value)
    {
        if (JsonTree.Member(owner, key, sourceName) is not JsonArray array || array.Count == 0)
        {
            throw JsonTree.Error(sourceName, owner, key, "expected a non-empty array of [time, value] pairs");
        }
        var result = new List<(float, T)>(array.Count);
        for (int i = 0; i < array.Count; i++)
        {
            // A JSON null element reads as a C# null, so both halves are checked before they are
            // used below.
            if (array[i] is not JsonArray { Count: 2 } pair || pair[0] is null || pair[1] is null)
            {
                // The bad element may itself be null and have no path to report, so its place is
                // built from the array's path and the index.
                throw new DataException(sourceName, JsonPathText.Index(array.GetPath(), i), "expected a [time, value] pair");
            }
            float time = Number(pair[0]!, sourceName);
            // Order and duplicates aren't checked here; AnimationCurve sorts its own keys.
            if (time < 0f)
            {
                throw JsonTree.Error(sourceName, pair[0]!, "a key's time cannot be negative");
            }
            result.Add((time, value(pair[1]!, sourceName)));
        }
        return result;
    }

    /// <summary>
    /// The kind is tested first because GetValue throws on a non-number; the finite test refuses
    /// values beyond float's range, such as 1e39.
    /// </summary>
    public static float Number(JsonNode node, string sourceName) =>
        node.GetValueKind() == JsonValueKind.Number && node.GetValue<float>() is var f && float.IsFinite(f)
            ? f
            : throw JsonTree.Error(sourceName, node, "expected a number");

    public static Sprite SpriteAt(JsonNode node, string sourceName, ResourceStore? store)
    {
        if (node.GetValueKind() != JsonValueKind.String)
        {
            throw JsonTree.Error(sourceName, node, "expected a sprite reference such as \"Sprites/Main/UI1:ripple_0\"");
        }
        var reference = node.GetValue<string>();
        // A null store ends in the same error as a lookup that gives null.
        return store?.LoadStrict<Sprite>(reference)
            ?? throw JsonTree.Error(sourceName, node, $"unknown sprite '{reference}'");
    }
}

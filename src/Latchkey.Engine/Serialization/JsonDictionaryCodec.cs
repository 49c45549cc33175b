/*
 * Reads a JSON object into a dictionary of the given type and writes one back, passing each value
 * to the codec for the value type. Each member name is on the path while its value is read, so a
 * nested error shows the key.
 */
using System.Collections;
using System.Text.Json;

namespace Latchkey.Engine.Serialization;

/// <summary>Maps from string keys, read from JSON objects in member order.</summary>
internal sealed class JsonDictionaryCodec : JsonCodec
{
    private readonly Type dictionaryType;
    private readonly Type valueType;
    private JsonCodec? valueCodec;

    public JsonDictionaryCodec(Type dictionaryType, Type valueType)
    {
        this.dictionaryType = dictionaryType;
        this.valueType = valueType;
    }

    /// <summary>
    /// Looked up on first use, not in the constructor, so a record can hold a map of its own type
    /// without endless recursion.
    /// </summary>
    private JsonCodec Values => valueCodec ??= For(valueType);

    public override object? Read(JsonElement value, JsonPathStack path)
    {
        if (value.ValueKind == JsonValueKind.Null)
        {
            return null;
        }

        if (value.ValueKind != JsonValueKind.Object)
        {
            throw path.Error($"expected an object, found {JsonPathText.Describe(value)}");
        }

        var result = (IDictionary)Activator.CreateInstance(dictionaryType)!;
        foreach (JsonProperty member in value.EnumerateObject())
        {
            path.PushMember(member.Name);
            // The indexer overwrites where Add would throw, so of two members with the same name
            // the last wins.
            result[member.Name] = Values.Read(member.Value, path);
            path.Pop();
        }

        return result;
    }

    protected override void WriteValue(Utf8JsonWriter writer, object value)
    {
        writer.WriteStartObject();
        foreach (DictionaryEntry entry in (IDictionary)value)
        {
            writer.WritePropertyName((string)entry.Key);
            Values.Write(writer, entry.Value);
        }

        writer.WriteEndObject();
    }
}

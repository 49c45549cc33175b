/*
 * Fills a new record from a JSON object and writes one back, using the RecordShape for the type to
 * find members and their codecs. Each mapped member is read by its own codec with its name on the
 * path.
 */
using System.Text.Json;

namespace Latchkey.Engine.Serialization;

/// <summary>
/// Records from JSON objects, members bound by exact name. Members without a field are ignored; fields
/// without a member keep the value the constructor gave them.
/// </summary>
internal sealed class JsonRecordCodec : JsonCodec
{
    private readonly RecordShape shape;

    public JsonRecordCodec(RecordShape shape)
    {
        this.shape = shape;
    }

    public override object? Read(JsonElement value, JsonPathStack path)
    {
        // Null is accepted only for reference types; for a struct it falls through to the error
        // below.
        if (value.ValueKind == JsonValueKind.Null && !shape.Type.IsValueType)
        {
            return null;
        }

        if (value.ValueKind != JsonValueKind.Object)
        {
            throw path.Error($"expected an object, found {JsonPathText.Describe(value)}");
        }

        object record = shape.Create();
        foreach (JsonProperty member in value.EnumerateObject())
        {
            // An unmapped member's value is skipped without being read, so a wrong type inside it
            // raises no error.
            if (!shape.TryGetMember(member.Name, out RecordMember mapped))
            {
                continue;
            }

            path.PushMember(member.Name);
            // A member that occurs twice is set twice, so the last value stays.
            mapped.Set(record, mapped.Codec.Read(member.Value, path));
            path.Pop();
        }

        return record;
    }

    protected override void WriteValue(Utf8JsonWriter writer, object value)
    {
        writer.WriteStartObject();
        // Null members are written as null, not left out.
        foreach (RecordMember member in shape.Members)
        {
            writer.WritePropertyName(member.EncodedName);
            member.Codec.Write(writer, member.Get(value));
        }

        writer.WriteEndObject();
    }
}

/*
 * Adds JSON null to what a value type's codec accepts. A boxed nullable is either null or the
 * plain inner value, so the inner codec can read and write it unchanged.
 */
using System.Text.Json;

namespace Latchkey.Engine.Serialization;

/// <summary>A nullable value type: JSON null or the inner value.</summary>
internal sealed class JsonNullableCodec : JsonCodec
{
    private readonly JsonCodec inner;

    public JsonNullableCodec(JsonCodec inner)
    {
        this.inner = inner;
    }

    public override object? Read(JsonElement value, JsonPathStack path) =>
        value.ValueKind == JsonValueKind.Null ? null : inner.Read(value, path);

    protected override void WriteValue(Utf8JsonWriter writer, object value) => inner.Write(writer, value);
}

/*
 * Reads and writes the six scalar types that the mapping supports directly. TryCreate fixes the
 * kind for a type, and Read then accepts just the JSON values that fit that kind, with no
 * conversion between strings, numbers and booleans. Only strings may be null.
 */
using System.Text.Json;

namespace Latchkey.Engine.Serialization;

/// <summary>Numbers, booleans and strings; a JSON value of another kind is an error naming both.</summary>
internal sealed class JsonScalarCodec : JsonCodec
{
    private enum Kind
    {
        Int32,
        Int64,
        Single,
        Double,
        Boolean,
        String,
    }

    private readonly Kind kind;

    private JsonScalarCodec(Kind kind)
    {
        this.kind = kind;
    }

    /// <summary>
    /// Returns null for any other type, which tells JsonCodec.Create to go on with its remaining
    /// checks.
    /// </summary>
    public static JsonScalarCodec? TryCreate(Type type)
    {
        if (type == typeof(int)) return new JsonScalarCodec(Kind.Int32);
        if (type == typeof(long)) return new JsonScalarCodec(Kind.Int64);
        if (type == typeof(float)) return new JsonScalarCodec(Kind.Single);
        if (type == typeof(double)) return new JsonScalarCodec(Kind.Double);
        if (type == typeof(bool)) return new JsonScalarCodec(Kind.Boolean);
        if (type == typeof(string)) return new JsonScalarCodec(Kind.String);
        return null;
    }

    public override object? Read(JsonElement value, JsonPathStack path)
    {
        // Settles strings and booleans completely, by return or throw, so the code after this
        // switch deals with numeric kinds only.
        switch (kind)
        {
            case Kind.String:
                if (value.ValueKind == JsonValueKind.Null) return null;
                if (value.ValueKind == JsonValueKind.String) return value.GetString();
                throw path.Error($"expected a string, found {JsonPathText.Describe(value)}");
            case Kind.Boolean:
                if (value.ValueKind == JsonValueKind.True) return true;
                if (value.ValueKind == JsonValueKind.False) return false;
                throw path.Error($"expected true or false, found {JsonPathText.Describe(value)}");
        }

        if (value.ValueKind != JsonValueKind.Number)
        {
            throw path.Error($"expected a number, found {JsonPathText.Describe(value)}");
        }

        switch (kind)
        {
            case Kind.Int32:
                // TryGetInt32 returns false for a fraction or an overflow, so 1.5 and 3000000000
                // are both errors and nothing is rounded or wrapped.
                if (value.TryGetInt32(out int i)) return i;
                throw path.Error($"expected a 32-bit integer, found {JsonPathText.Describe(value)}");
            case Kind.Int64:
                if (value.TryGetInt64(out long l)) return l;
                throw path.Error($"expected a 64-bit integer, found {JsonPathText.Describe(value)}");
            case Kind.Single:
                // Parsing can succeed with infinity when the number is too large, as with 1e39 for
                // a float, so the finite check is needed as well. Extra digits are not an error;
                // the value is rounded to the nearest float.
                if (value.TryGetSingle(out float f) && float.IsFinite(f)) return f;
                throw path.Error($"number out of range for a float: {JsonPathText.Describe(value)}");
            // Only Double is left here, since the other kinds have returned or thrown. Its limit
            // is wider: 1e39 passes, 1e400 does not.
            default:
                if (value.TryGetDouble(out double d) && double.IsFinite(d)) return d;
                throw path.Error($"number out of range: {JsonPathText.Describe(value)}");
        }
    }

    protected override void WriteValue(Utf8JsonWriter writer, object value)
    {
        // Chooses by the value's runtime type, so each number is written by the overload for its
        // own type; a float is not widened to double, which would turn 0.1 into
        // 0.10000000149011612.
        switch (value)
        {
            case int i: writer.WriteNumberValue(i); break;
            case long l: writer.WriteNumberValue(l); break;
            case float f: writer.WriteNumberValue(f); break;
            case double d: writer.WriteNumberValue(d); break;
            case bool b: writer.WriteBooleanValue(b); break;
            case string s: writer.WriteStringValue(s); break;
            default: throw new InvalidOperationException($"unexpected {value.GetType()} for a {kind} value");
        }
    }
}

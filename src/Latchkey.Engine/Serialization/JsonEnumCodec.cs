/*
 * Converts enum values to and from JSON, taking a string as a name and an integer as the
 * underlying value. JSON null is an error here; a nullable enum has null handled by
 * JsonNullableCodec first.
 */
using System.Text.Json;

namespace Latchkey.Engine.Serialization;

/// <summary>Enumerations: written by name; read from the exact name or from the number.</summary>
internal sealed class JsonEnumCodec : JsonCodec
{
    private readonly Type type;

    public JsonEnumCodec(Type type)
    {
        this.type = type;
    }

    public override object? Read(JsonElement value, JsonPathStack path)
    {
        if (value.ValueKind == JsonValueKind.String)
        {
            string name = value.GetString()!;
            // Enum.TryParse also takes digits and comma lists; a table names one value exactly.
            if (name.Length > 0 && char.IsLetter(name[0]) && !name.Contains(',') && Enum.TryParse(type, name, ignoreCase: false, out object? parsed))
            {
                return parsed;
            }

            throw path.Error($"'{name}' is not a {type.Name}");
        }

        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out long number))
        {
            // The number isn't checked against the defined names: 99 yields an unnamed value,
            // which WriteValue writes as 99 again. A fraction such as 1.5 fails TryGetInt64 and
            // gets the error below.
            return Enum.ToObject(type, number);
        }

        throw path.Error($"expected a {type.Name} name, found {JsonPathText.Describe(value)}");
    }

    protected override void WriteValue(Utf8JsonWriter writer, object value)
    {
        string? name = Enum.GetName(type, value);
        // No single name fits an undefined value or an unnamed combination of flags, so those go
        // out as numbers.
        if (name is not null)
        {
            writer.WriteStringValue(name);
        }
        else
        {
            writer.WriteNumberValue(Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture));
        }
    }
}

/*
 * Reads a JSON array into either a List or a one-dimensional array and writes both back through
 * IList. Each item goes through the element type's codec with its index on the path, so a bad
 * third item is reported at $[2].
 */
using System.Collections;
using System.Text.Json;

namespace Latchkey.Engine.Serialization;

/// <summary>Lists and one-dimensional arrays from JSON arrays.</summary>
internal sealed class JsonListCodec : JsonCodec
{
    private readonly Type listType;
    private readonly Type elementType;
    private readonly bool isArray;
    private JsonCodec? element;

    public JsonListCodec(Type listType, Type elementType, bool isArray)
    {
        this.listType = listType;
        this.elementType = elementType;
        this.isArray = isArray;
    }

    // Resolved on first use so a record may hold a list of its own type.
    private JsonCodec Element => element ??= For(elementType);

    public override object? Read(JsonElement value, JsonPathStack path)
    {
        if (value.ValueKind == JsonValueKind.Null)
        {
            return null;
        }

        if (value.ValueKind != JsonValueKind.Array)
        {
            throw path.Error($"expected an array, found {JsonPathText.Describe(value)}");
        }

        int count = value.GetArrayLength();
        // An array needs its final length now, as it can't grow. For a list the same count is only
        // the starting capacity, which leaves it empty but saves regrowth.
        IList result = isArray
            ? Array.CreateInstance(elementType, count)
            : (IList)Activator.CreateInstance(listType, count)!;
        int index = 0;
        foreach (JsonElement item in value.EnumerateArray())
        {
            path.PushIndex(index);
            object? read = Element.Read(item, path);
            path.Pop();
            if (isArray)
            {
                // Array slots already exist and are assigned by index; Add on an array throws
                // NotSupportedException. The new list has no slots yet, so it must use Add.
                result[index] = read;
            }
            else
            {
                result.Add(read);
            }

            index++;
        }

        return result;
    }

    protected override void WriteValue(Utf8JsonWriter writer, object value)
    {
        writer.WriteStartArray();
        foreach (object? item in (IList)value)
        {
            Element.Write(writer, item);
        }

        writer.WriteEndArray();
    }
}

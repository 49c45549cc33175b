/*
 * Chooses and caches the codec that turns JSON values of a .NET type into objects and back. For
 * looks in the shared cache and on a miss has Create pick a codec by testing the type; list, map
 * and nullable codecs call For again for the types they contain, so nested types become linked
 * codecs. Read reports errors through the path it is given.
 */
using System.Collections.Concurrent;
using System.Text.Json;

namespace Latchkey.Engine.Serialization;

/// <summary>Reads and writes values of one type; one instance per type, made once and cached.</summary>
internal abstract class JsonCodec
{
    private static readonly ConcurrentDictionary<Type, JsonCodec> Cache = new();

    public abstract object? Read(JsonElement value, JsonPathStack path);

    /// <summary>
    /// Handles null for all codecs, so WriteValue only ever receives a value.
    /// </summary>
    public void Write(Utf8JsonWriter writer, object? value)
    {
        if (value is null)
        {
            writer.WriteNullValue();
        }
        else
        {
            WriteValue(writer, value);
        }
    }

    protected abstract void WriteValue(Utf8JsonWriter writer, object value);

    /// <summary>
    /// Two threads may both run Create for one type, but GetOrAdd keeps one result and returns it
    /// to both.
    /// </summary>
    public static JsonCodec For(Type type) => Cache.TryGetValue(type, out JsonCodec? codec) ? codec : Cache.GetOrAdd(type, Create);

    private static JsonCodec Create(Type type)
    {
        if (JsonScalarCodec.TryCreate(type) is { } scalar)
        {
            return scalar;
        }

        if (type.IsEnum)
        {
            return new JsonEnumCodec(type);
        }

        if (Nullable.GetUnderlyingType(type) is { } underlying)
        {
            return new JsonNullableCodec(For(underlying));
        }

        if (type.IsArray && type.GetArrayRank() == 1)
        {
            return new JsonListCodec(type, type.GetElementType()!, isArray: true);
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            return new JsonListCodec(type, type.GetGenericArguments()[0], isArray: false);
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            Type[] arguments = type.GetGenericArguments();
            if (arguments[0] != typeof(string))
            {
                throw new NotSupportedException($"{type}: only maps with string keys can be read from JSON");
            }

            return new JsonDictionaryCodec(type, arguments[1]);
        }

        // Must follow the scalar check: int and bool are primitives too and have been served by
        // now, while byte or char ends here.
        if (type.IsPrimitive || type == typeof(object) || type.IsInterface || type.IsAbstract || type.IsPointer)
        {
            throw new NotSupportedException($"{type} cannot be mapped to JSON");
        }

        return new JsonRecordCodec(RecordShape.For(type));
    }
}

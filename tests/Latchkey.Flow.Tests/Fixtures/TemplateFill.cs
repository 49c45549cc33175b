/*
 * Fills objects from JSON by reflection, so tests can load flowchart templates as data. Into walks
 * the properties of a JSON object and sets the matching fields, and Read converts each value by
 * the field's type, calling Into again for nested objects. Both pass the source and a growing path
 * along, so an error can name the exact spot in the template.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Latchkey.Engine.Serialization;
using Latchkey.Flow.Loading;
using Latchkey.Flow.Triggers;
using Latchkey.Flow.Variables;

namespace Latchkey.Flow.Tests.Fixtures;

/// <summary>
/// The part of a reflection-based template loader the flowchart relies on: JSON keys set public fields of
/// the same name; objects of an abstract type name their class in "type", resolved through FlowTypes.
/// </summary>
public static class TemplateFill
{
    public static void Into(object target, JsonElement json, string source, string path)
    {
        foreach (var property in json.EnumerateObject())
        {
            // Read has already used this key to choose the class, so it must not be looked up as a
            // field.
            if (property.Name == "type")
            {
                continue;
            }
            // The name must match exactly, including case, and inherited public fields count too.
            // An unknown key throws, so a misspelled one cannot pass unnoticed. Fields absent from
            // the JSON keep the value their constructor gave them.
            var field = target.GetType().GetField(property.Name, BindingFlags.Instance | BindingFlags.Public)
                ?? throw new DataException(source, path + "." + property.Name, $"unknown field '{property.Name}' of {target.GetType().Name}");
            field.SetValue(target, Read(field.FieldType, property.Value, source, path + "." + property.Name));
        }
    }

    private static object? Read(Type type, JsonElement json, string source, string path)
    {
        if (type == typeof(string)) return json.GetString();
        if (type == typeof(bool)) return json.GetBoolean();
        if (type == typeof(int)) return json.GetInt32();
        if (type == typeof(float)) return json.GetSingle();
        // Enums are stored as numbers; a name in the JSON would make GetInt32 throw.
        if (type.IsEnum) return Enum.ToObject(type, json.GetInt32());
        if (type == typeof(Vector3)) return new Vector3(json.GetProperty("x").GetSingle(), json.GetProperty("y").GetSingle(), json.GetProperty("z").GetSingle());
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(type)!;
            var i = 0;
            foreach (var item in json.EnumerateArray())
            {
                // The index goes into the path, so the third item of "blocks" is reported as
                // "blocks[2]".
                list.Add(Read(type.GetGenericArguments()[0], item, source, $"{path}[{i++}]"));
            }
            return list;
        }
        // This comes after the simple types and lists, so null is accepted for strings and nested
        // objects, but throws for numbers, booleans and lists.
        if (json.ValueKind == JsonValueKind.Null) return null;
        var concrete = type;
        if (type.IsAbstract)
        {
            var name = json.TryGetProperty("type", out var t) ? t.GetString() ?? "" : "";
            // Any abstract type that is neither a command nor a trigger is looked up as a
            // variable. A new abstract family needs its own case here.
            var baseType = typeof(Command).IsAssignableFrom(type) ? typeof(Command)
                : typeof(BlockTrigger).IsAssignableFrom(type) ? typeof(BlockTrigger) : typeof(Variable);
            concrete = FlowTypes.Resolve(baseType, name, source, path + ".type");
        }
        // The class needs a public constructor without parameters, or this throws.
        var value = Activator.CreateInstance(concrete)!;
        Into(value, json, source, path);
        return value;
    }
}

using System.Reflection;
using System.Text.Json;

namespace Latchkey.Engine.Serialization;

/// <summary>One mapped field or property of a record: its JSON name, its codec and how to get and set it.</summary>
internal sealed class RecordMember
{
    private readonly FieldInfo? field;
    private readonly PropertyInfo? property;
    private JsonCodec? codec;

    public RecordMember(FieldInfo field)
    {
        this.field = field;
        Name = field.Name;
        ValueType = field.FieldType;
        EncodedName = JsonEncodedText.Encode(Name);
    }

    public RecordMember(PropertyInfo property)
    {
        this.property = property;
        Name = property.Name;
        ValueType = property.PropertyType;
        EncodedName = JsonEncodedText.Encode(Name);
    }

    public string Name { get; }

    public Type ValueType { get; }

    public JsonEncodedText EncodedName { get; }

    // Resolved lazily so a record type may refer to itself.
    public JsonCodec Codec => codec ??= JsonCodec.For(ValueType);

    public object? Get(object record) => field is not null ? field.GetValue(record) : property!.GetValue(record);

    public void Set(object record, object? value)
    {
        if (field is not null)
        {
            field.SetValue(record, value);
        }
        else
        {
            property!.SetValue(record, value);
        }
    }
}

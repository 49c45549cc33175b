namespace Latchkey.Engine.Templates;

/// <summary>
/// The JSON keys of a class's serialised fields. The key is the field's serialised name; a key that
/// differs only by the case of its first letter or a leading underscore ("sprite" for Sprite,
/// "orthographicSize" for _orthographicSize) finds the field too, unless two fields would share it.
/// </summary>
internal sealed class TemplateFields
{
    private static readonly Dictionary<Type, TemplateFields> Cache = new();
    private static readonly Lock Gate = new();

    private readonly Dictionary<string, SerializedField> exact = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SerializedField?> loose = new(StringComparer.Ordinal);

    private TemplateFields(Type type)
    {
        Fields = SerializedField.Of(type);
        foreach (SerializedField field in Fields)
        {
            exact[field.Name] = field;
            string key = LooseKey(field.Name);
            // A loose key that two fields share finds neither: the exact name must be written.
            loose[key] = loose.ContainsKey(key) ? null : field;
        }
    }

    public IReadOnlyList<SerializedField> Fields { get; }

    public static TemplateFields Of(Type type)
    {
        lock (Gate)
        {
            if (!Cache.TryGetValue(type, out TemplateFields? fields))
            {
                Cache[type] = fields = new TemplateFields(type);
            }

            return fields;
        }
    }

    public SerializedField? Find(string key)
    {
        if (exact.TryGetValue(key, out SerializedField? field))
        {
            return field;
        }

        return loose.GetValueOrDefault(LooseKey(key));
    }

    private static string LooseKey(string name)
    {
        string trimmed = name.TrimStart('_');
        return trimmed.Length == 0 ? name : char.ToLowerInvariant(trimmed[0]) + trimmed[1..];
    }
}

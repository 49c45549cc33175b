using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Resources;
using Latchkey.Engine.Serialization;

namespace Tamrel;

/// <summary>The start that every table manager's Init shares: the two refusals and the mapping of the text onto records.</summary>
internal static class TabLoader
{
    // Records are mapped by member name onto their public fields only; members without a field
    // are ignored and fields without a member keep what the record's constructor gave them.
    private static readonly JsonSerializerOptions s_options = new()
    {
        IncludeFields = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepFieldsOnly } },
    };

    internal static string TextIsNull(string table) => $"[ERROR] Failed to init TabManager:{table}, text is null";

    internal static string AlreadyInited(string table) => $"[ERROR] Failed to init TabManager:{table}, already inited";

    internal static string MultiKey(string table, object? key, int line)
        => $"[ERROR] Failed to init TabManager:{table}, multi key:{key}, line:{line}";

    internal static string MultiKey2(string table, object? key1, object? key2, int line)
        => $"[ERROR] Failed to init TabManager:{table}, multi key1:{key1}, key2:{key2}, line:{line}";

    /// <summary>
    /// Logs and answers false when the text is missing or the table already holds records; otherwise
    /// maps the text. Lines are the 1-based positions of the records in the array.
    /// </summary>
    /// <exception cref="DataException">The text is not an array of objects or a value does not fit its field.</exception>
    internal static bool TryBegin<TItem>(string table, TextAsset? text, int tableCount, out List<TItem> records)
        where TItem : class
    {
        records = [];
        if (text == null)
        {
            Log.Error(TextIsNull(table));
            return false;
        }

        if (tableCount > 0)
        {
            Log.Error(AlreadyInited(table));
            return false;
        }

        records = Map<TItem>(table, text);
        return true;
    }

    private static List<TItem> Map<TItem>(string table, TextAsset text)
        where TItem : class
    {
        List<TItem?>? list;
        try
        {
            list = JsonSerializer.Deserialize<List<TItem?>>(text.Text, s_options);
        }
        catch (JsonException ex)
        {
            throw new DataException(text.Name, ex.Path ?? "$", $"{table}: {WithoutPosition(ex.Message)}", ex);
        }

        if (list == null)
        {
            throw new DataException(text.Name, "$", $"{table}: expected an array of records, found null");
        }

        var records = new List<TItem>(list.Count);
        for (int i = 0; i < list.Count; i++)
        {
            TItem? record = list[i];
            if (record == null)
            {
                throw new DataException(text.Name, $"$[{i}]", $"{table}: expected a record object, found null");
            }

            records.Add(record);
        }

        return records;
    }

    // The reader's message ends with its own " Path: … | LineNumber: …" part; the exception says where already.
    private static string WithoutPosition(string message)
    {
        int at = message.IndexOf(" Path: ", StringComparison.Ordinal);
        return at < 0 ? message : message[..at];
    }

    private static void KeepFieldsOnly(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object)
        {
            return;
        }

        for (int i = info.Properties.Count - 1; i >= 0; i--)
        {
            if (info.Properties[i].AttributeProvider is not FieldInfo)
            {
                info.Properties.RemoveAt(i);
            }
        }
    }
}

/*
 * Checks the structure of the shipped JSON at two levels. The array tables are matched against
 * Shapes, which gives the keys, their order and their kinds for each record, and their ids must be
 * unique. Separately, each JSON file found directly in the three resource folders must parse
 * strictly and repeat no key within an object. Problems are gathered into lists before asserting,
 * so one run reports them together with their JSON paths.
 */
using System.Text.Json;

namespace Latchkey.Game.Tests.Data;

/// <summary>Every shipped array table: its rows carry exactly the record's keys, in field order, with the right JSON kinds.</summary>
public class TableShapeTests
{
    /// <summary>
    /// These names are both the cases HasKind switches on and the words printed in failure
    /// messages.
    /// </summary>
    private const string Int = "int";
    private const string Str = "string";
    private const string Bool = "bool";

    // Record key → JSON kind, in the record's field order.
    private static readonly Dictionary<string, (string Key, string Kind)[]> Shapes = new()
    {
        ["Level"] =
        [
            ("Id", Int), ("Name", Str), ("KeySprites", Str), ("UsedUnLockNewLv", Bool), ("Pass", Bool),
            ("SizeType", Int), ("InitScreen", Int), ("NeedTime", Bool), ("UnLock", Bool),
        ],
        ["Item"] = [("ID", Int), ("Name", Str), ("Sprite", Str), ("ItemType", Str), ("Description", Str), ("NeedShow", Bool)],
        ["Tip"] = [("Id", Int), ("Level", Int), ("TipImg", Str), ("UnLock", Bool)],
        ["Card"] = [("Id", Int), ("Name", Str), ("SpritePath", Str), ("UnLock", Bool)],
    };

    /// <summary>
    /// Pairs a resource with the key of its shape in Shapes. A supplement uses the same shape as
    /// its full table, so a field added to a record must appear in both.
    /// </summary>
    public static TheoryData<string, string> Tables => new()
    {
        { "Jsons/Level", "Level" },
        { "Jsons/Level21-30", "Level" },
        { "Jsons/Item", "Item" },
        { "Jsons/TextTip", "Tip" },
        { "Jsons/TextTip21_30", "Tip" },
        { "Jsons/AnswerTip", "Tip" },
        { "Jsons/AnswerTip21_30", "Tip" },
        { "Jsons/Card", "Card" },
        { "Jsons/Card21-30", "Card" },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void Rows_have_the_record_keys_in_order_with_their_kinds(string resource, string shapeName)
    {
        (string Key, string Kind)[] shape = Shapes[shapeName];
        string[] expected = [.. shape.Select(f => f.Key)];
        JsonElement[] rows = ShippedData.Rows(resource);
        var problems = new List<string>();
        for (int i = 0; i < rows.Length; i++)
        {
            string at = $"{resource}: $[{i}]";
            // Skips the rest for such a row, because enumerating the properties of a non-object
            // would throw and hide the problems already collected.
            if (rows[i].ValueKind != JsonValueKind.Object)
            {
                problems.Add($"{at}: not an object");
                continue;
            }
            string[] keys = [.. rows[i].EnumerateObject().Select(p => p.Name)];
            // Order counts here: the right keys in another order are reported too.
            if (!keys.SequenceEqual(expected))
                problems.Add($"{at}: keys [{string.Join(", ", keys)}], expected [{string.Join(", ", expected)}]");
            foreach ((string key, string kind) in shape)
            {
                // A missing key is passed over, since the key comparison above has already
                // reported it; only a value of the wrong kind is added.
                if (rows[i].TryGetProperty(key, out JsonElement value) && !HasKind(value, kind))
                    problems.Add($"{at}.{key}: {value.GetRawText()} is not a {kind}");
            }
        }
        Assert.Empty(problems);
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void Ids_are_unique_within_a_table(string resource, string shapeName)
    {
        // Relies on the id being the first field of each shape. The spelling differs, "ID" for
        // items and "Id" elsewhere, so it is taken from the shape.
        string idKey = Shapes[shapeName][0].Key;
        int[] ids = [.. ShippedData.Rows(resource).Select(r => ShippedData.Int(r, idKey))];
        int[] repeated = [.. ids.GroupBy(id => id).Where(g => g.Count() > 1).Select(g => g.Key)];
        Assert.True(repeated.Length == 0, $"{resource}: {idKey} used twice: {string.Join(", ", repeated)}");
    }

    /// <summary>
    /// Lists the folders at run time, so a new file is covered without editing this class.
    /// Subfolders are not searched, and the sort keeps the case order stable.
    /// </summary>
    public static TheoryData<string> AllShippedJson()
    {
        var data = new TheoryData<string>();
        foreach (string folder in new[] { "Jsons", "LTLocalization", "Configs" })
        {
            foreach (string file in Directory.GetFiles(Path.Combine(ShippedData.Root, folder), "*.json").Order(StringComparer.Ordinal))
                data.Add(folder + "/" + Path.GetFileNameWithoutExtension(file));
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(AllShippedJson))]
    public void Every_shipped_file_is_plain_utf8_json_without_duplicate_keys(string resource)
    {
        // Parsing is itself part of the test: it throws on a byte-order mark, invalid UTF-8 or
        // malformed JSON.
        JsonElement root = ShippedData.Parse(resource);
        var duplicates = new List<string>();
        FindDuplicateKeys(root, "$", duplicates);
        Assert.True(duplicates.Count == 0, $"{resource}: duplicate keys at {string.Join(", ", duplicates)}");
    }

    /// <summary>
    /// Walks the whole tree depth first and adds the path of each repeat, such as $[2].Name for a
    /// second Name in the third row. Scalars end the recursion.
    /// </summary>
    private static void FindDuplicateKeys(JsonElement element, string path, List<string> found)
    {
        if (element.ValueKind == JsonValueKind.Object)
        {
            // One set per object, so the same key in sibling or nested objects is no duplicate.
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (JsonProperty p in element.EnumerateObject())
            {
                if (!seen.Add(p.Name))
                    found.Add($"{path}.{p.Name}");
                FindDuplicateKeys(p.Value, $"{path}.{p.Name}", found);
            }
        }
        else if (element.ValueKind == JsonValueKind.Array)
        {
            int i = 0;
            foreach (JsonElement item in element.EnumerateArray())
                FindDuplicateKeys(item, $"{path}[{i++}]", found);
        }
    }

    /// <summary>
    /// An int must fit 32 bits, so 1.5 and 3000000000 are rejected. JSON null matches none of the
    /// kinds.
    /// </summary>
    private static bool HasKind(JsonElement value, string kind) => kind switch
    {
        Int => value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out _),
        Str => value.ValueKind == JsonValueKind.String,
        Bool => value.ValueKind is JsonValueKind.True or JsonValueKind.False,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "unknown kind"),
    };
}

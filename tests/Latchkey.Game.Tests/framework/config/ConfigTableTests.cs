/*
 * Pins down how the four config table shapes load a JSON array of records: one key, two keys,
 * groups under a key, and a plain list. Each test passes a TextAsset to Init, then reads the table
 * back and compares the lines caught by TableLog. A repeated key, missing text or a second load is
 * reported through the log and the return value, while JSON that does not fit the record raises a
 * DataException. Init succeeds with records only once per table, so each test makes its own.
 */
using System.Text;
using Latchkey.Engine.Resources;
using Latchkey.Engine.Serialization;
using Tamrel;

namespace Latchkey.Game.Tests.Framework.Config;

[Collection(FrameworkLogCollection.Name)]
public sealed class ConfigTableTests : IDisposable
{
    private readonly TableLog _log = new();

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// The strings are type names, which the tables also put in their log lines, so one value both
    /// selects the table and completes the expected message.
    /// </summary>
    public static TheoryData<string> Shapes => new() { nameof(OneKeyTable), nameof(TwoKeyTable), nameof(GroupTable), nameof(ListTable) };

    /// <summary>
    /// ListTable is the default arm, so a shape added to Shapes needs its own arm here or it is
    /// tested as a list.
    /// </summary>
    private static IConfigManager NewTable(string shape) => shape switch
    {
        nameof(OneKeyTable) => new OneKeyTable(),
        nameof(TwoKeyTable) => new TwoKeyTable(),
        nameof(GroupTable) => new GroupTable(),
        _ => new ListTable(),
    };

    /// <summary>
    /// The asset name comes back as the SourceName of a DataException.
    /// </summary>
    private static TextAsset Text(string json) => new("Configs/TestTable", Encoding.UTF8.GetBytes(json));

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_table_loads_once(string shape)
    {
        IConfigManager table = NewTable(shape);

        Assert.True(table.Init(Text("""[{"ID":1}]""")));
        Assert.False(table.Init(Text("""[{"ID":2}]""")));

        Assert.Equal(new[] { $"[ERROR] Failed to init TabManager:{shape}, already inited" }, _log.Lines);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Missing_text_is_refused_and_an_empty_array_leaves_the_table_open(string shape)
    {
        IConfigManager table = NewTable(shape);

        Assert.False(table.Init(null));
        // An empty array returns true without marking the table as loaded, so the call after it
        // may still fill it. The refused null leaves it open too.
        Assert.True(table.Init(Text("[]")));
        Assert.True(table.Init(Text("""[{"ID":1}]""")));

        Assert.Equal(new[] { $"[ERROR] Failed to init TabManager:{shape}, text is null" }, _log.Lines);
    }

    [Fact]
    public void One_key_keeps_the_first_record_of_a_key_in_ascending_order()
    {
        var table = new OneKeyTable();

        Assert.True(table.Init(Text("""[{"ID":3,"Name":"first"},{"ID":1,"Name":"one"},{"ID":3,"Name":"second"}]""")));

        Assert.Equal(new[] { 1, 3 }, table.ItemTable.Keys);
        Assert.Equal("first", table[3]!.Name);
        Assert.Equal(new[] { "[ERROR] Failed to init TabManager:OneKeyTable, multi key:3, line:3" }, _log.Lines);
        Assert.True(table.Has(1));
        Assert.False(table.Has(2));
        Assert.Null(table.GetConfig(2));
        Assert.Null(table[2]);
    }

    /// <summary>
    /// Unlike a one-key table, this one stops at the repeat and returns false. The fourth record is
    /// never stored, which is why key 2 is absent, while the two records before the repeat stay.
    /// </summary>
    [Fact]
    public void Two_keys_stop_at_a_repeated_pair_and_keep_what_came_before()
    {
        var table = new TwoKeyTable();

        bool loaded = table.Init(Text("""[{"ID":1,"Sub":1},{"ID":1,"Sub":2},{"ID":1,"Sub":1},{"ID":2,"Sub":1}]"""));

        Assert.False(loaded);
        Assert.Equal(new[] { 1 }, table.ItemTable.Keys);
        Assert.Equal(new[] { 1, 2 }, table[1]!.Keys);
        Assert.True(table.Has(1, 2));
        Assert.False(table.Has(2, 1));
        Assert.Null(table[2, 1]);
        Assert.Null(table.GetGroup(2));
        Assert.Equal(new[] { "[ERROR] Failed to init TabManager:TwoKeyTable, multi key1:1, key2:1, line:3" }, _log.Lines);

        // The failed load still counts as the one load, so even a valid text is now refused.
        Assert.False(table.Init(Text("""[{"ID":2,"Sub":1}]""")));
        Assert.EndsWith("already inited", _log.Lines[^1]);
    }

    [Fact]
    public void Two_keys_sort_both_levels()
    {
        var table = new TwoKeyTable();

        Assert.True(table.Init(Text("""[{"ID":5,"Sub":9,"Name":"a"},{"ID":2,"Sub":7},{"ID":5,"Sub":3}]""")));

        Assert.Equal(new[] { 2, 5 }, table.ItemTable.Keys);
        Assert.Equal(new[] { 3, 9 }, table[5]!.Keys);
        Assert.Equal("a", table.GetConfig(5, 9)!.Name);
        Assert.Empty(_log.Lines);
    }

    /// <summary>
    /// Keys are sorted, but records under one key keep their place in the array: x comes before z
    /// although y stood between them.
    /// </summary>
    [Fact]
    public void Groups_keep_array_order_within_a_key()
    {
        var table = new GroupTable();

        Assert.True(table.Init(Text("""[{"ID":2,"Name":"x"},{"ID":1,"Name":"y"},{"ID":2,"Name":"z"}]""")));

        Assert.Equal(new[] { 1, 2 }, table.ItemTable.Keys);
        Assert.Equal(new[] { "x", "z" }, table[2]!.Select(r => r.Name));
        Assert.Null(table.GetGroup(3));
    }

    [Fact]
    public void A_list_keeps_array_order_and_refuses_an_index_outside_it()
    {
        var table = new ListTable();

        Assert.True(table.Init(Text("""[{"ID":2},{"ID":1},{"ID":2}]""")));

        Assert.Equal(new[] { 2, 1, 2 }, table.ItemTable.Select(r => r.ID));
        Assert.Equal(1, table[1].ID);
        // Index 3 is one past the last of three records. A list throws here, where the keyed
        // tables return null for a missing key.
        Assert.Throws<ArgumentOutOfRangeException>(() => table[3]);
    }

    [Fact]
    public void Members_map_onto_public_fields_by_name()
    {
        var table = new OneKeyTable();

        // The first record leaves out Name, so the constructor's value stays, and its Unknown
        // member is ignored. Shadow is present in the text yet keeps its value. In the second,
        // "id" does not match ID, since names are case-sensitive, so the key stays 8 and no key 9
        // appears.
        table.Init(Text("""[{"ID":7,"Others":{"appId":"42"},"Unknown":true,"Shadow":"changed"},{"ID":8,"id":9,"Name":"eight"}]"""));

        Row seven = table[7]!;
        Assert.Equal("from constructor", seven.Name);
        Assert.Equal("42", seven.Others["appId"]);
        Assert.Equal("untouched", seven.Shadow);
        Assert.Equal("eight", table[8]!.Name);
        Assert.False(table.Has(9));
    }

    /// <summary>
    /// The path names the innermost place that failed: a field for a wrong value, the element for a
    /// null or cut-off record, and $ when the root is not an array.
    /// </summary>
    [Theory]
    [InlineData("""[{"ID":"seven"}]""", "$[0].ID")]
    [InlineData("""[{"ID":1},{"ID":2.5}]""", "$[1].ID")]
    [InlineData("""{"ID":1}""", "$")]
    [InlineData("""[{"ID":1},null]""", "$[1]")]
    [InlineData("null", "$")]
    [InlineData("[{", "$[0]")]
    public void Text_that_does_not_fit_raises_an_error_naming_the_table_and_place(string text, string path)
    {
        var table = new OneKeyTable();

        var error = Assert.Throws<DataException>(() => table.Init(Text(text)));

        Assert.Equal("Configs/TestTable", error.SourceName);
        Assert.Equal(path, error.JsonPath);
        Assert.StartsWith("OneKeyTable: ", error.Detail);
        Assert.DoesNotContain("LineNumber", error.Detail);
        // Holds even where the first record was good, so records are not stored until the whole
        // text has been read.
        Assert.Empty(table.ItemTable);
    }
}

/*
 * Checks how ItemTableReader turns the JSON item table into a list of ItemBase rows. Each reading
 * test passes JSON, a source name for error texts and an empty list; Read fills the list and
 * returns null, or an error that says where it stopped. The tests look at both results, because
 * rows read before a bad element stay in the list. One test reads the shipped table, and another
 * pins the numbers behind ItemType, since a row's position must equal its kind's number.
 */
using Latchkey.Game.Inventory;
using Latchkey.Game.Tests.Data;

namespace Latchkey.Game.Tests.Inventory;

public class ItemTableReaderTests
{
    /// <summary>
    /// A valid row that the bad-element cases alter one key at a time; no value in it holds a comma
    /// or closing brace, which the replacement pattern relies on.
    /// </summary>
    private const string Good = """{"ID": 7, "Name": "d1_yj", "Sprite": "Sprites/Items", "ItemType": "d1_yj", "Description": "", "NeedShow": true}""";

    [Fact]
    public void The_shipped_table_reads_whole_and_row_n_holds_kind_n()
    {
        var items = new List<ItemBase>();
        var error = ItemTableReader.Read(ShippedData.Text(ItemTableReader.ResourcePath), ItemTableReader.SourceName, items);

        Assert.Null(error);
        Assert.Equal(59, Enum.GetValues<ItemType>().Length);
        Assert.Equal(59, items.Count);
        for (var i = 0; i < items.Count; i++)
        {
            Assert.Equal(i, (int)items[i].ItemType);
        }
    }

    [Theory]
    [InlineData(ItemType.d_sdt, 0)]
    [InlineData(ItemType.ql2_d8__kh, 12)]
    [InlineData(ItemType.ql2_d14_jb, 18)]
    [InlineData(ItemType.ql2_d13_fd, 19)]
    [InlineData(ItemType.ql2_d19_qian, 26)]
    [InlineData(ItemType.ql2_d15_dcf, 27)]
    [InlineData(ItemType.d22_hp, 33)]
    [InlineData(ItemType.ql2_d29_mg, 58)]
    public void Kinds_keep_their_stored_numbers(ItemType kind, int stored) => Assert.Equal(stored, (int)kind);

    [Theory]
    [InlineData("\"NeedShow\": 1", "$[1].NeedShow")]
    [InlineData("\"ID\": \"8\"", "$[1].ID")]
    [InlineData("\"ID\": 8.5", "$[1].ID")]
    [InlineData("\"ItemType\": \"D1_YJ\"", "$[1].ItemType")]
    [InlineData("\"ItemType\": \"2\"", "$[1].ItemType")]
    [InlineData("\"ItemType\": 2", "$[1].ItemType")]
    public void A_bad_element_stops_the_reading_there_and_keeps_the_rows_before(string change, string errorPath)
    {
        // The key keeps its quotes, so "ID" cannot match inside another word. The pattern then
        // swaps everything up to the next comma or brace: "ID": 7 becomes "ID": 8.5 and the rest
        // of the row stays valid.
        var key = change[..change.IndexOf(':')];
        var bad = System.Text.RegularExpressions.Regex.Replace(Good, key + @": [^,}]+", change);
        // The bad row sits at index 1, hence $[1] in the paths. The good row after it must not be
        // read, so one item remains.
        var json = "[" + Good + "," + bad + "," + Good + "]";
        var items = new List<ItemBase>();

        var error = ItemTableReader.Read(json, "Item.json", items);

        Assert.NotNull(error);
        Assert.Equal(errorPath, error.JsonPath);
        Assert.StartsWith("Item.json: ", error.Message);
        Assert.Single(items);
    }

    [Fact]
    public void A_missing_key_names_the_element()
    {
        var items = new List<ItemBase>();
        var error = ItemTableReader.Read("""[{"ID": 7, "Name": "a", "Sprite": "s", "ItemType": "d_sdt", "NeedShow": false}]""", "Item.json", items);

        Assert.NotNull(error);
        Assert.Contains("$[0]", error.Message);
        Assert.Contains("Description", error.Message);
        Assert.Empty(items);
    }

    [Fact]
    public void Text_columns_take_the_text_form_of_any_value()
    {
        var items = new List<ItemBase>();
        var error = ItemTableReader.Read("""[{"ID": 7, "Name": 12, "Sprite": true, "ItemType": "d_sdt", "Description": null, "NeedShow": false}]""", "Item.json", items);

        Assert.Null(error);
        var item = Assert.Single(items);
        // The number 12 becomes "12", true becomes "True" with .NET's capital letter, and null
        // becomes an empty string rather than an error.
        Assert.Equal(("12", "True", "", false), (item.Name, item.Sprite, item.Description, item.NeedShow));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"ID\": 7}")]
    [InlineData("[{\"ID\": 7,]")]
    public void A_malformed_table_reads_nothing(string json)
    {
        var items = new List<ItemBase>();
        Assert.NotNull(ItemTableReader.Read(json, "Item.json", items));
        Assert.Empty(items);
    }
}

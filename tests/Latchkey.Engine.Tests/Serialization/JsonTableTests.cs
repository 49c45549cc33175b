/*
 * Pins down how JsonTable turns lists and objects into compact JSON and back, using the record
 * types declared for these tests. Valid input is checked by field values or by writing it out
 * again, and bad input by the exact place named in the DataException. The source name passed to a
 * read serves only to label errors, so most tests need no file; the first one saves to a temporary
 * folder.
 */
using System.Text;
using Latchkey.Engine.Serialization;
using Latchkey.Engine.Tests.Storage;

namespace Latchkey.Engine.Tests.Serialization;

public sealed class JsonTableTests
{
    private const string Source = "data/Jsons/Level.json";

    [Fact]
    public void A_saved_list_is_compact_utf8_with_a_byte_order_mark_keys_in_declaration_order_and_reads_back()
    {
        using var folder = new TempFolder();
        // The numbers test formatting: 0.1f must not print as a widened double, 1.0 / 3 needs its
        // shortest round-trip digits, and long.MaxValue would lose its last digits if it passed
        // through a double.
        var first = new LevelRow { Id = 1, Name = "Day01", Pass = true, Speed = 0.1f, Ratio = 1.0 / 3, Big = long.MaxValue };
        // Sets the two properties with private setters, which the reader must be able to fill as
        // well.
        first.SetTimed(2, true);
        var rows = new List<LevelRow> { first, new() { Id = 2, Name = "第二天" } };
        string path = folder.File("Level.json");

        JsonTable.SaveList(path, rows);

        byte[] bytes = File.ReadAllBytes(path);
        Assert.Equal(new byte[] { 0xEF, 0xBB, 0xBF }, bytes[..3]);
        Assert.Equal(
            "[{\"Id\":1,\"Name\":\"Day01\",\"Pass\":true,\"InitScreen\":2,\"Speed\":0.1,\"Ratio\":0.3333333333333333,\"Big\":9223372036854775807,\"NeedTime\":true},"
            + "{\"Id\":2,\"Name\":\"第二天\",\"Pass\":false,\"InitScreen\":1,\"Speed\":0,\"Ratio\":0,\"Big\":0,\"NeedTime\":false}]",
            Encoding.UTF8.GetString(bytes, 3, bytes.Length - 3));

        List<LevelRow> back = JsonTable.LoadList<LevelRow>(path, Source);
        // LevelRow defines no equality of its own, so the two lists are compared through their
        // written form.
        Assert.Equal(JsonTable.WriteList(rows), JsonTable.WriteList(back));
        Assert.Equal(2, back[0].InitScreen);
        Assert.True(back[0].NeedTime);
    }

    [Theory]
    [InlineData("\uFEFF[{\"Id\":3}]")]
    [InlineData("[{\"Id\":3}]")]
    [InlineData(" \n[ { \"Id\" : 3 } ]\n")]
    public void Reading_accepts_text_with_or_without_a_byte_order_mark(string json)
    {
        Assert.Equal(3, Assert.Single(JsonTable.ReadList<LevelRow>(json, Source)).Id);
        // Runs the byte overload on the same text. Any mark is trimmed first, so the bytes carry
        // exactly one.
        Assert.Equal(3, Assert.Single(JsonTable.ReadList<LevelRow>(Encoding.UTF8.GetPreamble().Concat(Encoding.UTF8.GetBytes(json.TrimStart('\uFEFF'))).ToArray(), Source)).Id);
    }

    [Fact]
    public void Unknown_members_are_ignored_and_absent_ones_keep_the_constructor_value()
    {
        // Covers three kinds of ignored member: an unknown one with nested content, "id" in the
        // wrong case, which must not overwrite 4, and Computed, which cannot be set.
        LevelRow row = Assert.Single(JsonTable.ReadList<LevelRow>("[{\"Id\":4,\"Extra\":{\"deep\":[1]},\"id\":99,\"Computed\":\"x\"}]", Source));

        Assert.Equal(4, row.Id);
        Assert.Equal(string.Empty, row.Name);
        // The initialiser sets InitScreen to 1, so a 0 here would mean the object was created
        // without running its constructor.
        Assert.Equal(1, row.InitScreen);
    }

    [Fact]
    public void Objects_nested_lists_arrays_maps_enums_and_base_fields_map_by_name()
    {
        PanelTable table = JsonTable.ReadObject<PanelTable>(
            "{\"infoList\":[{\"panelTypeString\":\"Level\",\"path\":\"Templates/Panels/Level_Panel\",\"panelType\":\"Level\"}]}", "data/Jsons/UIPanelType.json");
        Assert.Equal(PanelKind.Level, Assert.Single(table.infoList).panelType);

        // Includes an empty inner list, a null inside an array and a null for a nullable int, all
        // of which must survive the trip back to text below.
        NestedRow nested = Assert.Single(JsonTable.ReadList<NestedRow>(
            "[{\"Grid\":[[1,2],[],[3]],\"Tags\":[\"a\",null],\"Others\":{\"Key1\":\"https://example.org\"},\"Maybe\":null}]", Source));
        Assert.Equal(new[] { new[] { 1, 2 }, Array.Empty<int>(), new[] { 3 } }, nested.Grid.Select(l => l.ToArray()));
        Assert.Equal(new[] { "a", null }, nested.Tags);
        Assert.Equal("https://example.org", nested.Others["Key1"]);
        Assert.Null(nested.Maybe);
        Assert.Equal("[{\"Grid\":[[1,2],[],[3]],\"Tags\":[\"a\",null],\"Others\":{\"Key1\":\"https://example.org\"},\"Maybe\":null}]", JsonTable.WriteList(new[] { nested }));

        DerivedRow derived = Assert.Single(JsonTable.ReadList<DerivedRow>("[{\"ID\":7}]", Source));
        // ID is declared on BaseRow and Info on DerivedRow. Info is missing from the input and
        // keeps its default.
        Assert.Equal((7, "default"), (derived.ID, derived.Info));
        Assert.Equal("[{\"ID\":7,\"Info\":\"default\"}]", JsonTable.WriteList(new[] { derived }));
    }

    /// <summary>
    /// 4294967296 is 2 to the power 32, too big for an int, and 1e400 exceeds the range of a float;
    /// both must be refused rather than wrapped or turned into infinity. The last rows cover a
    /// trailing comma, text after the end and empty input.
    /// </summary>
    [Theory]
    [InlineData("[{\"Id\":1},{\"Id\":\"x\"}]", "$[1].Id: expected a number, found string \"x\"")]
    [InlineData("[{\"Id\":1.5}]", "$[0].Id: expected a 32-bit integer, found number 1.5")]
    [InlineData("[{\"Id\":4294967296}]", "$[0].Id: expected a 32-bit integer, found number 4294967296")]
    [InlineData("[{\"Name\":3}]", "$[0].Name: expected a string, found number 3")]
    [InlineData("[{\"Pass\":\"true\"}]", "$[0].Pass: expected true or false, found string \"true\"")]
    [InlineData("[{\"Speed\":1e400}]", "$[0].Speed: number out of range")]
    [InlineData("[{\"Id\":null}]", "$[0].Id: expected a number, found null")]
    [InlineData("[3]", "$[0]: expected an object, found number 3")]
    [InlineData("{\"Id\":1}", "$: expected an array, found an object")]
    [InlineData("null", "$: expected an array, found null")]
    [InlineData("[{\"Id\":1},]", "invalid JSON at line 1")]
    [InlineData("[{\"Id\":1}] [2]", "invalid JSON")]
    [InlineData("[{\"Id\":1}] x", "invalid JSON")]
    [InlineData("", "invalid JSON")]
    public void Errors_name_the_source_and_the_json_path(string json, string expected)
    {
        DataException error = Assert.Throws<DataException>(() => JsonTable.ReadList<LevelRow>(json, Source));

        Assert.StartsWith(Source + ": ", error.Message);
        Assert.Contains(expected, error.Message);
        // The source is also available on its own, so callers need not cut it out of the message.
        Assert.Equal(Source, error.SourceName);
    }

    /// <summary>
    /// Indexes count from 0, so the "3" in the second inner list is Grid[1][1]. A map key with a
    /// space is shown in brackets and quotes instead of after a dot.
    /// </summary>
    [Theory]
    [InlineData("[{\"Grid\":[[1],[2,\"3\"]]}]", "$[0].Grid[1][1]: expected a number")]
    [InlineData("[{\"Others\":{\"odd key\":1}}]", "$[0].Others['odd key']: expected a string, found number 1")]
    [InlineData("[{\"Tags\":{}}]", "$[0].Tags: expected an array, found an object")]
    public void Error_paths_go_through_nested_lists_and_maps(string json, string expected)
    {
        DataException error = Assert.Throws<DataException>(() => JsonTable.ReadList<NestedRow>(json, Source));
        Assert.Contains(expected, error.Message);
    }

    /// <summary>
    /// Names must match in full and in case. "1" is refused although Enum.Parse would take it as
    /// the value Level.
    /// </summary>
    [Theory]
    [InlineData("\"Homee\"", "'Homee' is not a PanelKind")]
    [InlineData("\"home\"", "'home' is not a PanelKind")]
    [InlineData("\"1\"", "'1' is not a PanelKind")]
    [InlineData("true", "expected a PanelKind name, found boolean true")]
    public void Enum_names_are_exact(string value, string expected)
    {
        DataException error = Assert.Throws<DataException>(() =>
            JsonTable.ReadObject<PanelTable>($"{{\"infoList\":[{{\"panelType\":{value}}}]}}", "data/Jsons/UIPanelType.json"));
        Assert.Equal($"data/Jsons/UIPanelType.json: $.infoList[0].panelType: {expected}", error.Message);
    }
}

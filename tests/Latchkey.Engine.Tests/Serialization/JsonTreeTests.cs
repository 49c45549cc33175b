/*
 * Checks JsonTree, which reads single members from parsed JSON nodes without a record type. Tests
 * parse text into an array or object, pick an element with ObjectAt and then call a typed read or
 * ReadText. Parsing and reading both take the source name, and errors must combine it with the
 * JSON path of the element or member at fault.
 */
using System.Text.Json.Nodes;
using Latchkey.Engine.Serialization;

namespace Latchkey.Engine.Tests.Serialization;

public sealed class JsonTreeTests
{
    private const string Source = "data/Jsons/Item.json";

    /// <summary>
    /// Numbers keep their spelling, so 1.50 does not shrink to 1.5. Booleans take the .NET form
    /// "True", null becomes empty text, and arrays and objects are written back without spaces.
    /// </summary>
    [Theory]
    [InlineData("\"钥匙\"", "钥匙")]
    [InlineData("12", "12")]
    [InlineData("1.50", "1.50")]
    [InlineData("-3e2", "-3e2")]
    [InlineData("true", "True")]
    [InlineData("false", "False")]
    [InlineData("null", "")]
    [InlineData("[1, \"a\"]", "[1,\"a\"]")]
    [InlineData("{\"k\" : 2}", "{\"k\":2}")]
    public void The_text_form_of_any_value(string value, string expected)
    {
        // Wraps the value as the Name member of a one-element array, behind a byte order mark that
        // parsing must skip.
        JsonObject item = JsonTree.ObjectAt(JsonTree.ParseArray($"\uFEFF[{{\"Name\":{value}}}]", Source), 0, Source);

        Assert.Equal(expected, JsonTree.ReadText(item, "Name", Source));
    }

    [Fact]
    public void Typed_reads_of_well_formed_members()
    {
        JsonObject item = JsonTree.ParseObject("{\"ID\":7,\"NeedShow\":true,\"ItemType\":\"d1_yj\",\"Scale\":0.5}", Source);

        Assert.Equal(7, JsonTree.ReadInt(item, "ID", Source));
        Assert.True(JsonTree.ReadBool(item, "NeedShow", Source));
        Assert.Equal("d1_yj", JsonTree.ReadString(item, "ItemType", Source));
        Assert.Equal(0.5f, JsonTree.ReadFloat(item, "Scale", Source));
    }

    [Theory]
    [InlineData("[{\"ID\":1},{\"Name\":\"x\"}]", 1, "ID", "data/Jsons/Item.json: $[1]: missing key \"ID\"")]
    [InlineData("[{\"ID\":\"1\"}]", 0, "ID", "data/Jsons/Item.json: $[0].ID: expected an integer, found string \"1\"")]
    [InlineData("[{\"ID\":2.5}]", 0, "ID", "data/Jsons/Item.json: $[0].ID: expected an integer, found number 2.5")]
    [InlineData("[{\"ID\":null}]", 0, "ID", "data/Jsons/Item.json: $[0].ID: expected an integer, found null")]
    [InlineData("[{\"NeedShow\":1}]", 0, "NeedShow", "data/Jsons/Item.json: $[0].NeedShow: expected true or false, found number 1")]
    [InlineData("[{\"ItemType\":[]}]", 0, "ItemType", "data/Jsons/Item.json: $[0].ItemType: expected a string, found an array")]
    public void Typed_reads_name_file_and_path(string json, int index, string key, string expected)
    {
        // Done outside the Throws call, so a failure in parsing or picking the element cannot pass
        // for the expected read error.
        JsonObject item = JsonTree.ObjectAt(JsonTree.ParseArray(json, Source), index, Source);

        // The key selects the read method. The results are converted to int only to give the
        // switch a single type; the values are not used.
        DataException error = Assert.Throws<DataException>(() => key switch
        {
            "ID" => JsonTree.ReadInt(item, key, Source),
            "NeedShow" => JsonTree.ReadBool(item, key, Source) ? 1 : 0,
            _ => JsonTree.ReadString(item, key, Source).Length,
        });
        Assert.Equal(expected, error.Message);
    }

    /// <summary>
    /// In the syntax case the stray ] is the ninth byte counted from 1, which matches the message's
    /// "byte 9".
    /// </summary>
    [Theory]
    [InlineData("[1,{\"ID\":1}]", "$[0]: expected an object, found number 1")]
    [InlineData("{\"ID\":1}", "$: expected an array, found an object")]
    [InlineData("[{\"ID\":1]", "$: invalid JSON at line 1, byte 9")]
    [InlineData("null", "$: expected a value, found null")]
    public void Shape_and_syntax_errors_name_file_and_path(string json, string expected)
    {
        // Parsing and picking share one lambda because the number in the first case fails in
        // ObjectAt, while the other cases should already fail in ParseArray.
        DataException error = Assert.Throws<DataException>(() => JsonTree.ObjectAt(JsonTree.ParseArray(json, Source), 0, Source));
        // Only the start is compared, which leaves room for further detail after the position.
        Assert.StartsWith($"{Source}: {expected}", error.Message);
    }
}

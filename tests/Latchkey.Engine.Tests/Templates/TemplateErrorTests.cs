/*
 * Feeds broken template JSON to the reader and pins the exact error text a data author gets back.
 * The tests pass JSON to TemplateData.Read, catch the DataException and compare its problems with
 * "source: path: detail". DoorWith builds the surrounding tree for the component cases, so those
 * rows hold just the component body and the expected path. A sprite whose atlas cannot be loaded
 * is the exception to throwing: the read succeeds, the field stays null and the error goes to the
 * log.
 */
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Serialization;

namespace Latchkey.Engine.Tests.Templates;

public sealed class TemplateErrorTests : IDisposable
{
    /// <summary>
    /// Expected messages start with this prefix, so it has to equal the source name that data.Read
    /// reports for the text it is given.
    /// </summary>
    private const string Source = "data/Templates/Test.json";

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a file written by one case
    /// is not in another case's TemplateData object. Dispose ends it after the case.
    /// </summary>
    private readonly TemplateData data = new();

    public void Dispose() => data.Dispose();

    /// <summary>A door object under the root, with the given component body, next to a key.</summary>
    private static string DoorWith(string component) =>
        $$"""{"name": "Root", "children": [{"name": "Door", "components": [{{component}}]}, {"name": "Key"}]}""";

    /// <summary>
    /// DoorWith puts the body at $.children[0].components[0], and the expected path goes on from
    /// there to the faulty member. For {"Codes": [1, "x"]} it ends in Codes[1], the zero-based
    /// element. When the "type" key is absent there is no member to point at, so the path stops at
    /// the object that lacks it. A leading "@" makes a string a reference inside the file; without
    /// it, "Key" is looked up as a template, which is why the two spellings fail with different
    /// texts.
    /// </summary>
    [Theory]
    [InlineData("""{"type": "Dor"}""", "$.children[0].components[0].type", "unknown component type 'Dor'")]
    [InlineData("""{"type": "Door", "Colour": 1}""", "$.children[0].components[0].Colour", "unknown field 'Colour' of Door")]
    [InlineData("""{"type": "Door", "Partner": "@Keys"}""", "$.children[0].components[0].Partner", "reference '@Keys': no object 'Keys' under the root")]
    [InlineData("""{"type": "Door", "Handle": "@Key"}""", "$.children[0].components[0].Handle", "reference '@Key': object 'Key' has no Knob")]
    [InlineData("""{"type": "Door", "Handle": "@Door#Knob"}""", "$.children[0].components[0].Handle", "reference '@Door#Knob': object 'Door' has no Knob")]
    [InlineData("""{"type": "Door", "Partner": "Key"}""", "$.children[0].components[0].Partner", "missing template 'Key'")]
    [InlineData("""{"type": "Door", "Picture": "Sprites/Items:d9_none"}""", "$.children[0].components[0].Picture", "missing Sprite 'Sprites/Items:d9_none'")]
    [InlineData("""{"type": "Door", "Creak": "Audios/Gone"}""", "$.children[0].components[0].Creak", "missing AudioClip 'Audios/Gone'")]
    [InlineData("""{"type": "Door", "Count": "3"}""", "$.children[0].components[0].Count", "expected an integer that fits a Int32, found string \"3\"")]
    [InlineData("""{"type": "Door", "Count": 1.5}""", "$.children[0].components[0].Count", "expected an integer that fits a Int32, found number 1.5")]
    [InlineData("""{"type": "Door", "Kind": "Stone"}""", "$.children[0].components[0].Kind", "expected one of Wood, Glass (or its number), found string \"Stone\"")]
    [InlineData("""{"type": "Door", "Offset": [1, 2]}""", "$.children[0].components[0].Offset", "expected an array of 3 numbers, found an array")]
    [InlineData("""{"type": "Door", "Tint": "#GG0000"}""", "$.children[0].components[0].Tint", "expected a colour \"#RRGGBB\" or \"#RRGGBBAA\", found string \"#GG0000\"")]
    [InlineData("""{"type": "Door", "Codes": [1, "x"]}""", "$.children[0].components[0].Codes[1]", "expected an integer that fits a Int32, found string \"x\"")]
    [InlineData("""{"type": "Door", "Steps": [{"Text": "hi"}]}""", "$.children[0].components[0].Steps[0]", "missing key \"type\" naming which Step this is")]
    [InlineData("""{"type": "Door", "Steps": [{"type": "Sing"}]}""", "$.children[0].components[0].Steps[0].type", "unknown Step type 'Sing'")]
    [InlineData("""{"type": "Door", "Steps": [{"type": "Say", "Txt": "hi"}]}""", "$.children[0].components[0].Steps[0].Txt", "unknown field 'Txt' of Say")]
    [InlineData("""{"type": "Door", "Hinge": {"Pin": 3}}""", "$.children[0].components[0].Hinge.Pin", "expected a reference \"@path\" or a template path, found number 3")]
    [InlineData("""{"type": "Knob", "enabled": "no"}""", "$.children[0].components[0].enabled", "expected true or false, found string \"no\"")]
    [InlineData("""{"type": "Transform"}""", "$.children[0].components[0].type", "the transform is not a listed component; set it with \"transform\" or \"rect\"")]
    [InlineData("""{"Label": "x"}""", "$.children[0].components[0]", "missing key \"type\" naming the component's class")]
    public void A_single_problem_names_the_file_the_json_path_and_what_is_wrong(string component, string path, string detail)
    {
        // The read has to throw even though the rest of the tree is sound; a half-filled object
        // must not come back.
        var error = Assert.Throws<DataException>(() => data.Read(DoorWith(component)));

        // With one problem the message is that problem itself, without the count that heads the
        // message when there are several.
        Assert.Equal($"{Source}: {path}: {detail}", error.Message);
        Assert.Equal(path, error.JsonPath);
        // One mistake must not set off follow-up problems: the unknown type 'Dor', for example,
        // may not also bring complaints about its fields.
        Assert.Single(error.Problems);
    }

    /// <summary>
    /// Both rows give an atlas that is present but cannot be loaded. That is a different case from
    /// a sprite that is missing, which throws.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"texture\": 3}")]
    public void A_damaged_atlas_leaves_the_picture_empty_and_logs_both_files(string atlas)
    {
        // The atlas has to be in place before the read, because the Picture field is resolved
        // while the template loads.
        data.Write("Sprites/Items.atlas.json", atlas);
        // Capturing starts before the read, or the logged error would be missed.
        using var log = Log.Capture();

        var door = data.Read(DoorWith("""{"type": "Door", "Picture": "Sprites/Items:d1_yj", "Count": 2}""")).Transform.Find("Door")!.SceneObject.GetComponent<Fixtures.Door>()!;

        Assert.Null(door.Picture);
        // Count stands after Picture in the JSON, so its value shows that the read carried on past
        // the picture it could not load.
        Assert.Equal(2, door.Count);
        string error = Assert.Single(log.OfLevel(LogLevel.Error)).Text;
        // Just the start is compared: it names the template, the JSON path and the atlas file,
        // while the text after that depends on which atlas row is running.
        Assert.StartsWith($"{Source}: $.children[0].components[0].Picture: Sprite 'Sprites/Items:d1_yj' cannot be loaded, left empty: data/Sprites/Items.atlas.json", error);
    }

    /// <summary>
    /// These mistakes sit on the objects themselves, outside a component body, so the rows give
    /// whole documents. A missing "name" is reported at "$", the object that lacks it. In the last
    /// row two siblings are called 'A', and the reference fails with their count instead of taking
    /// the first match.
    /// </summary>
    [Theory]
    [InlineData("""{"name": "Root", "colour": 1}""", "$.colour", "unknown key \"colour\" of an object; expected name, tag, active, transform, rect, components or children")]
    [InlineData("""{"tag": "Level"}""", "$", "missing key \"name\"")]
    [InlineData("""{"name": "Root", "active": 1}""", "$.active", "expected true or false, found number 1")]
    [InlineData("""{"name": "Root", "transform": {"position": [0, 0], "spin": 1}}""", "$.transform.position", "expected an array of 3 numbers, found an array")]
    [InlineData("""{"name": "Root", "rect": {"anchor": [0, 0]}}""", "$.rect.anchor", "unknown key \"anchor\"; expected anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta, z, rotation or scale")]
    [InlineData("""{"name": "Root", "children": {}}""", "$.children", "expected an array of objects, found an object")]
    [InlineData("""{"name": "Root", "children": [{"name": "A"}, {"name": "A"}], "components": [{"type": "Door", "Partner": "@A"}]}""", "$.components[0].Partner", "reference '@A': 2 objects are named 'A' under the root")]
    public void Object_level_problems_name_their_place_too(string json, string path, string detail)
    {
        var error = Assert.Throws<DataException>(() => data.Read(json));

        // The first problem is compared, not the whole message, because a row may hold more than
        // one mistake: the transform row has a position that is too short and also the key "spin".
        Assert.Equal($"{Source}: {path}: {detail}", error.Problems[0].Message);
    }

    [Fact]
    public void Every_problem_of_a_file_comes_back_in_one_error_in_file_order_with_the_component_checks_after_them()
    {
        // Four mistakes are spread over two objects. The CodeLock also has no Code, but that
        // complaint must not join the list while other problems remain.
        const string json = """
            {"name": "Root", "children": [
              {"name": "Door", "components": [{"type": "Door", "Count": "x", "Partner": "@Nowhere", "Picture": "Sprites/Items:none"}]},
              {"name": "Lock", "components": [{"type": "Nope"}, {"type": "CodeLock"}]}]}
            """;

        var error = Assert.Throws<DataException>(() => data.Read(json));

        // Partner comes before Picture in the text, yet its problem is expected last. Problems in
        // types and plain values come in file order, and the in-file reference follows them, even
        // after a problem found in the second child.
        Assert.Equal(
            new[]
            {
                $"{Source}: $.children[0].components[0].Count: expected an integer that fits a Int32, found string \"x\"",
                $"{Source}: $.children[0].components[0].Picture: missing Sprite 'Sprites/Items:none'",
                $"{Source}: $.children[1].components[0].type: unknown component type 'Nope'",
                $"{Source}: $.children[0].components[0].Partner: reference '@Nowhere': no object 'Nowhere' under the root",
            },
            error.Problems.Select(p => p.Message));
        // With several problems the message opens with their count, and the separate texts are
        // read from Problems.
        Assert.StartsWith($"{Source}: 4 problems", error.Message);

        // The component's own check runs once everything else is sound.
        var check = Assert.Throws<DataException>(() => data.Read("""{"name": "Root", "components": [{"type": "CodeLock"}]}"""));
        Assert.Equal($"{Source}: $.components[0].Code: a code lock needs a code", check.Message);
    }

    /// <summary>
    /// Text that is not JSON has to surface as the same DataException as a wrong value, so a caller
    /// has one type to catch.
    /// </summary>
    [Fact]
    public void A_json_syntax_error_names_the_file_and_the_place()
    {
        // The comma before the closing brace is what makes this invalid JSON.
        var syntax = Assert.Throws<DataException>(() => data.Read("""{"name": "Root",}"""));

        // The path is checked just up to its leading "$", which leaves the exact place and the
        // parser's wording free to change.
        Assert.StartsWith($"{Source}: $", syntax.Message);
        Assert.Contains("invalid JSON", syntax.Message);
    }
}

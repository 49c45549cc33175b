/*
 * Runs ContentLinter over a LintFixture folder, first untouched and then with one thing wrong, and
 * checks the problem lines it returns. Most tests follow the same path: change the fixture's
 * files, call Lint, compare the text. xUnit creates a new instance of the class for each test
 * case, so each starts from a fresh, sound folder and damage does not carry over. Dispose removes
 * that folder and shuts the host down.
 */
using Latchkey.Engine.Headless;
using Latchkey.Engine.Resources;
using Latchkey.Game.Levels.Lint;

namespace Latchkey.Levels.Tests.Lint;

public sealed class LinterTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly LintFixture data = new();

    /// <summary>
    /// Lints the folder as it is at the moment of the call, so the damage must be done first; a
    /// test may call it again after a further change.
    /// </summary>
    private string[] Lint() => ContentLinter.Run(data.Root).Select(p => p.ToString()).ToArray();

    [Fact]
    public void Sound_content_has_no_problems()
    {
        // The baseline for the other tests: if the fixture itself had a problem, a reported line
        // would prove little about the damage.
        Assert.Empty(Lint());
    }

    /// <summary>
    /// Each row gives a file, the text to find, its replacement and the start of the expected line.
    /// Places count from 0 through the fixture's template: $.children[0].children[1].components[0]
    /// is Room, then Table, then its LookSpot. The expected text may stop early, as in the row for
    /// d1_nope, which ends after the place and leaves the wording open.
    /// </summary>
    public static TheoryData<string, string, string, string> Breakages => new()
    {
        { "Templates/Levels/Day01.json", "\"PutBackBlock\": \"PutBack\"", "\"PutBackBlock\": \"PutAway\"",
          "data/Templates/Levels/Day01.json: $.children[0].children[1].components[0].PutBackBlock: block 'PutAway' is not in the flowchart at @Script" },
        { "Templates/Levels/Day01.json", "{\"Constant\": \"1003\"}", "{\"Constant\": \"1999\"}",
          "data/Templates/Levels/Day01.json: $.children[1].components[0].Blocks[0].Commands[0].value: item number '1999' is not in data/Jsons/Item.json" },
        { "Templates/Levels/Day01.json", "Sprites/Items:d1_yj", "Sprites/Items:d1_nope",
          "data/Templates/Levels/Day01.json: $.children[0].children[0].components[0].sprite:" },
        { "Templates/Levels/Day01.json", "{\"Kind\": \"d1_yj\"", "{\"Kind\": \"d1_hb\"",
          "data/Templates/Levels/Day01.json: $.children[0].children[1].components[0].Views[0].Kind: kind d1_hb is taken here but no item of it can be obtained in this level" },
        { "Templates/Levels/Day01.json", "{\"Constant\": \"StoreItem\"}", "{\"Constant\": \"StoreItems\"}",
          "data/Templates/Levels/Day01.json: $.children[1].components[0].Blocks[0].Commands[0].methodName: 'UICanvas' has no method 'StoreItems'" },
        { "Templates/Levels/Day01.json", "\"targetObjectName\": \"UICanvas\", \"methodName\": {\"Constant\": \"StoreItem\"}", "\"targetObjectName\": \"UICanvass\", \"methodName\": {\"Constant\": \"StoreItem\"}",
          "data/Templates/Levels/Day01.json: $.children[1].components[0].Blocks[0].Commands[0].targetObjectName: no object 'UICanvass' in the level or the game scene" },
        { "Templates/Levels/Day01.json", "win-d01_win", "windoor",
          "data/Templates/Levels/Day01.json: $.children[1].components[0].Blocks[2].Commands[1].value: result 'windoor' needs a hyphen between the outcome and the picture" },
        { "Templates/Levels/Day01.json", "win-d01_win", "win-d09_win",
          "data/Templates/Levels/Day01.json: $.children[1].components[0].Blocks[2].Commands[1].value: no result picture 'd09_win' in Sprites/Main/UI1" },
        { "Templates/Levels/Day01.json", "win-d01_win", "lose-d01_win",
          "data/Templates/Levels/Day01.json: $: no script ends the level with a win" },
        { "Templates/Levels/Day01.json", "{\"Constant\": \"1\"}", "{\"Constant\": \"7\"}",
          "data/Templates/Levels/Day01.json: $.children[1].components[0].Blocks[2].Commands[0].value: card '7' is not in data/Jsons/Card.json" },
        { "LTLocalization/KR.json", "\"t1\": \"a\", ", "",
          "data/Jsons/TextTip.json: $[0]: text key 't1' is missing in KR" },
        { "Jsons/AnswerTip.json", "d01_tip1", "d01_tip9",
          "data/Jsons/AnswerTip.json: $[0].TipImg: no answer picture 'd01_tip9' in Sprites/Tip" },
        { "Jsons/TextTip.json", "\"Level\": 1", "\"Level\": 2",
          "data/Jsons/Level.json: $[0]: level 1 has no text hint in data/Jsons/TextTip.json" },
        { "Jsons/Level.json", "\"Name\": \"Day01\"", "\"Name\": \"Day1\"",
          "data/Jsons/Level.json: $[0].Name: no template data/Templates/Levels/Day1.json" },
        { "Walkthroughs/Day01.json", "\"Room/Table\"", "\"Room/Tabel\"",
          "data/Walkthroughs/Day01.json: $.steps[1]: no object 'Room/Tabel' in Day01" },
        { "Walkthroughs/Day01.json", "{\"tap\": \"Room/Door\"}", "{\"tap\": \"Room/Door\", \"wait\": 1}",
          "data/Walkthroughs/Day01.json: $.steps[2]: a step does one thing" },
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void Each_broken_file_is_reported_on_one_line_naming_its_file_and_place(string file, string from, string to, string expected)
    {
        // Break fails the test if the text is not in the file, so a row that no longer fits the
        // fixture shows up here and not as a missing problem.
        data.Break(file, from, to);

        var problems = Lint();

        // One matching line is enough, since a break can have consequences elsewhere: storing item
        // 1999 in place of 1003 also leaves the table's d1_yj without a source.
        Assert.Contains(problems, p => p.StartsWith(expected, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("Sprites/Items.png", "data/Sprites/Items.png: does not decode: ")]
    // Named only by sprite name in the answer table, through its fixed atlas.
    [InlineData("Sprites/Tip.png", "data/Sprites/Tip.png: does not decode: ")]
    [InlineData("Audios/click.ogg", "data/Audios/click.ogg: does not decode: not a sound the game can decode (named by data/Animations/Tap.json)")]
    public void A_picture_or_sound_that_does_not_decode_is_reported_with_its_path(string file, string expected)
    {
        // Names the sound without its extension. The expected message for the ogg file ends with
        // this file as the one that names it, so the sound needs this reference.
        data.Write("Animations/Tap.json", """{"sound": "Audios/click"}""");
        Directory.CreateDirectory(Path.Combine(data.Root, "Audios"));
        File.Copy(Path.Combine(DataRootLocator.Find(), "Audios/click.ogg"), Path.Combine(data.Root, "Audios/click.ogg"));
        // Shows that the added sound and animation are accepted while intact, so a problem found
        // below comes from the damage.
        Assert.Empty(Lint());

        string path = Path.Combine(data.Root, file);
        // Read before the file is overwritten, because the picture case writes back the first half
        // of the same bytes: 1001 bytes become 500, so the start of the picture is kept and its
        // end is missing.
        byte[] bytes = File.ReadAllBytes(path);
        // A picture cut short mid-stream; a sound file that is no sound at all.
        File.WriteAllBytes(path, file.EndsWith(".png") ? bytes[..(bytes.Length / 2)] : "not a sound"u8.ToArray());

        Assert.Contains(Lint(), p => p.StartsWith(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void A_level_without_its_template_and_walkthrough_is_reported_for_both()
    {
        data.Delete("Templates/Levels/Day01.json");
        data.Delete("Walkthroughs/Day01.json");

        // The full list is compared, in order: the two missing files give these two lines and no
        // further problems from checks that would have read them.
        Assert.Equal(
            ["data/Jsons/Level.json: $[0].Name: no template data/Templates/Levels/Day01.json",
             "data/Jsons/Level.json: $[0].Name: no walkthrough of Day01 in data/Walkthroughs"],
            Lint());
    }

    [Fact]
    public void A_full_table_at_a_supplement_count_is_reported()
    {
        // Ids run from 1 to 21, so card 1, which the door unlocks, is still there and the row
        // count is exactly the one in the message.
        data.Write("Jsons/Card.json", "[" + string.Join(",", Enumerable.Range(1, 21).Select(i =>
            $$"""{"Id": {{i}}, "Name": "c", "SpritePath": "Sprites/Cards", "UnLock": false}""")) + "]");

        // Looks for this one line and not the full list, because cards 2 to 21 have no texts or
        // sprites in the fixture and may be reported too.
        Assert.Contains("data/Jsons/Card.json: $: holds exactly 21 rows, so a fresh save would take the supplement again", Lint());
    }

    public void Dispose()
    {
        data.Dispose();
        host.Dispose();
    }
}

/*
 * Feeds faulty room files to the room tool and checks the file, line, piece and message of what it
 * reports. The theory takes fixtures from the RoomFiles folder beside the test assembly and passes
 * them through Problems, which turns thrown and returned faults into one list. The last test
 * writes its own file with several faults and calls TemplateBuilder directly. All builds share the
 * same small set of art pieces and items, which are held in static fields.
 */
using System.Text.Json.Nodes;
using Latchkey.Rooms;

namespace Latchkey.Levels.Tests.Lint;

/// <summary>Each small room file in RoomFiles/ holds one fault; the level tool must name its file, line and piece.</summary>
public sealed class RoomFileFaultTests
{
    // Two pieces are enough: a door and the key item 1002 (d1_hb).
    private static readonly Placements Art = Placements.Parse(
        JsonNode.Parse("""
            {"atlas": "Sprites/Levels/Fixture", "screens": [{"sprite": "bg", "x": 0, "y": -0.98, "order": 0}],
             "objects": [{"name": "door", "sprite": "door", "x": 0, "y": 0, "order": 10}, {"name": "key", "sprite": "key", "x": 1, "y": 1, "order": 12}]}
            """)!.AsObject(),
        JsonNode.Parse("""{"pixelsPerUnit": 100, "sprites": [{"name": "door", "w": 100, "h": 200}, {"name": "key", "w": 50, "h": 50}]}""")!.AsObject());

    /// <summary>
    /// With 1002 as the one known item, 9999 is an unknown number.
    /// </summary>
    private static readonly ItemTable Items = new(new Dictionary<int, string> { [1002] = "d1_hb" });

    /// <summary>
    /// Each row gives the fixture, the fault's line, the piece it belongs to and a part of the
    /// message. The piece is null when the fault is not reported under a named one, as with bad
    /// syntax or a wrong layout. Adding or removing a line in a fixture moves the expected number.
    /// </summary>
    [Theory]
    [InlineData("UnknownVerb", 7, "Knock", "unknown verb 'Open'")]
    [InlineData("MissingObject", 8, "Knock", "Show's object: the room has no object 'Dor'")]
    [InlineData("UnknownItemNumber", 5, "Key", "item 9999 is not in data/Jsons/Item.json")]
    [InlineData("KindNoPieceGives", 9, "Unlock", "Dropped's kinds: no pick-up of the room gives item kind 'd9_gone'")]
    [InlineData("UnknownPiece", 6, null, "no art piece 'window'")]
    [InlineData("UnknownObjectKind", 4, null, "unknown room object 'wardrobe'")]
    [InlineData("MissingBlock", 6, "Knock", "Start's block: the room has no block 'Answer'")]
    [InlineData("WrongArgumentCount", 5, "Knock", "Turn takes object: Object, turns: Number, seconds: Number; given 2 argument(s)")]
    [InlineData("BadSyntax", 4, null, "not valid JSON")]
    [InlineData("TwoObjectsOneName", 5, "Door", "two objects are called 'Door'")]
    [InlineData("Day99", 5, null, "a text gives all five languages (CN, CN_HK, JP, KR, EN); missing KR")]
    [InlineData("Day98", 5, null, "startScreen is one of layout 1's screens, 1 to 2, not 3")]
    [InlineData("Day97", 4, null, "layout is 0 to 4, not 7")]
    public void A_fault_names_the_file_the_line_and_the_piece(string fixture, int line, string? piece, string message)
    {
        var problems = Problems(fixture);

        // Exactly one problem may come back, so a fault must not set off further reports about its
        // consequences.
        var problem = Assert.Single(problems);
        Assert.Equal($"content/{fixture}.room.jsonc", problem.File);
        Assert.Equal(line, problem.Line);
        Assert.Equal(piece, problem.Piece);
        Assert.Contains(message, problem.Message);
    }

    [Fact]
    public void Every_fault_of_a_file_is_reported_in_one_pass()
    {
        string path = Path.Combine(Path.GetTempPath(), "latchkey-rooms-" + Guid.NewGuid().ToString("N"), "Many.room.jsonc");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The commas before the closing brackets are part of the input: the file must load with
        // them, as no syntax fault is expected.
        File.WriteAllText(path, """
            {
              "level": "Many",
              "room": [{ "tappable": "door", "name": "Door" }],
              "blocks": [
                { "name": "A", "when": ["Tapped", "Dor"], "do": [["Hide", "Door"], ["Wobble"]] },
                { "name": "B", "do": [["Set", "Opened", true]] },
              ],
            }
            """);
        var (template, problems) = TemplateBuilder.Build(RoomFile.Load(path), Art, Items);

        Assert.Null(template);
        Assert.Equal(["5 A", "5 A", "6 B"], problems.Select(p => $"{p.Line} {p.Piece}"));
        Directory.Delete(Path.GetDirectoryName(path)!, true);
    }

    /// <summary>
    /// Runs the steps in order: load, level row, texts, build. The first three report by throwing
    /// and the build by returning a list, so a fault in an early step ends the run before the later
    /// ones.
    /// </summary>
    private static IReadOnlyList<RoomProblem> Problems(string fixture)
    {
        string path = Path.Combine(AppContext.BaseDirectory, "RoomFiles", fixture + RoomFile.Suffix);
        try
        {
            var room = RoomFile.Load(path);
            // The other fixtures are not days: only a day has a level row.
            if (room.Level.StartsWith("Day", StringComparison.Ordinal))
            {
                // The row itself is not needed; the call is made for the exception it throws on a
                // wrong layout or startScreen.
                LevelRow.Read(room);
            }
            RoomTexts.Read(room);
            var (template, problems) = TemplateBuilder.Build(room, Art, Items);
            // A room with faults must give no template at all, not a partial one.
            Assert.Null(template);
            return problems;
        }
        catch (RoomFileLoadException e)
        {
            // A failed load brings its own list of problems, which is passed on as it is.
            return e.Problems;
        }
        catch (RoomFileException e)
        {
            // This exception holds a single fault with its line and piece but is not a
            // RoomProblem, so one is made here with the file name in the form the theory expects.
            return [new RoomProblem($"content/{fixture}.room.jsonc", e.Line, e.Piece, e.Message)];
        }
    }
}

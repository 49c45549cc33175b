using Latchkey.Engine.Headless;
using Latchkey.Game.Levels.Lint;

namespace Latchkey.Levels.Tests.Lint;

/// <summary>The linter reads a repository's room files as the level tool does and reports their faults in the same words.</summary>
public sealed class RoomFileLintTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly LintFixture data = new();
    private readonly string repository = Path.Combine(Path.GetTempPath(), "latchkey-rooms-lint-" + Guid.NewGuid().ToString("N"));

    public RoomFileLintTests()
    {
        Write("tools/Latchkey.AssetGen/Rooms/placements/Day01.json", """
            {"atlas": "Sprites/Levels/Day01", "screens": [{"sprite": "bg", "x": 0, "y": -0.98, "order": 0}],
             "objects": [{"name": "drawer", "sprite": "drawer", "x": 0, "y": 0, "order": 10}, {"name": "hanger", "sprite": "hanger", "x": 0, "y": 0, "order": 11}]}
            """);
        Write("data/Sprites/Levels/Day01.atlas.json", """{"pixelsPerUnit": 100, "sprites": [{"name": "drawer", "w": 100, "h": 50}, {"name": "hanger", "w": 50, "h": 50}]}""");
    }

    [Fact]
    public void A_room_file_fault_is_reported_with_its_file_line_and_piece()
    {
        Write("content/Day01.room.jsonc", """
            {
              "level": "Day01",
              "layout": 0,
              "startScreen": 1,
              "room": [{ "pickup": "hanger", "name": "Hanger", "item": 1003 }],
              "blocks": [{ "name": "Take", "when": ["Tapped", "Hanger"], "do": [["Hide", "Drawer"]] }],
            }
            """);

        Assert.Equal(["content/Day01.room.jsonc:6: piece 'Take': Hide's object: the room has no object 'Drawer'"], Lint());
    }

    [Fact]
    public void A_painter_the_art_tool_does_not_have_is_reported_as_it_reports_it()
    {
        Write("tools/Latchkey.Rooms/painters.json", """{"Rug": {"signature": "r: [left, top, right, bottom]", "parameters": [{"name": "r", "optional": false, "area": true, "painting": false}]}}""");
        Write("content/Day01.room.jsonc", """
            {
              "level": "Day01",
              "layout": 0,
              "room": [{ "pickup": "hanger", "name": "Hanger", "item": 1003 }],
              "pieces": [{ "piece": "rug", "paint": [{ "painter": "Rug" }, { "painter": "Carpet" }] }],
            }
            """);

        Assert.Equal(["content/Day01.room.jsonc:5: piece 'rug': unknown painter 'Carpet' (content/README.md lists the painters)"], Lint());
    }

    [Fact]
    public void A_layout_the_level_table_does_not_give_is_reported()
    {
        Write("content/Day01.room.jsonc", """
            {
              "level": "Day01",
              "layout": 1,
              "startScreen": 1,
              "room": [{ "pickup": "hanger", "name": "Hanger", "item": 1003 }],
            }
            """);

        Assert.Equal(["content/Day01.room.jsonc:3: layout 1 is not the level table's SizeType 0"], Lint());
    }

    private string[] Lint()
    {
        var content = LintContent.Load(data.Root);
        RoomFileChecks.Run(content, repository);
        return content.Problems.Select(p => p.ToString()).ToArray();
    }

    private void Write(string relative, string text)
    {
        string path = Path.Combine(repository, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    public void Dispose()
    {
        Directory.Delete(repository, recursive: true);
        data.Dispose();
        host.Dispose();
    }
}

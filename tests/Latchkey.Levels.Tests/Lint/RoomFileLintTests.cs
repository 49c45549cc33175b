/*
 * Lints a small repository made in the temp folder and compares the complete list of faults as
 * text. The constructor writes what the tests have in common: the item and level tables, the art
 * placements with their atlas, and the painter list. Each test then adds its own Day01 room file
 * through Room and calls Lint, in that order, since the lint reads the files from disk. Dispose
 * removes the repository.
 */
using Latchkey.Rooms;

namespace Latchkey.Levels.Tests.Lint;

/// <summary>The room-file lint of a small repository: the level tool's faults, the painter list's and the level row's, all in the tools' words.</summary>
public sealed class RoomFileLintTests : IDisposable
{
    private readonly string repository = Path.Combine(Path.GetTempPath(), "latchkey-rooms-lint-" + Guid.NewGuid().ToString("N"));

    public RoomFileLintTests()
    {
        // Item 1003 is the number that the Hanger pick-up gives in the room files below, so it has
        // to be in this table.
        Write("data/Jsons/Item.json", """[{"ID": 1003, "Name": "d1_yj", "Sprite": "Sprites/Items", "ItemType": "d1_yj", "Description": "", "NeedShow": true}]""");
        Write("data/Jsons/Level.json", """[{"Id": 1, "Name": "Day01", "KeySprites": "lv_Day01", "UsedUnLockNewLv": false, "Pass": false, "SizeType": 0, "InitScreen": 1, "NeedTime": false, "UnLock": true}]""");
        // The names drawer and hanger are used three times: here, as sprites in the atlas below
        // that gives their sizes, and as the pieces of the room files.
        Write("tools/Latchkey.AssetGen/Rooms/placements/Day01.json", """
            {"atlas": "Sprites/Levels/Day01", "screens": [{"sprite": "bg", "x": 0, "y": -0.98, "order": 0}],
             "objects": [{"name": "drawer", "sprite": "drawer", "x": 0, "y": 0, "order": 10}, {"name": "hanger", "sprite": "hanger", "x": 0, "y": 0, "order": 11}]}
            """);
        Write("data/Sprites/Levels/Day01.atlas.json", """{"pixelsPerUnit": 100, "sprites": [{"name": "drawer", "w": 100, "h": 50}, {"name": "hanger", "w": 50, "h": 50}]}""");
        // Rug is the one painter on the list, which makes 'Carpet' unknown in the test of faults.
        Write(PainterList.File, """{"Rug": {"signature": "r: [left, top, right, bottom]", "parameters": [{"name": "r", "optional": false, "area": true, "painting": false}]}}""");
    }

    [Fact]
    public void A_sound_room_file_has_no_faults()
    {
        Room("""
            {
              "level": "Day01",
              "layout": 0,
              "startScreen": 1,
              "pieces": [{ "piece": "rug", "paint": { "painter": "Rug", "r": [0, 0, 10, 10] } }],
              "room": [{ "tappable": "drawer", "name": "Drawer" }, { "pickup": "hanger", "name": "Hanger", "item": 1003 }],
              "blocks": [{ "name": "Take", "when": ["Tapped", "Hanger"], "do": [["Hide", "Drawer"]] }],
            }
            """);

        // Covers the accepted form of each part that the next test gets wrong: a start screen
        // within the layout, a listed painter and a block that names an object of the room.
        Assert.Empty(Lint());
    }

    [Fact]
    public void Faults_of_blocks_paintings_and_the_level_row_are_reported_together()
    {
        Room("""
            {
              "level": "Day01",
              "layout": 0,
              "startScreen": 2,
              "pieces": [{ "piece": "rug", "paint": [{ "painter": "Rug" }, { "painter": "Carpet" }] }],
              "room": [{ "pickup": "hanger", "name": "Hanger", "item": 1003 }],
              "blocks": [{ "name": "Take", "when": ["Tapped", "Hanger"], "do": [["Hide", "Drawer"]] }],
            }
            """);

        // The three faults come from different checks and are expected together, in line order.
        // Layout 0 has a single screen, hence "1 to 1". A fault without a piece, like the first,
        // goes straight from the line number to the message.
        Assert.Equal([
            "content/Day01.room.jsonc:4: startScreen is one of layout 0's screens, 1 to 1, not 2",
            "content/Day01.room.jsonc:5: piece 'rug': unknown painter 'Carpet' (content/README.md lists the painters)",
            "content/Day01.room.jsonc:7: piece 'Take': Hide's object: the room has no object 'Drawer'",
        ], Lint());
    }

    [Fact]
    public void A_result_must_show_a_picture_the_day_paints()
    {
        Room("""
            {
              "level": "Day01",
              "layout": 0,
              "startScreen": 1,
              "results": [{ "picture": "d01_win", "paint": { "painter": "Rug", "r": [0, 0, 10, 10] } }],
              "room": [{ "tappable": "drawer", "name": "Drawer" }, { "pickup": "hanger", "name": "Hanger", "item": 1003 }],
              "blocks": [
                { "name": "Win", "when": ["Tapped", "Drawer"], "do": [["Result", "win-d01_win"]] },
                { "name": "Lose", "when": ["Tapped", "Hanger"], "do": [["Result", "lose-d01_lose"]] },
              ],
            }
            """);

        Assert.Equal(["content/Day01.room.jsonc:9: piece 'Lose': result picture 'd01_lose' is not among the day's \"results\""], Lint());
    }

    private string[] Lint() => RoomFileLint.Run(repository).Select(p => p.ToString()).ToArray();

    /// <summary>
    /// The path is fixed, so a second call in the same test would replace the room and not add
    /// another.
    /// </summary>
    private void Room(string text) => Write("content/Day01.room.jsonc", text);

    private void Write(string relative, string text)
    {
        string path = Path.Combine(repository, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    public void Dispose() => Directory.Delete(repository, recursive: true);
}

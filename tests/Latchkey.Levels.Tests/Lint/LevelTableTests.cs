/*
 * Builds a throwaway repository in the temp folder, turns its room files into level rows and
 * compares the level table made from them with the expected text. The files are written first
 * because RoomFile.List, RoomFile.Load and DayTexts.LevelTable read them from disk. The table
 * comes back as a path and a text, and Dispose removes the folder afterwards.
 */
using Latchkey.LevelGen;
using Latchkey.Rooms;

namespace Latchkey.Levels.Tests.Lint;

/// <summary>A day's row of the level table comes from its room file; the rows of days without one stay as shipped.</summary>
public sealed class LevelTableTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "latchkey-level-table-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void A_room_file_replaces_its_days_row_and_leaves_the_others()
    {
        Write("data/Jsons/Level.json", """
            [{"Id": 1, "Name": "Day01", "KeySprites": "lv_Day01", "UsedUnLockNewLv": false, "Pass": false, "SizeType": 0, "InitScreen": 1, "NeedTime": false, "UnLock": true},
             {"Id": 2, "Name": "Day02", "KeySprites": "lv_Day02", "UsedUnLockNewLv": true, "Pass": false, "SizeType": 9, "InitScreen": 9, "NeedTime": false, "UnLock": false}]
            """);
        // The old row holds 9 in SizeType and InitScreen, so a 3 in both can come only from this
        // file; timed true becomes NeedTime true.
        Write("content/Day02.room.jsonc", """{ "level": "Day02", "layout": 3, "startScreen": 3, "timed": true }""");
        // Day04 has no row yet: it is appended with Id 4, taken from the name and not the next
        // free 3, and without "timed" NeedTime is false.
        Write("content/Day04.room.jsonc", """{ "level": "Day04", "layout": 1, "startScreen": 2 }""");
        var rows = RoomFile.List(folder).Select(p => LevelRow.Read(RoomFile.Load(p))).ToList();

        var (path, text) = DayTexts.LevelTable(Path.Combine(folder, "data"), rows);

        Assert.Equal("Jsons/Level.json", path);
        // The whole text is compared, so row order, indent and the closing newline count too; the
        // expected side is brought to \n whatever line endings the source has.
        Assert.Equal("""
            [
              {"Id": 1, "Name": "Day01", "KeySprites": "lv_Day01", "UsedUnLockNewLv": false, "Pass": false, "SizeType": 0, "InitScreen": 1, "NeedTime": false, "UnLock": true},
              {"Id": 2, "Name": "Day02", "KeySprites": "lv_Day02", "UsedUnLockNewLv": false, "Pass": false, "SizeType": 3, "InitScreen": 3, "NeedTime": true, "UnLock": false},
              {"Id": 4, "Name": "Day04", "KeySprites": "lv_Day04", "UsedUnLockNewLv": false, "Pass": false, "SizeType": 1, "InitScreen": 2, "NeedTime": false, "UnLock": false}
            ]

            """.ReplaceLineEndings("\n"), text);
    }

    private void Write(string relative, string text)
    {
        string path = Path.Combine(folder, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}

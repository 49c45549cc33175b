using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Latchkey.Rooms;

namespace Latchkey.LevelGen;

/// <summary>
/// The level, hint and language tables as the room files make them: each built day's text hint, answer pictures
/// with their captions and card are written into data/Jsons and data/LTLocalization; every other row and key stays.
/// </summary>
public static class DayTexts
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>Each table's path below data/ and its text with the days' rows and keys in place.</summary>
    public static List<(string Path, string Text)> Tables(string dataRoot, IReadOnlyList<RoomTexts> days)
    {
        var tables = new List<(string, string)>();
        foreach (string language in RoomTexts.Languages)
        {
            string path = $"LTLocalization/{language}.json";
            var file = JsonNode.Parse(File.ReadAllText(Path.Combine(dataRoot, path)))!.AsObject();
            var data = file["LanguageData"]!.AsObject();
            foreach (var (key, text) in days.SelectMany(d => d.Keys()))
            {
                data[key] = text[language];
            }
            tables.Add((path, file.ToJsonString(Indented) + "\n"));
        }
        var dayNumbers = days.Select(d => d.Day).ToHashSet();
        tables.Add(Rows(dataRoot, "Jsons/TextTip.json", "Level", dayNumbers, days.Select(d => Hint(d.Day, d.Day, ""))));
        tables.Add(Rows(dataRoot, "Jsons/AnswerTip.json", "Level", dayNumbers, days.SelectMany(d => d.Answers.Select((a, i) => Hint(d.AnswerId(i), d.Day, a.Picture)))));
        tables.Add(Rows(dataRoot, "Jsons/Card.json", "Id", null, days.Where(d => d.Card is not null).Select(d =>
            new JsonObject { ["Id"] = d.Card!.Value.Id, ["Name"] = d.Card.Value.Name, ["SpritePath"] = "Sprites/Cards", ["UnLock"] = false })));
        return tables;
    }

    /// <summary>The level table with each room file's row in place of the shipped one; days without a room file keep theirs.</summary>
    public static (string Path, string Text) LevelTable(string dataRoot, IReadOnlyList<LevelRow> days) =>
        Rows(dataRoot, "Jsons/Level.json", "Id", null, days.Select(d => new JsonObject
        {
            ["Id"] = d.Day, ["Name"] = d.Name, ["KeySprites"] = "lv_" + d.Name, ["UsedUnLockNewLv"] = false, ["Pass"] = false,
            ["SizeType"] = d.Layout, ["InitScreen"] = d.StartScreen, ["NeedTime"] = d.Timed, ["UnLock"] = d.Day == 1,
        }));

    private static JsonObject Hint(int id, int level, string picture) => new() { ["Id"] = id, ["Level"] = level, ["TipImg"] = picture, ["UnLock"] = false };

    /// <summary>
    /// A one-row-a-line table with the rows the days own replaced by theirs, in Id order: those whose
    /// <paramref name="owner"/> column is in <paramref name="owned"/>, or, without it, those of the new rows' ids.
    /// </summary>
    private static (string, string) Rows(string dataRoot, string path, string owner, IReadOnlySet<int>? owned, IEnumerable<JsonObject> made)
    {
        var rows = JsonNode.Parse(File.ReadAllText(Path.Combine(dataRoot, path)))!.AsArray().OfType<JsonObject>().Select(r => r.DeepClone().AsObject()).ToList();
        var mine = made.ToList();
        owned ??= mine.Select(r => r["Id"]!.GetValue<int>()).ToHashSet();
        rows.RemoveAll(r => owned.Contains(r[owner]!.GetValue<int>()));
        rows.AddRange(mine);
        var lines = rows.OrderBy(r => r["Id"]!.GetValue<int>()).Select(r => "  {" + string.Join(", ", r.Select(m => JsonSerializer.Serialize(m.Key) + ": " + m.Value!.ToJsonString(Indented))) + "}");
        return (path, "[\n" + string.Join(",\n", lines) + "\n]\n");
    }
}

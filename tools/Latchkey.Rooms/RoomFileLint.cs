using System.Text.Json.Nodes;

namespace Latchkey.Rooms;

/// <summary>
/// Every fault of a repository's room files, in the tools' own words: what the level tool finds, the paintings
/// checked against the art tool's painter list, the texts, and each room's layout and start screen against its
/// row of data/Jsons/Level.json. For the content linter and the level tool's check.
/// </summary>
public static class RoomFileLint
{
    public static List<RoomProblem> Run(string repository)
    {
        var problems = new List<RoomProblem>();
        var files = RoomFile.List(repository);
        if (files.Count == 0)
        {
            return problems;
        }
        string data = Path.Combine(repository, "data");
        ItemTable items;
        JsonArray? levels;
        try
        {
            items = ItemTable.Load(data);
            levels = JsonNode.Parse(File.ReadAllText(Path.Combine(data, "Jsons", "Level.json"))) as JsonArray;
        }
        catch (Exception e) when (e is IOException or System.Text.Json.JsonException or InvalidOperationException or NullReferenceException)
        {
            // The tables' own faults are the content linter's to report.
            return problems;
        }
        var painters = File.Exists(Path.Combine(repository, PainterList.File)) ? PainterList.Load(repository) : null;
        foreach (string path in files)
        {
            problems.AddRange(Problems(path, repository, items, levels, painters));
        }
        return problems;
    }

    private static List<RoomProblem> Problems(string path, string repository, ItemTable items, JsonArray? levels, PainterList? painters)
    {
        RoomFile room;
        try
        {
            room = RoomFile.Load(path);
        }
        catch (RoomFileLoadException e)
        {
            return [.. e.Problems];
        }
        var problems = new List<RoomProblem>(AgainstLevelTable(room, levels));
        try
        {
            RoomTexts.Read(room);
        }
        catch (RoomFileException e)
        {
            problems.Add(room.Problem(e));
        }
        if (painters is not null)
        {
            problems.AddRange(painters.Check(room));
        }
        Placements art;
        try
        {
            art = Placements.Load(repository, room.Level);
        }
        catch (Exception e) when (e is IOException or System.Text.Json.JsonException or InvalidOperationException or NullReferenceException)
        {
            problems.Add(new RoomProblem(room.Name, 1, null, $"the art's placements cannot be read ({e.Message}): run the art tool"));
            return problems;
        }
        problems.AddRange(TemplateBuilder.Build(room, art, items).Problems);
        return problems;
    }

    private static IEnumerable<RoomProblem> AgainstLevelTable(RoomFile room, JsonArray? levels)
    {
        var row = levels?.OfType<JsonObject>().FirstOrDefault(r => r["Name"] is JsonValue v && v.TryGetValue(out string? name) && name == room.Level);
        if (row is null)
        {
            yield return new RoomProblem(room.Name, room.Root.Line, null, $"level '{room.Level}' has no row in data/Jsons/Level.json");
            yield break;
        }
        foreach (var (key, column) in new[] { ("layout", "SizeType"), ("startScreen", "InitScreen") })
        {
            if (room.Root[key] is { IsNumber: true } given && row[column] is JsonValue v && v.TryGetValue(out int shipped) && given.Number != shipped)
            {
                yield return new RoomProblem(room.Name, given.Line, null, $"{key} {given.Number} is not the level table's {column} {shipped}");
            }
        }
    }
}

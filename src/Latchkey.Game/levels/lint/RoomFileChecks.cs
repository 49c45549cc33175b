using System.Text.Json.Nodes;
using Latchkey.Rooms;

namespace Latchkey.Game.Levels.Lint;

/// <summary>
/// The room files of the repository (content/ beside data/), read as the level tool reads them and their paintings
/// checked against the art tool's painter list, their faults reported in the tools' own words; and each room's
/// layout and start screen against its row of the level table.
/// </summary>
public static class RoomFileChecks
{
    /// <summary>Checks the room files when the data folder is a repository's "data"; a data folder elsewhere has none.</summary>
    public static void Run(LintContent content)
    {
        var data = new DirectoryInfo(Path.GetFullPath(content.DataRoot));
        if (data.Name == "data" && data.Parent is { } repository)
        {
            Run(content, repository.FullName);
        }
    }

    public static void Run(LintContent content, string repository)
    {
        var files = RoomFile.List(repository);
        if (files.Count == 0)
        {
            return;
        }
        ItemTable items;
        try
        {
            items = ItemTable.Load(content.DataRoot);
        }
        catch (Exception e) when (e is IOException or System.Text.Json.JsonException or InvalidOperationException or NullReferenceException)
        {
            // The table's own faults are reported by the table checks.
            return;
        }
        foreach (string path in files)
        {
            foreach (var problem in Problems(path, repository, items, content))
            {
                content.Problem(problem.File + ":" + problem.Line, problem.Piece is null ? null : $"piece '{problem.Piece}'", problem.Message);
            }
        }
    }

    private static IReadOnlyList<RoomProblem> Problems(string path, string repository, ItemTable items, LintContent content)
    {
        RoomFile room;
        try
        {
            room = RoomFile.Load(path);
        }
        catch (RoomFileLoadException e)
        {
            return e.Problems;
        }
        var problems = new List<RoomProblem>(AgainstLevelTable(room, content));
        try
        {
            RoomTexts.Read(room);
        }
        catch (RoomFileException e)
        {
            problems.Add(room.Problem(e));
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
        if (File.Exists(Path.Combine(repository, PainterList.File)))
        {
            problems.AddRange(PainterList.Load(repository).Check(room));
        }
        return problems;
    }

    private static IEnumerable<RoomProblem> AgainstLevelTable(RoomFile room, LintContent content)
    {
        var row = content.Tables.TryGetValue("Jsons/Level", out var levels)
            ? levels.OfType<JsonObject>().FirstOrDefault(r => r["Name"] is JsonValue v && v.TryGetValue(out string? name) && name == room.Level)
            : null;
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

namespace Latchkey.Rooms;

/// <summary>
/// Every fault of a repository's room files, in the tools' own words: what the level tool finds, the paintings
/// checked against the art tool's painter list, the texts, and the values its level row is made from. For the content linter and the level tool's check.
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
        try
        {
            items = ItemTable.Load(data);
        }
        catch (Exception e) when (e is IOException or System.Text.Json.JsonException or InvalidOperationException or NullReferenceException)
        {
            // The tables' own faults are the content linter's to report.
            return problems;
        }
        var painters = File.Exists(Path.Combine(repository, PainterList.File)) ? PainterList.Load(repository) : null;
        foreach (string path in files)
        {
            problems.AddRange(Problems(path, repository, items, painters));
        }
        return problems;
    }

    private static List<RoomProblem> Problems(string path, string repository, ItemTable items, PainterList? painters)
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
        var problems = new List<RoomProblem>(LevelRowProblems(room));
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

    private static IEnumerable<RoomProblem> LevelRowProblems(RoomFile room)
    {
        try
        {
            LevelRow.Read(room);
        }
        catch (RoomFileException e)
        {
            return [room.Problem(e)];
        }
        return [];
    }
}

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
        problems.AddRange(ResultPictureProblems(room));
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

    /// <summary>A block's "Result" that shows a picture the day's "results" do not paint: the panel would show nothing.</summary>
    private static IEnumerable<RoomProblem> ResultPictureProblems(RoomFile room)
    {
        var painted = (room.Root["results"]?.Items ?? []).Select(r => r["picture"]).OfType<RoomValue>().Where(p => p.IsString).Select(p => p.Text).ToHashSet();
        foreach (var block in room.Root["blocks"]?.Items ?? [])
        {
            foreach (var line in block["do"]?.Items ?? [])
            {
                if (line.IsArray && line.Items is [{ IsString: true, Text: "Result" }, { IsString: true } result, ..]
                    && result.Text.IndexOf('-') is var dash and > 0 && !painted.Contains(result.Text[(dash + 1)..]))
                {
                    yield return new RoomProblem(room.Name, result.Line, block["name"] is { IsString: true } name ? name.Text : null,
                        $"result picture '{result.Text[(dash + 1)..]}' is not among the day's \"results\"");
                }
            }
        }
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

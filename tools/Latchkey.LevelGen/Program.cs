using System.Text.Encodings.Web;
using System.Text.Json;
using Latchkey.Rooms;

namespace Latchkey.LevelGen;

/// <summary>
/// Writes, from every room file in content/ and the art's placement files: data/Templates/Levels/DayNN.json,
/// each day's row of the level table, and the days' hints, answer captions and cards into the hint, card and language tables. The output is
/// committed; run it again after a room file or the art changes. "--check" fails when a file would change; a
/// room file with faults prints them and nothing is written.
/// </summary>
public static class Program
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static int Main(string[] args)
    {
        string repository = FindRepository();
        bool check = args.Contains("--check");
        var (files, problems) = BuildAll(repository);
        foreach (var problem in problems)
        {
            Console.Error.WriteLine(problem);
        }
        var stale = Stale(repository, files);
        if (check || problems.Count > 0)
        {
            foreach (var (path, _) in stale)
            {
                Console.Error.WriteLine($"stale: data/{path}");
            }
            return stale.Count == 0 && problems.Count == 0 ? 0 : 1;
        }
        foreach (var (path, text) in stale)
        {
            string full = Path.Combine(repository, "data", path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllText(full, text);
            Console.WriteLine($"wrote data/{path}");
        }
        return 0;
    }

    /// <summary>Every file the room files make (path below data/, text), and the faults of the room files that have any.</summary>
    public static (List<(string Path, string Text)> Files, List<RoomProblem> Problems) BuildAll(string repository)
    {
        var files = new List<(string, string)>();
        var problems = new List<RoomProblem>();
        string data = Path.Combine(repository, "data");
        var items = ItemTable.Load(data);
        var texts = new List<RoomTexts>();
        var levels = new List<LevelRow>();
        foreach (string path in RoomFile.List(repository))
        {
            try
            {
                var room = RoomFile.Load(path);
                // A room the art tool has not painted yet has no placements: the lint below says so.
                var art = File.Exists(Path.Combine(repository, "tools", "Latchkey.AssetGen", "Rooms", "placements", room.Level + ".json")) ? Placements.Load(repository, room.Level) : null;
                var (template, _) = art is null ? (null, []) : TemplateBuilder.Build(room, art, items);
                if (template is not null)
                {
                    files.Add(($"Templates/Levels/{room.Level}.json", template.ToJsonString(Indented) + "\n"));
                }
                if (RoomTexts.Read(room) is { } day)
                {
                    texts.Add(day);
                }
                levels.Add(LevelRow.Read(room));
            }
            catch (Exception e) when (e is RoomFileLoadException or RoomFileException)
            {
                // Reported with the rest below.
            }
        }
        files.AddRange(DayTexts.Tables(data, texts));
        files.Add(DayTexts.LevelTable(data, levels));
        // Everything the linter finds in a room file stops the tool: its objects and blocks, texts, paintings, level row.
        problems.AddRange(RoomFileLint.Run(repository));
        return (files, problems);
    }

    /// <summary>The files whose committed text differs from what the room files and placements make now, and the room files' faults.</summary>
    public static List<string> StaleTemplates(string repository)
    {
        var (files, problems) = BuildAll(repository);
        return Stale(repository, files).Select(f => "data/" + f.Path).Concat(problems.Select(p => p.ToString())).ToList();
    }

    private static List<(string Path, string Text)> Stale(string repository, List<(string Path, string Text)> files) =>
        files.Where(f => File.Exists(Path.Combine(repository, "data", f.Path)) is var exists && (!exists || File.ReadAllText(Path.Combine(repository, "data", f.Path)) != f.Text)).ToList();

    public static string FindRepository()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Latchkey.slnx")))
            {
                return dir.FullName;
            }
        }
        throw new InvalidOperationException("run inside the repository: no Latchkey.slnx above " + AppContext.BaseDirectory);
    }
}

using System.Text.Encodings.Web;
using System.Text.Json;
using Latchkey.Rooms;

namespace Latchkey.LevelGen;

/// <summary>
/// Writes data/Templates/Levels/DayNN.json for every room file in content/, from its objects and blocks and the
/// art's placement file. The output is committed; run it again after a room file or the art changes. "--check"
/// fails when a file would change; a room file with faults prints them and writes nothing.
/// </summary>
public static class Program
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static int Main(string[] args)
    {
        string repository = FindRepository();
        bool check = args.Contains("--check");
        var (templates, problems) = BuildAll(repository);
        foreach (var problem in problems)
        {
            Console.Error.WriteLine(problem);
        }
        var stale = templates.Where(t => !File.Exists(TemplatePath(repository, t.Level)) || File.ReadAllText(TemplatePath(repository, t.Level)) != t.Text).ToList();
        if (check || problems.Count > 0)
        {
            foreach (var (level, _) in stale)
            {
                Console.Error.WriteLine($"stale: data/Templates/Levels/{level}.json");
            }
            return stale.Count == 0 && problems.Count == 0 ? 0 : 1;
        }
        foreach (var (level, text) in stale)
        {
            string path = TemplatePath(repository, level);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text);
            Console.WriteLine($"wrote data/Templates/Levels/{level}.json");
        }
        return 0;
    }

    /// <summary>The template text of every room file, and the faults of those that have any.</summary>
    public static (List<(string Level, string Text)> Templates, List<RoomProblem> Problems) BuildAll(string repository)
    {
        var templates = new List<(string, string)>();
        var problems = new List<RoomProblem>();
        var items = ItemTable.Load(Path.Combine(repository, "data"));
        foreach (string path in RoomFile.List(repository))
        {
            try
            {
                var room = RoomFile.Load(path);
                var (template, faults) = TemplateBuilder.Build(room, Placements.Load(repository, room.Level), items);
                problems.AddRange(faults);
                if (template is not null)
                {
                    templates.Add((room.Level, template.ToJsonString(Indented) + "\n"));
                }
            }
            catch (RoomFileLoadException e)
            {
                problems.AddRange(e.Problems);
            }
        }
        return (templates, problems);
    }

    /// <summary>The days whose committed template differs from what their room file and placements make now, or whose room file has faults.</summary>
    public static List<string> StaleTemplates(string repository)
    {
        var (templates, problems) = BuildAll(repository);
        return templates.Where(t => !File.Exists(TemplatePath(repository, t.Level)) || File.ReadAllText(TemplatePath(repository, t.Level)) != t.Text)
            .Select(t => t.Level).Concat(problems.Select(p => p.ToString())).ToList();
    }

    private static string TemplatePath(string repository, string level) =>
        Path.Combine(repository, "data", "Templates", "Levels", level + ".json");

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

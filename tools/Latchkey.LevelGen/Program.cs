using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Latchkey.LevelGen;

/// <summary>
/// Writes data/Templates/Levels/DayNN.json for every built day from its description here and the art's placement
/// file. The output is committed; run it again after the art moves. "--check" fails when a file would change.
/// </summary>
public static class Program
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private static readonly (string Level, Func<Placements, JsonObject> Build)[] Days =
    {
        ("Day01", Day01.Build),
        ("Day02", Day02.Build),
        ("Day03", Day03.Build),
    };

    public static int Main(string[] args)
    {
        string repository = FindRepository();
        bool check = args.Contains("--check");
        var stale = StaleTemplates(repository);
        if (check)
        {
            foreach (string level in stale)
            {
                Console.Error.WriteLine($"stale: data/Templates/Levels/{level}.json");
            }
            return stale.Count == 0 ? 0 : 1;
        }
        foreach (var (level, build) in Days)
        {
            if (!stale.Contains(level))
            {
                continue;
            }
            string path = TemplatePath(repository, level);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, Text(build, repository, level));
            Console.WriteLine($"wrote data/Templates/Levels/{level}.json");
        }
        return 0;
    }

    /// <summary>The built days whose committed template differs from what their description and placements make now.</summary>
    public static List<string> StaleTemplates(string repository)
    {
        var stale = new List<string>();
        foreach (var (level, build) in Days)
        {
            string path = TemplatePath(repository, level);
            if (!File.Exists(path) || File.ReadAllText(path) != Text(build, repository, level))
            {
                stale.Add(level);
            }
        }
        return stale;
    }

    private static string Text(Func<Placements, JsonObject> build, string repository, string level) =>
        build(Placements.Load(repository, level)).ToJsonString(Indented) + "\n";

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

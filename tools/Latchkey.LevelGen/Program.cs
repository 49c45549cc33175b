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
    };

    public static int Main(string[] args)
    {
        string repository = FindRepository();
        bool check = args.Contains("--check");
        int stale = 0;
        foreach (var (level, build) in Days)
        {
            var json = build(Placements.Load(repository, level));
            string text = json.ToJsonString(Indented) + "\n";
            string path = Path.Combine(repository, "data", "Templates", "Levels", level + ".json");
            if (File.Exists(path) && File.ReadAllText(path) == text)
            {
                continue;
            }
            if (check)
            {
                Console.Error.WriteLine($"stale: data/Templates/Levels/{level}.json");
                stale++;
                continue;
            }
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text);
            Console.WriteLine($"wrote data/Templates/Levels/{level}.json");
        }
        return stale == 0 ? 0 : 1;
    }

    private static string FindRepository()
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

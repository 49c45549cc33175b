using Latchkey.SceneGen;

// Writes data/Scenes/Game.json, data/Scenes/Loading.json and the slot item template from the trees built
// in code here. usage: Latchkey.SceneGen [--check] [DATA_DIR]; --check fails when a file would change.
bool check = args.Contains("--check");
string[] rest = args.Where(a => a != "--check").ToArray();
string dataRoot = rest.Length > 0 ? Path.GetFullPath(rest[0]) : Latchkey.Engine.Resources.DataRootLocator.Find();
if (!Directory.Exists(dataRoot))
{
    Console.Error.WriteLine($"scenegen: no data folder at {dataRoot}");
    return 2;
}

if (check)
{
    var stale = SceneFiles.Stale(dataRoot);
    foreach (string file in stale)
    {
        Console.Error.WriteLine($"scenegen: stale {file}");
    }
    return stale.Count == 0 ? 0 : 1;
}

foreach (string resource in SceneFiles.Write(dataRoot))
{
    Console.WriteLine($"scenegen: data/{resource}.json");
}
return 0;

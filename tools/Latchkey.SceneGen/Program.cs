using System.Text.Json;
using Latchkey.Engine.Headless;
using Latchkey.Engine.Templates;
using Latchkey.Game.Core;
using Latchkey.Game.Levels;
using Latchkey.SceneGen;
using Latchkey.SceneGen.Panels;
using Resources = Latchkey.Engine.Resources.Resources;

// Writes data/Scenes/Game.json, data/Scenes/Loading.json and the slot item template from the trees built
// in code here. Deterministic: the same data gives the same files. usage: Latchkey.SceneGen [DATA_DIR]
string dataRoot = args.Length > 0 ? Path.GetFullPath(args[0]) : Latchkey.Engine.Resources.DataRootLocator.Find();
if (!Directory.Exists(dataRoot))
{
    Console.Error.WriteLine($"scenegen: no data folder at {dataRoot}");
    return 2;
}

GameDataTypes.Register();
using var host = new HeadlessHost();
Resources.Configure(dataRoot, null, null);

Write(InventoryPanel.PreItemTemplate, TemplateWriter.WriteTemplate(InventoryPanel.BuildPreItem()));
// The scene names the slot item by its path, so the template must load from the file just written.
Resources.Configure(dataRoot, null, null);
Write("Scenes/Game", TemplateWriter.WriteScene(GameScene.Build(ShippedLevelCount())));
Write("Scenes/Loading", TemplateWriter.WriteScene(LoadingScene.Build()));
return 0;

int ShippedLevelCount()
{
    using var table = JsonDocument.Parse(File.ReadAllText(Path.Combine(dataRoot, LevelProgressFile.ShippedTable + ".json")));
    return table.RootElement.GetArrayLength();
}

void Write(string resource, string json)
{
    string path = Path.Combine(dataRoot, resource + ".json");
    Directory.CreateDirectory(Path.GetDirectoryName(path)!);
    File.WriteAllText(path, json + "\n");
    Console.WriteLine($"scenegen: {Path.GetRelativePath(Directory.GetCurrentDirectory(), path)}");
}

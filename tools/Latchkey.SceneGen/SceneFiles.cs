using System.Text.Json;
using Latchkey.Engine.Headless;
using Latchkey.Engine.Templates;
using Latchkey.Game.Core;
using Latchkey.Game.Levels;
using Latchkey.SceneGen.Panels;
using Resources = Latchkey.Engine.Resources.Resources;

namespace Latchkey.SceneGen;

/// <summary>
/// The files this tool owns, made from the trees built in code: the slot item template, then the game and
/// loading scenes (which name the template, so it is read back from its file first). Deterministic.
/// </summary>
public static class SceneFiles
{
    /// <summary>Writes every file; returns the resource paths written.</summary>
    public static List<string> Write(string dataRoot) => Generate(dataRoot, (path, text) => File.WriteAllText(path, text));

    /// <summary>The files whose committed text differs from what the tool makes now.</summary>
    public static List<string> Stale(string dataRoot)
    {
        var stale = new List<string>();
        Generate(dataRoot, (path, text) =>
        {
            if (!File.Exists(path) || File.ReadAllText(path) != text)
            {
                stale.Add(Path.GetRelativePath(dataRoot, path));
            }
        });
        return stale;
    }

    private static List<string> Generate(string dataRoot, Action<string, string> emit)
    {
        using var host = new HeadlessHost();
        var done = new List<string>();
        void Emit(string resource, string json)
        {
            string path = Path.Combine(dataRoot, resource + ".json");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            emit(path, json + "\n");
            done.Add(resource);
        }

        try
        {
            GameBootstrap.Start(null, null, dataRoot);
            Emit(InventoryPanel.PreItemTemplate, TemplateWriter.WriteTemplate(InventoryPanel.BuildPreItem()));
            Resources.Configure(dataRoot, null, null);
            var game = GameScene.Build(ShippedLevelCount(dataRoot));
            Emit("Scenes/Game", TemplateWriter.WriteScene(game));
            Emit("Scenes/Loading", TemplateWriter.WriteScene(LoadingScene.Build(HomePanel.SpritesDrawn(game))));
        }
        finally
        {
            Resources.Configure(null, null, null);
        }
        return done;
    }

    /// <summary>One map button per row of the shipped level table: the catalogue a first launch starts from.</summary>
    private static int ShippedLevelCount(string dataRoot)
    {
        using var table = JsonDocument.Parse(File.ReadAllText(Path.Combine(dataRoot, LevelProgressFile.ShippedTable + ".json")));
        return table.RootElement.GetArrayLength();
    }
}

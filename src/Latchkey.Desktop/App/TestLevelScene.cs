using Latchkey.Engine;
using Latchkey.Engine.Templates;
using Latchkey.Game.Core;
using Latchkey.Game.Levels;
using Resources = Latchkey.Engine.Resources.Resources;

namespace Latchkey.Desktop.App;

/// <summary>The game scene in test mode: the level template placed in the scene, tagged "Level", and the facade told to open on it.</summary>
public static class TestLevelScene
{
    /// <summary>
    /// The name must be one of the level templates, matched exactly as the level table matches names; a
    /// wrong one names those that exist. Also keeps a name from reaching outside the template folder.
    /// </summary>
    public static void RequireTemplate(string name, string dataRoot)
    {
        string folder = Path.Combine(dataRoot, LevelSystem.LevelTemplateFolder);
        var names = Directory.Exists(folder)
            ? Directory.GetFiles(folder, "*.json").Select(Path.GetFileNameWithoutExtension).OfType<string>().Order(StringComparer.Ordinal).ToList()
            : [];
        if (!names.Contains(name, StringComparer.Ordinal))
        {
            string known = names.Count == 0 ? $"there are none in {folder}" : "the levels are " + string.Join(", ", names);
            throw new UsageException($"--test-level: no level '{name}'; {known}");
        }
    }

    public static void Build(Scene scene, string levelName)
    {
        var game = Resources.LoadStrict<SceneTemplate>(DataScenes.Folder + GameSession.GameScene)
            ?? throw new InvalidOperationException($"no scene '{GameSession.GameScene}' in the data");
        game.AddTo(scene);
        var template = Resources.LoadStrict<SceneObject>(LevelSystem.LevelTemplateFolder + levelName)
            ?? throw new InvalidOperationException($"no level template '{levelName}'");
        var level = EngineObject.Instantiate(template);
        level.Name = levelName;
        level.Tag = "Level";
        var facade = GameFacade.Instance ?? throw new InvalidOperationException("the game scene has no facade on \"UICanvas\"");
        facade.IsTest = true;
    }
}

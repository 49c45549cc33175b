using Latchkey.Engine;
using Latchkey.Engine.Templates;
using Latchkey.Game.Core;
using Latchkey.Game.Levels;
using Resources = Latchkey.Engine.Resources.Resources;

namespace Latchkey.Desktop.App;

/// <summary>The game scene in test mode: the level template placed in the scene, tagged "Level", and the facade told to open on it.</summary>
public static class TestLevelScene
{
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

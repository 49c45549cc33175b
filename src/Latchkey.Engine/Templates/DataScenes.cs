
namespace Latchkey.Engine.Templates;

using Resources = Latchkey.Engine.Resources.Resources;

/// <summary>
/// Scenes by name from data/Scenes/&lt;Name&gt;.json; the scene manager asks here for names no code
/// registered. The file is read and checked when the load is asked for, so a bad scene throws its
/// data error then and the current scene stays.
/// </summary>
public static class DataScenes
{
    public const string Folder = "Scenes/";

    /// <summary>The builder of a data scene, or null when data/Scenes has no such file.</summary>
    public static Action<Scene>? Resolve(string sceneName)
    {
        string path = Folder + sceneName;
        if (sceneName.Length == 0 || Resources.Store.FindFile(path, TemplateKinds.Extensions) is null)
        {
            return null;
        }

        SceneTemplate? scene = Resources.LoadStrict<SceneTemplate>(path);
        return scene is null ? null : scene.AddTo;
    }
}

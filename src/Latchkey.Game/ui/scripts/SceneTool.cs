using Latchkey.Engine;
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.UI;
using Color = Latchkey.Engine.Color;
using Resources = Latchkey.Engine.Resources.Resources;

namespace Latchkey.Game.Ui;

/// <summary>Small helpers for scene content: create from a template, clear or show pictures, toast, find a type.</summary>
public static class SceneTool
{
    private static readonly Color Shown = new(1f, 1f, 1f, 1f);
    private static readonly Color Cleared = new(0f, 0f, 0f, 0f);

    /// <summary>Where <see cref="ShowToast"/> sends its text; tests put a recorder here.</summary>
    public static IToastBridge Toasts { get; set; } = new ScreenToast();

    /// <summary>A copy of the template at path in the scene; null, logged, when there is none.</summary>
    public static SceneObject? InstantiateGO(string path) => InstantiateGO(path, Resources.Load<SceneObject>);

    /// <summary>The same with the template read by load.</summary>
    public static SceneObject? InstantiateGO(string path, Func<string, SceneObject?> load)
    {
        var template = load(path);
        if (template is null)
        {
            Log.Error("无法加载资源，路径为: " + path);
            return null;
        }
        return EngineObject.Instantiate(template);
    }

    public static void ShowToast(string context) => Toasts.Show(context);

    /// <summary>Every image on img's object and its active descendants: opaque white or cleared, touchable or not.</summary>
    public static void FadeImgIncludeChilds(Image img, bool showColor, bool showRaycast)
    {
        foreach (var image in img.SceneObject.GetComponentsInChildren<Image>())
        {
            Set(image, showColor, showRaycast);
        }
    }

    public static void FadeImg(Image m, bool show) => Set(m, show, show);

    /// <summary>The first loaded type with that simple name, or null.</summary>
    public static Type? GetTypeByName(string name)
    {
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            foreach (var type in TypesOf(assembly))
            {
                if (type is not null && type.Name == name)
                {
                    return type;
                }
            }
        }
        return null;
    }

    private static void Set(Image image, bool showColor, bool showRaycast)
    {
        image.Color = showColor ? Shown : Cleared;
        image.RaycastTarget = showRaycast;
    }

    // An assembly whose dependencies are missing still gives the types it could load.
    private static Type?[] TypesOf(System.Reflection.Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (System.Reflection.ReflectionTypeLoadException e)
        {
            return e.Types;
        }
    }
}

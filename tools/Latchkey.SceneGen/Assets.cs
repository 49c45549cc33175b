using Latchkey.Engine.Templates;
using Resources = Latchkey.Engine.Resources.Resources;

namespace Latchkey.SceneGen;

/// <summary>Loads what the scenes reference and remembers each asset's path, so the writer names it again.</summary>
public static class Assets
{
    public static T Load<T>(string path) where T : class
    {
        var asset = Resources.Load<T>(path) ?? throw new InvalidOperationException($"no {typeof(T).Name} at {path}");
        TemplateAssets.Remember(asset, path);
        return asset;
    }
}

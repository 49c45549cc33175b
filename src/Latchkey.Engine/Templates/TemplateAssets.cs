using System.Reflection;
using System.Runtime.CompilerServices;
using Latchkey.Engine.Resources;

namespace Latchkey.Engine.Templates;

/// <summary>
/// Field types that templates fill from a resource path ("Sprites/Items:d1_yj", "Audios/Get"), and the
/// path each loaded asset came from, so the writer can name it again. Other layers add their asset
/// types (animation clips) with <see cref="Register{T}"/>.
/// </summary>
public static class TemplateAssets
{
    private static readonly Lock Gate = new();
    private static readonly Dictionary<Type, MethodInfo> Loaders = new();
    private static readonly ConditionalWeakTable<object, string> Paths = new();

    static TemplateAssets()
    {
        Register<Sprite>();
        Register<SpriteAtlas>();
        Register<AudioClip>();
        Register<TextAsset>();
    }

    /// <summary>Lets template fields of type T hold a resource path; T must be a resource kind of the store.</summary>
    public static void Register<T>() where T : class
    {
        lock (Gate)
        {
            Loaders[typeof(T)] = typeof(ResourceStore).GetMethod(nameof(ResourceStore.LoadStrict))!.MakeGenericMethod(typeof(T));
        }
    }

    public static bool IsAsset(Type type)
    {
        lock (Gate)
        {
            return Loaders.ContainsKey(type);
        }
    }

    /// <summary>Records the path an asset was loaded by (templates do it for every asset they load).</summary>
    public static void Remember(object asset, string path) => Paths.AddOrUpdate(asset, path);

    /// <summary>The path an asset was loaded by, or null when it was not loaded through a template or remembered.</summary>
    public static string? PathOf(object asset) => Paths.TryGetValue(asset, out string? path) ? path : null;

    /// <summary>Loads an asset of a registered type; null when there is none. A bad file throws its data error.</summary>
    internal static object? Load(ResourceStore store, Type type, string path)
    {
        MethodInfo loader;
        lock (Gate)
        {
            loader = Loaders[type];
        }

        object? asset = loader.Invoke(store, BindingFlags.DoNotWrapExceptions, null, new object[] { path }, null);

        if (asset is not null)
        {
            Remember(asset, path);
        }

        return asset;
    }
}

using Latchkey.Engine.Platform;

namespace Latchkey.Engine.Resources;

/// <summary>
/// The process-wide resource store (see <see cref="ResourceStore"/>). Kinds registered here survive
/// <see cref="Configure"/>. Inside the engine's own namespaces this name meets the namespace of the same
/// name; such files alias it (<c>using Resources = Latchkey.Engine.Resources.Resources;</c> after the namespace line).
/// </summary>
public static class Resources
{
    private static readonly object Gate = new();
    private static readonly List<Action<ResourceStore>> Registrations = new();
    private static ResourceStore? store;

    /// <summary>The current store; until configured, the default data folder without graphics or audio.</summary>
    public static ResourceStore Store
    {
        get
        {
            lock (Gate)
            {
                return store ??= Create(DataRootLocator.Find(), null, null);
            }
        }
    }

    /// <summary>Points resources at a data folder (null: the default one) with the backends that load textures and sounds.</summary>
    public static ResourceStore Configure(string? dataRoot, IGraphics? graphics, IAudio? audio)
    {
        lock (Gate)
        {
            store = Create(dataRoot ?? DataRootLocator.Find(), graphics, audio);
            return store;
        }
    }

    /// <summary>Adds a kind (templates, scenes, animations) to the current store and every later one.</summary>
    public static void RegisterKind<T>(IReadOnlyList<string> extensions, ResourceLoader<T> load) where T : class
    {
        lock (Gate)
        {
            Registrations.Add(s => s.RegisterKind(extensions, load));
            store?.RegisterKind(extensions, load);
        }
    }

    public static T? Load<T>(string path) where T : class => Store.Load<T>(path);

    public static T? LoadStrict<T>(string path) where T : class => Store.LoadStrict<T>(path);

    public static IReadOnlyList<T> LoadAll<T>(string path) where T : class => Store.LoadAll<T>(path);

    private static ResourceStore Create(string dataRoot, IGraphics? graphics, IAudio? audio)
    {
        var created = new ResourceStore(dataRoot, graphics, audio);
        foreach (Action<ResourceStore> register in Registrations)
        {
            register(created);
        }

        return created;
    }
}

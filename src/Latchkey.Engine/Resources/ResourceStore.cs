using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Platform;
using Latchkey.Engine.Serialization;

namespace Latchkey.Engine.Resources;

/// <summary>
/// Loads resources by path relative to the data folder, without extension, matched case-insensitively
/// and cached by the exact string asked for: "Sprites/main/UI1" and "Sprites/Main/UI1" are two cache
/// entries over one file, whose texture is loaded once. Main thread.
/// </summary>
public sealed class ResourceStore
{
    private static readonly string[] PictureExtensions = { ".png", ".dds" };

    private readonly object gate = new();
    private readonly Dictionary<Type, ResourceKind> kinds = new();
    private readonly Dictionary<(Type Type, string Path), object> cache = new();
    private readonly Dictionary<string, SpriteAtlas> atlasesByFile = new(StringComparer.Ordinal);
    private readonly Dictionary<string, TextureHandle> texturesByFile = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SoundHandle> soundsByFile = new(StringComparer.Ordinal);
    private ResourceIndex? index;
    private int preparingSprites;

    public ResourceStore(string dataRoot, IGraphics? graphics = null, IAudio? audio = null)
    {
        DataRoot = Path.GetFullPath(dataRoot);
        Graphics = graphics;
        Audio = audio;
        RegisterKind(new[] { ".json", ".txt", ".bytes" }, r => new TextAsset(r.Name, r.ReadAllBytes()));
        RegisterKind(PictureExtensions, r => AtlasOf(r.RelativePath));
        RegisterKind(new[] { ".ogg", ".wav", ".mp3" }, r => new AudioClip(r.Name, LoadSound(r.FullPath)));
        Templates.TemplateKinds.RegisterWith(this);
    }

    public string DataRoot { get; }

    public IGraphics? Graphics { get; }

    public IAudio? Audio { get; }

    /// <summary>Adds (or replaces) the loader of a kind; extensions in order of preference, with the dot.</summary>
    public void RegisterKind<T>(IReadOnlyList<string> extensions, ResourceLoader<T> load) where T : class
    {
        lock (gate)
        {
            kinds[typeof(T)] = new ResourceKind(extensions.ToArray(), r => load(r));
        }
    }

    /// <summary>The resource, or null when there is none, the path is refused (warning) or the file is bad (error logged).</summary>
    public T? Load<T>(string path) where T : class
    {
        try
        {
            return LoadStrict<T>(path);
        }
        catch (DataException ex)
        {
            Log.Error(ex.Message);
            return null;
        }
    }

    /// <summary>
    /// Like <see cref="Load{T}"/> but a bad file throws its <see cref="DataException"/>, for loaders that
    /// report errors in their own files. For sprites the path may be a reference "Sprites/Items:d1_yj".
    /// </summary>
    public T? LoadStrict<T>(string path) where T : class
    {
        ArgumentNullException.ThrowIfNull(path);
        lock (gate)
        {
            if (cache.TryGetValue((typeof(T), path), out object? cached))
            {
                return (T)cached;
            }

            object? loaded = typeof(T) == typeof(Sprite) ? LoadSprite(path) : LoadKind(typeof(T), path);
            if (loaded is not null)
            {
                cache[(typeof(T), path)] = loaded;
            }
            if (preparingSprites > 0 && loaded is Sprite sprite)
            {
                Graphics?.PrepareTexture(sprite.Texture);
            }

            return (T?)loaded;
        }
    }

    /// <summary>
    /// Until the returned scope is disposed, every sprite loaded for the first time has its texture prepared
    /// (decoded ahead where the backend decodes): for the first scene, whose pictures are drawn the moment
    /// the window opens. Only the pages of an atlas that those sprites sit on are prepared.
    /// </summary>
    public IDisposable PreparingSpritesLoaded()
    {
        lock (gate)
        {
            preparingSprites++;
        }
        return new PreparingScope(this);
    }

    private sealed class PreparingScope(ResourceStore store) : IDisposable
    {
        private bool disposed;

        public void Dispose()
        {
            if (disposed)
            {
                return;
            }
            disposed = true;
            lock (store.gate)
            {
                store.preparingSprites--;
            }
        }
    }

    /// <summary>Whether the resource is in the cache under exactly this path (a later load reads nothing).</summary>
    public bool IsCached<T>(string path) where T : class
    {
        lock (gate)
        {
            return cache.ContainsKey((typeof(T), path));
        }
    }

    /// <summary>Every object under the path: all sprites of an atlas, or the one resource of another kind; empty when none.</summary>
    public IReadOnlyList<T> LoadAll<T>(string path) where T : class
    {
        if (typeof(T) == typeof(Sprite))
        {
            return (IReadOnlyList<T>?)Load<SpriteAtlas>(path)?.Sprites ?? Array.Empty<T>();
        }

        T? single = Load<T>(path);
        return single is null ? Array.Empty<T>() : new[] { single };
    }

    /// <summary>The full path of the file behind a resource path with one of the extensions, or null.</summary>
    public string? FindFile(string path, IReadOnlyList<string> extensions)
    {
        if (!Accept(path, out string key))
        {
            return null;
        }

        lock (gate)
        {
            string? relative = FindIndexed(key, extensions);
            return relative is null ? null : Path.Combine(DataRoot, relative);
        }
    }

    /// <summary>Forgets the file index and the path cache, so files written since are found. Loaded textures stay.</summary>
    public void Refresh()
    {
        lock (gate)
        {
            index = null;
            cache.Clear();
            atlasesByFile.Clear();
        }
    }

    /// <summary>A texture file through the graphics backend, once per file.</summary>
    public TextureHandle LoadTexture(string fullPath, int width, int height)
    {
        lock (gate)
        {
            if (!texturesByFile.TryGetValue(fullPath, out TextureHandle texture))
            {
                texture = Graphics?.LoadTexture(fullPath) ?? new TextureHandle(0, width, height);
                texturesByFile[fullPath] = texture;
            }

            return texture;
        }
    }

    /// <summary>A sound file through the audio backend, once per file.</summary>
    public SoundHandle LoadSound(string fullPath)
    {
        lock (gate)
        {
            if (!soundsByFile.TryGetValue(fullPath, out SoundHandle sound))
            {
                sound = LoadSoundOrSilence(fullPath);
                soundsByFile[fullPath] = sound;
            }

            return sound;
        }
    }

    /// <summary>
    /// A damaged, cut or missing sound is silence with one error naming it, so a screen or a level that
    /// plays it goes on; every backend gets only files that are whole.
    /// </summary>
    private SoundHandle LoadSoundOrSilence(string fullPath)
    {
        string shown = Path.GetRelativePath(DataRoot, fullPath).Replace('\\', '/');
        if (Latchkey.Engine.Audio.SoundFileCheck.Problem(fullPath) is { } problem)
        {
            Log.Error($"data/{shown}: {problem}; it plays as silence");
            return default;
        }
        try
        {
            return Audio?.LoadSound(fullPath) ?? default;
        }
        catch (Exception ex) when (ex is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Error($"data/{shown}: {ex.Message}; it plays as silence");
            return default;
        }
    }

    internal string? FindIndexed(string key, IReadOnlyList<string> extensions)
    {
        index ??= new ResourceIndex(DataRoot);
        return index.Find(key, extensions);
    }

    private object? LoadSprite(string path)
    {
        if (!ResourcePath.TrySplitSpriteReference(path, out string atlasPath, out string spriteName))
        {
            SpriteAtlas? whole = LoadStrict<SpriteAtlas>(path);
            return whole is { Sprites.Count: > 0 } ? whole.Sprites[0] : null;
        }

        return LoadStrict<SpriteAtlas>(atlasPath)?.Find(spriteName);
    }

    private object? LoadKind(Type type, string path)
    {
        if (!kinds.TryGetValue(type, out ResourceKind? kind))
        {
            throw new NotSupportedException($"no resource kind is registered for {type.Name}");
        }

        if (!Accept(path, out string key))
        {
            return null;
        }

        string? relative = FindIndexed(key, kind.Extensions);
        if (relative is null)
        {
            return null;
        }

        var request = new ResourceRequest(this, path, relative);
        try
        {
            return kind.Load(request);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new DataException(request.SourceName, null, $"cannot be read: {ex.Message}", ex);
        }
    }

    private SpriteAtlas AtlasOf(string pngRelative)
    {
        if (!atlasesByFile.TryGetValue(pngRelative, out SpriteAtlas? atlas))
        {
            atlas = SpriteAtlasReader.Read(this, pngRelative);
            atlasesByFile[pngRelative] = atlas;
        }

        return atlas;
    }

    private static bool Accept(string path, out string key)
    {
        if (ResourcePath.TryNormalize(path, out key, out string reason))
        {
            return true;
        }

        Log.Warning($"resource path '{path}' refused: {reason}; resources are loaded from inside data/ only");
        return false;
    }

    private sealed record ResourceKind(string[] Extensions, Func<ResourceRequest, object?> Load);
}

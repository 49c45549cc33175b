using Latchkey.Engine.Platform;

namespace Latchkey.Engine.Resources;

/// <summary>All sprites stored under one resource path: one texture and its named regions, in file order.</summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, Sprite> byName;

    public SpriteAtlas(string name, TextureHandle texture, IReadOnlyList<Sprite> sprites)
    {
        Name = name;
        Texture = texture;
        Sprites = sprites;
        byName = new Dictionary<string, Sprite>(sprites.Count, StringComparer.Ordinal);
        foreach (Sprite sprite in sprites)
        {
            byName.TryAdd(sprite.Name, sprite);
        }
    }

    /// <summary>The texture file's name without extension.</summary>
    public string Name { get; }

    public TextureHandle Texture { get; }

    public IReadOnlyList<Sprite> Sprites { get; }

    /// <summary>The sprite with exactly this name, or null.</summary>
    public Sprite? Find(string spriteName) => byName.GetValueOrDefault(spriteName);
}

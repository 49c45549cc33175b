using Latchkey.Engine.Platform;

namespace Latchkey.Engine.Resources;

/// <summary>
/// All sprites stored under one resource path, in file order, and the textures they lie on: one, or
/// several pages when the atlas is split so that a screen decodes only what it shows.
/// </summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, Sprite> byName;

    public SpriteAtlas(string name, IReadOnlyList<TextureHandle> pages, IReadOnlyList<Sprite> sprites)
    {
        if (pages.Count == 0)
        {
            throw new ArgumentException("an atlas has at least one page", nameof(pages));
        }

        Name = name;
        Pages = pages;
        Sprites = sprites;
        byName = new Dictionary<string, Sprite>(sprites.Count, StringComparer.Ordinal);
        foreach (Sprite sprite in sprites)
        {
            byName.TryAdd(sprite.Name, sprite);
        }
    }

    /// <summary>The texture file's name without extension.</summary>
    public string Name { get; }

    /// <summary>The first page: the picture the atlas is found by, and the only one of a single-page atlas.</summary>
    public TextureHandle Texture => Pages[0];

    /// <summary>Every page's texture in sidecar order; a sprite's <see cref="Sprite.Texture"/> is one of them.</summary>
    public IReadOnlyList<TextureHandle> Pages { get; }

    public IReadOnlyList<Sprite> Sprites { get; }

    /// <summary>The sprite with exactly this name, or null.</summary>
    public Sprite? Find(string spriteName) => byName.GetValueOrDefault(spriteName);
}

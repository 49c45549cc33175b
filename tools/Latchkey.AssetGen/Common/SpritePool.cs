namespace Latchkey.AssetGen.Common;

/// <summary>
/// Painted sprites waiting to be shared out among an atlas's pages: each is taken once, by name or by a
/// rule, and <see cref="CheckAllTaken"/> fails when a painter made a sprite no page asked for.
/// </summary>
public sealed class SpritePool
{
    private readonly Dictionary<string, PaintedSprite> _left = new(StringComparer.Ordinal);

    public SpritePool(IEnumerable<PaintedSprite> sprites)
    {
        foreach (var sprite in sprites)
        {
            if (!_left.TryAdd(sprite.Name, sprite))
                throw new ArgumentException($"sprite name '{sprite.Name}' is painted twice");
        }
    }

    /// <summary>These sprites, in the order named; a name not (or no longer) in the pool is an error.</summary>
    public IEnumerable<PaintedSprite> Take(params string[] names)
    {
        var taken = new List<PaintedSprite>(names.Length);
        foreach (var name in names)
        {
            if (!_left.Remove(name, out var sprite))
                throw new ArgumentException($"sprite '{name}' is not painted or is already on a page");
            taken.Add(sprite);
        }
        return taken;
    }

    /// <summary>Every sprite still in the pool whose name matches, in name order; at least one.</summary>
    public IEnumerable<PaintedSprite> TakeWhere(string rule, Func<string, bool> matches)
    {
        var names = _left.Keys.Where(matches).Order(StringComparer.Ordinal).ToArray();
        if (names.Length == 0)
            throw new ArgumentException($"no painted sprite is {rule}");
        return Take(names);
    }

    public void CheckAllTaken(string atlasPath)
    {
        if (_left.Count > 0)
            throw new InvalidOperationException($"{atlasPath}: no page holds {string.Join(", ", _left.Keys.Order(StringComparer.Ordinal))}");
    }
}

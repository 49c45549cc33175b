using Latchkey.Engine.Resources;

namespace Latchkey.Engine;

/// <summary>Sprite frames for the sprite target of the animator's object or of a descendant.</summary>
public sealed class SpriteTrack
{
    private readonly SpriteKey[] _keys;

    public SpriteTrack(string path, params SpriteKey[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length == 0)
        {
            throw new ArgumentException("a sprite track needs at least one frame", nameof(keys));
        }
        Path = path ?? throw new ArgumentNullException(nameof(path));
        Segments = AnimationPath.Split(path);
        _keys = (SpriteKey[])keys.Clone();
        Array.Sort(_keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public string Path { get; }

    public IReadOnlyList<SpriteKey> Keys => _keys;

    internal string[] Segments { get; }

    /// <summary>The frame showing at time: the last whose time has come (the first before it).</summary>
    public Sprite SpriteAt(float time)
    {
        var sprite = _keys[0].Sprite;
        for (int i = 1; i < _keys.Length && _keys[i].Time <= time; i++)
        {
            sprite = _keys[i].Sprite;
        }
        return sprite;
    }
}

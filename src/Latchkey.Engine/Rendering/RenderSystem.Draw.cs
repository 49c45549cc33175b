using Latchkey.Engine.UI;

namespace Latchkey.Engine;

internal sealed partial class RenderSystem
{
    // A cached comparison: sorting a span with it allocates nothing (an IComparer would be wrapped per call).
    private static readonly Comparison<DrawEntry> s_compare = static (x, y) => x.Key.CompareTo(y.Key);
    private DrawEntry[] _entries = new DrawEntry[256];
    private int _entryCount;

    /// <summary>Sprites and canvases drawn in the last frame, after culling (for tests and the benchmark).</summary>
    public int LastDrawnEntries => _entryCount;

    /// <summary>One sort over sprites and canvases, then each draws in turn; reuses its buffer, allocates nothing.</summary>
    private void Draw()
    {
        _entryCount = 0;
        var camera = MainCamera;
        if (camera is null)
        {
            return;
        }
        var projection = camera.Projection;
        var view = projection.ViewRect;
        for (int i = 0; i < _sprites.Count; i++)
        {
            var sprite = _sprites[i];
            if (sprite.Sprite is null || !sprite.Bounds.Overlaps(view))
            {
                continue;
            }
            Add(new DrawEntry(sprite.Key, sprite, null));
        }
        for (int i = 0; i < _canvases.Count; i++)
        {
            Add(new DrawEntry(_canvases[i].Key, null, _canvases[i]));
        }
        _entries.AsSpan(0, _entryCount).Sort(s_compare);

        var graphics = _runtime.Platform.Graphics;
        for (int i = 0; i < _entryCount; i++)
        {
            ref readonly var entry = ref _entries[i];
            if (entry.Sprite is { } sprite)
            {
                sprite.Draw(graphics, projection);
            }
            else
            {
                entry.Canvas!.DrawTree(graphics, projection);
            }
        }
    }

    private void Add(in DrawEntry entry)
    {
        if (_entryCount == _entries.Length)
        {
            Array.Resize(ref _entries, _entries.Length * 2);
        }
        _entries[_entryCount++] = entry;
    }

    private readonly record struct DrawEntry(DrawKey Key, SpriteRenderer? Sprite, Canvas? Canvas);
}

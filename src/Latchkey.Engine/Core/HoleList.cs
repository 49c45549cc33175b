namespace Latchkey.Engine;

/// <summary>
/// A list whose removals leave holes until the next Compact, so a pass can run by index while callbacks
/// add and remove items: items added during a pass sit past the count the pass started with.
/// </summary>
internal sealed class HoleList<T> where T : class
{
    private readonly List<T?> _items = new();
    private int _holes;

    public int Count => _items.Count;

    public int LiveCount => _items.Count - _holes;

    public T? this[int index] => _items[index];

    public void Add(T item) => _items.Add(item);

    public void Remove(T item)
    {
        int i = _items.IndexOf(item);
        if (i >= 0)
        {
            _items[i] = null;
            _holes++;
        }
    }

    /// <summary>Closes the holes, keeping order; call before a pass, never during one.</summary>
    public void Compact()
    {
        if (_holes == 0)
        {
            return;
        }
        int write = 0;
        for (int read = 0; read < _items.Count; read++)
        {
            var item = _items[read];
            if (item is not null)
            {
                _items[write++] = item;
            }
        }
        _items.RemoveRange(write, _items.Count - write);
        _holes = 0;
    }
}

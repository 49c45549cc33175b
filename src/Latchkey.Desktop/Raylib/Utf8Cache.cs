using System.Text;

namespace Latchkey.Desktop.Raylib;

/// <summary>
/// Zero-terminated UTF-8 copies of the strings drawn, keyed by the string instance: a label drawn every
/// frame is converted once. Cleared wholesale when it grows past its bound, so texts that change every
/// frame cost one conversion each and cannot grow it without limit.
/// </summary>
internal sealed class Utf8Cache
{
    private readonly Dictionary<string, byte[]> _buffers = new(256, ReferenceEqualityComparer.Instance);
    private readonly int _limit;

    public Utf8Cache(int limit = 4096) => _limit = limit;

    public int Count => _buffers.Count;

    public byte[] Get(string text)
    {
        if (_buffers.TryGetValue(text, out byte[]? bytes)) return bytes;
        if (_buffers.Count >= _limit) _buffers.Clear();

        bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, 0, text.Length, bytes, 0);
        _buffers.Add(text, bytes);
        return bytes;
    }
}

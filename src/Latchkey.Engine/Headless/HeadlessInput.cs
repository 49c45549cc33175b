using System.Numerics;
using Latchkey.Engine.Platform;

namespace Latchkey.Engine.Headless;

/// <summary>
/// Injected input. Changes are staged and become the frame's state at the next Poll, as a real device
/// would deliver them; a key press lasts one frame, a held key until it is released.
/// </summary>
public sealed class HeadlessInput : IInput
{
    private readonly IWindow? _window;
    private Vector2 _nextPosition;
    private bool _nextHeld;
    private PointerKind _nextKind = PointerKind.Touch;
    private readonly bool[] _nextKeys = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] _keys = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] _nextDown = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] _down = new bool[Enum.GetValues<Key>().Length];

    /// <summary>With a window, <see cref="PointerToWindow"/> maps window pixels through its viewport as a real device's input does.</summary>
    public HeadlessInput(IWindow? window = null) => _window = window;

    public Vector2 PointerPosition { get; private set; }

    public bool PointerHeld { get; private set; }

    /// <summary>Touch unless a test says otherwise, so drags ride above the finger as they always have.</summary>
    public PointerKind PointerKind { get; private set; } = PointerKind.Touch;

    public bool WasKeyPressed(Key key) => _keys[(int)key];

    public bool IsKeyDown(Key key) => _down[(int)key];

    public void Poll()
    {
        PointerPosition = _nextPosition;
        PointerHeld = _nextHeld;
        PointerKind = _nextKind;
        Array.Copy(_nextKeys, _keys, _keys.Length);
        Array.Clear(_nextKeys);
        Array.Copy(_nextDown, _down, _down.Length);
    }

    /// <summary>Moves the pointer (screen pixels, origin top-left).</summary>
    public void PointerTo(float x, float y) => _nextPosition = new Vector2(x, y);

    public void PointerTo(Vector2 position) => _nextPosition = position;

    /// <summary>Moves the pointer to a window pixel, which may lie on the bars around the viewport.</summary>
    public void PointerToWindow(Vector2 windowPoint) =>
        _nextPosition = _window is null ? windowPoint : _window.Viewport.FromWindow(windowPoint);

    /// <summary>From the next frame on the pointer is a mouse or a touch.</summary>
    public void UsePointer(PointerKind kind) => _nextKind = kind;

    public void Press() => _nextHeld = true;

    public void Release() => _nextHeld = false;

    /// <summary>The key reads pressed in the next frame only.</summary>
    public void PressKey(Key key) => _nextKeys[(int)key] = true;

    /// <summary>The key reads down from the next frame until <see cref="ReleaseKey"/>, and pressed in that first frame as a keyboard reports it.</summary>
    public void HoldKey(Key key)
    {
        if (!_nextDown[(int)key])
        {
            _nextKeys[(int)key] = true;
        }
        _nextDown[(int)key] = true;
    }

    public void ReleaseKey(Key key) => _nextDown[(int)key] = false;
}

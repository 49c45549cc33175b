using System.Numerics;
using Latchkey.Engine.Platform;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Latchkey.Desktop.Raylib;

/// <summary>
/// Mouse (or the first touch) as the one pointer, relative to the game's viewport in the window, and the few
/// keys the game uses.
/// </summary>
internal sealed class RaylibInput(WindowViewport viewport) : IInput
{
    private static readonly Key[] Keys = Enum.GetValues<Key>();
    private readonly bool[] _pressed = new bool[Keys.Length];
    private readonly bool[] _down = new bool[Keys.Length];
    private Vector2 _pointer;
    private bool _held;

    public Vector2 PointerPosition => _pointer;
    public bool PointerHeld => _held;

    public bool WasKeyPressed(Key key)
    {
        int index = (int)key;
        return (uint)index < (uint)_pressed.Length && _pressed[index];
    }

    public bool IsKeyDown(Key key)
    {
        int index = (int)key;
        return (uint)index < (uint)_down.Length && _down[index];
    }

    public void Poll()
    {
        if (RL.GetTouchPointCount() > 0)
        {
            _pointer = viewport.Current.FromWindow(RL.GetTouchPosition(0));
            _held = true;
        }
        else
        {
            _pointer = viewport.Current.FromWindow(RL.GetMousePosition());
            _held = RL.IsMouseButtonDown(MouseButton.Left);
        }

        for (int i = 0; i < Keys.Length; i++)
        {
            KeyboardKey key = ToRaylib(Keys[i]);
            _pressed[i] = RL.IsKeyPressed(key);
            _down[i] = RL.IsKeyDown(key);
        }
    }

    /// <summary>Escape is the game's back key, so the window must never treat it as "close".</summary>
    public static KeyboardKey ToRaylib(Key key) => key switch
    {
        Key.Back => KeyboardKey.Escape,
        Key.Fullscreen => KeyboardKey.F11,
        Key.Enter => KeyboardKey.Enter,
        Key.Space => KeyboardKey.Space,
        Key.Left => KeyboardKey.Left,
        Key.Right => KeyboardKey.Right,
        Key.A => KeyboardKey.A,
        Key.D => KeyboardKey.D,
        Key.Tab => KeyboardKey.Tab,
        _ => KeyboardKey.Null,
    };
}

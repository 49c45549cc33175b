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

    public PointerKind PointerKind { get; private set; } = PointerKind.Mouse;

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
        bool mouseDown = RL.IsMouseButtonDown(MouseButton.Left);
        // A mouse press may also read as a touch point; only a touch without the button is a finger.
        if (RL.GetTouchPointCount() > 0 && !mouseDown)
        {
            _pointer = viewport.Current.FromWindow(RL.GetTouchPosition(0));
            _held = true;
            PointerKind = PointerKind.Touch;
        }
        else
        {
            _pointer = viewport.Current.FromWindow(RL.GetMousePosition());
            _held = mouseDown;
            PointerKind = PointerKind.Mouse;
        }

        for (int i = 0; i < Keys.Length; i++)
        {
            KeyboardKey key = ToRaylib(Keys[i]);
            _pressed[i] = RL.IsKeyPressed(key);
            _down[i] = RL.IsKeyDown(key) || (Keys[i] == Key.Shift && RL.IsKeyDown(KeyboardKey.RightShift));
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
        Key.Shift => KeyboardKey.LeftShift,
        Key.M => KeyboardKey.M,
        Key.H => KeyboardKey.H,
        >= Key.Digit1 and <= Key.Digit9 => KeyboardKey.One + (key - Key.Digit1),
        _ => KeyboardKey.Null,
    };
}

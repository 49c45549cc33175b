namespace Latchkey.Engine.Platform;

/// <summary>The keys the game reacts to. Back is Escape on the desktop.</summary>
public enum Key
{
    Back,
    Fullscreen,
    Enter,
    Space,
    Left,
    Right,
    A,
    D,
    Tab,
    Shift,
    M,
    H,
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    Digit5,
    Digit6,
    Digit7,
    Digit8,
    Digit9,
}

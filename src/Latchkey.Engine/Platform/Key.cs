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
}

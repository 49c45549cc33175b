namespace Latchkey.Game.Core;

/// <summary>What a key asks of the game.</summary>
public enum KeyCommand
{
    Back,
    PreviousScreen,
    NextScreen,
    Slot,
    Menu,
    Hint,
    FocusNext,
    FocusPrevious,
    PressFocused,
}

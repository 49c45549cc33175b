namespace Latchkey.Game.Core;

public sealed partial class KeyboardControls
{
    private static bool MoveFocus(int step) => step == 0;

    private static bool PressFocused() => false;
}

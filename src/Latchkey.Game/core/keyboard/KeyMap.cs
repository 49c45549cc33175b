using Latchkey.Engine.Platform;

namespace Latchkey.Game.Core;

/// <summary>The game's keys. Escape and F11 are read elsewhere too: Escape falls to the exit flow when nothing here takes it.</summary>
public static class KeyMap
{
    public static readonly KeyBinding[] Bindings = Build();

    /// <summary>The first binding of a key pressed this frame, in the table's order, or null; Shift turns Tab backwards.</summary>
    public static KeyBinding? Pressed(IInput input, int from, out int next)
    {
        for (var i = from; i < Bindings.Length; i++)
        {
            var binding = Bindings[i];
            if (!input.WasKeyPressed(binding.Key))
            {
                continue;
            }
            next = i + 1;
            if (binding.Key == Key.Tab && input.IsKeyDown(Key.Shift))
            {
                return binding with { Command = KeyCommand.FocusPrevious };
            }
            return binding;
        }
        next = Bindings.Length;
        return null;
    }

    private static KeyBinding[] Build()
    {
        var list = new List<KeyBinding>
        {
            new(Key.Back, KeyCommand.Back),
            new(Key.Left, KeyCommand.PreviousScreen),
            new(Key.A, KeyCommand.PreviousScreen),
            new(Key.Right, KeyCommand.NextScreen),
            new(Key.D, KeyCommand.NextScreen),
            new(Key.M, KeyCommand.Menu),
            new(Key.H, KeyCommand.Hint),
            new(Key.Tab, KeyCommand.FocusNext),
            new(Key.Enter, KeyCommand.PressFocused),
            new(Key.Space, KeyCommand.PressFocused),
        };
        for (var key = Key.Digit1; key <= Key.Digit9; key++)
        {
            list.Add(new KeyBinding(key, KeyCommand.Slot, key - Key.Digit1));
        }
        return list.ToArray();
    }
}

/*
 * Holds the button colours that commands return from GetButtonColor, so that a family looks alike
 * in tools; Condition and Variable carry equal values, so changing just one splits them.
 */
using Latchkey.Engine.Platform;

namespace Latchkey.Flow.Commands;

/// <summary>Button colours of the built-in command families in tools.</summary>
public static class CommandColors
{
    public static readonly ColorRgba Condition = new(253, 253, 150, 255);
    public static readonly ColorRgba Variable = new(253, 253, 150, 255);
    public static readonly ColorRgba Flow = new(200, 220, 250, 255);
    public static readonly ColorRgba Scene = new(235, 191, 217, 255);
    public static readonly ColorRgba Tween = new(233, 163, 255, 255);
    public static readonly ColorRgba Audio = new(242, 209, 176, 255);
}

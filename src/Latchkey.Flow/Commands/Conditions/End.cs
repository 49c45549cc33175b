/*
 * Marks where the branch scans in Condition stop; when entered, it simply hands on.
 */
using Latchkey.Engine.Platform;

namespace Latchkey.Flow.Commands.Conditions;

/// <summary>Closes an <see cref="If"/>.</summary>
[Serializable]
public sealed class End : Command
{
    public override void OnEnter() => Continue();

    public override ColorRgba GetButtonColor() => CommandColors.Condition;
}

using Latchkey.Engine.Platform;

namespace Latchkey.Flow.Commands.Conditions;

/// <summary>The branch taken when no test before it held; reached from a taken branch it skips to the end.</summary>
[Serializable]
public sealed class Else : Command
{
    public override void OnEnter() => Continue(Condition.AfterMatchingEnd(this));

    public override ColorRgba GetButtonColor() => CommandColors.Condition;
}

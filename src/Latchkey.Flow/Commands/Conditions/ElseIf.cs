namespace Latchkey.Flow.Commands.Conditions;

/// <summary>
/// A further test after an <see cref="If"/>. Reached by running off the end of the branch before it, it
/// skips to the matching end; the failed test before it evaluates it instead.
/// </summary>
[Serializable]
public sealed class ElseIf : Condition
{
    public override void OnEnter() => Continue(AfterMatchingEnd(this));
}

namespace Latchkey.Flow.Commands.Conditions;

/// <summary>Runs the commands up to the next else-if, else or end only when its test holds.</summary>
public sealed class If : Condition
{
    public override void OnEnter()
    {
        if (Evaluate())
        {
            Continue();
        }
        else
        {
            Continue(NextBranchAfterFalse());
        }
    }
}

namespace Latchkey.Flow.Commands.Conditions;

/// <summary>Runs the commands up to the next else-if, else or end only when its test holds.</summary>
[Serializable]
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

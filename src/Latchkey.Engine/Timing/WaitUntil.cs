namespace Latchkey.Engine;

/// <summary>Yield to resume in the first routine pass (from the next frame on) where the condition holds.</summary>
public sealed class WaitUntil
{
    public WaitUntil(Func<bool> condition)
    {
        Condition = condition ?? throw new ArgumentNullException(nameof(condition));
    }

    public Func<bool> Condition { get; }
}

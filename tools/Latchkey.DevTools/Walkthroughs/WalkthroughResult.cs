namespace Latchkey.Game.Levels.Walkthroughs;

/// <summary>How a replay ended: passed, or the step (0 for the expectations, -1 for setting up) and why not.</summary>
public sealed record WalkthroughResult(bool Passed, int FailedStep, string Message)
{
    public int ExitCode => Passed ? 0 : 1;
}

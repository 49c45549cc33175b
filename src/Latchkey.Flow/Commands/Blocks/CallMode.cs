namespace Latchkey.Flow.Commands.Blocks;

/// <summary>What the calling block does after starting another. Stored as an integer.</summary>
public enum CallMode
{
    /// <summary>The calling block stops.</summary>
    Stop = 0,

    /// <summary>The calling block goes on at once.</summary>
    Continue = 1,

    /// <summary>The calling block waits until the called block ends.</summary>
    WaitUntilFinished = 2,
}

namespace Latchkey.Robustness.Tests.BadFiles;

/// <summary>The ways a file goes bad on a player's disk or in a careless edit.</summary>
public enum MutationKind
{
    Empty,
    Truncated,
    BytesFlipped,
    WrongRoot,
    WrongValueType,
    HugeNumber,
    MissingKey,
    UnknownKey,
    DeepNesting,
    BadEncoding,
}

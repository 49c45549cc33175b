namespace Latchkey.Robustness.Tests.BadFiles;

/// <summary>One bad version of a file: its bytes, how it was made, and whether it can still be valid.</summary>
public sealed record Mutation(MutationKind Kind, string Detail, byte[] Bytes)
{
    /// <summary>True when no reader may accept it: nothing, cut before its end, a scalar root, nesting past any limit.</summary>
    public bool MustBeRejected => Kind is MutationKind.Empty or MutationKind.Truncated or MutationKind.WrongRoot or MutationKind.DeepNesting;

    public override string ToString() => $"{Kind} ({Detail})";
}

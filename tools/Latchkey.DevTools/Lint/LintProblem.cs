namespace Latchkey.Game.Levels.Lint;

/// <summary>One problem the linter found: the file as a developer looks for it, the place inside it, what is wrong.</summary>
public sealed record LintProblem(string File, string? Place, string Detail)
{
    public override string ToString() => Place is null ? $"{File}: {Detail}" : $"{File}: {Place}: {Detail}";
}

namespace Latchkey.Robustness.Tests.BadFiles;

/// <summary>
/// A file the game reads: a shipped table under data/ (Path relative to it) or a saved file in the player's
/// data directory (Path is its name there). Supplement tables are read only when the saved copy holds
/// exactly the old number of rows, so their saved copy is staged at that size.
/// </summary>
public sealed record BadFileTarget(string Path, bool Saved, string? SupplementOf = null, int SupplementAt = 0)
{
    public override string ToString() => (Saved ? "saved " : "data/") + Path;
}

namespace Latchkey.Rooms;

/// <summary>One argument of a verb; a "rest" parameter takes every argument left (zero or more).</summary>
public sealed record VerbParameter(string Name, VerbArgument Kind, bool Rest = false, bool Optional = false)
{
    public override string ToString() => Rest ? Name + ": " + Kind + "…" : Optional ? Name + ": " + Kind + "?" : Name + ": " + Kind;
}

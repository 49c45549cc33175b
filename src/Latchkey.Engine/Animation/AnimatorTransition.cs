namespace Latchkey.Engine;

/// <summary>
/// Go from From (null: any other state) to To when the bool Parameter equals Value; with AfterEnd, only once
/// the current clip has played to its end (or through one loop).
/// </summary>
public sealed record AnimatorTransition(string? From, string To, string Parameter, bool Value, bool AfterEnd = false);

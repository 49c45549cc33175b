namespace Latchkey.Engine;

/// <summary>Where a component is in its life; misuse in the wrong state throws naming the state.</summary>
public enum LifeState
{
    /// <summary>Attached, but its object has not been active yet.</summary>
    Created,

    /// <summary>Awake has run.</summary>
    Awake,

    /// <summary>Start has run (behaviours only).</summary>
    Started,

    /// <summary>Torn down; reads as gone.</summary>
    Destroyed,
}

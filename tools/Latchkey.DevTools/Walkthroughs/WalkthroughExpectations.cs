namespace Latchkey.Game.Levels.Walkthroughs;

/// <summary>What must hold once every step has run; an absent entry is not checked.</summary>
public sealed record WalkthroughExpectations
{
    /// <summary>"win" or "lose": the result panel is open with that outcome.</summary>
    public string? Result { get; init; }

    /// <summary>The level's Pass flag.</summary>
    public bool? Passed { get; init; }

    /// <summary>Whether the level after this one is unlocked.</summary>
    public bool? NextUnlocked { get; init; }

    /// <summary>A card Id that must be unlocked.</summary>
    public int? CardUnlocked { get; init; }

    /// <summary>The stacks left in the bar, in slot order; an empty list means an empty bar.</summary>
    public IReadOnlyList<ItemLeft>? Items { get; init; }
}

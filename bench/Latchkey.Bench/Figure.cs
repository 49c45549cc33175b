namespace Latchkey.Bench;

/// <summary>
/// One line of the table: the figure, its baseline from the same run (or none), and the goal it is held to.
/// A figure that could not be measured carries the reason instead of a value.
/// </summary>
public sealed record Figure(string Name, double? Value, string Unit, double? Baseline, string BaselineName, double Goal, GoalKind GoalKind, string? Missing = null)
{
    public double? Ratio => Value is double v && Baseline is double b && b > 0 ? v / b : null;

    /// <summary>The number the goal is checked against: the ratio for ratio goals, else the value.</summary>
    public bool? Met => Missing is not null ? null : GoalKind switch
    {
        GoalKind.RatioAtMost => Ratio is double r ? r <= Goal : null,
        _ => Value is double v ? v <= Goal : null,
    };

    public static Figure NotMeasured(string name, string unit, double goal, GoalKind kind, string why) =>
        new(name, null, unit, null, "", goal, kind, why);
}

public enum GoalKind
{
    /// <summary>Goal is "value ≤ goal" in the figure's unit.</summary>
    ValueAtMost,

    /// <summary>Goal is "value / baseline ≤ goal".</summary>
    RatioAtMost,
}

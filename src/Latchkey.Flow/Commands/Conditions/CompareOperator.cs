namespace Latchkey.Flow.Commands.Conditions;

/// <summary>How a condition compares its variable with its value. Stored as an integer.</summary>
public enum CompareOperator
{
    Equals = 0,
    NotEquals = 1,
    LessThan = 2,
    GreaterThan = 3,
    LessThanOrEquals = 4,
    GreaterThanOrEquals = 5,
}

namespace Latchkey.Flow.Commands.Variables;

/// <summary>What a set-variable command does. Stored as an integer.</summary>
public enum SetOperator
{
    /// <summary>Variable ← value (every type).</summary>
    Assign = 0,

    /// <summary>Variable ← variable + value (numbers and vectors).</summary>
    Add = 1,

    /// <summary>Variable ← variable − value (numbers and vectors).</summary>
    Subtract = 2,

    /// <summary>Variable ← not variable (booleans; the value is not read).</summary>
    Toggle = 3,
}

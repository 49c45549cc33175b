using Latchkey.Flow.Variables;

namespace Latchkey.Flow.Data;

/// <summary>What the binder needs of a value holder: the key it refers to and the variable class it accepts.</summary>
public interface IValueData
{
    /// <summary>Key of the referenced variable; empty when the holder carries a constant.</summary>
    string VariableKey { get; }

    /// <summary>The variable class a reference must name.</summary>
    Type VariableType { get; }

    /// <summary>Attaches the variable found under <see cref="VariableKey"/>; it must be of <see cref="VariableType"/>.</summary>
    void Bind(Variable variable);
}

namespace Latchkey.Flow.Variables;

/// <summary>A named value a flowchart keeps for its blocks; one concrete class per value type.</summary>
[Serializable]
public abstract class Variable
{
    /// <summary>The name scripts and code look the variable up by; unique within its flowchart.</summary>
    public string Key = "";

    /// <summary>The C# type of the value.</summary>
    public abstract Type ValueType { get; }

    public override string ToString() => $"{GetType().Name} '{Key}'";
}

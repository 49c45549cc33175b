namespace Latchkey.Flow.Variables;

/// <summary>A variable was asked for as a type it is not: the cast error scripts and code expect.</summary>
public sealed class VariableTypeException : InvalidCastException
{
    public VariableTypeException(string flowchartName, Variable variable, Type wanted)
        : base($"flowchart '{flowchartName}': variable '{variable.Key}' is a {variable.GetType().Name}, expected {wanted.Name}")
    {
        Key = variable.Key;
        ActualType = variable.GetType();
        WantedType = wanted;
    }

    public string Key { get; }
    public Type ActualType { get; }
    public Type WantedType { get; }
}

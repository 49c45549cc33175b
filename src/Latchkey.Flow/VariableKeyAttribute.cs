namespace Latchkey.Flow;

/// <summary>
/// Marks a string field of a command or trigger as the key of a variable of its flowchart, so loading
/// checks that the variable exists and, when types are given, that it is one of them.
/// </summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false, Inherited = true)]
public sealed class VariableKeyAttribute : Attribute
{
    public VariableKeyAttribute(params Type[] allowedTypes)
    {
        AllowedTypes = allowedTypes;
    }

    /// <summary>Variable classes the key may name; empty for any.</summary>
    public Type[] AllowedTypes { get; }

    /// <summary>When true an empty key is allowed (the setting is optional).</summary>
    public bool Optional { get; set; }
}

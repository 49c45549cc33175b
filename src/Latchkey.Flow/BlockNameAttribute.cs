namespace Latchkey.Flow;

/// <summary>
/// Marks a string field as the name of a block. Loading checks the name against the flowchart held in the
/// field named by <see cref="FlowchartField"/> when that is set, else against the command's own flowchart.
/// </summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false, Inherited = true)]
public sealed class BlockNameAttribute : Attribute
{
    /// <summary>Name of a field of type <see cref="Flowchart"/> that, when not null, holds the block instead.</summary>
    public string? FlowchartField { get; set; }
}

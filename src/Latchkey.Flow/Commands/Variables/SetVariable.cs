/*
 * Looks up the variable by key, picks the case for its class, computes the new value from the
 * operator and the matching holder, and writes it back before handing on. A pair of type and
 * operator that has no arm ends in Unsupported, which throws before anything is written and before
 * Continue. GetSummary shows the same operation as text without changing the variable. A new
 * variable type needs a case here and one in OperandText.
 */
using Latchkey.Engine.Platform;
using Latchkey.Flow.Data;
using Latchkey.Flow.Variables;

namespace Latchkey.Flow.Commands.Variables;

/// <summary>Sets, adds to, subtracts from or toggles a variable of the flowchart; only the value holder of its type is read.</summary>
[Serializable]
public sealed class SetVariable : Command
{
    [VariableKey]
    public string Variable = "";

    public SetOperator Operator;

    public BooleanData BooleanValue = new();
    public IntegerData IntegerValue = new();
    public FloatData FloatValue = new();
    public StringData StringValue = new();
    public Vector2Data Vector2Value = new();
    public Vector3Data Vector3Value = new();

    public override void OnEnter()
    {
        // The lookup runs on each entry, and an unknown key throws instead of creating a variable.
        var variable = Flowchart.FindVariable(Variable)
            ?? throw new KeyNotFoundException($"flowchart '{Flowchart.Name}' has no variable '{Variable}'");
        switch (variable)
        {
            case BooleanVariable b:
                // Toggle reads only the variable, so true becomes false whatever BooleanValue
                // holds; Add and Subtract throw.
                b.Value = Operator switch
                {
                    SetOperator.Assign => BooleanValue.Value,
                    SetOperator.Toggle => !b.Value,
                    _ => throw Unsupported(b),
                };
                break;
            case IntegerVariable i:
                // With the variable at 5 and the value at 3, Assign gives 3, Add gives 8 and
                // Subtract gives 2.
                i.Value = Operator switch
                {
                    SetOperator.Assign => IntegerValue.Value,
                    SetOperator.Add => i.Value + IntegerValue.Value,
                    SetOperator.Subtract => i.Value - IntegerValue.Value,
                    _ => throw Unsupported(i),
                };
                break;
            case FloatVariable f:
                f.Value = Operator switch
                {
                    SetOperator.Assign => FloatValue.Value,
                    SetOperator.Add => f.Value + FloatValue.Value,
                    SetOperator.Subtract => f.Value - FloatValue.Value,
                    _ => throw Unsupported(f),
                };
                break;
            // The guard leaves other operators on a string to the default case, so Add throws and
            // does not join texts.
            case StringVariable s when Operator == SetOperator.Assign:
                s.Value = StringValue.Value;
                break;
            case Vector2Variable v2:
                // Vectors take the same three operators as numbers; Toggle throws.
                v2.Value = Operator switch
                {
                    SetOperator.Assign => Vector2Value.Value,
                    SetOperator.Add => v2.Value + Vector2Value.Value,
                    SetOperator.Subtract => v2.Value - Vector2Value.Value,
                    _ => throw Unsupported(v2),
                };
                break;
            case Vector3Variable v3:
                v3.Value = Operator switch
                {
                    SetOperator.Assign => Vector3Value.Value,
                    SetOperator.Add => v3.Value + Vector3Value.Value,
                    SetOperator.Subtract => v3.Value - Vector3Value.Value,
                    _ => throw Unsupported(v3),
                };
                break;
            // Reached by strings with an operator other than Assign and by variable classes
            // without a case above.
            default:
                throw Unsupported(variable);
        }
        Continue();
    }

    public override string GetSummary()
    {
        if (Variable.Length == 0)
        {
            return "Error: no variable selected";
        }
        // Without a parent block there is no flowchart to search, so the type is unknown and the
        // value shows as "?".
        var variable = ParentBlock is null ? null : Flowchart.FindVariable(Variable);
        var value = OperandText.Of(variable, BooleanValue, IntegerValue, FloatValue, StringValue, Vector2Value, Vector3Value);
        // The text for Toggle leaves the value out, as OnEnter does not read it.
        return Operator switch
        {
            SetOperator.Toggle => $"{Variable} = !{Variable}",
            SetOperator.Add => $"{Variable} += {value}",
            SetOperator.Subtract => $"{Variable} -= {value}",
            _ => $"{Variable} = {value}",
        };
    }

    public override ColorRgba GetButtonColor() => CommandColors.Variable;

    /// <summary>
    /// Builds the exception without throwing it, so that switch arms can write "throw
    /// Unsupported(...)".
    /// </summary>
    private InvalidOperationException Unsupported(Variable variable) =>
        new($"{this}: cannot {Operator} a {variable.GetType().Name} ('{variable.Key}')");
}

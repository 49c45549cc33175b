/*
 * Evaluates a condition and finds where the block goes next by scanning its flat command list for
 * branch markers. If enters the next command when Evaluate holds and otherwise jumps to the index
 * from NextBranchAfterFalse; ElseIf and Else, when entered from a taken branch, jump with
 * AfterMatchingEnd. Both scans count nested If and End pairs and skip disabled commands, so they
 * must keep treating these markers alike. They rely on CommandIndex matching the command's place
 * in the list, which Block.Link sets.
 */
using Latchkey.Engine.Platform;
using Latchkey.Flow.Commands.Variables;
using Latchkey.Flow.Data;
using Latchkey.Flow.Variables;

namespace Latchkey.Flow.Commands.Conditions;

/// <summary>
/// A test of a flowchart variable against a value; the base of <see cref="If"/> and <see cref="ElseIf"/>.
/// Booleans and strings compare for (in)equality, numbers with every operator. Only the value holder of the
/// variable's type is read.
/// </summary>
[Serializable]
public abstract class Condition : Command
{
    [VariableKey(typeof(BooleanVariable), typeof(IntegerVariable), typeof(FloatVariable), typeof(StringVariable))]
    public string Variable = "";

    public CompareOperator Operator;

    public BooleanData BooleanValue = new();
    public IntegerData IntegerValue = new();
    public FloatData FloatValue = new();
    public StringData StringValue = new();

    /// <summary>True when the variable compares as asked with the value.</summary>
    public bool Evaluate()
    {
        var variable = Flowchart.FindVariable(Variable)
            ?? throw new KeyNotFoundException($"flowchart '{Flowchart.Name}' has no variable '{Variable}'");
        return variable switch
        {
            BooleanVariable b => Equality(b.Value == BooleanValue.Value),
            StringVariable s => Equality(string.Equals(s.Value, StringValue.Value, StringComparison.Ordinal)),
            IntegerVariable i => Order(i.Value.CompareTo(IntegerValue.Value)),
            FloatVariable f => Order(f.Value.CompareTo(FloatValue.Value)),
            _ => throw new InvalidOperationException($"{this}: cannot compare a {variable.GetType().Name}"),
        };
    }

    public override string GetSummary()
    {
        if (Variable.Length == 0)
        {
            return "Error: no variable selected";
        }
        // Flowchart reads through ParentBlock, so a command not yet in a block skips the lookup
        // and its value shows as "?".
        var variable = ParentBlock is null ? null : Flowchart.FindVariable(Variable);
        var value = OperandText.Of(variable, BooleanValue, IntegerValue, FloatValue, StringValue);
        return $"{Variable} {Symbol(Operator)} {value}";
    }

    public override ColorRgba GetButtonColor() => CommandColors.Condition;

    /// <summary>Where a false test goes: past the next branch whose test holds, or past the matching end.</summary>
    protected int NextBranchAfterFalse()
    {
        // Take If 0, a command 1, ElseIf 2, a command 3, Else 4, a command 5 and End 6: a false If
        // returns 3 when the ElseIf holds and 5 when it does not.
        var commands = ParentBlock.Commands;
        var depth = 0;
        for (var i = CommandIndex + 1; i < commands.Count; i++)
        {
            var command = commands[i];
            // A disabled If opens no level, so its End must be disabled with it, or that End would
            // close the enclosing If.
            if (!command.Enabled)
            {
                continue;
            }
            switch (command)
            {
                case If:
                    depth++;
                    break;
                case End when depth == 0:
                    return i + 1;
                case End:
                    depth--;
                    break;
                // Branches of a nested If match no case while depth is above zero, so they are
                // passed over.
                case ElseIf elseIf when depth == 0:
                    if (elseIf.Evaluate())
                    {
                        // The index is one past the else-if because entering the else-if itself
                        // would jump to the end and skip its branch.
                        return i + 1;
                    }
                    break;
                case Else when depth == 0:
                    return i + 1;
            }
        }
        // With no matching End, the index past the list finishes the block.
        return commands.Count;
    }

    /// <summary>The index after the end that closes the branch this command belongs to.</summary>
    internal static int AfterMatchingEnd(Command from)
    {
        // From an ElseIf at 2 whose matching End is at 6, the result is 7; else-ifs and elses on
        // the way are ignored.
        var commands = from.ParentBlock.Commands;
        var depth = 0;
        for (var i = from.CommandIndex + 1; i < commands.Count; i++)
        {
            var command = commands[i];
            if (!command.Enabled)
            {
                continue;
            }
            if (command is If)
            {
                depth++;
            }
            else if (command is End)
            {
                if (depth == 0)
                {
                    return i + 1;
                }
                depth--;
            }
        }
        return commands.Count;
    }

    /// <summary>
    /// Booleans and strings have no order here, so LessThan and the like throw instead of counting
    /// as false.
    /// </summary>
    private bool Equality(bool equal) => Operator switch
    {
        CompareOperator.Equals => equal,
        CompareOperator.NotEquals => !equal,
        _ => throw new InvalidOperationException($"{this}: {Operator} needs a number variable, '{Variable}' is not one"),
    };

    /// <summary>
    /// Takes the sign of CompareTo: 3 against 5 is negative, so LessThan holds. Floats compare
    /// exactly, without a tolerance.
    /// </summary>
    private bool Order(int comparison) => Operator switch
    {
        CompareOperator.Equals => comparison == 0,
        CompareOperator.NotEquals => comparison != 0,
        CompareOperator.LessThan => comparison < 0,
        CompareOperator.GreaterThan => comparison > 0,
        CompareOperator.LessThanOrEquals => comparison <= 0,
        _ => comparison >= 0,
    };

    private static string Symbol(CompareOperator op) => op switch
    {
        CompareOperator.Equals => "==",
        CompareOperator.NotEquals => "!=",
        CompareOperator.LessThan => "<",
        CompareOperator.GreaterThan => ">",
        CompareOperator.LessThanOrEquals => "<=",
        _ => ">=",
    };
}

/*
 * Checks that SetVariable combines a variable's value with the operand of the matching type,
 * refuses an operator the type does not support, and reads operands at run time. The table test
 * gives one command an operand for each type and selects the variable by key, so a single setup
 * serves all rows. A Mark placed after the command shows whether the block carried on.
 */
using System.Numerics;
using Latchkey.Flow.Commands.Variables;
using Latchkey.Flow.Data;
using Latchkey.Flow.Tests.Fixtures;
using Latchkey.Flow.Variables;

namespace Latchkey.Flow.Tests.Commands;

public class SetVariableTests : FlowTest
{
    /// <summary>
    /// Expected results follow from the start values and operands set in the test: Count is 5 with
    /// operand 7, so Subtract gives -2, and Speed is 1.5 with operand 2, so it gives -0.5. Open
    /// gets no start value, and its toggle to true relies on a default of false.
    /// </summary>
    public static TheoryData<string, SetOperator, object> Cases => new()
    {
        { "Count", SetOperator.Assign, 7 },
        { "Count", SetOperator.Add, 12 },
        { "Count", SetOperator.Subtract, -2 },
        { "Speed", SetOperator.Add, 3.5f },
        { "Speed", SetOperator.Subtract, -0.5f },
        { "Open", SetOperator.Toggle, true },
        { "Open", SetOperator.Assign, true },
        { "Name", SetOperator.Assign, "door" },
        { "Camera", SetOperator.Add, new Vector3(2f, 1f, -10f) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_operator_changes_the_variable_and_the_block_goes_on(string key, SetOperator op, object expected)
    {
        var flowchart = NewFlowchart();
        flowchart.AddVariable<IntegerVariable>("Count").Value = 5;
        flowchart.AddVariable<FloatVariable>("Speed").Value = 1.5f;
        flowchart.AddVariable<BooleanVariable>("Open");
        flowchart.AddVariable<StringVariable>("Name");
        flowchart.AddVariable<Vector3Variable>("Camera").Value = new Vector3(1f, 1f, -10f);
        var trace = new List<string>();
        var block = flowchart.AddBlock("Set");
        // All five operands are filled although one is used, so a command that read the wrong
        // holder would produce a value that fails the comparison.
        block.Add(new SetVariable
        {
            Variable = key,
            Operator = op,
            IntegerValue = new IntegerData(7),
            FloatValue = new FloatData(2f),
            BooleanValue = new BooleanData(true),
            StringValue = new StringData("door"),
            Vector3Value = new Vector3Data(Vector3.UnitX),
        });
        block.Add(new Mark("after", trace));

        block.Execute();

        // Each arm is boxed with its own type, so an integer result must match an integer in the
        // table, not an equal float. The last arm turns a missing variable into a plain mismatch.
        object actual = flowchart.FindVariable(key) switch
        {
            IntegerVariable v => v.Value,
            FloatVariable v => v.Value,
            BooleanVariable v => v.Value,
            StringVariable v => v.Value,
            Vector3Variable v => v.Value,
            _ => "?",
        };
        Assert.Equal(expected, actual);
        Assert.Equal(["after"], trace);
    }

    [Fact]
    public void Toggling_a_number_is_refused_and_ends_the_block_without_changing_it()
    {
        var flowchart = NewFlowchart();
        flowchart.AddVariable<IntegerVariable>("Count").Value = 5;
        var block = flowchart.AddBlock("Set");
        block.Add(new SetVariable { Variable = "Count", Operator = SetOperator.Toggle });

        block.Execute();

        // The old value must survive the refusal: Count is still 5 after the block has ended.
        Assert.Equal(5, flowchart.GetIntegerVariable("Count"));
        Assert.False(block.IsRunning);
    }

    [Fact]
    public void A_value_taken_from_another_variable_is_read_when_the_command_runs()
    {
        var flowchart = NewFlowchart();
        var source = flowchart.AddVariable<FloatVariable>("Volume");
        flowchart.AddVariable<FloatVariable>("BGVolume");
        var block = flowchart.AddBlock("Copy");
        // The operand refers to the source variable, which has not been given its value yet. The
        // 0.8 set afterwards can reach the target only if it is read while the block executes.
        block.Add(new SetVariable { Variable = "BGVolume", FloatValue = new FloatData(source) });

        source.Value = 0.8f;
        block.Execute();

        Assert.Equal(0.8f, flowchart.GetFloatVariable("BGVolume"));
    }
}

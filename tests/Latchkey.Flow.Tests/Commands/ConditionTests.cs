/*
 * Runs If, ElseIf, Else and End commands inside real blocks and checks which branch is taken, how
 * each variable type is compared, and what happens when a test cannot be made. Most tests build a
 * block on a fresh flowchart, let Mark commands write labels to a shared trace, and read the trace
 * once Execute returns. None of the commands wait, so no engine step is needed between running and
 * checking.
 */
using Latchkey.Flow.Commands.Conditions;
using Latchkey.Flow.Data;
using Latchkey.Flow.Tests.Fixtures;
using Latchkey.Flow.Variables;

namespace Latchkey.Flow.Tests.Commands;

public class ConditionTests : FlowTest
{
    // If Count op 3 → "a"; ElseIf Count == 9 → "b" (with a nested If Open → "n"); Else → "c"; End; then "z".
    [Theory]
    [InlineData(3, CompareOperator.Equals, true, "a z")]
    [InlineData(2, CompareOperator.Equals, true, "c z")]
    [InlineData(9, CompareOperator.Equals, true, "b n z")]
    [InlineData(9, CompareOperator.Equals, false, "b z")]
    [InlineData(2, CompareOperator.LessThan, true, "a z")]
    [InlineData(3, CompareOperator.LessThan, true, "c z")]
    [InlineData(3, CompareOperator.LessThanOrEquals, true, "a z")]
    [InlineData(4, CompareOperator.GreaterThan, true, "a z")]
    [InlineData(3, CompareOperator.GreaterThanOrEquals, true, "a z")]
    [InlineData(3, CompareOperator.NotEquals, true, "c z")]
    public void Branches_follow_the_first_test_that_holds(int count, CompareOperator op, bool open, string expected)
    {
        var flowchart = NewFlowchart();
        flowchart.AddVariable<IntegerVariable>("Count").Value = count;
        flowchart.AddVariable<BooleanVariable>("Open").Value = open;
        var trace = new List<string>();
        var block = flowchart.AddBlock("Check");
        // The operator under test applies to this first If alone. With LessThan, a count of 2
        // gives "a z", while 3 fails because 3 < 3 is false and ends in "c z".
        block.Add(new If { Variable = "Count", Operator = op, IntegerValue = new IntegerData(3) });
        block.Add(new Mark("a", trace));
        // No operator is set here, and the rows rely on the default being equality: 9 enters this
        // branch, while 2 falls through to "c".
        block.Add(new ElseIf { Variable = "Count", IntegerValue = new IntegerData(9) });
        block.Add(new Mark("b", trace));
        // This nested If has its own Else and End, so a search for the next outer branch must
        // count nesting. With a count of 2 the ElseIf fails and has to pass over the inner Else to
        // reach the one before "c".
        block.Add(new If { Variable = "Open", BooleanValue = new BooleanData(true) });
        block.Add(new Mark("n", trace));
        block.Add(new Else());
        block.Add(new End());
        // When "b" was taken, the block arrives here by running on from the inner End, and this
        // Else must then skip to its End. That is why a count of 9 gives "b n z" or "b z", without
        // "c".
        block.Add(new Else());
        block.Add(new Mark("c", trace));
        block.Add(new End());
        block.Add(new Mark("z", trace));

        block.Execute();

        Assert.Equal(expected, string.Join(' ', trace));
    }

    [Theory]
    [InlineData("Name", CompareOperator.Equals, "key", true)]
    [InlineData("Name", CompareOperator.NotEquals, "key", false)]
    [InlineData("Speed", CompareOperator.GreaterThan, "", true)]
    public void Strings_and_floats_compare_against_the_holder_of_their_type(string variable, CompareOperator op, string text, bool holds)
    {
        var flowchart = NewFlowchart();
        flowchart.AddVariable<StringVariable>("Name").Value = "key";
        flowchart.AddVariable<FloatVariable>("Speed").Value = 2.5f;
        // Both holders are filled in each row, so the variable's type has to pick the right one:
        // "Speed" compares 2.5 > 2.25 and ignores the empty text. Evaluate is called directly,
        // without running the block.
        var condition = flowchart.AddBlock("B").Add(new If
        {
            Variable = variable,
            Operator = op,
            StringValue = new StringData(text),
            FloatValue = new FloatData(2.25f),
        });

        Assert.Equal(holds, condition.Evaluate());
    }

    [Fact]
    public void Ordering_a_boolean_or_testing_a_missing_variable_ends_the_block()
    {
        var flowchart = NewFlowchart();
        flowchart.AddVariable<BooleanVariable>("Open");
        var trace = new List<string>();
        var ordered = flowchart.AddBlock("Ordered");
        // A boolean has no order, so LessThan cannot be answered. The block has to end here rather
        // than treat the test as true and run the Mark.
        ordered.Add(new If { Variable = "Open", Operator = CompareOperator.LessThan });
        ordered.Add(new Mark("never", trace));
        var missing = flowchart.AddBlock("Missing");
        missing.Add(new If { Variable = "Gone" });
        missing.Add(new Mark("never", trace));

        ordered.Execute();
        missing.Execute();

        // Both blocks share this trace, so one empty list proves that neither went past its If.
        Assert.Empty(trace);
        Assert.False(ordered.IsRunning);
        Assert.False(missing.IsRunning);
    }

    [Fact]
    public void A_summary_shows_the_test_or_says_what_is_missing()
    {
        var flowchart = NewFlowchart();
        flowchart.AddVariable<FloatVariable>("Speed");
        var block = flowchart.AddBlock("B");

        Assert.Equal("Speed >= 1.5", block.Add(new If { Variable = "Speed", Operator = CompareOperator.GreaterThanOrEquals, FloatValue = new FloatData(1.5f) }).GetSummary());
        Assert.Equal("Error: no variable selected", block.Add(new If()).GetSummary());
    }
}

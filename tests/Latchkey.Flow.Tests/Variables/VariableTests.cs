/*
 * Pins down how flowchart variables are looked up by key and type, and how data holders such as
 * FloatData stand for either a constant or a variable. A flowchart distinguishes a missing key
 * from a wrong type, and a holder that refers to a variable reads and writes through to it.
 */
using Latchkey.Flow.Data;
using Latchkey.Flow.Tests.Fixtures;
using Latchkey.Flow.Variables;

namespace Latchkey.Flow.Tests.Variables;

public class VariableTests : FlowTest
{
    [Fact]
    public void Typed_getters_find_variables_by_key_and_a_wrong_type_is_a_cast_error()
    {
        var flowchart = NewFlowchart("Data");
        flowchart.AddVariable<FloatVariable>("Volume").Value = 0.4f;
        flowchart.AddVariable<BooleanVariable>("IsTest");

        Assert.Equal(0.4f, flowchart.GetFloatVariable("Volume"));
        flowchart.SetBooleanVariable("IsTest", true);
        Assert.True(flowchart.RequireVariable<BooleanVariable>("IsTest").Value);
        // A missing key gives null here, while setting a missing variable further down throws.
        Assert.Null(flowchart.GetVariable<FloatVariable>("Missing"));

        var error = Assert.Throws<VariableTypeException>(() => flowchart.GetFloatVariable("IsTest"));
        Assert.Equal("flowchart 'Data': variable 'IsTest' is a BooleanVariable, expected FloatVariable", error.Message);
        // Assert.Throws accepts only the exact type, so the base class that callers may catch is
        // checked separately.
        Assert.IsAssignableFrom<InvalidCastException>(error);
        Assert.Throws<VariableTypeException>(() => flowchart.SetIntegerVariable("Volume", 1));
        Assert.Throws<KeyNotFoundException>(() => flowchart.SetFloatVariable("Missing", 1f));
        // A key is unique across types: the existing "Volume" is a float, and an integer of that
        // name is still refused.
        Assert.Throws<ArgumentException>(() => flowchart.AddVariable<IntegerVariable>("Volume"));
    }

    [Fact]
    public void A_holder_reads_its_constant_or_the_current_value_of_its_variable()
    {
        var speed = new FloatVariable { Key = "Speed", Value = 1f };
        var byVariable = new FloatData(speed);
        var byConstant = new FloatData(2.5f);

        // Changed after the holder was made, so a holder that had copied the 1 would fail the next
        // assertion.
        speed.Value = 3f;
        Assert.Equal(3f, byVariable.Value);
        Assert.Equal(2.5f, byConstant.Value);

        byVariable.Value = 7f;
        Assert.Equal(7f, speed.Value);
        Assert.Throws<InvalidOperationException>(() => byConstant.Value = 1f);
        Assert.Equal(2.5f, byConstant.Value);
    }

    [Fact]
    public void A_holder_with_a_key_that_was_never_bound_refuses_to_read_or_write()
    {
        // The constant is set as well, to show that an unbound key does not fall back to 4.
        var holder = new IntegerData { VariableKey = "Count", Constant = 4 };

        Assert.True(holder.IsReference);
        Assert.Throws<InvalidOperationException>(() => holder.Value);
        Assert.Throws<InvalidOperationException>(() => holder.Value = 1);
    }
}

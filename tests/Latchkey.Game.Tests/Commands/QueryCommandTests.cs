/*
 * Runs the two commands that read a value into a flowchart variable: GetPosValue for an object's
 * transform and ScreenProperty for the window size. Each test adds the variable to Script, runs
 * one block and reads the variable back. GetPosValue is handed its variable directly in a
 * FloatData, while ScreenProperty is given only a name in inOutVar. Where the flow matters, a Mark
 * after the command shows whether the block went on or ended.
 */
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Diagnostics;
using Latchkey.Flow.Data;
using Latchkey.Flow.Variables;
using Latchkey.Game.Commands;

namespace Latchkey.Game.Tests.Commands;

public class QueryCommandTests : CommandTest
{
    [Theory]
    [InlineData("x", 1.5f)]
    [InlineData("y", -2f)]
    [InlineData("scale_x", 2f)]
    [InlineData("scale_y", 3f)]
    [InlineData("scale_z", 4f)]
    [InlineData("rotation_z", 270f)]
    public void GetPosValue_reads_each_selector_into_the_float_variable(string selector, float expected)
    {
        // The parent's offset tells world from local: x is 1 + 0.5 = 1.5, so the world place is
        // read.
        var parent = new SceneObject("Shelf");
        parent.Transform.Position = new Vector3(1f, 0f, 0f);
        var clock = new SceneObject("Clock", parent.Transform);
        clock.Transform.LocalPosition = new Vector3(0.5f, -2f, 0f);
        clock.Transform.LocalScale = new Vector3(2f, 3f, 4f);
        // Set as -90° but expected as 270°, so the angle is read in the range from 0° up to 360°.
        clock.Transform.LocalEulerAngles = new Vector3(0f, 0f, -90f);
        var value = Script.AddVariable<FloatVariable>("Value");
        // No row expects -99, so a selector that writes nothing fails the test.
        value.Value = -99f;

        NewBlock("Read", new GetPosValue { TargetObjectName = "Clock", Pos = selector, TargetVariable = new FloatData(value) }).Execute();

        Assert.Equal(expected, value.Value, 4);
    }

    [Fact]
    public void GetPosValue_with_an_unknown_selector_writes_nothing_and_continues()
    {
        var value = Script.AddVariable<FloatVariable>("Value");
        value.Value = 7f;
        var mark = new Mark();

        // The target is given as a transform here, not by name. "z" is not a known selector, so
        // the 7 must survive.
        NewBlock("Read", new GetPosValue { TargetObject = new SceneObject("Clock").Transform, Pos = "z", TargetVariable = new FloatData(value) }, mark).Execute();

        Assert.Equal(7f, value.Value);
        Assert.True(mark.Reached);
    }

    [Fact]
    public void GetPosValue_of_a_missing_object_ends_the_block_with_an_error()
    {
        var value = Script.AddVariable<FloatVariable>("Value");
        var mark = new Mark();
        using var log = Log.Capture();

        NewBlock("Read", new GetPosValue { TargetObjectName = "Nobody", Pos = "x", TargetVariable = new FloatData(value) }, mark).Execute();

        Assert.False(mark.Reached);
        // The error has to name the object that was not found.
        Assert.True(log.Contains(LogLevel.Error, "Nobody"));
    }

    [Theory]
    [InlineData(1080, 1920, 1.7777778f)]
    [InlineData(1920, 1080, 0.5625f)]
    public void ScreenProperty_writes_height_over_width(int width, int height, float ratio)
    {
        // Height over width: 1920 / 1080 = 1.7777778 for a tall window, 1080 / 1920 = 0.5625 for a
        // wide one.
        Host.Platform.Window.SetSize(width, height);
        var value = Script.AddVariable<FloatVariable>("Ratio");

        // getOrSet is left out in the reading tests, so its default has to be the read.
        NewBlock("Ratio", new ScreenProperty { property = ScreenProperty.Property.WidthHightRatio, inOutVar = "Ratio" }).Execute();

        Assert.Equal(ratio, value.Value);
    }

    [Theory]
    [InlineData(ScreenProperty.Property.Width, 1080)]
    [InlineData(ScreenProperty.Property.Hight, 1920)]
    public void ScreenProperty_writes_width_and_height_into_an_integer(ScreenProperty.Property property, int expected)
    {
        Host.Platform.Window.SetSize(1080, 1920);
        var value = Script.AddVariable<IntegerVariable>("Pixels");

        NewBlock("Size", new ScreenProperty { property = property, inOutVar = "Pixels" }).Execute();

        Assert.Equal(expected, value.Value);
    }

    [Fact]
    public void ScreenProperty_cannot_set_and_says_so_but_goes_on()
    {
        var value = Script.AddVariable<IntegerVariable>("Pixels");
        var mark = new Mark();
        using var log = Log.Capture();

        NewBlock("Set", new ScreenProperty { getOrSet = ScreenProperty.GetSet.Set, property = ScreenProperty.Property.Hight, inOutVar = "Pixels" }, mark).Execute();

        Assert.True(log.Contains(LogLevel.Warning, "Cannot Set Screen.height, it is read only"));
        Assert.True(mark.Reached);
        // The variable still holds its starting 0; the refused Set has not written the height into
        // it either.
        Assert.Equal(0, value.Value);
    }

    [Fact]
    public void ScreenProperty_into_the_wrong_kind_of_variable_ends_the_block()
    {
        // The name is found but the kind is wrong: width goes into an integer variable, and this
        // one is a float.
        Script.AddVariable<FloatVariable>("Pixels");
        var mark = new Mark();
        using var log = Log.Capture();

        NewBlock("Size", new ScreenProperty { property = ScreenProperty.Property.Width, inOutVar = "Pixels" }, mark).Execute();

        Assert.False(mark.Reached);
        // Only the presence of an error is checked, not its wording.
        Assert.NotEmpty(log.OfLevel(LogLevel.Error));
    }
}

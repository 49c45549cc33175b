/*
 * Tests the script command that finds a scene object by name and calls a method on it, at once or
 * after a delay. Each test builds a block around the command, often followed by a Mark that shows
 * whether the block went on. The Receiver on the object named UICanvas writes down the calls that
 * arrive.
 */
using Latchkey.Engine;
using Latchkey.Flow.Data;
using Latchkey.Game.Commands;

namespace Latchkey.Game.Tests.Commands;

public class CallMethodByNameTests : CommandTest
{
    private readonly Receiver _facade;

    public CallMethodByNameTests() => _facade = new SceneObject("UICanvas").AddComponent<Receiver>();

    [Fact]
    public void Without_a_delay_the_method_gets_its_text_argument_at_once()
    {
        var mark = new Mark();
        NewBlock("Take", Call("UICanvas", "StoreItem", "1003"), mark).Execute();

        Assert.Equal(["StoreItem 1003"], _facade.Calls);
        Assert.True(mark.Reached);
    }

    [Fact]
    public void A_parameterless_method_is_called_without_the_argument()
    {
        NewBlock("Put back", Call("UICanvas", "RestoreUsedItem", "ignored")).Execute();

        // The command is given a value, but the method takes none, so the value is dropped and the
        // call still succeeds.
        Assert.Equal(["RestoreUsedItem"], _facade.Calls);
    }

    [Fact]
    public void With_a_delay_the_block_goes_on_at_once_and_the_call_comes_after_the_game_time()
    {
        var mark = new Mark();
        var block = NewBlock("Later", Call("UICanvas", "StoreItem", "1005", delay: 2f), mark);
        Host.Step();

        block.Execute();

        // The block does not wait for the delay: the next command has run and the block has ended
        // before the call is made.
        Assert.True(mark.Reached);
        Assert.False(block.IsRunning);
        Host.RunFor(1.9f);
        Assert.Empty(_facade.Calls);
        // 1.9 seconds fall short of the 2 second delay; another 0.15 bring the total to 2.05, just
        // past it.
        Host.RunFor(0.15f);
        Assert.Equal(["StoreItem 1005"], _facade.Calls);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_delayed_call_still_comes_after_the_scripts_object_is_switched_off_but_not_after_it_is_removed(bool removed, int calls)
    {
        // The call is due after 1 second. The script's object changes at 0.5, and the run ends at
        // 1.1, when a surviving call must have arrived.
        NewBlock("Later", Call("UICanvas", "StoreItem", "1005", delay: 1f)).Execute();
        Host.RunFor(0.5f);

        if (removed)
        {
            EngineObject.Destroy(Script.SceneObject);
        }
        else
        {
            Script.SceneObject.SetActive(false);
        }
        Host.RunFor(0.6f);

        Assert.Equal(calls, _facade.Calls.Count);
    }

    /// <summary>
    /// Covers an unknown object, an empty method name and an empty object name.
    /// </summary>
    [Theory]
    [InlineData("Nobody", "StoreItem")]
    [InlineData("UICanvas", "")]
    [InlineData("", "StoreItem")]
    public void No_object_or_no_method_does_nothing_and_continues(string objectName, string method)
    {
        var mark = new Mark();
        NewBlock("Nothing", Call(objectName, method, "1"), mark).Execute();

        Assert.Empty(_facade.Calls);
        Assert.True(mark.Reached);
    }

    private static CallMethodByName Call(string objectName, string method, string value, float delay = 0f) => new()
    {
        targetObjectName = objectName,
        methodName = new StringData(method),
        value = new StringData(value),
        delay = delay,
    };
}

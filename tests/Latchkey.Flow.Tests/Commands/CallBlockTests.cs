/*
 * Checks how a block that calls or stops another block carries on itself. Blocks are filled with
 * Mark commands, which write to a shared trace, and Step commands, which hold a block until
 * Release is called. A test executes a block, compares the trace while a step still holds, then
 * releases the step or stops its block and compares again. Everything runs inside Execute, Release
 * and the stop command, so no time has to pass.
 */
using Latchkey.Flow.Commands.Blocks;
using Latchkey.Flow.Tests.Fixtures;

namespace Latchkey.Flow.Tests.Commands;

public class CallBlockTests : FlowTest
{
    // Caller: "before", call Door, "after". Door: "open", a wait, "shut".
    [Theory]
    [InlineData(CallMode.Stop, "before open", "before open shut", false)]
    [InlineData(CallMode.Continue, "before open after", "before open after shut", false)]
    [InlineData(CallMode.WaitUntilFinished, "before open", "before open shut after", false)]
    public void The_caller_stops_goes_on_or_waits_for_the_called_block(CallMode mode, string atOnce, string afterWait, bool callerRunning)
    {
        var flowchart = NewFlowchart();
        var trace = new List<string>();
        var door = flowchart.AddBlock("Door");
        door.Add(new Mark("open", trace));
        // The step gets a list of its own, so that only the marks show up in the trace.
        var wait = door.Add(new Step("w", new List<string>()));
        door.Add(new Mark("shut", trace));
        var caller = flowchart.AddBlock("Caller");
        caller.Add(new Mark("before", trace));
        caller.Add(new CallBlock { BlockName = "Door", Mode = mode });
        caller.Add(new Mark("after", trace));

        caller.Execute();
        // Door is held at its wait here, so "after" may appear only in Continue mode. Once
        // released, Door finishes, and only then does a waiting caller go on.
        Assert.Equal(atOnce, string.Join(' ', trace));

        wait.Release();
        Assert.Equal(afterWait, string.Join(' ', trace));
        Assert.Equal(callerRunning, caller.IsRunning);
    }

    [Fact]
    public void A_block_that_calls_itself_with_stop_starts_over()
    {
        var flowchart = NewFlowchart();
        var trace = new List<string>();
        var loop = flowchart.AddBlock("Loop");
        loop.Add(new Mark("top", trace));
        var gate = loop.Add(new Step("w", new List<string>()));
        loop.Add(new CallBlock { BlockName = "Loop", Mode = CallMode.Stop });

        // Execute writes the first "top" and stops at the gate. Each release reaches the call,
        // which starts the block again from its first command, so two releases give three runs,
        // the third still held at the gate.
        loop.Execute();
        gate.Release();
        gate.Release();

        Assert.Equal("top top top", string.Join(' ', trace));
        Assert.True(loop.IsRunning);
        Assert.Equal(3, loop.ExecutionCount);
    }

    [Fact]
    public void Waiting_for_a_block_that_already_runs_goes_on_instead_of_hanging()
    {
        var flowchart = NewFlowchart();
        var (busy, _, _) = FlowFixture.StepBlock(flowchart, "Busy", "x");
        // Busy is already running on its own when the call comes, and its step is never released.
        // If the caller waited for it, "after" would never be written.
        busy.Execute();
        var trace = new List<string>();
        var caller = flowchart.AddBlock("Caller");
        caller.Add(new CallBlock { BlockName = "Busy", Mode = CallMode.WaitUntilFinished });
        caller.Add(new Mark("after", trace));

        caller.Execute();

        Assert.Equal(["after"], trace);
    }

    [Fact]
    public void Stop_block_ends_another_block_and_a_caller_waiting_for_it_goes_on()
    {
        var flowchart = NewFlowchart();
        var trace = new List<string>();
        var (slow, _, _) = FlowFixture.StepBlock(flowchart, "Slow", "x");
        var caller = flowchart.AddBlock("Caller");
        caller.Add(new CallBlock { BlockName = "Slow", Mode = CallMode.WaitUntilFinished });
        caller.Add(new Mark("after", trace));
        var stopper = flowchart.AddBlock("Stopper");
        stopper.Add(new StopBlock { BlockName = "Slow" });
        caller.Execute();

        // Slow's step is never released, so stopping the block is what ends the caller's wait: a
        // stopped block counts as finished for whoever waits on it.
        stopper.Execute();

        Assert.False(slow.IsRunning);
        Assert.Equal(["after"], trace);
    }
}

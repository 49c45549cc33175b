/*
 * Covers the life of a block: starting, stepping from command to command, waiting, jumping,
 * stopping and failing. Blocks are built from short codes, one Step command per code, and each
 * Step writes its index to a trace as it is entered, so a trace reads as the order of execution. A
 * block runs on within a single call until a command fails to hand on, and a later Release
 * continues it from there.
 */
using Latchkey.Engine.Diagnostics;
using Latchkey.Flow.Tests.Fixtures;

namespace Latchkey.Flow.Tests.Execution;

public class BlockExecutionTests : FlowTest
{
    /// <summary>
    /// Indexes count from 0. In "j2 x j1" command 0 jumps to 2, which jumps back to 1, and that
    /// stalls, giving "0 2 1". A disabled command is skipped and leaves no index, and a jump past
    /// the end, as in "j9", simply ends the block.
    /// </summary>
    [Theory]
    [InlineData("c c c", "0 1 2", false)]
    [InlineData("c j3 c c", "0 1 3", false)]
    [InlineData("j2 x j1", "0 2 1", true)]
    [InlineData("c s c", "0 1", false)]
    [InlineData("c x c", "0 1", true)]
    [InlineData("c w c", "0 1", true)]
    [InlineData("c -c c", "0 2", false)]
    [InlineData("-c -c", "", false)]
    [InlineData("j9 c", "0", false)]
    [InlineData("", "", false)]
    public void Commands_that_hand_on_run_in_the_same_call_until_one_holds_the_block(string codes, string trace, bool stillRunning)
    {
        var flowchart = NewFlowchart();
        var (block, _, ran) = FlowFixture.StepBlock(flowchart, "Main", codes);

        // The result says that the block was started, not that it is still running: it is true
        // even for an empty block that has already ended.
        Assert.True(flowchart.ExecuteBlock("Main"));

        Assert.Equal(trace, string.Join(' ', ran));
        Assert.Equal(stillRunning, block.IsRunning);
    }

    [Fact]
    public void A_waiting_command_resumes_the_block_when_it_continues_and_a_stalled_one_never_does()
    {
        var flowchart = NewFlowchart();
        var (waiting, steps, trace) = FlowFixture.StepBlock(flowchart, "Waits", "c w c c");
        var (stalled, _, stallTrace) = FlowFixture.StepBlock(flowchart, "Stalls", "c x c");
        waiting.Execute();
        stalled.Execute();

        Host.Steps(5);
        Assert.Equal("0 1", string.Join(' ', trace));
        Assert.Equal("0 1", string.Join(' ', stallTrace));

        // Release continues the block inside this call, so commands 2 and 3 have both run before
        // the next line, without a host step.
        steps[1].Release();

        Assert.Equal("0 1 2 3", string.Join(' ', trace));
        Assert.False(waiting.IsRunning);
        Assert.True(stalled.IsRunning);
    }

    [Fact]
    public void Starting_a_running_block_is_refused_with_a_warning_and_changes_nothing()
    {
        var flowchart = NewFlowchart();
        var (block, steps, trace) = FlowFixture.StepBlock(flowchart, "Door", "c w c");
        block.Execute();
        using var log = Log.Capture();

        Assert.False(flowchart.ExecuteBlock("Door"));

        Assert.True(log.Contains(LogLevel.Warning, "block 'Door' of flowchart 'Script' is already running"));
        Assert.Equal("0 1", string.Join(' ', trace));
        // The refused start must leave the first run as it was: still on the waiting command, with
        // the count at 1 and nothing added to the trace.
        Assert.Same(steps[1], block.ActiveCommand);
        Assert.Equal(1, block.ExecutionCount);
    }

    [Fact]
    public void Stopping_from_outside_ends_the_wait_and_a_late_continue_does_nothing()
    {
        var flowchart = NewFlowchart();
        var (block, steps, trace) = FlowFixture.StepBlock(flowchart, "Door", "c w c");
        block.Execute();

        flowchart.StopBlock("Door");
        // The command continues after its block was stopped. If that still counted, command 2
        // would run and the trace would become "0 1 2".
        steps[1].Release();

        Assert.False(block.IsRunning);
        Assert.Equal(1, steps[1].StopCount);
        Assert.Equal("0 1", string.Join(' ', trace));
        // A stopped block can be started again and begins at command 0, not where it was stopped.
        Assert.True(flowchart.ExecuteBlock("Door"));
        Assert.Equal("0 1 0 1", string.Join(' ', trace));
    }

    [Fact]
    public void A_failing_command_ends_its_block_with_the_error_in_the_log()
    {
        var flowchart = NewFlowchart();
        var (block, _, trace) = FlowFixture.StepBlock(flowchart, "Broken", "c t c");
        using var log = Log.Capture();

        block.Execute();

        Assert.False(block.IsRunning);
        Assert.Equal("0 1", string.Join(' ', trace));
        // The entry names the command's type and index along with the exception's message, and the
        // exception does not escape Execute.
        Assert.True(log.Contains(LogLevel.Error, "Step #1 failed: step 1 broke"));
    }

    [Fact]
    public void A_jump_loop_that_never_waits_is_stopped_instead_of_hanging_the_frame()
    {
        var flowchart = NewFlowchart();
        // Command 0 continues to 1, which jumps back to 0, and neither waits. Without a limit in
        // the block, Execute would never return and the test run would hang.
        var (block, _, _) = FlowFixture.StepBlock(flowchart, "Loop", "c j0");
        using var log = Log.Capture();

        block.Execute();

        Assert.False(block.IsRunning);
        Assert.True(log.Contains(LogLevel.Error, "without waiting"));
    }

    [Fact]
    public void Stop_all_stops_every_block_and_resumes_none()
    {
        var flowchart = NewFlowchart();
        var (a, _, traceA) = FlowFixture.StepBlock(flowchart, "A", "w c");
        var (b, stepsB, _) = FlowFixture.StepBlock(flowchart, "B", "x");
        a.Execute();
        // B is started with A's waiting command handed along, so ending B could continue A. The
        // trace of A staying at "0" shows that stopping everything does not set that off.
        b.Execute(0, a.Commands[0]);

        flowchart.StopAllBlocks();

        Assert.False(flowchart.HasExecutingBlocks());
        Assert.Equal("0", string.Join(' ', traceA));
        Assert.Equal(1, stepsB[0].StopCount);
    }

    [Fact]
    public void Executing_a_missing_block_warns_and_returns_false()
    {
        var flowchart = NewFlowchart();
        using var log = Log.Capture();

        Assert.False(flowchart.ExecuteBlock("Nowhere"));
        Assert.True(log.Contains(LogLevel.Warning, "flowchart 'Script' has no block 'Nowhere'"));
    }
}

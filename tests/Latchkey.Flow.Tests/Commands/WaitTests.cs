/*
 * Checks that Wait measures scaled game time and costs no memory while it runs. Blocks are started
 * directly and the headless host is then stepped frame by frame, so each wait can be checked on
 * the exact frame where it should end.
 */
using Latchkey.Engine;
using Latchkey.Flow.Commands.Blocks;
using Latchkey.Flow.Data;
using Latchkey.Flow.Tests.Fixtures;

namespace Latchkey.Flow.Tests.Commands;

public class WaitTests : FlowTest
{
    /// <summary>
    /// Half a second takes 30 steps at normal speed, so one step is 1/60 second; at half speed it
    /// takes 60. A wait of zero seconds must finish inside Execute, with no step at all.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 29, 30)]
    [InlineData(0.5f, 0.5f, 59, 60)]
    [InlineData(0f, 1f, 0, 0)]
    public void A_wait_holds_the_block_for_its_seconds_of_game_time(float seconds, float timeScale, int stillWaitingAfter, int doneAfter)
    {
        var flowchart = NewFlowchart();
        var trace = new List<string>();
        var block = flowchart.AddBlock("Pause");
        block.Add(new Wait { Duration = new FloatData(seconds) });
        block.Add(new Mark("after", trace));
        Time.TimeScale = timeScale;
        Host.Step();
        block.Execute();

        Host.Steps(stillWaitingAfter);
        // Before the last frame the trace must be empty, except in the zero row, where the Mark
        // has already run.
        Assert.Equal(doneAfter == 0, trace.Count == 1);

        Host.Steps(doneAfter - stillWaitingAfter);
        Assert.Equal(["after"], trace);
    }

    [Fact]
    public void A_zero_time_scale_holds_a_wait_for_good()
    {
        var flowchart = NewFlowchart();
        var block = flowchart.AddBlock("Pause");
        block.Add(new Wait { Duration = new FloatData(0.1f) });
        Time.TimeScale = 0f;
        block.Execute();

        Host.Steps(120);

        Assert.True(block.IsRunning);
    }

    [Fact]
    public void A_running_flowchart_with_twenty_waiting_blocks_allocates_nothing_per_frame()
    {
        var flowchart = NewFlowchart();
        for (var i = 0; i < 20; i++)
        {
            var block = flowchart.AddBlock("Wait" + i);
            // The shortest of these waits is 100 seconds and the test runs 360 frames, about 6
            // seconds, so all twenty blocks stay in their first command during the measurement.
            block.Add(new Wait { Duration = new FloatData(100f + i) });
            block.Add(new Wait { Duration = new FloatData(1f) });
            block.Execute();
        }
        // These frames are run before measuring so that one-time allocations, such as first-call
        // setup, do not count against the steady state.
        Host.Steps(60);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.Steps(300);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(flowchart.HasExecutingBlocks());
    }
}

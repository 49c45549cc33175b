/*
 * Checks how the MoveToX command ties a tween to the block that runs it: when the block waits,
 * which object moves, what becomes of earlier tweens and what a frame costs in memory. A Probe
 * placed after the command records the target's position when the block reaches it, so its entries
 * show both when and how often the block went on. Time passes only when the host is stepped, which
 * lets the tests count frames exactly.
 */
using Latchkey.Engine;
using Latchkey.Engine.Tweening;
using Latchkey.Flow.Commands.Blocks;
using Latchkey.Flow.Data;
using Latchkey.Flow.Tests.Fixtures;

namespace Latchkey.Flow.Tests.Tweens;

public class TweenCommandTests : FlowTest
{
    [Fact]
    public void Waiting_until_finished_holds_the_block_exactly_until_the_tween_ends()
    {
        var flowchart = NewFlowchart();
        var cat = new SceneObject("Cat");
        var block = flowchart.AddBlock("Walk");
        block.Add(new MoveToX { TargetObject = new SceneObjectData(cat), X = 3f, Duration = new FloatData(0.5f), WaitUntilFinished = true });
        var probe = block.Add(new Probe(cat));
        Host.Step();
        block.Execute();

        // The host advances a sixtieth of a second per step, so 0.5 seconds are 30 steps. After 29
        // the block must still be waiting; the next step both ends the tween and runs the probe.
        Host.Steps(29);
        Assert.Empty(probe.Seen);
        Assert.True(cat.Transform.Position.X < 3f);

        Host.Step();
        Assert.Equal(3f, Assert.Single(probe.Seen).X, 4);
        Assert.False(block.IsRunning);
    }

    [Fact]
    public void Without_waiting_the_next_command_runs_in_the_same_frame_before_the_target_moves()
    {
        var flowchart = NewFlowchart();
        var cat = new SceneObject("Cat");
        var block = flowchart.AddBlock("Walk");
        block.Add(new MoveToX { TargetObject = new SceneObjectData(cat), X = 3f, WaitUntilFinished = false });
        var probe = block.Add(new Probe(cat));

        block.Execute();

        // No step has run since Execute, so the probe has seen the starting position.
        Assert.Equal(0f, Assert.Single(probe.Seen).X);
        Host.RunFor(1.1f);
        Assert.Equal(3f, cat.Transform.Position.X, 4);
        // Still one entry: the end of the tween must not push the block on a second time.
        Assert.Single(probe.Seen);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("Dog", true)]
    [InlineData("Nobody", false)]
    public void The_target_by_name_wins_and_a_missing_target_continues_at_once(string name, bool dogMoves)
    {
        var flowchart = NewFlowchart();
        var dog = new SceneObject("Dog");
        var block = flowchart.AddBlock("Walk");
        // TargetObject is left unset, so the name alone decides. An empty or unknown name gives no
        // target, and the probe must be reached all the same.
        block.Add(new MoveToX { TargetObjectName = new StringData(name), X = 2f, Duration = new FloatData(0.2f) });
        var probe = block.Add(new Probe(dog));

        block.Execute();
        Host.RunFor(0.5f);

        Assert.Equal(dogMoves ? 2f : 0f, dog.Transform.Position.X, 4);
        Assert.Single(probe.Seen);
    }

    [Fact]
    public void Stopping_previous_tweens_forces_them_to_their_end_first()
    {
        var flowchart = NewFlowchart();
        var cat = new SceneObject("Cat");
        // After one step of a ten-second tween y has hardly moved, so a y of 5 straight after
        // Execute can only come from forcing the tween to its end.
        Tween.MoveTo(cat, TweenArgs.Of("y", 5f, "time", 10f));
        Host.Step();
        var block = flowchart.AddBlock("Walk");
        block.Add(new MoveToX { TargetObject = new SceneObjectData(cat), X = 1f, StopPreviousTweens = true, WaitUntilFinished = false });

        block.Execute();

        Assert.Equal(5f, cat.Transform.Position.Y, 4);
        // The one tween left is the new move along x.
        Assert.Equal(1, Tween.Count(cat));
    }

    [Fact]
    public void A_tween_of_the_same_command_finished_by_its_next_run_does_not_end_that_run_early()
    {
        var flowchart = NewFlowchart();
        var cat = new SceneObject("Cat");
        var move = new MoveToX { TargetObject = new SceneObjectData(cat), X = 4f, Duration = new FloatData(1f), StopPreviousTweens = true };
        var first = flowchart.AddBlock("First");
        first.Add(move);
        first.Execute();
        Host.Step();
        first.Stop();

        // Stopping the block leaves the first run's tween for this run to force to its end. Both
        // belong to the same command object, so the old tween's completion must not be taken for
        // the end of the new one.
        first.Execute();

        Assert.True(first.IsRunning);
        Assert.Same(move, first.ActiveCommand);
    }

    [Fact]
    public void The_older_stored_fields_move_into_the_settings_when_the_command_becomes_active()
    {
        var script = new SceneObject("Script");
        // The object is inactive while the command is added, so the old fields are still in place
        // until SetActive(true) triggers the move.
        script.SetActive(false);
        var flowchart = script.AddComponent<Flowchart>();
        var cat = new SceneObject("Cat");
        var move = flowchart.AddBlock("Walk").Add(new MoveToX { TargetObjectOLD = cat, TweenNameOLD = "walk", DurationOLD = 2f });

        script.SetActive(true);

        Assert.Same(cat, move.TargetObject.Value);
        Assert.Equal("walk", move.TweenName.Value);
        Assert.Equal(2f, move.Duration.Value);
        Assert.Null(move.TargetObjectOLD);
        Assert.Equal("", move.TweenNameOLD);
        Assert.Equal(0f, move.DurationOLD);
    }

    [Fact]
    public void Twenty_waiting_blocks_and_ten_tweens_allocate_nothing_per_frame()
    {
        var flowchart = NewFlowchart();
        for (var i = 0; i < 20; i++)
        {
            var block = flowchart.AddBlock("Wait" + i);
            block.Add(new Wait { Duration = new FloatData(100f) });
            block.Execute();
        }
        for (var i = 0; i < 10; i++)
        {
            var block = flowchart.AddBlock("Swing" + i);
            block.Add(new MoveToX
            {
                TargetObject = new SceneObjectData(new SceneObject("Leaf" + i)),
                X = 1f + i,
                Duration = new FloatData(0.7f),
                LoopType = LoopType.PingPong,
                WaitUntilFinished = true,
            });
            block.Execute();
        }
        // Two seconds of warm-up keep one-time allocations, such as those of first calls, out of
        // the measurement.
        Host.Steps(120);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // 300 steps are five seconds, enough for a 0.7-second swing to turn round several times,
        // so the turns are measured too.
        Host.Steps(300);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // If blocks had ended, zero bytes would prove little, so all 20 waits and 10 swings must
        // still be running. FindAll allocates a list and therefore comes after the measurement.
        Assert.Equal(30, flowchart.Blocks.FindAll(b => b.IsRunning).Count);
    }
}

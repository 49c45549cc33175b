/*
 * Checks how a frame is divided up: how many fixed steps it runs and in which order stages are
 * called. Host.Step drives a frame of a given length, and small probes record what reached them.
 * Fixed steps are 0.02 s of scaled game time, so their number depends on frame length and time
 * scale.
 */
namespace Latchkey.Engine.Tests.Timing;

public sealed class FixedStepTests : HostedTest
{
    private sealed class Counter : Behaviour
    {
        public int Steps;
        public float LastDelta;

        protected override void FixedUpdate()
        {
            Steps++;
            // Read inside FixedUpdate, DeltaTime is the fixed step and not the length of the
            // frame.
            LastDelta = Time.DeltaTime;
        }
    }

    private sealed class StageProbe : IFrameStage
    {
        public readonly List<FrameSlot> Seen = new();
        public void Run(FrameSlot slot) => Seen.Add(slot);
    }

    /// <summary>
    /// Steps are game time divided by 0.02: 60 frames of 1/60 s make 1 s and 50 steps, and half
    /// speed makes 25. In the last row each 0.5 s frame counts as just 0.1 s, so two frames give
    /// 0.2 s and 10 steps.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 60, 1f, 50)]
    [InlineData(0.02f, 50, 1f, 50)]
    [InlineData(0.05f, 20, 1f, 50)]
    [InlineData(0.02f, 50, 0.5f, 25)]
    [InlineData(0.02f, 50, 0f, 0)]
    [InlineData(0.5f, 2, 1f, 10)]
    public void Fixed_steps_follow_scaled_game_time(float frame, int frames, float timeScale, int expectedSteps)
    {
        var counter = new SceneObject("c").AddComponent<Counter>();
        Time.TimeScale = timeScale;
        Host.Steps(frames, frame);
        // One step fewer is accepted, since summed float frames can end just short of a boundary.
        Assert.InRange(counter.Steps, expectedSteps - 1, expectedSteps);
        // With no steps LastDelta was never written, so there is nothing to compare.
        if (expectedSteps > 0)
        {
            Assert.Equal(0.02f, counter.LastDelta);
        }
    }

    [Fact]
    public void Stages_run_in_slot_order_and_fixed_stage_once_per_step()
    {
        var probe = new StageProbe();
        foreach (var slot in Enum.GetValues<FrameSlot>())
        {
            Host.Runtime.Stages.Add(slot, probe);
        }
        // 0.04 s holds two steps of 0.02 s, which is why FixedStep appears twice in the expected
        // list.
        Host.Step(0.04f);
        Assert.Equal(
            [FrameSlot.Input, FrameSlot.FixedStep, FrameSlot.FixedStep, FrameSlot.Update, FrameSlot.LateUpdate, FrameSlot.Draw, FrameSlot.EndOfFrame],
            probe.Seen);
    }

    [Fact]
    public void Stage_order_number_decides_within_a_slot()
    {
        var order = new List<string>();
        var runtime = Host.Runtime;
        // Stages are added out of order on purpose, so running them in order of registration would
        // fail. The one added without a number falls between -10 and 10.
        runtime.Stages.Add(FrameSlot.Update, new Named("late", order), 10);
        runtime.Stages.Add(FrameSlot.Update, new Named("early", order), -10);
        runtime.Stages.Add(FrameSlot.Update, new Named("middle", order));
        Host.Step();
        Assert.Equal(["early", "middle", "late"], order);
    }

    private sealed class Named(string name, List<string> order) : IFrameStage
    {
        public void Run(FrameSlot slot) => order.Add(name);
    }
}

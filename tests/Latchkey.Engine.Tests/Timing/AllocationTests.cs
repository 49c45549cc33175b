/*
 * Guards the frame loop against garbage: after a warm-up, 600 frames must allocate zero bytes on
 * the test's thread. One test loads the loop with updates and waiting routines, the other with
 * delayed calls that schedule themselves again. Both read the thread's allocation counter before
 * and after the measured frames, and take the difference before asserting.
 */
using System.Collections;

namespace Latchkey.Engine.Tests.Timing;

public sealed class AllocationTests : HostedTest
{
    private sealed class Spinner : Behaviour
    {
        /// <summary>
        /// One wait object is kept and yielded again and again, because a new one per round would
        /// itself count as an allocation.
        /// </summary>
        private readonly WaitForSeconds _wait = new(0.25f);
        public float Angle;

        protected override void Update() => Transform.Rotate(new System.Numerics.Vector3(0, 0, Time.DeltaTime * 90f));

        protected override void LateUpdate() => Angle = Transform.EulerAngles.Z;

        public IEnumerator Blink()
        {
            // The loop never ends, so the enumerator created at the start lasts through the
            // measurement while the three kinds of wait take turns.
            while (true)
            {
                yield return _wait;
                yield return null;
                yield return WaitForEndOfFrame.Instance;
            }
        }
    }

    [Fact]
    public void Running_frames_allocate_nothing_after_warm_up()
    {
        var parent = new SceneObject("room");
        for (int i = 0; i < 200; i++)
        {
            var spinner = new SceneObject("thing", parent.Transform).AddComponent<Spinner>();
            if (i < 50)
            {
                spinner.StartRoutine(spinner.Blink());
            }
        }
        // These frames let one-time costs fall before the first reading.
        Host.Steps(60);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Host.Steps(600);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // 60 warm-up frames plus 600 measured ones; this also proves that the frames really ran.
        Assert.Equal(660, Time.FrameCount);
    }

    /// <summary>Calls itself again after a short delay, as a spinning reel schedules its stop.</summary>
    private sealed class Ticker : Behaviour
    {
        public int Ticks;

        public void Begin() => Invoke(nameof(Tick), 0.05f);

        private void Tick()
        {
            Ticks++;
            // Scheduling from inside the running call keeps one call pending per ticker for the
            // whole test.
            Invoke(nameof(Tick), 0.05f);
        }
    }

    [Fact]
    public void Delayed_calls_made_again_and_again_allocate_nothing_after_warm_up()
    {
        // ToList matters: a lazy query would create new tickers each time it was enumerated.
        var tickers = Enumerable.Range(0, 20).Select(_ => new SceneObject("ticker").AddComponent<Ticker>()).ToList();
        tickers.ForEach(t => t.Begin());
        Host.Steps(60);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Host.Steps(600);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // At 0.05 s a tick, 200 to 221 ticks stand for 10 to 11.05 s of game time over the 660
        // frames.
        Assert.All(tickers, t => Assert.InRange(t.Ticks, 200, 221));
    }
}

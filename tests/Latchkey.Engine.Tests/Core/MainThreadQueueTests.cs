/*
 * Checks the queue that carries actions from other threads to the main thread. Posting only stores
 * an action; the next Host.Step runs what is waiting, in posting order, on the thread that steps
 * the host. An action posted while the queue is being run is kept for the frame after.
 */
namespace Latchkey.Engine.Tests.Core;

public sealed class MainThreadQueueTests : HostedTest
{
    [Fact]
    public void Actions_posted_from_other_threads_run_on_the_main_thread_in_posting_order()
    {
        var ran = new List<(int Value, int Thread)>();
        var queue = Host.Runtime.MainThread;
        var worker = new Thread(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                // The loop variable is shared by all lambdas of a for loop, so without this copy
                // they would read its value at the time they run, 100.
                int value = i;
                queue.Post(() => ran.Add((value, Environment.CurrentManagedThreadId)));
            }
            queue.Post(state => ran.Add(((int)state!, Environment.CurrentManagedThreadId)), 100);
        });
        worker.Start();
        // Waits until all 101 posts are in, so the empty list proves that posting alone runs
        // nothing.
        worker.Join();
        Assert.Empty(ran);

        Host.Step();
        Assert.Equal(Enumerable.Range(0, 101), ran.Select(r => r.Value));
        Assert.All(ran, r => Assert.Equal(Environment.CurrentManagedThreadId, r.Thread));
    }

    [Fact]
    public void An_action_posted_by_an_action_waits_for_the_next_frame()
    {
        var queue = Host.Runtime.MainThread;
        int frames = 0;
        queue.Post(() => queue.Post(() => frames = Time.FrameCount));
        Host.Step();
        Assert.Equal(0, frames);
        Host.Step();
        // The inner action ran in the second frame, so it stored 2; had it run in the first, the
        // check above would have seen 1.
        Assert.Equal(2, frames);
    }
}

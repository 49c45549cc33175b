/*
 * Starts eight threads that read the same TMSingleton instance for the first time at once, then
 * checks that one object was constructed and that all of them received it.
 */
using Tamrel;

namespace Latchkey.Game.Tests.Framework.Config;

public class TMSingletonTests
{
    private sealed class Counted : TMSingleton<Counted>
    {
        /// <summary>
        /// Raised with Interlocked because constructors could overlap if the guarantee broke.
        /// </summary>
        public static int Created;

        public Counted()
        {
            Interlocked.Increment(ref Created);
            Thread.Sleep(50); // widen the window in which concurrent first reads meet
        }
    }

    [Fact]
    public void Concurrent_first_reads_share_one_instance()
    {
        // The count must match the number of threads, or SignalAndWait would never release them.
        using var start = new Barrier(8);
        var seen = new Counted[8];
        Thread[] threads = Enumerable.Range(0, 8).Select(i => new Thread(() =>
        {
            start.SignalAndWait();
            seen[i] = Counted.SP;
        })).ToArray();

        foreach (Thread t in threads)
        {
            t.Start();
        }

        foreach (Thread t in threads)
        {
            t.Join();
        }

        Assert.Equal(1, Counted.Created);
        Assert.All(seen, instance => Assert.Same(Counted.SP, instance));
    }
}

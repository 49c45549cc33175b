/*
 * Drives the queue with fake writes that only append to a list, so order, failure and retry can be
 * checked without a disk. The constructor records the queue's Failed and Recovered events, and
 * failWith switches the failure on and off. Time is passed to Update as a number, so no test has
 * to wait. xUnit creates a new instance for each test, which gives each one an empty queue and
 * fresh lists.
 */
using Latchkey.Engine.Storage;

namespace Latchkey.Engine.Tests.Storage;

/// <summary>Saves in a fixed order; a failing write is kept, holds back the later files and is retried.</summary>
public sealed class SaveQueueTests
{
    private readonly SaveQueue queue = new();
    private readonly List<string> written = new();
    private readonly List<(string Path, SaveFailure Why)> failures = new();
    private int recoveries;
    private Exception? failWith;

    public SaveQueueTests()
    {
        queue.Failed += (path, why) => failures.Add((path, why));
        queue.Recovered += () => recoveries++;
    }

    /// <summary>
    /// failWith is read when the write runs, not when it is queued, so clearing it lets a write
    /// already waiting succeed. Only Level.json ever fails.
    /// </summary>
    private Action Write(string path, string content) => () =>
    {
        if (failWith is not null && path == "Level.json")
        {
            throw failWith;
        }
        written.Add($"{path}={content}");
    };

    [Fact]
    public void A_failing_progress_write_holds_back_the_cards_and_both_land_in_order_at_the_next_save()
    {
        failWith = new IOException("No space left on device", 28);

        Assert.False(queue.Save("Level.json", 0, Write("Level.json", "won")));
        // This write would succeed by itself; it is refused because Level.json, with the lower
        // order number, is still waiting.
        Assert.False(queue.Save("Card.json", 2, Write("Card.json", "card")));
        Assert.Empty(written);
        Assert.True(queue.HasPending);

        failWith = null;
        // A later state of the same file replaces the one waiting, in its place.
        Assert.True(queue.Save("Level.json", 0, Write("Level.json", "won twice")));

        // "won" is never written, as the newer state took its place, and Level.json still lands
        // before Card.json.
        Assert.Equal(["Level.json=won twice", "Card.json=card"], written);
        // Two saves returned false but only one write failed; being held back is not reported as a
        // failure.
        Assert.Equal([("Level.json", SaveFailure.DiskFull)], failures);
        Assert.Equal(1, recoveries);
        Assert.False(queue.HasPending);
    }

    [Fact]
    public void A_held_back_write_is_retried_a_few_seconds_later_and_the_player_is_told_once_per_reason()
    {
        failWith = new UnauthorizedAccessException("read-only");
        queue.Save("Level.json", 0, Write("Level.json", "won"));
        queue.Update(10f);
        // A tenth of a second short of the retry interval.
        queue.Update(10f + SaveQueue.RetrySeconds - 0.1f);
        Assert.Single(failures);

        queue.Update(10f + SaveQueue.RetrySeconds);
        Assert.Single(failures);
        // A new reason while the write is still waiting must be reported, whereas the repeated one
        // above was not.
        failWith = new IOException("No space left on device", 28);
        queue.Update(10f + 2 * SaveQueue.RetrySeconds);
        Assert.Equal([SaveFailure.NoPermission, SaveFailure.DiskFull], failures.Select(f => f.Why));

        failWith = null;
        queue.Update(10f + 3 * SaveQueue.RetrySeconds);
        Assert.Equal(["Level.json=won"], written);
        Assert.Equal(1, recoveries);
    }

    /// <summary>
    /// The number becomes the exception's HResult and tells the I/O errors apart. 28 and 122 both
    /// mean that no room is left, 30 counts as missing permission although it is an IOException,
    /// and 39 falls to Other.
    /// </summary>
    public static TheoryData<Exception, SaveFailure> Failures() => new()
    {
        { new UnauthorizedAccessException("denied"), SaveFailure.NoPermission },
        { new IOException("No space left on device", 28), SaveFailure.DiskFull },
        { new IOException("Disk quota exceeded", 122), SaveFailure.DiskFull },
        { new IOException("Read-only file system", 30), SaveFailure.NoPermission },
        { new IOException("Directory not empty", 39), SaveFailure.Other },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failure_is_told_in_terms_the_player_can_act_on(Exception error, SaveFailure expected)
    {
        Assert.Equal(expected, SaveQueue.Classify(error));
    }
}

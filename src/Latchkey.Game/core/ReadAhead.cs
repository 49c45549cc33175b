using Latchkey.Engine.Serialization;

namespace Latchkey.Game.Core;

/// <summary>
/// Reads resources ahead of the moment they are needed, so a screen that is about to open finds them cached.
/// A file that turns out bad is left for the real load, which reports it where the player's action fails.
/// </summary>
public static class ReadAhead
{
    /// <summary>
    /// Whether reads run on a worker thread. The desktop window turns it on (its backends take resources from
    /// any thread); headless runs read on the calling thread, so they stay deterministic.
    /// </summary>
    public static bool OnWorkerThread { get; set; }

    /// <summary>Runs the read now or on a worker; the task ends when it has.</summary>
    public static Task Run(Action read)
    {
        if (OnWorkerThread)
        {
            return Task.Run(() => Quietly(read));
        }
        Quietly(read);
        return Task.CompletedTask;
    }

    private static void Quietly(Action read)
    {
        try
        {
            read();
        }
        catch (DataException)
        {
            // Left for the real load to report.
        }
    }
}

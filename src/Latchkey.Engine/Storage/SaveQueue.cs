using Latchkey.Engine.Diagnostics;

namespace Latchkey.Engine.Storage;

/// <summary>
/// Saved files written in a fixed order, with a write that fails kept and tried again: at the next save
/// of any file, or a few seconds later. Files are written lowest order first, and a failing file holds back
/// the ones after it, so a later file never gets ahead of an earlier one on disk (progress before cards).
/// Main thread.
/// </summary>
public sealed class SaveQueue
{
    /// <summary>Seconds between retries while a write keeps failing.</summary>
    public const float RetrySeconds = 5f;

    private readonly List<PendingWrite> pending = new();
    private float retryAt;
    private SaveFailure? failing;

    /// <summary>The queue the game's saves go through.</summary>
    public static SaveQueue Shared { get; set; } = new();

    /// <summary>Raised when saving starts to fail, or fails for a new reason: the file and why.</summary>
    public event Action<string, SaveFailure>? Failed;

    /// <summary>Raised when everything held back has been written after a failure.</summary>
    public event Action? Recovered;

    public bool HasPending => pending.Count > 0;

    /// <summary>
    /// Writes path now with write (which serialises the current state), after anything of a lower order still
    /// waiting; on failure it waits too. True when everything is on disk.
    /// </summary>
    public bool Save(string path, int order, Action write)
    {
        int at = pending.FindIndex(p => string.Equals(p.Path, path, StringComparison.Ordinal));
        if (at >= 0)
        {
            pending[at] = new PendingWrite(path, order, write);
        }
        else
        {
            int before = pending.FindIndex(p => p.Order > order);
            pending.Insert(before < 0 ? pending.Count : before, new PendingWrite(path, order, write));
        }

        return Flush();
    }

    /// <summary>Called every frame with the unscaled time: retries held-back writes now and then.</summary>
    public void Update(float now)
    {
        if (pending.Count == 0)
        {
            return;
        }
        if (retryAt == 0f)
        {
            retryAt = now + RetrySeconds;
        }
        else if (now >= retryAt)
        {
            retryAt = now + RetrySeconds;
            Flush();
        }
    }

    /// <summary>Tries every held-back write in order; true when none is left.</summary>
    public bool Flush()
    {
        while (pending.Count > 0)
        {
            PendingWrite next = pending[0];
            try
            {
                next.Write();
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                SaveFailure reason = Classify(ex);
                if (failing != reason)
                {
                    failing = reason;
                    Log.Error($"{next.Path}: cannot be written ({ex.Message}); kept in memory and tried again at the next save or in {RetrySeconds:0} s");
                    Failed?.Invoke(next.Path, reason);
                }
                return false;
            }
            pending.RemoveAt(0);
        }

        retryAt = 0f;
        if (failing is not null)
        {
            failing = null;
            Log.Info("the saves held back have been written");
            Recovered?.Invoke();
        }
        return true;
    }

    /// <summary>Forgets what is waiting, for a new game in the same process (tests).</summary>
    public void Clear()
    {
        pending.Clear();
        failing = null;
        retryAt = 0f;
    }

    public static SaveFailure Classify(Exception ex)
    {
        if (ex is UnauthorizedAccessException)
        {
            return SaveFailure.NoPermission;
        }
        // On Unix the runtime carries the errno: ENOSPC, EDQUOT, EROFS; on Windows the low word is the error code.
        int code = ex.HResult & 0xFFFF;
        if (OperatingSystem.IsWindows())
        {
            return code switch
            {
                0x70 or 0x27 => SaveFailure.DiskFull,
                0x13 => SaveFailure.NoPermission,
                _ => SaveFailure.Other,
            };
        }
        return code switch
        {
            28 or 122 => SaveFailure.DiskFull,
            30 => SaveFailure.NoPermission,
            _ => SaveFailure.Other,
        };
    }

    private readonly record struct PendingWrite(string Path, int Order, Action Write);
}

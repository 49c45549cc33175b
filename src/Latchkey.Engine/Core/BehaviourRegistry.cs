/*
 * Keeps enabled behaviours in one list per frame step, so a pass visits only types that override
 * that step. Behaviour.Enable registers after OnEnable and Disable unregisters before OnDisable.
 * The frame loop calls RunStarts before RunFixedUpdate and RunUpdate, because a pass skips
 * whatever has not started.
 */
namespace Latchkey.Engine;

/// <summary>The enabled behaviours of the runtime, by step, and those waiting for their Start.</summary>
internal sealed class BehaviourRegistry
{
    private readonly HoleList<Behaviour> _update = new();
    private readonly HoleList<Behaviour> _lateUpdate = new();
    private readonly HoleList<Behaviour> _fixedUpdate = new();
    private readonly List<Behaviour> _pendingStart = new();

    public void Register(Behaviour b)
    {
        var info = b.TypeInfo;
        if (info.HasUpdate)
        {
            _update.Add(b);
        }
        if (info.HasLateUpdate)
        {
            _lateUpdate.Add(b);
        }
        if (info.HasFixedUpdate)
        {
            _fixedUpdate.Add(b);
        }
        // Unregister leaves the pending list alone, so a behaviour switched off and on again
        // before its Start is still queued; the flag prevents a second entry.
        if (b.State != LifeState.Started && !b._startQueued)
        {
            b._startQueued = true;
            _pendingStart.Add(b);
        }
    }

    public void Unregister(Behaviour b)
    {
        var info = b.TypeInfo;
        if (info.HasUpdate)
        {
            _update.Remove(b);
        }
        if (info.HasLateUpdate)
        {
            _lateUpdate.Remove(b);
        }
        if (info.HasFixedUpdate)
        {
            _fixedUpdate.Remove(b);
        }
    }

    /// <summary>Start for every behaviour enabled since the last call, including those enabled by a Start.</summary>
    public void RunStarts()
    {
        // Count is read again each turn, so behaviours that a Start enables are appended and
        // started in this same call.
        for (int i = 0; i < _pendingStart.Count; i++)
        {
            var b = _pendingStart[i];
            // Cleared even when the entry is then skipped: one disabled while waiting stays Awake
            // and must be able to queue again when next enabled.
            b._startQueued = false;
            if (b._enableCalled && b.State == LifeState.Awake)
            {
                b.RunStart();
            }
        }
        _pendingStart.Clear();
    }

    public void RunUpdate() => RunPass(_update, s_update);

    public void RunLateUpdate() => RunPass(_lateUpdate, s_lateUpdate);

    public void RunFixedUpdate() => RunPass(_fixedUpdate, s_fixedUpdate);

    /// <summary>Calls step on every started, enabled behaviour present when the pass began, in enable order.</summary>
    private static void RunPass(HoleList<Behaviour> list, Action<Behaviour> step)
    {
        list.Compact();
        // The count is fixed here, so behaviours added by a step wait for the next pass.
        int n = list.Count;
        for (int i = 0; i < n; i++)
        {
            var b = list[i];
            // Checked per entry because an earlier step in this pass may have disabled this one.
            if (b is not null && b._enableCalled && b.State == LifeState.Started)
            {
                step(b);
            }
        }
    }

    private static readonly Action<Behaviour> s_update = static b => b.RunUpdate();
    private static readonly Action<Behaviour> s_lateUpdate = static b => b.RunLateUpdate();
    private static readonly Action<Behaviour> s_fixedUpdate = static b => b.RunFixedUpdate();
}

namespace Tamrel;

/// <summary>One registration on the scheduler: a handler for an owner, with a priority and a paused flag.</summary>
public class TMBasicSchedule
{
    private static int Schedule_ID;

    protected internal readonly TMScheduleType m_scheduleType;
    protected internal object? m_target;
    protected internal TMLoopHandler? m_loopHandler;
    protected internal int m_priority;
    protected internal bool m_pasued;
    protected internal readonly int m_id;

    /// <summary>Marked for removal; a dirty registration is never called again.</summary>
    public bool isDirty;

    protected TMBasicSchedule(TMScheduleType type, TMLoopHandler handler, object target, int priority, bool pasued)
    {
        m_scheduleType = type;
        m_target = target;
        m_loopHandler = handler;
        m_priority = priority;
        m_pasued = pasued;
        Schedule_ID = Schedule_ID + 1;
        m_id = Schedule_ID;
    }

    public int ID => m_id;

    public bool pasued
    {
        get => m_pasued;
        set => m_pasued = value;
    }

    public int priority
    {
        get => m_priority;
        set => m_priority = value;
    }

    public TMLoopHandler? loopHandler => m_loopHandler;

    public TMScheduleType type => m_scheduleType;

    public object? target => m_target;

    /// <summary>Drops the owner and the handler once the registration leaves the scheduler.</summary>
    public void Destroy()
    {
        m_target = null;
        m_loopHandler = null;
    }

    /// <summary>Called by the scheduler's run pass when the registration is neither paused nor dirty.</summary>
    public virtual void Update(float dlt)
    {
        m_loopHandler?.Invoke(dlt);
    }
}

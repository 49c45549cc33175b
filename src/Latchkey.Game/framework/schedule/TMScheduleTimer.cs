namespace Tamrel;

/// <summary>
/// A timer: called with 0 once its delay has passed and then every interval, a given number of times
/// or for ever. Time left over beyond the interval is dropped at each call.
/// </summary>
public class TMScheduleTimer : TMBasicSchedule
{
    protected internal float m_interval;
    protected internal float m_delay;
    protected internal int m_repeat;
    protected internal bool m_useDelay;
    protected internal bool m_forever;
    protected internal float m_elapsed;
    protected internal int m_timerExecuted;

    // The scheduler that runs this timer; a finished timer removes itself there, so a scheduler
    // that is not the process-wide one still loses its spent timers.
    private readonly TMSchedule m_schedule;

    public TMScheduleTimer(TMSchedule schedule, TMLoopHandler handler, object target, float interval, float delay, int repeat, int priority, bool pasued)
        : base(TMScheduleType.TIMER, handler, target, priority, pasued)
    {
        m_schedule = schedule;
        ResetTimer(pasued, interval, delay, repeat, priority);
    }

    /// <summary>Applies new settings and restarts the delay, the interval and the count from zero.</summary>
    public void ResetTimer(bool pasued, float interval, float delay, int repeat, int priority)
    {
        m_pasued = pasued;
        m_priority = priority;
        m_interval = interval;
        m_delay = delay;
        m_repeat = repeat;
        m_useDelay = delay > 0;
        m_elapsed = 0;
        m_timerExecuted = 0;
        m_forever = repeat <= 0;
    }

    public override void Update(float dlt)
    {
        m_elapsed += dlt;
        if (m_forever && !m_useDelay)
        {
            if (m_elapsed >= m_interval)
            {
                m_elapsed = 0;
                m_loopHandler?.Invoke(0);
            }
            return;
        }

        if (m_useDelay)
        {
            if (m_elapsed >= m_delay)
            {
                m_useDelay = false;
                m_timerExecuted++;
                // The interval phase counts from the time held before this frame, not from the
                // delay's end: with a delay of at least one interval the next call comes next frame.
                m_elapsed -= dlt;
                m_loopHandler?.Invoke(0);
            }
        }
        else if (m_elapsed >= m_interval)
        {
            m_elapsed = 0;
            m_timerExecuted++;
            m_loopHandler?.Invoke(0);
        }

        if (!m_forever && m_timerExecuted >= m_repeat && m_loopHandler != null && m_target != null)
        {
            m_schedule.RemoveSchedule(m_loopHandler, m_target);
        }
    }
}

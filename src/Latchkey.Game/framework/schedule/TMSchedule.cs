namespace Tamrel;

/// <summary>
/// The framework's frame scheduler. A registration is keyed by (handler, owner); removal only marks
/// it, and the lists are compacted at the end of the next <see cref="Update"/>, so callbacks may add
/// and remove registrations, their own included, while the scheduler runs them.
/// </summary>
public class TMSchedule
{
    private const int DefaultEntryPriority = 500;
    private const int DefaultTimerPriority = 1000;

    private readonly Dictionary<object, List<TMBasicSchedule>> m_Alls = new(ReferenceEqualityComparer.Instance);
    private readonly List<TMBasicSchedule> m_lists = new();
    private readonly List<TMBasicSchedule> m_removeLists = new();
    private bool m_isSort;
    private int m_isRemoveDirty;
    private int m_runLen;
    private TMBasicSchedule? m_runSchedule;
    private List<TMBasicSchedule>? m_runLists;

    private static readonly Comparison<TMBasicSchedule> s_compare = compare;

    /// <summary>The process-wide scheduler. The host creates it and drives its Update; nothing here does.</summary>
    public static TMSchedule? SP { get; set; }

    public void AddScheduleTimer(TMLoopHandler handler, object target, float interval, float delay, int repeat, int priority, bool pasued)
        => addSchedule(handler, target, interval, delay, repeat, priority, pasued, TMScheduleType.TIMER);

    public void AddScheduleTimer(TMLoopHandler handler, object target, float interval, int priority, bool pasued)
        => addSchedule(handler, target, interval, 0, -1, priority, pasued, TMScheduleType.TIMER);

    public void AddScheduleTimer(TMLoopHandler handler, object target, float interval, bool pasued)
        => addSchedule(handler, target, interval, 0, -1, DefaultTimerPriority, pasued, TMScheduleType.TIMER);

    public void AddScheduleEntry(TMLoopHandler handler, object target, int priority, bool pasued)
        => addSchedule(handler, target, 0, 0, -1, priority, pasued, TMScheduleType.SCHEDULE);

    public void AddScheduleEntry(TMLoopHandler handler, object target, bool pasued)
        => addSchedule(handler, target, 0, 0, -1, DefaultEntryPriority, pasued, TMScheduleType.SCHEDULE);

    public void AddScheduleRender(TMLoopHandler handler, object target, bool pasued)
        => addSchedule(handler, target, 0, 0, -1, 0, pasued, TMScheduleType.RENDER);

    /// <summary>Pauses the registration of the pair; nothing happens when it is missing or marked.</summary>
    public void PauseShcedule(TMLoopHandler handler, object target)
    {
        TMBasicSchedule? schedule = Find(handler, target);
        if (schedule != null && !schedule.isDirty)
        {
            schedule.pasued = true;
        }
    }

    /// <summary>Resumes the registration of the pair; nothing happens when it is missing or marked.</summary>
    public void ResumeShcedule(TMLoopHandler handler, object target)
    {
        TMBasicSchedule? schedule = Find(handler, target);
        if (schedule != null && !schedule.isDirty)
        {
            schedule.pasued = false;
        }
    }

    /// <summary>Marks the registration of the pair; it is skipped from now on and dropped at the next Update.</summary>
    public void RemoveSchedule(TMLoopHandler handler, object target)
    {
        TMBasicSchedule? schedule = Find(handler, target);
        if (schedule != null && !schedule.isDirty)
        {
            mark(schedule);
        }
    }

    /// <summary>Marks every registration of the owner.</summary>
    public void RemoveAllSchedule(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (!m_Alls.TryGetValue(target, out List<TMBasicSchedule>? list))
        {
            return;
        }

        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (!list[i].isDirty)
            {
                mark(list[i]);
            }
        }
    }

    /// <summary>Runs one frame: sorts if an add changed the list, calls the live registrations, then compacts.</summary>
    public void Update(float dlt)
    {
        if (m_isSort)
        {
            m_isSort = false;
            m_lists.Sort(s_compare);
        }

        // Sorted by descending priority and run from the end: the smallest priority runs first.
        // Registrations appended by a callback land behind the cursor and wait for the next frame.
        for (m_runLen = m_lists.Count - 1; m_runLen >= 0; m_runLen--)
        {
            m_runSchedule = m_lists[m_runLen];
            if (!m_runSchedule.pasued && !m_runSchedule.isDirty)
            {
                m_runSchedule.Update(dlt);
            }
        }

        if (m_isRemoveDirty > 0)
        {
            for (int i = m_removeLists.Count - 1; i >= 0; i--)
            {
                m_runSchedule = m_removeLists[i];
                object? owner = m_runSchedule.target;
                if (owner != null && m_Alls.TryGetValue(owner, out m_runLists))
                {
                    m_runLists.Remove(m_runSchedule);
                    m_lists.Remove(m_runSchedule);
                    if (m_runLists.Count == 0)
                    {
                        m_Alls.Remove(owner);
                    }

                    m_runSchedule.Destroy();
                }
            }

            m_removeLists.Clear();
            m_runSchedule = null;
            m_runLists = null;
            m_isRemoveDirty = 0;
        }
    }

    private void addSchedule(TMLoopHandler handler, object target, float interval, float delay, int repeat, int priority, bool pasued, TMScheduleType type)
    {
        ArgumentNullException.ThrowIfNull(handler);
        ArgumentNullException.ThrowIfNull(target);
        m_Alls.TryGetValue(target, out List<TMBasicSchedule>? list);
        int index = list == null ? -1 : findSchedule(list, handler);
        if (list != null && index >= 0)
        {
            TMBasicSchedule schedule = list[index];
            if (schedule.isDirty)
            {
                schedule.isDirty = false;
                m_removeLists.Remove(schedule);
                m_isRemoveDirty--;
            }

            if (type == TMScheduleType.TIMER)
            {
                if (priority != schedule.priority)
                {
                    m_isSort = true;
                }

                if (schedule is not TMScheduleTimer timer)
                {
                    throw new InvalidOperationException(
                        $"Cannot add a timer for {target.GetType().Name}: the handler is already registered as a {schedule.type} schedule.");
                }

                timer.ResetTimer(pasued, interval, delay, repeat, priority);
            }
            else
            {
                schedule.pasued = pasued;
            }

            return;
        }

        if (list == null)
        {
            list = new List<TMBasicSchedule>();
            m_Alls.Add(target, list);
        }

        TMBasicSchedule created = type switch
        {
            TMScheduleType.TIMER => new TMScheduleTimer(this, handler, target, interval, delay, repeat, priority, pasued),
            TMScheduleType.RENDER => new TMScheduleRender(handler, target, pasued),
            _ => new TMScheduleEntry(handler, target, priority, pasued),
        };
        list.Add(created);
        m_lists.Add(created);
        m_isSort = true;
    }

    /// <summary>The registration of the pair, marked or not; null when there is none.</summary>
    internal TMBasicSchedule? Find(TMLoopHandler handler, object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (!m_Alls.TryGetValue(target, out List<TMBasicSchedule>? list))
        {
            return null;
        }

        int index = findSchedule(list, handler);
        return index >= 0 ? list[index] : null;
    }

    internal bool HasOwner(object target) => m_Alls.ContainsKey(target);

    private void mark(TMBasicSchedule schedule)
    {
        m_removeLists.Add(schedule);
        schedule.isDirty = true;
        m_isRemoveDirty++;
    }

    private static int findSchedule(List<TMBasicSchedule> list, TMLoopHandler handler)
    {
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (Equals(list[i].loopHandler, handler))
            {
                return i;
            }
        }

        return -1;
    }

    private static int compare(TMBasicSchedule a1, TMBasicSchedule a2)
    {
        if (a1.m_priority > a2.m_priority)
        {
            return -1;
        }

        return a1.m_priority < a2.m_priority ? 1 : 0;
    }
}

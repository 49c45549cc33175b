namespace Tamrel;

/// <summary>A frame schedule: called every frame with the frame's elapsed seconds.</summary>
public class TMScheduleEntry : TMBasicSchedule
{
    public TMScheduleEntry(TMLoopHandler handler, object target, int priority, bool pasued)
        : base(TMScheduleType.SCHEDULE, handler, target, priority, pasued)
    {
    }
}

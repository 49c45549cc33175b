namespace Tamrel;

/// <summary>A render schedule: called every frame, after frame schedules and timers of lower priority.</summary>
public class TMScheduleRender : TMBasicSchedule
{
    /// <summary>The priority of every render schedule, whatever the caller asks for.</summary>
    public static int RENDER_PRIORITY = 5000;

    public TMScheduleRender(TMLoopHandler handler, object target, bool pasued)
        : base(TMScheduleType.RENDER, handler, target, RENDER_PRIORITY, pasued)
    {
    }
}

namespace Tamrel;

/// <summary>The kind of a scheduler registration.</summary>
public enum TMScheduleType
{
    SCHEDULE = 0,
    TIMER = 1,
    RENDER = 2,
}

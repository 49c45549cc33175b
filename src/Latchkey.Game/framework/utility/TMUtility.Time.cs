namespace Tamrel;

public static partial class TMUtility
{
    // No time zone: the stamp counts from midnight 1970-01-01 on the local clock.
    private static readonly DateTime m_datatime = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    /// <summary>
    /// Seconds from 1970-01-01 00:00 to now on the local wall clock, to the nearest second (ties to
    /// even); it differs from a UTC stamp by the time-zone offset.
    /// </summary>
#pragma warning disable RS0030 // a time stamp is the calendar's time by definition, not game time
    public static int GetTimeStamp() => SecondsSinceOrigin(DateTime.Now);
#pragma warning restore RS0030

    internal static int SecondsSinceOrigin(DateTime local) => Convert.ToInt32((local - m_datatime).TotalSeconds);

    /// <summary>
    /// Clock text of a number of seconds: "HH:MM:SS" with the hours wrapped at 24, or "MM:SS" with
    /// whole hours dropped (3725 gives "02:05").
    /// </summary>
    public static string TimeToString(int time, bool isHour)
    {
        int left = time % 3600;
        int minutes = left / 60;
        int seconds = left % 60;
        if (isHour)
        {
            int hours = (time / 3600) - ((time / 86400) * 24);
            return $"{hours:D2}:{minutes:D2}:{seconds:D2}";
        }

        return $"{minutes:D2}:{seconds:D2}";
    }
}

namespace Qorm;

public static class TimeUtil
{
    /// <summary>Unix seconds to a UTC time.</summary>
    public static DateTime TimeStampToDateTime(int timeStamp) => DateTime.UnixEpoch.AddSeconds(timeStamp);

    /// <summary>A time to Unix seconds. One that is not marked as UTC counts as local.</summary>
    [ScriptApi]
    public static int DateTimeToTimeStamp(DateTime time) => (int)(WallClock.ToUtc(time) - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>Never negative.</summary>
    public static TimeSpan TimePast(DateTime later, DateTime previous) =>
        later < previous ? TimeSpan.Zero : later - previous;

    /// <summary>Counts changes of the calendar month, whatever the days. Never negative.</summary>
    public static int MonthsPast(DateTime later, DateTime previous) =>
        later < previous ? 0 : ((later.Year - previous.Year) * 12) + later.Month - previous.Month;
}

namespace Engine;

/// <summary>The date and time of day, from the app's clock and time zone. Safe from any thread.</summary>
public static class WallClock
{
    public static DateTime UtcNow => App.Current.Clock.GetUtcNow().UtcDateTime;

    public static DateTime Now => DateTime.SpecifyKind(App.Current.Clock.GetLocalNow().DateTime, DateTimeKind.Local);

    /// <summary>A time that is not marked as UTC counts as local.</summary>
    public static DateTime ToUtc(DateTime time)
    {
        if (time.Kind == DateTimeKind.Utc)
        {
            return time;
        }

        var offset = App.Current.Clock.LocalTimeZone.GetUtcOffset(DateTime.SpecifyKind(time, DateTimeKind.Unspecified));
        return new DateTime(Math.Clamp(time.Ticks - offset.Ticks, 0, DateTime.MaxValue.Ticks), DateTimeKind.Utc);
    }
}

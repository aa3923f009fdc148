using System.Globalization;
using Orvix.Log;

namespace Orvix.Utils;

/// <summary>
/// Unix time, and the install-day clock. Day 0 is the first 86400 seconds after the install stamp; day N ends with the
/// last second for which <c>BeforeNDays(N + 1)</c> holds. The install age always comes from the device's clock.
/// </summary>
public static class TimeUtil
{
    public static readonly DateTime Epoch = DateTime.UnixEpoch;

    private static readonly AppLocal<long> _serverTimeStamp = new();
    private static readonly AppLocal<float> _syncLocalTime = new();

    /// <summary>Unix seconds; 0 for none. Once set, <see cref="Now"/> runs on from it.</summary>
    public static long ServerTimeStamp
    {
        get => _serverTimeStamp.Value;
        set => (_serverTimeStamp.Value, _syncLocalTime.Value) = (value, GameTime.Real);
    }

    public static DateTime ServerTime => UnixTimeStampToDateTime(ServerTimeStamp);

    public static DateTime Now =>
        ServerTimeStamp != 0 ? ServerTime.AddSeconds(GameTime.Real - _syncLocalTime.Value) : WallClock.UtcNow;

    public static long NowMillSecondsStamp => DateTimeToUnixMillsecondsTimeStamp(Now);

    /// <summary>The device's calendar day as "yyyyMMdd".</summary>
    internal static string LocalDate => WallClock.Now.ToString("yyyyMMdd", CultureInfo.InvariantCulture);

    public static DateTime UnixTimeStampToDateTime(long s) => Epoch.AddSeconds(s);

    public static int DateTimeToUnixTimeStamp(DateTime t) => (int)(TicksSinceEpoch(t) / TimeSpan.TicksPerSecond);

    public static long DateTimeToUnixMillsecondsTimeStamp(DateTime t) =>
        TicksSinceEpoch(t) / TimeSpan.TicksPerMillisecond;

    /// <summary>The install age in seconds; negative when the device's clock was set back.</summary>
    public static int StartUpSeconds()
    {
        // The stamp is read first: on a fresh install it is set now, and must not fall into a later second.
        var installed = OrvixLogUtil.GameInstallTimestamp;
        return DateTimeToUnixTimeStamp(WallClock.UtcNow) - installed;
    }

    public static bool IsFirstDay() => BeforeNDays(1);

    public static bool BeforeNDays(int n) => StartUpSeconds() <= (long)n * OrvixLogUtil.PreDaySeconds;

    public static bool BeforeNHours(int n) => StartUpSeconds() <= (long)n * OrvixLogUtil.PreHourSeconds;

    public static bool BeforeNMinutes(int n) => StartUpSeconds() <= (long)n * OrvixLogUtil.PreMinuteSeconds;

    /// <summary>Whole days since the install.</summary>
    public static int LifeTime() => StartUpSeconds() / OrvixLogUtil.PreDaySeconds;

    public static bool IsFirstUtcDay() =>
        UnixTimeStampToDateTime(OrvixLogUtil.GameInstallTimestamp).Date == WallClock.UtcNow.Date;

    private static long TicksSinceEpoch(DateTime time) => (WallClock.ToUtc(time) - Epoch).Ticks;
}

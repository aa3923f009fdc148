using Orvix.Utils;

namespace Orvix.Log;

/// <summary>
/// The SDK's counters, each a preference key. The keys are a stored format, misspellings included. Main thread only:
/// raising a counter is a read and a write.
/// </summary>
public static partial class OrvixLogUtil
{
    public const int PreDaySeconds = 86400;
    public const int PreHourSeconds = 3600;
    public const int PreMinuteSeconds = 60;

    private const string InstallTimestampKey = "ExtraGameInstallTimestamp";
    private const string Event1FinishPrefix = "ExtraLogOrvixEvent1Finish_";

    private static readonly AppLocal<int> _gamePlaySeconds = new();
    private static readonly AppLocal<int> _gamePlayMinutes = new();

    /// <summary>Seconds of play in this run.</summary>
    public static ref int gamePlaySeconds => ref _gamePlaySeconds.Value;

    /// <summary>Minutes of play on install day 0 in this run.</summary>
    public static ref int gamePlayMinutes => ref _gamePlayMinutes.Value;

    /// <summary>Unix seconds. The first read on a fresh install sets it to that moment.</summary>
    public static int GameInstallTimestamp
    {
        get
        {
            if (getInt(InstallTimestampKey) == 0)
            {
                setInt(InstallTimestampKey, TimeUtil.DateTimeToUnixTimeStamp(WallClock.UtcNow));
            }

            return getInt(InstallTimestampKey);
        }

        set => setInt(InstallTimestampKey, value);
    }

    public static int GetOrvixEvent1FinishIndex(int i) => getInt(Event1FinishPrefix + i);

    public static void SetOrvixEvent1FinishIndex(int i) => setInt(Event1FinishPrefix + i, 1);

    /// <summary>For the flags whose key is the name of their event.</summary>
    public static int getInt(string key) => Preferences.GetInt(key);

    /// <inheritdoc cref="getInt"/>
    public static void setInt(string key, int value) => Preferences.SetInt(key, value);
}

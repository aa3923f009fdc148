/*
 * Keeps play time, the days played and game progress across runs, while the counters of the
 * current run live in memory in gamePlaySeconds and gamePlayMinutes. The ROAS code reads these
 * values to decide which sums still grow and which events may go out, so a change of unit or
 * meaning here changes the reported revenue.
 */
namespace Orvix.Log;

public static partial class OrvixLogUtil
{
    /// <summary>
    /// LogUATroasEvent8 needs at least 60 here before its first event.
    /// </summary>
    public static int GamePlayTotalMinutes
    {
        get => Preferences.GetInt("ExtraPlayTotalMinutes");
        set => Preferences.SetInt("ExtraPlayTotalMinutes", value);
    }

    public static int DurationRoasMinutes
    {
        get => Preferences.GetInt("DurationRoasMinutes");
        set => Preferences.SetInt("DurationRoasMinutes", value);
    }

    /// <summary>
    /// LogUARevenue compares this with 60 * 60 = 3600 and 150 * 60 = 9000, both inclusive: revenue
    /// at 3600 seconds still joins the 60 minute sum, and at 3601 only the 150 minute one.
    /// </summary>
    public static int OrvixDurationSeconds
    {
        get => Preferences.GetInt("OrvixDurationSeconds");
        set => Preferences.SetInt("OrvixDurationSeconds", value);
    }

    /// <summary>The longest play of one run.</summary>
    public static int OrvixMaxDurationSeconds
    {
        get => Preferences.GetInt("OrvixMaxDurationSeconds");
        set => Preferences.SetInt("OrvixMaxDurationSeconds", value);
    }

    public static int OrvixD0DurationSeconds
    {
        get => Preferences.GetInt("OrvixD0DurationSeconds");
        set => Preferences.SetInt("OrvixD0DurationSeconds", value);
    }

    public static int OrvixD0MaxDurationSeconds
    {
        get => Preferences.GetInt("OrvixD0MaxDurationSeconds");
        set => Preferences.SetInt("OrvixD0MaxDurationSeconds", value);
    }

    /// <summary>1 once the player has played on install day 1.</summary>
    public static int OrvixDay1
    {
        get => Preferences.GetInt("OrvixDay1");
        set => Preferences.SetInt("OrvixDay1", value);
    }

    /// <summary>
    /// ROAS event 9 tests for exactly 1, so any other value keeps it from being sent. OrvixDay6
    /// does the same for event 10.
    /// </summary>
    public static int OrvixDay2
    {
        get => Preferences.GetInt("OrvixDay2");
        set => Preferences.SetInt("OrvixDay2", value);
    }

    public static int OrvixDay6
    {
        get => Preferences.GetInt("OrvixDay6");
        set => Preferences.SetInt("OrvixDay6", value);
    }

    /// <summary>The local date of the last play minute, as "yyyyMMdd".</summary>
    public static string OrvixLastActiveDate
    {
        // "0" can't equal a "yyyyMMdd" date, so before the first play minute no day passes for the
        // last active one.
        get => Preferences.GetString("OrvixLastActiveDate", "0");
        set => Preferences.SetString("OrvixLastActiveDate", value);
    }

    public static int GameCount
    {
        get => Preferences.GetInt("ExtraLogOrvixGameCount");
        set => Preferences.SetInt("ExtraLogOrvixGameCount", value);
    }

    public static int GameStartCount
    {
        get => Preferences.GetInt("OrvixGameStartCount");
        set => Preferences.SetInt("OrvixGameStartCount", value);
    }

    public static int FinishFirstRestaurant
    {
        get => Preferences.GetInt("OrvixFinishFirstRestaurant");
        set => Preferences.SetInt("OrvixFinishFirstRestaurant", value);
    }
}

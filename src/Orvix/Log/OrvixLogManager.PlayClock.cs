/*
 * Drives everything that depends on play time. TimeCountDown runs as an endless coroutine:
 * CountPlaySecond raises the stored durations, and after each PreMinuteSeconds of them
 * CountPlayMinute works out the day since install and sends what is due. Stored flags keep return
 * and play-time events from being sent twice. The durations and day marks written here are what
 * CheckThresholdPass reads, so changing them also changes when revenue is reported.
 */
using System.Collections;
using Orvix.Utils;
using static Orvix.Log.OrvixLogUtil;
using static Orvix.OrvixConstants.EventNameConstants;

namespace Orvix.Log;

public sealed partial class OrvixLogManager
{
    private const int MinutesBetweenLifetimeEvents = 10;

    /// <summary>
    /// Each event name is also the key of its stored flag. The marks for days 1 and 2 feed the day
    /// conditions of CheckThresholdPass.
    /// </summary>
    private static readonly ReturnDay[] ReturnDays =
    [
        new(Day: 1, "orvix_ac25_return_user", TellFacebook: true, () => OrvixDay1 = 1),
        new(Day: 2, "orvix_ac25_d2_return_user", TellFacebook: false, () => OrvixDay2 = 1),
        new(Day: 3, "orvix_ac25_d3_return_user", TellFacebook: true),
        new(Day: 4, "orvix_ac25_d4_return_user", TellFacebook: true),
        new(Day: 5, "orvix_ac25_d5_return_user", TellFacebook: true),
        new(Day: 6, "orvix_ac25_d6_return_user", TellFacebook: true, () => OrvixDay6 = 1),
        new(Day: 7, "orvix_ac25_d7_return_user", TellFacebook: false),
    ];

    /// <summary>
    /// The play clock: it counts each second of game time, and each minute sends the events that are due.
    /// </summary>
    public IEnumerator TimeCountDown()
    {
        var second = new WaitForSeconds(1);
        while (true)
        {
            // Read once per minute, so a minute that begins on the first day counts wholly towards
            // it.
            var isD0 = TimeUtil.IsFirstDay();
            for (var loop = 0; loop < PreMinuteSeconds; loop++)
            {
                yield return second;
                CountPlaySecond(isD0);
            }

            // An exception that escaped from here would end the iterator and stop the clock.
            EngineLog.Guard(CountPlayMinute);
        }
    }

    private static void CountPlaySecond(bool isD0)
    {
        OrvixDurationSeconds++;
        gamePlaySeconds++;
        // The longest duration follows gamePlaySeconds, not the running total, and rises only when
        // the stored peak is exceeded.
        OrvixMaxDurationSeconds = Math.Max(OrvixMaxDurationSeconds, gamePlaySeconds);
        if (isD0)
        {
            OrvixD0DurationSeconds++;
            OrvixD0MaxDurationSeconds = Math.Max(OrvixD0MaxDurationSeconds, gamePlaySeconds);
        }
    }

    /// <summary>
    /// The day comes from an integer division: an age of exactly PreDaySeconds still gives day 0,
    /// one second more gives day 1, and the lower bound of 0 covers an age of 0 or less.
    /// </summary>
    private static void CountPlayMinute()
    {
        // A day's last second is a whole number of days after the install.
        var day = Math.Max(TimeUtil.StartUpSeconds() - 1, 0) / PreDaySeconds;
        GamePlayTotalMinutes++;
        if (day == 0)
        {
            LogPlayMinutes("orvix_bi_d0_play_x", ++gamePlayMinutes, "d0_play");
        }

        LogReturn(day);
        LogPlayTimeRoas(day);
        if (GamePlayTotalMinutes % MinutesBetweenLifetimeEvents == 0)
        {
            LogPlayMinutes("orvix_bi_lifetime_play_x", GamePlayTotalMinutes, "lifetime_play");
        }

        // Comes after the minute counters are raised, so LogUAEvent already sees the minute that
        // has just ended.
        if (OrvixSdk.sdkBridge is { } host)
        {
            host.LogEvent1();
            host.LogD0Events();
            host.LogEvent2();
            host.LogUAEvent();
        }

        var today = TimeUtil.LocalDate;
        // Sent at the first full play minute of a local date, so a start that ends sooner does not
        // count as a session.
        if (today != OrvixLastActiveDate)
        {
            OrvixLastActiveDate = today;
            Send(OrvixLogDefine.SessionOpenEventKey, []);
        }
    }

    private static void LogPlayMinutes(string name, int minutes, string type) =>
        Send(name, new() { ["orvix_string_value"] = $"{minutes}m", ["orvix_type"] = type });

    private static void LogReturn(int day)
    {
        // Day 0 and days after 7 have no row, so nothing is sent or marked.
        if (Array.Find(ReturnDays, row => row.Day == day) is not { } returned)
        {
            return;
        }

        if (getInt(returned.Event) == 0)
        {
            OrvixSdk.LogEvent(returned.Event, [], IsSendThinking: false);
            setInt(returned.Event, 1);
            if (returned.TellFacebook)
            {
                OrvixSdk.LogFBAppEvents(returned.Event);
            }
        }

        // Stands outside the flag test and so runs each minute of that day; setting the mark to 1
        // again changes nothing.
        returned.MarkPlayed?.Invoke();
    }

    /// <summary>
    /// Three one-time reports: 25 play minutes on day 0, 60 minutes of total play while on day 1,
    /// and 150 minutes of total play before day 7. Here the flag is set before the send, so a
    /// failed send is not tried again.
    /// </summary>
    private static void LogPlayTimeRoas(int day)
    {
        if (day == 0 && OrivxUARoasD025MRevenueFlag == 0 && gamePlayMinutes >= 25)
        {
            OrivxUARoasD025MRevenueFlag = 1;
            Send(ORVIX_UA_ROAS_EVENT_3, RevenueParameters.Of(OrivxUARoasD025MRevenue));
        }

        if (day == 1 && OrivxUARoasTotal60MRevenueFlag == 0 && OrvixDurationSeconds >= 60 * PreMinuteSeconds)
        {
            OrivxUARoasTotal60MRevenueFlag = 1;
            Send(ORVIX_UA_ROAS_EVENT_4, RevenueParameters.Of(OrivxUARoasTotal60MRevenue));
        }

        if (day < 7 && OrivxUARoasTotal150MRevenueFlag == 0 && OrvixDurationSeconds >= 150 * PreMinuteSeconds)
        {
            OrivxUARoasTotal150MRevenueFlag = 1;
            Send(ORVIX_UA_ROAS_EVENT_5, RevenueParameters.Of(OrivxUARoasTotal150MRevenue));
        }
    }

    private sealed record ReturnDay(int Day, string Event, bool TellFacebook, Action? MarkPlayed = null);
}

/*
 * Compares the install's totals with the remote thresholds and sends an event when one is reached.
 * Counters and finish flags live in OrvixLogUtil, so the checks keep no state of their own and can
 * be called repeatedly. A check that sends an event does so through LogMilestone and then sets its
 * flag, which silences it from then on. LevelUp stands apart as a plain event with no threshold or
 * flag.
 */
using Orvix.Utils;
using static Orvix.Log.OrvixLogUtil;

namespace Orvix;

// The milestones that ad campaigns bid on. Each is sent once for an install, and none without a valid remote
// configuration.
public sealed partial class SdkBridge
{
    /// <summary>
    /// LogFinishNewUserLevel in the facade writes 1 under this key, and LogFbFinishNewUserLevel
    /// reads it.
    /// </summary>
    internal const string NewUserLevelKey = "orvix_log_finish_new_user_level";

    private const int MilestoneDays = 7;

    /// <summary>
    /// Thresholds and flags are lambdas because the table is static, while their values must be
    /// read at each check. A new row needs a flag of its own, or finishing one milestone would
    /// silence the other.
    /// </summary>
    private static readonly D0Milestone[] D0Milestones =
    [
        new("orvix_d0_event_complete", "fb_mobile_rate",
            config => (config.d0event_duration, config.d0event_int_count),
            () => D0Events, () => D0Events = 1),
        new("orvix_d0_event_1_complete", "fb_mobile_tutorial_completion",
            config => (config.d0event_duration_1, config.d0event_int_count_1),
            () => D0EventsExtend1, () => D0EventsExtend1 = 1),
        new("orvix_d0_event_2_complete", "fb_mobile_initiated_checkout",
            config => (config.d0event_duration_2, config.d0event_int_count_2),
            () => D0EventsExtend2, () => D0EventsExtend2 = 1),
        new("orvix_d0_event_3_complete", "fb_mobile_complete_registration",
            config => (config.d0event_duration_3, config.d0event_int_count_3),
            () => D0EventsExtend3, () => D0EventsExtend3 = 1),
    ];

    public void LogEvent1()
    {
        if (ValidRemoteConfig is not { } config || !TimeUtil.BeforeNDays(MilestoneDays))
        {
            return;
        }

        var isD0 = TimeUtil.IsFirstDay();
        // On the first day a d0_max_duration of 0 sets no limit, 120 allows only the first 120
        // minutes, and a negative value blocks the main goal. After the first day the limit no
        // longer applies.
        var isInTime = !isD0 || config.d0_max_duration == 0
            || (config.d0_max_duration > 0 && TimeUtil.BeforeNMinutes(config.d0_max_duration));
        if (OrvixEvent1Finish == 0 && isInTime && PlayGoal.Main(config, isD0).IsReached)
        {
            const string Name = "orvix_event1_complete";
            var standardName =
                config.fb_event_names?.event1 is { Length: > 0 } given ? given : "fb_mobile_achievement_unlocked";
            LogMilestone(Name, toFacebook: [standardName, Name]);
            OrvixEvent1Finish = 1;
        }

        foreach (var (i, goal) in PlayGoal.Extras(config, isD0).Index())
        {
            // Unlike the main goal, an extra one needs more than its minutes, and without any it is switched off.
            var hasPlayed = goal.Minutes > 0 && GamePlayTotalMinutes > goal.Minutes;
            // IsReached tests the minutes again, but the strict comparison decides: for a goal of
            // 60, exactly 60 minutes are not enough. Revenue, and on the first day games, must be
            // met as well.
            if (GetOrvixEvent1FinishIndex(i) == 0 && hasPlayed && goal.IsReached)
            {
                LogMilestone($"orvix_event1_complete_{i + 1}", toFacebook: []);
                SetOrvixEvent1FinishIndex(i);
            }
        }
    }

    public void LogEvent2()
    {
        // Here a d0_max_duration of 0 switches the event off, whereas in LogEvent1 it means no
        // limit.
        if (ValidRemoteConfig is not { d0_max_duration: not 0 } config || OrvixEvent2Finish != 0)
        {
            return;
        }

        // Early means within d0_max_duration minutes, not on the first day. With 120, an install
        // 90 minutes old is held to the d0 goal and one three hours old to the total goal, until
        // the seven days are over.
        var isEarly = TimeUtil.BeforeNMinutes(config.d0_max_duration);
        if ((isEarly || TimeUtil.BeforeNDays(MilestoneDays)) && PlayGoal.Main(config, isEarly).IsReached)
        {
            LogMilestone("orvix_event2_complete", toFacebook: ["fb_mobile_level_achieved"]);
            OrvixEvent2Finish = 1;
        }
    }

    /// <summary>On day 0 these count the minutes of this run; later, those of the install's whole life.</summary>
    public void LogD0Events()
    {
        if (ValidRemoteConfig is not { } config)
        {
            return;
        }

        // A valid configuration has had its defaults filled in, so every threshold here is positive.
        foreach (var milestone in D0Milestones)
        {
            var (minutes, interstitials) = milestone.Goal(config);
            // The row's own minutes count only on the first day; later all rows share
            // d0event_total_duration. With the defaults the first row needs 20 minutes of this
            // run, or later 150 in total, and 20 interstitials either way.
            var hasPlayed = TimeUtil.IsFirstDay()
                ? gamePlayMinutes >= minutes
                : GamePlayTotalMinutes >= config.d0event_total_duration;
            if (milestone.Flag() == 0 && hasPlayed && InterAdShowEcpmTotalCount >= interstitials)
            {
                LogMilestone(milestone.Name, toFacebook: [milestone.StandardName, milestone.Name]);
                milestone.SetFlag();
            }
        }
    }

    public void LogAdUser()
    {
        if (ValidRemoteConfig is { ad_user_d0_int_ad_count: > 0 and var wanted }
            && TimeUtil.IsFirstDay() && AdUserEvent == 0 && InterAdShowEcpmTotalCount >= wanted)
        {
            LogMilestone("orvix_ad_user_event_complete", toFacebook: ["fb_mobile_search"]);
            AdUserEvent = 1;
        }
    }

    /// <summary>Only notes that the milestone is reached; it has no event.</summary>
    public void LogFbFinishNewUserLevel()
    {
        // There is no check for an earlier finish, since writing 1 again changes nothing.
        if (ValidRemoteConfig is { } config
            && getInt(NewUserLevelKey) == 1 && ADTotalRevenue >= config.new_user_revenue)
        {
            setInt("orvix_fb_finish_new_user_level", 1);
        }
    }

    /// <summary>
    /// Skips ThinkingData, so it reaches only the attribution bridge and Firebase. It needs no
    /// remote configuration and is sent on every call.
    /// </summary>
    public void LevelUp(int level) =>
        LogEvent("orvix_bi_level_x", new() { ["value"] = level, ["orvix_type"] = "level" }, IsSendThinking: false);

    /// <summary>
    /// The Facebook names go out first and pass no filter, while the event itself can be blocked by
    /// the remote log configuration. An empty list sends nothing to Facebook directly.
    /// </summary>
    private void LogMilestone(string name, ReadOnlySpan<string> toFacebook)
    {
        foreach (var facebookName in toFacebook)
        {
            LogFBAppEvents(facebookName);
        }

        LogEvent(name, [], IsSendThinking: true);
    }

    private sealed record D0Milestone(
        string Name,
        string StandardName,
        Func<OrvixAdRemoteConfig, (int Minutes, int Interstitials)> Goal,
        Func<int> Flag,
        Action SetFlag);
}

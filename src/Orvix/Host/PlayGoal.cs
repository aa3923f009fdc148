/*
 * Turns the thresholds of the ad configuration into goals and tests them against the running
 * totals in OrvixLogUtil. The caller picks the early or the later set with `isEarly` and then asks
 * each goal whether it is reached.
 */
using Orvix.Log;

namespace Orvix;

/// <summary>What an install must have played and earned for a milestone. Only the early goals count games.</summary>
internal readonly record struct PlayGoal(int Minutes, float Revenue, int Games = 0)
{
    /// <summary>
    /// The bounds are inclusive, and a threshold of 0 is met by a total of 0, so a goal made
    /// without Games ignores the count of games.
    /// </summary>
    public bool IsReached =>
        OrvixLogUtil.GamePlayTotalMinutes >= Minutes
        && OrvixLogUtil.GameCount >= Games && OrvixLogUtil.ADTotalRevenue >= Revenue;

    public static PlayGoal Main(OrvixAdRemoteConfig config, bool isEarly) => isEarly
        ? new(config.d0_duration, config.d0_revenue, config.d0_game_count)
        : new(config.total_duration, config.total_revenue);

    /// <summary>
    /// Order counts here: LogEvent1 takes the array index for the finish flag and index + 1 for the
    /// event's suffix.
    /// </summary>
    public static PlayGoal[] Extras(OrvixAdRemoteConfig config, bool isEarly) => isEarly
        ?
        [
            new(config.d0_duration_1, config.d0_revenue_1, config.d0_game_count_1),
            new(config.d0_duration_2, config.d0_revenue_2, config.d0_game_count_2),
            new(config.d0_duration_3, config.d0_revenue_3, config.d0_game_count_3),
        ]
        :
        [
            new(config.total_duration_1, config.total_revenue_1),
            new(config.total_duration_2, config.total_revenue_2),
            new(config.total_duration_3, config.total_revenue_3),
        ];
}

/*
 * Checks the rules that decide when a milestone event is due, at the edges of their limits.
 * Install starts the services with a small ad configuration and ages the install, the test sets
 * the static counters of OrvixLogUtil directly, and SentOnce calls the rules on the SDK bridge.
 * What comes back is one string of event names in sending order, those for Facebook marked FB:.
 * AppsFlyer and Firebase are left out of it.
 */
using Orvix;
using static Orvix.Log.OrvixLogUtil;
using static Tests.ServiceNames;

namespace Tests;

public class MilestoneTests
{
    private const int Day = 24 * 60;
    /// <summary>
    /// Facebook gets two names, a general one that fb_event_names can replace and the event's own;
    /// ThinkingData gets the latter.
    /// </summary>
    private const string Event1 = "FB:fb_mobile_achievement_unlocked FB:orvix_event1_complete orvix_event1_complete";
    private const string Event2 = "FB:fb_mobile_level_achieved orvix_event2_complete";

    // The player has started two games and earned one dollar.
    [Theory]
    [InlineData("", 0, 39, "")]
    [InlineData("", 0, 40, Event1)]
    [InlineData("'d0_game_count': 3", 0, 40, "")]
    [InlineData("'d0_revenue': 1.5", 0, 40, "")]
    [InlineData("'d0_game_count': 2, 'd0_revenue': 1, 'fb_event_names': { 'event1': 'x' }", 0, 40,
        "FB:x FB:orvix_event1_complete orvix_event1_complete")]
    [InlineData("'d0_max_duration': 60", 59, 40, Event1 + " " + Event2)]
    [InlineData("'d0_max_duration': 60", 61, 40, "")]
    [InlineData("'d0_max_duration': 60", 61, 180, Event2)]
    [InlineData("'d0_max_duration': -1", 0, 180, Event2)]
    [InlineData("'d0_max_duration': 60, 'd0_game_count': 3", 2 * Day, 180, Event1 + " " + Event2)]
    [InlineData("'d0_max_duration': 60, 'total_revenue': 1.5", 2 * Day, 180, "")]
    [InlineData("'d0_max_duration': 60, 'total_duration_1': 1", 7 * Day, 180, "")]
    [InlineData("'d0_duration_1': 10, 'd0_duration_2': 9, 'd0_duration_3': 9, 'd0_game_count_3': 3", 0, 10,
        "orvix_event1_complete_2")]
    [InlineData(
        "'total_duration_1': 9, 'total_revenue_1': 1.5, 'total_duration_3': 9", 2 * Day, 10, "orvix_event1_complete_3")]
    public void Events_1_and_2_need_play_games_and_revenue_in_time(
        string config, int minutesOld, int minutesPlayed, string expected)
    {
        using var game = Install(config, minutesOld);
        (GamePlayTotalMinutes, GameCount, ADTotalRevenue) = (minutesPlayed, 2, 1);

        // SentOnce goes through the rules twice in a row, so an event without a once-only mark
        // would appear twice in the string.
        Assert.Equal(expected, SentOnce(game, host => host.LogEvent1(), host => host.LogEvent2()));
    }

    /// <summary>
    /// On day 0, 14 minutes in this run fail although 150 were played in total; on day 9, 150 in
    /// total pass although this run has none. The ad user event needs 10 interstitials on day 0,
    /// and even 30 do not bring it on day 9.
    /// </summary>
    [Theory]
    [InlineData(0, 14, 150, 9, "")]
    [InlineData(0, 15, 15, 8, "FB:fb_mobile_tutorial_completion FB:orvix_d0_event_1_complete orvix_d0_event_1_complete")]
    [InlineData(0, 1, 1, 10, "FB:fb_mobile_search orvix_ad_user_event_complete")]
    [InlineData(9 * Day, 30, 149, 30, "")]
    [InlineData(9 * Day, 0, 150, 30, "FB:fb_mobile_rate FB:orvix_d0_event_complete orvix_d0_event_complete "
        + "FB:fb_mobile_tutorial_completion FB:orvix_d0_event_1_complete orvix_d0_event_1_complete "
        + "FB:fb_mobile_initiated_checkout FB:orvix_d0_event_2_complete orvix_d0_event_2_complete "
        + "FB:fb_mobile_complete_registration FB:orvix_d0_event_3_complete orvix_d0_event_3_complete")]
    public void Interstitial_milestones_count_this_runs_minutes_on_day_0_and_all_minutes_later(
        int minutesOld, int minutesThisRun, int minutesPlayed, int interstitials, string expected)
    {
        using var game = Install("", minutesOld);
        (gamePlayMinutes, GamePlayTotalMinutes, InterAdShowEcpmTotalCount) =
            (minutesThisRun, minutesPlayed, interstitials);

        Assert.Equal(expected, SentOnce(game, host => host.LogD0Events(), host => host.LogAdUser()));
    }

    // The player has earned one dollar and spent one, is five minutes into a second start, and has a restaurant.
    [Theory]
    [InlineData("'ua_d0_duration': 5, 'ua_event4_revenue': 0.5", 0,
        "orvix_ua_event_1 orvix_ua_event_3 orvix_ua_event_4 orvix_ua_event_2")]
    [InlineData("'ua_d0_duration': 6, 'ua_event2_revenue': 2", 0, "orvix_ua_event_3")]
    [InlineData("'ua_d0_duration': 5, 'ua_d0_revenue': 2, 'ua_event3_revenue': 2, 'ua_event4_revenue': 1", 0,
        "orvix_ua_event_2")]
    [InlineData("'ua_total_revenue': 1.5, 'ua_event4_revenue': 0.5, 'ua_event1_name': 'x'", 2 * Day,
        "x orvix_ua_event_3 orvix_ua_event_2")]
    [InlineData("'ua_total_revenue': 2, 'ua_event2_revenue': 2", 2 * Day, "")]
    public void User_acquisition_events_need_strictly_more_revenue(string config, int minutesOld, string expected)
    {
        using var game = Install(config, minutesOld);
        (ADTotalRevenue, ADUA4TotalRevenue, IAPTotalRevenue, gamePlayMinutes, GameStartCount) = (1, 1, 1, 5, 2);
        OrvixSdk.LogFinishFirstRestaurant();

        // Expands each name to the pair that is sent, Facebook first and then ThinkingData.
        Assert.Equal(
            string.Join(' ', expected.Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(name => $"FB:{name} {name}")),
            SentOnce(game, host => host.LogUAEvent()));
    }

    [Fact]
    public void Without_a_valid_configuration_no_milestone_is_reached()
    {
        // An empty object still brings default limits, as the rows with an empty configuration
        // show; broken JSON brings none, so even these high counters reach nothing.
        using var game = TestGame.WithServices(adConfig: "{ broken");
        (GamePlayTotalMinutes, gamePlayMinutes, InterAdShowEcpmTotalCount, ADTotalRevenue, GameStartCount) =
            (999, 999, 99, 9, 9);

        Assert.Empty(SentOnce(
            game, host => host.LogEvent1(), host => host.LogD0Events(),
            host => host.LogUAEvent(), host => host.LogAdUser()));
    }

    private static TestGame Install(string config, int minutesOld)
    {
        // Single quotes keep the rows readable and become double quotes here; an empty row turns
        // into an empty object.
        var game = TestGame.WithServices("{" + config.Replace('\'', '"') + "}");
        // The clock moves after the services have started, so the install is already dated and
        // becomes this old. The caller disposes the game.
        game.Clock.Advance(TimeSpan.FromMinutes(minutesOld));
        return game;
    }

    /// <summary>Tests the rules twice over, so an event that is not once-only shows twice.</summary>
    private static string SentOnce(TestGame game, params Action<SdkBridge>[] rules) => string.Join(' ', game
        .CallsDuring(() => Array.ForEach([.. rules, .. rules], rule => rule(OrvixSdk.sdkBridge!)))
        .Where(call => call.Service is ThinkingData or Facebook)
        .Select(call => call.Service == Facebook ? "FB:" + call.Name : call.Name));
}

/*
 * Plays one install from day 0 to day 8 and checks that each milestone event goes out once, on the
 * expected day and to the expected services. PlayDay runs the game's sessions, and the test
 * collects what Firebase received on each day and compares it with OnceOnly. Counters and sent
 * marks have to survive the many restarts, since one TestGame carries the whole life. A changed
 * round, minute or limit shifts the days in the table.
 */
using Orvix;
using Orvix.Log;
using static Tests.ServiceNames;

namespace Tests;

public class InstallLifeTests
{
    /// <summary>
    /// Limits are set so that this schedule crosses them on different days. Play adds up to 46
    /// minutes on day 0 and 28 on each later day, so total_duration_3 of 100 is passed on day 2, at
    /// 102.
    /// </summary>
    private const string AdConfig = """
        {
          "mediation_type": "max",
          "id_config": { "inter": { "ids": ["inter"] }, "rv": { "ids": ["video"] } },
          "d0_max_duration": 120, "d0_game_count": 2, "d0_revenue": 0.05,
          "d0_duration_1": 5, "d0_duration_2": 30,
          "total_duration_1": 5, "total_duration_3": 100, "total_revenue_3": 0.2,
          "ua_d0_duration": 10, "ua_d0_revenue": 0.02,
          "ua_event2_revenue": 3, "ua_event3_revenue": 0.1, "ua_total_revenue": 1
        }
        """;

    /// <summary>Each once-only event, with the install day on which this player reaches it.</summary>
    private static readonly (string Name, int Day, bool TellsFacebook)[] OnceOnly =
    [
        ("orvix_event1_complete", 0, true),
        ("orvix_event1_complete_1", 0, false),
        ("orvix_event1_complete_2", 0, false),
        ("orvix_event1_complete_3", 2, false),
        ("orvix_event2_complete", 0, false),
        ("orvix_ad_user_event_complete", 0, false),
        ("orvix_d0_event_1_complete", 0, true),
        ("orvix_d0_event_2_complete", 4, true),
        ("orvix_d0_event_complete", 4, true),
        ("orvix_d0_event_3_complete", 5, true),
        ("orvix_ua_event_1", 0, true),
        ("orvix_ua_event_2", 2, true),
        ("orvix_ua_event_3", 0, true),
        ("orvix_ua_roas_event_3", 0, false),
        ("orvix_ua_roas_event_4", 1, false),
        ("orvix_ua_roas_event_5", 4, false),
        ("orvix_in_app_purchase", 2, false),
        ("orvix_d3_in_app_purchase", 2, true),
        ("orvix_d7_in_app_purchase", 2, true),
        ("orvix_ac25_return_user", 1, true),
        ("orvix_ac25_d2_return_user", 2, false),
        ("orvix_ac25_d3_return_user", 3, true),
        ("orvix_ac25_d4_return_user", 4, true),
        ("orvix_ac25_d5_return_user", 5, true),
        ("orvix_ac25_d6_return_user", 6, true),
        ("orvix_ac25_d7_return_user", 7, false),
    ];

    [Fact]
    public void From_day_0_to_day_8_each_once_only_event_is_sent_once()
    {
        using var game = TestGame.WithSdk(standIns => standIns.RemoteConfig["orvix_ad_config"] = AdConfig);
        List<(string? Name, int Day)> sent = [];

        for (var day = 0; day <= 8; day++)
        {
            // Restarts within a day are part of the recording; the one that leads to the next day
            // is not.
            var today = game.CallsDuring(() => PlayDay(game, day));
            sent.AddRange(
                today.Where(call => call is { Service: Firebase, Call: "event" }).Select(call => (call.Name, day)));
            game.RestartSdk(after: TimeSpan.FromDays(1));
        }

        Assert.All(OnceOnly, expected =>
        {
            // Comparing with a list of one checks the day and the absence of a repeat together.
            // The two checks below count over the whole life.
            Assert.Equal([(expected.Name, expected.Day)], sent.Where(call => call.Name == expected.Name));
            Assert.Single(game.SentTo(AppsFlyer, expected.Name));
            Assert.Equal(expected.TellsFacebook ? 1 : 0, game.SentTo(Facebook, expected.Name).Length);
        });
        // Day 0 has 14 rounds and the eight later days 4 each, which makes 46 interstitials. Three
        // runs and then eight times two give 19 videos.
        Assert.Equal((46, 19), (OrvixLogUtil.OrvixIntCount, OrvixLogUtil.OrvixRvCount));
        // One revenue event per ad shown: 46 + 19.
        Assert.Equal(65, game.SentTo(Firebase, "orvix_troas_impression_revenue").Length);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Two runs a day and three on the first, with an interstitial after each round and a video at the end.
    /// </summary>
    private static void PlayDay(TestGame game, int day)
    {
        (int Rounds, int Minutes)[] runs = day == 0 ? [(2, 3), (10, 3), (2, 5)] : [(2, 7), (2, 7)];
        foreach (var (run, (rounds, minutes)) in runs.Index())
        {
            // The first run of a day needs no restart here, because the caller has just made one
            // or the game is new.
            if (run > 0)
            {
                game.RestartSdk(after: TimeSpan.FromMinutes(5));
            }

            OrvixSdk.LogGameStart();
            game.StartServices(AdConfig);
            // The sole purchase of this life, which is why the three purchase events in the table
            // share day 2.
            if (day == 2 && run == 0)
            {
                OrvixSdk.LogFinishFirstRestaurant();
                OrvixSdk.LogPurchase(4.99f, "USD");
            }

            for (var round = 0; round < rounds; round++)
            {
                OrvixSdk.StartGame();
                game.PlayMinutes(minutes);
                // An interstitial ends as Closed and a watched video as Rewarded; any other state
                // stops the test here, before the counts go wrong.
                Assert.Equal(BridgeAdState.Closed, Watch(BridgeAdType.Interstitial));
            }

            Assert.Equal(BridgeAdState.Rewarded, Watch(BridgeAdType.RewardedVideo));
            game.Advance(seconds: 1);
        }

        BridgeAdState Watch(BridgeAdType adType) => game.RunUntil(OrvixSdk.TryShowAdAsync("", adType, "round_end"));
    }
}

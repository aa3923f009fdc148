/*
 * Checks how paid impressions are capped, summed, held back and sent on as revenue events. One
 * test plays a rewarded video; the others call Pay, which hands revenues straight to
 * OrvixLogManager, and read the events back with Values. Sums that are not sent yet stay in static
 * properties such as ADRevenue, so the order of payments and of changes to counters matters within
 * a test. Most amounts are binary fractions, whose float sums are exact.
 */
using Kelmora;
using Orvix;
using Orvix.Log;
using static Orvix.Log.OrvixLogUtil;
using static Tests.ServiceNames;

namespace Tests;

public sealed class AdRevenueTests
{
    private const string Total = "orvix_troas_total_revenue_001";

    [Fact]
    public void An_impression_paid_on_another_thread_is_booked_on_the_main_one_and_reported_in_order()
    {
        using var game = TestGame.WithAdsReady();
        var offMain = 0;
        // Counts events recorded away from the main thread. It has to be attached before the ad is
        // played, and the count must still be 0 at the end.
        App.Service<StandIns.ServiceJournal>().Recorded += call =>
            offMain += call.Call == "event" && !game.App.IsMainThread ? 1 : 0;

        var calls = game.CallsDuring(() => game.RunUntil(AdAgent.ConvertRvInterface("coins")));

        // The filter drops the _sdk_ and _bi_ events, which leaves the revenue events in the order
        // sent.
        Assert.Equal(
            [
                Total, "orvix_troas_impression_revenue", "orvix_ua_roas_event_1", "ad_impression",
                "orvix_d0_impression_revenue", "fb_mobile_add_payment_info", "fb_mobile_add_to_wishlist",
            ],
            calls.Where(call => call.Service is AppsFlyer or Facebook)
                .Select(call => call.Name!).Where(name => !name.Contains("_sdk_") && !name.Contains("_bi_")));
        Assert.Equal(
            [0.012, "rv", "Placeholder", "rv", "rv", "placeholder_rv", "Max", "USD", 0.012, "USD"],
            game.SentTo(ThinkingData, "orvix_troas_impression_revenue").Single().Args.Values);
        // AppsFlyer gets the amounts as text with five decimals, where ThinkingData above gets the
        // number itself.
        Assert.Equal(
            ["Max", "Placeholder", "rv", "rv", "0.01200", "USD", "0.01200", "USD"],
            game.SentTo(AppsFlyer, "ad_impression").Single().Args.Values);
        Assert.Empty(game.SentTo(ThinkingData, "ad_impression"));
        Assert.Equal((0.012f, 0.012f, 0), (ADTotalRevenue, OrvixD0Revenue, offMain));
    }

    [Fact]
    public void Revenue_is_capped_everywhere_and_nonsense_is_not_booked()
    {
        // A max_ecpm of 50 for a thousand shows is 0.05 for one, so 0.08 is booked as 0.05.
        // Infinity is dropped like zero, negatives and NaN, not cut down to the cap.
        using var game = TestGame.WithAdsReady("""{ "enable_max_ecpm": true, "max_ecpm": 50 }""");

        Pay(0.08, 0, -1, double.NaN, double.PositiveInfinity);

        Assert.Equal([0.05], Values(game, "orvix_troas_impression_revenue"));
        Assert.Equal(
            [0.05f, 0.05f, 0.05f],
            new[] { ADTotalRevenue, ADOneDayTotalRevenue, LocalRevenue.Instance.LastRvRevenue });
    }

    [Fact]
    public void Small_revenues_are_summed_up_to_the_step()
    {
        using var game = TestGame.WithAdsReady();

        Pay(0.004, 0.004, 0.004);

        // Two payments make 0.008, which is held; the third brings 0.012, which is sent and
        // empties the sum. The expected value is added up as floats so that it rounds as the
        // stored one does.
        Assert.Equal([0.004f + 0.004f + 0.004f], Values(game, Total));
        Assert.Equal(0, ADRevenue);
    }

    [Fact]
    public void Revenue_that_a_threshold_holds_back_goes_out_in_one_piece_once_it_is_passed()
    {
        using var game = TestGame.WithAdsReady("""
            {
              "troas_threshold_config": { "enabled": true, "logic": "and", "rv_count": 1 },
              "aro_threshold_config": { "enabled": true, "logic": "and", "rv_count": 2 },
              "iaa_purchase": true, "iaa_threshold": 0.5, "iaa_ecpm_threshold": 0.125, "gg_iaa_to_iap": true
            }
            """);

        // With no video counted yet both thresholds are shut: the two payments pile up in both
        // sums, and nothing goes towards the purchase.
        Pay(0.25, 0.25);
        Assert.Equal((0.5f, 0.5f, 0f), (ADRevenue, ADAroRevenue, IAA2IAPRevenue));

        OrvixRvCount = 1;
        // One video opens the first threshold. 0.5 goes out together with the held 0.5 as 1, and
        // 0.125 follows by itself. The other sum needs two videos, so it keeps growing, to 1.125.
        Pay(0.5, 0.125);
        Assert.Equal([1f, 0.125f], Values(game, Total));
        Assert.Empty(game.SentTo(AppsFlyer, "ad_impression"));

        OrvixRvCount = 2;
        Pay(0.25);
        // The second sum leaves whole: 1.125 and 0.25 make 1.375.
        Assert.Equal("1.37500", game.SentTo(AppsFlyer, "ad_impression").Single().Args["value"]);
        // 0.75 is 0.5 and 0.25. The 0.125, which just equals iaa_ecpm_threshold, is left out, and
        // so are the first two payments. The 0.5 alone equals iaa_threshold and is not sent yet.
        Assert.Equal([0.75f], Values(game, "orvix_iaa_purchase"));
        Assert.Equal((0f, 0f, 0f), (ADRevenue, ADAroRevenue, IAA2IAPRevenue));
    }

    /// <summary>
    /// The limit is 2 in each row. Durations are configured in minutes and stored in seconds, so
    /// there it is met at 120: 119 passes neither logic, 120 passes "and", 121 passes both.
    /// </summary>
    [Theory]
    [InlineData("d0_duration", "OrvixD0DurationSeconds", 120)]
    [InlineData("d0_max_duration", "OrvixD0MaxDurationSeconds", 120)]
    [InlineData("d0_revenue", "OrvixD0Revenue", 2)]
    [InlineData("d0_int_count", "OrvixD0IntCount", 2)]
    [InlineData("d0_rv_count", "OrvixD0RvCount", 2)]
    [InlineData("duration", "OrvixDurationSeconds", 120)]
    [InlineData("max_duration", "OrvixMaxDurationSeconds", 120)]
    [InlineData("revenue", "OrvixRevenue", 2)]
    [InlineData("int_count", "OrvixIntCount", 2)]
    [InlineData("rv_count", "OrvixRvCount", 2)]
    [InlineData("iap_count", "OrvixIapCount", 2)]
    public void And_passes_at_an_amount_and_or_only_above_it(string field, string key, int amount)
    {
        using var game = TestGame.WithAdsReady($$"""
            {
              "troas_threshold_config": { "enabled": true, "logic": "and", "{{field}}": 2 },
              "aro_threshold_config": { "enabled": true, "logic": "or", "{{field}}": 2 }
            }
            """);

        Assert.Equal(
            [(false, false), (true, false), (true, true)],
            new[] { amount - 1, amount, amount + 1 }.Select(Passes));

        (bool And, bool Or) Passes(int reached)
        {
            // Revenues are stored as floats and the rest as ints, so the setter has to follow the
            // field's type.
            Action store = field.EndsWith("revenue")
                ? () => Preferences.SetFloat(key, reached)
                : () => Preferences.SetInt(key, reached);
            store();
            return (OrvixLogManager.CheckThresholdPass(isARO: false), OrvixLogManager.CheckThresholdPass(isARO: true));
        }
    }

    /// <summary>
    /// Without conditions "or" fails and "and" passes. With day1 set and day2 not, asking 1 of both
    /// passes "or" and fails "and", while asking 2 of day2 doesn't stop "and". An unknown logic
    /// passes, as does a disabled entry.
    /// </summary>
    [Theory]
    [InlineData(""" "enabled": true, "logic": "or" """, false)]
    [InlineData(""" "enabled": true, "logic": "and" """, true)]
    [InlineData(""" "enabled": true, "logic": "or", "day1": 1, "day2": 1 """, true)]
    [InlineData(""" "enabled": true, "logic": "and", "day1": 1, "day2": 1 """, false)]
    [InlineData(""" "enabled": true, "logic": "and", "day1": 1, "day2": 2 """, true)]
    [InlineData(""" "enabled": true, "logic": "xor", "day2": 1 """, true)]
    [InlineData(""" "enabled": false, "logic": "or" """, true)]
    public void The_install_campaigns_last_entry_replaces_both_thresholds(string entry, bool passes)
    {
        // The general entry and the first "spring" entry would both fail, so a row that passes can
        // owe it to nothing but the last entry.
        using var game = TestGame.WithAdsReady($$"""
            {
              "aro_threshold_config": { "enabled": true, "logic": "or" },
              "threshold_configs": [
                { "campaign_name": "spring", "enabled": true, "logic": "or" },
                { "campaign_name": "spring", {{entry}} }
              ]
            }
            """);
        (InstallCampaign, OrvixDay1) = ("spring", 1);

        Assert.Equal(
            (passes, passes),
            (OrvixLogManager.CheckThresholdPass(isARO: false), OrvixLogManager.CheckThresholdPass(isARO: true)));
    }

    [Fact]
    public void Roas_events_open_with_the_sum_and_go_on_with_each_revenue()
    {
        using var game = TestGame.WithAdsReady();
        GamePlayTotalMinutes = 60;
        Pay(4, 3.5);

        game.Clock.Advance(TimeSpan.FromDays(1));
        (OrvixIapCount, OrvixDay2, OrvixDurationSeconds) = (1, 1, 3601);
        Pay(0.25);
        game.Clock.Advance(TimeSpan.FromDays(5));
        (OrvixDay6, OrvixDurationSeconds) = (1, 9001);
        Pay(0.5);

        // An opening sum is a float and a single revenue a double. They are compared as boxed
        // objects, so the f suffix is part of what is checked.
        Assert.Equal([7.75f, 0.5], Values(game, "orvix_ua_roas_event_6"));
        Assert.Equal([7.5f, 0.25, 0.5], Values(game, "orvix_ua_roas_event_7"));
        Assert.Equal([7.75f, 0.5], Values(game, "orvix_ua_roas_event_8"));
        Assert.Equal([0.25, 0.5], Values(game, "orvix_ua_roas_event_9"));
        Assert.Equal([0.5], Values(game, "orvix_ua_roas_event_10"));
        // A sum stops growing once its period is over: 0.25 came after 60 minutes of play and is
        // missing from the 60 minute sum, and 0.5 came after 150 minutes and is missing from the
        // last one.
        Assert.Equal(
            (7.5f, 7.5f, 7.75f),
            (OrivxUARoasD025MRevenue, OrivxUARoasTotal60MRevenue, OrivxUARoasTotal150MRevenue));
    }

    [Fact]
    public void Each_top_percent_mark_is_reported_once_in_a_local_day()
    {
        using var game = TestGame.WithAdsReady(tell: told => told.RemoteConfig = new()
        {
            ["Orvix_Top40Percent"] = "0.5",
            ["Orvix_Top30Percent"] = "1",
            ["Orvix_Top20Percent"] = "2",
            ["Orvix_Top10Percent"] = "4",
        });

        // The day's sum goes 0.25, 1, 1.5, which reaches the marks at 0.5 and 1 but not 2.
        // Top50Percent has no value set here and is still reported.
        Pay(0.25, 0.75, 0.5);
        game.Clock.Advance(TimeSpan.FromHours(12));
        // The new day starts from zero: 0.5 just reaches the Top40Percent mark. Carried over, the
        // sum would be 2 and reach Top20Percent.
        Pay(0.5);

        // A name without the marker splits into one part, which Skip drops, so other events vanish
        // here.
        Assert.Equal(
            ["Top50Percent", "Top40Percent", "Top30Percent", "Top50Percent", "Top40Percent"],
            game.SentTo(ThinkingData).Select(call => call.Name!.Split("AdLTV_OneDay_")).SelectMany(parts => parts.Skip(1)));
    }

    /// <summary>
    /// The events are recorded during the call, so a test can read them straight after without
    /// stepping the game.
    /// </summary>
    private static void Pay(params double[] revenues) => Array.ForEach(revenues, revenue =>
        OrvixLogManager.LogRevenuePaid(new(BridgeAdType.RewardedVideo, BridgeAdState.RevenuePaid, "rv", revenue: revenue)));

    private static IEnumerable<object?> Values(TestGame game, string eventName) =>
        game.SentTo(ThinkingData, eventName).Select(call => call.Args["value"]);
}

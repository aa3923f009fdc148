/*
 * Checks which amounts reach ThinkingData and Facebook for purchases, ad revenue and impressions.
 * A test switches on one conversion in the user configuration, sets the age of the install if it
 * matters, and captures the calls made during one report. Amounts flattens those calls into one
 * string, so names, values and order are compared together.
 */
using Orvix;
using Orvix.Log;
using StandIns;
using static Tests.ServiceNames;

namespace Tests;

public class PurchaseTests
{
    /// <summary>
    /// All factors differ, so an amount tells which one was applied: a purchase of 10 gives 20, 30,
    /// 40 or 50, and ad revenue of 1 gives 6, 7, 8 or 9. The text has no outer braces because each
    /// test places it inside its own JSON object.
    /// </summary>
    private const string Factors = """
        "gg_iap_factor": 2, "fb_iap_factor": 3, "applovin_iap_factor": 4, "tt_iap_factor": 5,
        "gg_iaa_factor": 6, "fb_iaa_factor": 7, "applovin_iaa_factor": 8, "tt_iaa_factor": 9
        """;

    private const string EveryPurchase = "FB:fb_mobile_purchase=30 orvix_in_app_purchase=20 orvix_ua_roas_event_2=20 "
        + "orvix_in_app_purchase_applovin=40 orvix_in_app_purchase_tt=50 ";

    private const string Day0 = "orvix_d0_in_app_purchase=50 FB:orvix_d0_in_app_purchase=30 ";
    private const string Day3 = "orvix_d3_in_app_purchase=50 FB:orvix_d3_in_app_purchase=30 ";
    private const string Day7 = "orvix_d7_in_app_purchase=50 FB:orvix_d7_in_app_purchase=30 ";

    /// <summary>
    /// With first_purchase on, the windows overlap: a new install reports d0, d3 and d7, one of two
    /// days only d3 and d7, one of five days only d7.
    /// </summary>
    [Theory]
    [InlineData(0, "first_purchase", Day0 + Day3 + Day7)]
    [InlineData(2, "first_purchase", Day3 + Day7)]
    [InlineData(5, "first_purchase", Day7)]
    [InlineData(8, "iap_to_iaa", "orvix_troas_impression_revenue=20 orvix_troas_total_revenue_001=20 ")]
    public void A_purchase_is_weighted_for_each_network(int daysOld, string switchedOn, string expected)
    {
        using var game = TestGame.WithServices($$"""{ {{Factors}}, "{{switchedOn}}": true }""");
        game.Clock.Advance(TimeSpan.FromDays(daysOld));

        var calls = game.CallsDuring(() => OrvixSdk.LogPurchase(10, "EUR"));

        Assert.Equal(
            EveryPurchase + expected + "orvix_ua_roas_event_6=10 orvix_ua_roas_event_7=10", Amounts(calls));
        Assert.Equal([20f, "EUR", 20f, "EUR"], game.SentTo(ThinkingData, "orvix_in_app_purchase").Single().Args.Values);
        // The stored total keeps the plain 10, not a weighted amount.
        Assert.Equal((1, 10f), (OrvixLogUtil.OrvixIapCount, OrvixLogUtil.IAPTotalRevenue));
    }

    /// <summary>
    /// The d0 event follows the network switched on: 8 for applovin and 9 for tt, but 6 for gg and
    /// also for Facebook, whose own event carries 7. The addCart flag changes only the name of that
    /// Facebook event.
    /// </summary>
    [Theory]
    [InlineData("first_purchase", false, "orvix_d0_iaa_purchase=6")]
    [InlineData("fb_iaa_to_iap", false, "FB:fb_mobile_purchase=7 orvix_d0_iaa_purchase=6")]
    [InlineData("fb_iaa_to_iap", true, "FB:fb_mobile_add_to_cart=7 orvix_d0_iaa_purchase=6")]
    [InlineData("gg_iaa_to_iap", false, "orvix_iaa_purchase=6 orvix_d0_iaa_purchase=6")]
    [InlineData("applovin_iaa_to_iap", false, "orvix_iaa_purchase_applovin=8 orvix_d0_iaa_purchase=8")]
    [InlineData("tt_iaa_to_iap", false, "orvix_iaa_purchase_tt=9 orvix_d0_iaa_purchase=9")]
    public void Ad_revenue_becomes_a_purchase_for_the_networks_that_want_it(
        string switchedOn, bool addCart, string expected)
    {
        using var game = TestGame.WithServices($$"""{ {{Factors}}, "{{switchedOn}}": true }""");

        var calls = game.CallsDuring(() => OrvixSdk.sdkBridge!.LogIAAPurchase(1, "USD", addCart));

        Assert.Equal(expected + " FB:fb_mobile_content_view=6", Amounts(calls));
    }

    /// <summary>
    /// Twenty hours is less than a day but already falls on the next date, so the first event stops
    /// there. The second lasts a week, and 169 hours is one hour past it. An impression of 0.0005
    /// is sent as 5.
    /// </summary>
    [Theory]
    [InlineData(1, "FB:fb_mobile_add_payment_info=5 FB:fb_mobile_add_to_wishlist=5")]
    [InlineData(20, "FB:fb_mobile_add_to_wishlist=5")]
    [InlineData(169, "")]
    public void Facebook_hears_of_impressions_on_the_installs_date_and_for_a_week(int hoursOld, string expected)
    {
        using var game = TestGame.WithServices();
        game.Clock.Advance(TimeSpan.FromHours(hoursOld));

        Assert.Equal(expected, Amounts(game.CallsDuring(() =>
        {
            OrvixSdk.sdkBridge!.LogFBD0Revenue(0.0005);
            OrvixSdk.sdkBridge.LogFBD7Revenue(0.0005);
        })));
    }

    [Fact]
    public void Before_the_ad_start_up_a_purchase_skips_only_Facebook_and_ad_revenue_is_not_converted()
    {
        // WithSdk stops short of the ad start-up that WithServices includes, and that difference
        // is what this test is about.
        using var game = TestGame.WithSdk();

        Assert.Empty(game.CallsDuring(() => OrvixSdk.sdkBridge!.LogIAAPurchase(1, "USD", addCart: true)));
        OrvixSdk.LogPurchase(1, "USD");

        Assert.Empty(game.SentTo(Facebook));
        Assert.Single(game.SentTo(ThinkingData, "orvix_d0_in_app_purchase"));
    }

    /// <summary>
    /// Calls to other services are dropped before joining. Facebook carries its amount under a
    /// different key from ThinkingData, so the prefix also marks which key was read.
    /// </summary>
    private static string Amounts(ServiceCall[] calls) => string.Join(' ', calls
        .Where(call => call.Service is ThinkingData or Facebook)
        .Select(call => call.Service == Facebook
            ? $"FB:{call.Name}={call.Args["_valueToSum"]}"
            : $"{call.Name}={call.Args["value"]}"));
}

/*
 * Checks which ad events reach ThinkingData and what the stored counters hold afterwards. The
 * first test plays an interstitial through AdAgent; the others put messages on the bridge's queue
 * with Deliver, which steps the game once so that they are handled. Lines turns the recorded calls
 * into text, so that a test compares names, arguments and order at once.
 */
using Kelmora;
using Orvix;
using Orvix.Log;
using StandIns;
using static Orvix.BridgeAdState;
using static Orvix.BridgeAdType;
using static Tests.ServiceNames;

namespace Tests;

public sealed class AdEventTests
{
    [Fact]
    public void An_interstitial_is_reported_from_its_chance_to_the_next_load()
    {
        using var game = TestGame.WithAdsReady();

        var calls = game.CallsDuring(() =>
        {
            game.RunUntil(AdAgent.ConvertInterInterface("level_end"));
            // This request comes while the next interstitial is still loading: its chance falls
            // between the load and load_success lines, so it is answered with not_ready.
            AdAgent.ConvertInterInterface("too_soon").Forget();
            game.Advance(seconds: 1);
        });

        const string Show = "orvix_ad_type=int orvix_chance_name=level_end orvix_placement=inter orvix_network=Placeholder";
        Assert.Equal(
            [
                "orvix_ad_sdk_show_chance orvix_ad_type=int orvix_chance_name=level_end",
                "orvix_bi_int_show_x value=1 orvix_type=int_show",
                $"orvix_ad_sdk_show_success {Show} value=0.012",
                "orvix_bi_ad_show_x orvix_ad_type=int value=1 orvix_type=ad_show",
                $"orvix_ad_sdk_ad_closed {Show} value=0",
                "orvix_ad_sdk_load orvix_ad_type=int orvix_ad_unit_id=inter orvix_placement=inter",
                "orvix_ad_sdk_show_chance orvix_ad_type=int orvix_chance_name=too_soon",
                "orvix_ad_sdk_not_ready orvix_ad_type=int orvix_chance_name=too_soon orvix_placement=too_soon",
                "orvix_ad_sdk_load_success orvix_ad_type=int orvix_network=Placeholder value=0.012"
                    + " orvix_ad_unit_id=inter orvix_placement=inter",
            ],
            Lines(calls));
        // Lines leaves orvix_time out because it varies, so its range is checked here. The value
        // is unboxed, which needs it to be a long.
        Assert.InRange((long)game.SentTo(ThinkingData, "orvix_ad_sdk_load_success")[^1].Args["orvix_time"]!, 300, 350);
        Assert.Equal(
            (1, 1, 1),
            (OrvixLogUtil.OrvixD0IntCount, OrvixLogUtil.OrvixIntCount, OrvixLogUtil.InterAdShowEcpmTotalCount));
    }

    [Fact]
    public void Failures_are_reported_and_other_types_only_say_that_they_were_shown()
    {
        using var game = TestGame.WithAdsReady();

        // The Ready for a unit that was never requested and the banner's Load leave no line. The
        // Recommend show is reported, but AdCount stays at 0.
        var calls = Deliver(
            game,
            new(RewardedVideo, LoadFail, "rv", errorCode: 204, errorMsg: "none"),
            new(RewardedVideo, Ready, "never requested", revenue: 1),
            new(AppOpen, ShownFail, "open"),
            new(Banner, Load, "banner"),
            new(Recommend, Shown, "p", "c", "n"));

        Assert.Equal(
            [
                "orvix_ad_sdk_load_failed orvix_ad_type=rv orvix_network= orvix_placement=rv"
                    + " orvix_error_code=204 orvix_error_message=none",
                "orvix_ad_sdk_exception orvix_exception=AD Show Faild orvix_placement=open",
                "orvix_ad_sdk_show_success orvix_ad_type=recommend orvix_chance_name=c "
                    + "orvix_placement=p orvix_network=n value=0",
            ],
            Lines(calls));
        Assert.Equal((0, 1), (OrvixLogUtil.AdCount, LocalRevenue.Instance.RvEcpm.total_count));
    }

    [Fact]
    public void Shows_count_for_day_0_only_on_that_day_and_as_well_paid_from_the_remote_ecpm_on()
    {
        using var game = TestGame.WithAdsReady("""{ "d0event_int_ecpm": 10 }""");

        // An ecpm is the revenue of a thousand shows: 0.009 gives 9, below the remote 10, and 0.01
        // the next day gives exactly 10, which counts. So one show of the two enters
        // InterAdShowEcpmTotalCount.
        Deliver(game, new(Interstitial, Shown, "", revenue: 0.009), new(RewardedVideo, Shown, ""));
        game.Clock.Advance(TimeSpan.FromDays(1));
        Deliver(game, new(Interstitial, Shown, "", revenue: 0.01), new(RewardedVideo, Shown, ""));

        Assert.Equal(
            (1, 2, 1),
            (OrvixLogUtil.OrvixD0IntCount, OrvixLogUtil.OrvixIntCount, OrvixLogUtil.InterAdShowEcpmTotalCount));
        // AdCount takes both types together, two interstitials and two videos, while the day 0
        // count stays at the first day's one.
        Assert.Equal((1, 2, 4), (OrvixLogUtil.OrvixD0RvCount, OrvixLogUtil.OrvixRvCount, OrvixLogUtil.AdCount));
        Assert.Equal([1, 2], game.SentTo(ThinkingData, "orvix_bi_rv_show_x").Select(call => call.Args["value"]));
    }

    /// <summary>
    /// Revenues are recorded per thousand, so 0.003 becomes 3. The first row's zero is not counted.
    /// In the second row 0.00005 is counted but doesn't become the minimum, which stays at 4.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.003, 0.002, 0 }, 3, 2, 2)]
    [InlineData(new[] { 0.00005, 0.004 }, 4, 4, 2)]
    [InlineData(new[] { 0.002, 0.004 }, 4, 2, 2)]
    public void Ready_reports_feed_the_all_time_record(double[] revenues, float max, float min, float count)
    {
        // With no revenue from the game's own loads, the record holds nothing but the revenues
        // delivered below.
        using var game = TestGame.WithAdsReady(tell: told => told.Ads.Revenue = 0);

        Deliver(game, [.. revenues.Select(revenue => new AdsCallbackMsg(Interstitial, Ready, "inter", revenue: revenue))]);

        var record = LocalRevenue.Instance.InterEcpm;
        Assert.Equal((max, min, count), (record.max_ecpm, record.min_ecpm, record.total_count));
    }

    /// <summary>
    /// The whole batch is queued before the single step, so the messages are handled in the order
    /// given, within one recording.
    /// </summary>
    private static ServiceCall[] Deliver(TestGame game, params AdsCallbackMsg[] messages) => game.CallsDuring(() =>
    {
        Array.ForEach(messages, OrvixSdk.sdkBridge!.AdsBrige!.EnqueueAdCallback);
        game.Step();
    });

    /// <summary>
    /// Invariant formatting keeps 0.012 the same under a culture with decimal commas, and a null
    /// value prints as nothing after the equals sign.
    /// </summary>
    private static IEnumerable<string> Lines(ServiceCall[] calls) =>
        from call in calls
        where call.Service == ThinkingData && call.Name is { } name && (name.Contains("_sdk_") || name.Contains("_bi_"))
        let args = call.Args.Where(arg => arg.Key != "orvix_time")
            .Select(arg => FormattableString.Invariant($"{arg.Key}={arg.Value}"))
        select $"{call.Name} {string.Join(' ', args)}";
}

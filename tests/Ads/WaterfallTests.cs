/*
 * Checks which ad unit is asked for next, when, and which units are left out. The configuration
 * goes in as JSON, either written out or built by Targets, and AskedOfMax lists the units that
 * were requested, in order. Settings and LocalRevenue are shared state: values that steer the
 * first load are set before StartAds, the others after WithAdsReady has returned. The candidate
 * lists are also read directly, where the effect of past revenue on the choice is tested.
 */
using Kelmora;
using Orvix;
using static Orvix.BridgeAdType;

namespace Tests;

public sealed class WaterfallTests
{
    private const string ThreeUnits = """{ "id_config": { "inter": { "ids": ["a", "b", "c"] } } }""";

    /// <summary>
    /// The delay doubles from 2 seconds up to the cap: 2, 4, 8, then 10 instead of 16. A cap of 0
    /// doesn't remove the delay but holds it at 2.
    /// </summary>
    [Theory]
    [InlineData(10, new[] { 2, 4, 8, 10, 10 })]
    [InlineData(3, new[] { 2, 3, 3, 3, 3 })]
    [InlineData(0, new[] { 2, 2, 2, 2, 2 })]
    public void Without_fill_the_units_take_turns_after_a_doubling_delay(int cap, int[] delays)
    {
        // Loads that fail without taking time leave the delay as the only gap between two
        // requests.
        using var game = TestGame.WithSdk(told => (told.Ads.NoFill, told.Ads.LoadSeconds) = (["*"], 0));
        OrvixSdk.Settings.ADRetryMaxInternal = cap;
        game.StartAds(ThreeUnits);
        game.RunUntil(() => game.AskedOfMax("load").Count == 6);

        var times = game.Calls.Where(call => call.Call == "load").Select(call => call.Ms).ToList();
        Assert.Equal(["a", "b", "c", "a", "b", "c"], game.AskedOfMax("load"));
        // Six requests give five gaps. Dividing and cutting to whole seconds hides the frames lost
        // in between.
        Assert.Equal(delays, times.Zip(times.Skip(1), (last, next) => (int)((next - last) / 1000)));
        Assert.Equal(BridgeAdState.NotReady, game.RunUntil(AdAgent.ConvertInterInterface("level_end")));
    }

    [Fact]
    public void A_fill_returns_to_the_first_unit_and_the_shortest_delay()
    {
        using var game = TestGame.WithAdsReady(ThreeUnits, told => told.Ads.NoFill = ["a", "b"]);
        game.RunUntil(() => AdAgent.IsInterReady("level_end"));

        game.RunUntil(AdAgent.ConvertInterInterface("level_end"));
        // After the close a is asked for and fails, and b follows 2 seconds later. The next delay
        // would be 4 seconds, so 2.5 seconds end before c's turn.
        game.Advance(seconds: 2.5);

        Assert.Equal(["c"], game.AskedOfMax("show"));
        Assert.Equal(["a", "b", "c", "a", "b"], game.AskedOfMax("load"));
    }

    [Theory]
    [InlineData(true, true, 2)]
    [InlineData(true, false, 1)]
    [InlineData(false, true, 1)]
    public void A_close_reloads_only_while_both_switches_are_on(bool all, bool inter, int loads)
    {
        // The first load has been made by now, so 1 means that the close brought no reload.
        using var game = TestGame.WithAdsReady(ThreeUnits);
        (OrvixSdk.Settings.AutoLoadAds, OrvixSdk.Settings.AutoLoadInter) = (all, inter);

        game.RunUntil(AdAgent.ConvertInterInterface("level_end"));

        Assert.Equal(loads, game.AskedOfMax("load").Count);
    }

    [Theory]
    [InlineData("false", 1)]
    [InlineData("true", 2)]
    public void A_unit_that_is_loading_is_asked_for_again_only_if_the_configuration_says_so(string ignore, int loads)
    {
        // A load of five seconds keeps the unit busy while it is requested again. Ten seconds then
        // see it through, and even two requests must end in a single Ready message.
        using var game = TestGame.WithAdsReady(
            $$"""{ "ignore_loading": {{ignore}}, "id_config": { "inter": { "ids": ["a"] } } }""",
            told => told.Ads.LoadSeconds = 5);
        var heard = game.HearAds(Interstitial);

        OrvixSdk.LoadAd("", Interstitial);
        // An id outside the configuration must not reach MAX in either row.
        OrvixSdk.sdkBridge!.AdsBrige!.LoadAd("", Interstitial, "not configured");
        game.Advance(seconds: 10);

        Assert.Equal(loads, game.AskedOfMax("load").Count);
        Assert.Single(heard, msg => msg.adState == BridgeAdState.Ready);
    }

    [Theory]
    [InlineData(0, 1, 0, new float[] { 12, 6, 3 })]
    [InlineData(0, 0.5, 0, new float[] { 9, 6, 3 })]
    [InlineData(1, 1, 0, new float[] { 12, 9, 6 })]
    [InlineData(1, 3, 0, new float[] { 3 })]
    [InlineData(2, 1, 0, new float[] { 12, 9, 6 })]
    [InlineData(2, 1, 0.008, new float[] { 12, 9, 3 })]
    public void Floors_keep_the_units_near_what_the_player_earns(int method, float factor, float today, float[] kept)
    {
        using var game = TestGame.WithAdsReady(Targets("user1", [1, 12, 3, 9, 6], method: method, factor: factor));
        // This history averages 0.03 / 5 * 1000 = 6, between a lowest of 2 and a highest of 10.
        LocalRevenue.Instance.InterEcpm = new() { max_ecpm = 10, min_ecpm = 2, total_revenue = 0.03f, total_count = 5 };
        LocalRevenue.Instance.SaveImpressionRevenue(Interstitial, today);

        // The units are configured out of order and come back dearest first. In the last two rows
        // only today's revenue differs, and it moves the third unit from 6 to 3.
        Assert.Equal(kept, AdsBaseBridge.GetCandidateList(Interstitial).Select(unit => unit.ecpm));
    }

    [Fact]
    public void A_new_install_starts_with_the_cheapest_units_and_no_floor_ever_cuts_the_banners()
    {
        using var game = TestGame.WithAdsReady(Targets("user1", [1, 12, 3, 9, 6]));
        // With no history the first request goes to 6, the third cheapest of the five, and not to
        // 12 or 9.
        Assert.Equal(["unit6"], game.AskedOfMax("load"));

        // Both limits lie far above the banner, which has no ecpm set, yet closing it must create
        // it again.
        LocalRevenue.Instance.RvEcpm = new() { max_ecpm = 30, min_ecpm = 20 };
        OrvixSdk.CloseAd("", Banner);
        game.Step();
        Assert.Equal(["banner", "banner"], game.AskedOfMax("createBanner"));
    }

    /// <summary>
    /// For 4.6 the list starts at 5, the nearest unit above, and passes over 4 on the way down to
    /// 3. When 11 exceeds all the units it starts at 3, not at 10.
    /// </summary>
    [Theory]
    [InlineData(4.6, new float[] { 5, 3, 1 })]
    [InlineData(11, new float[] { 3, 1 })]
    [InlineData(0.5, new float[] { 1 })]
    public void Mode_user2_aims_just_above_the_last_impression(float lastEcpm, float[] kept)
    {
        using var game = TestGame.WithAdsReady(Targets("user2", [10, 8, 5, 4, 3, 1]));
        // Revenue is stored per impression and the units are priced per thousand, hence the
        // division.
        LocalRevenue.Instance.LastInterRevenue = lastEcpm / 1000;

        Assert.Equal(kept, AdsBaseBridge.GetCandidateList4WorkingMode2(Interstitial).Select(unit => unit.ecpm));
    }

    [Fact]
    public void Mode_user2_moves_on_by_the_clock_and_shows_each_ready_report_once()
    {
        using var game = TestGame.WithSdk(told => told.Ads.NoFill = ["unit5", "unit1"]);
        LocalRevenue.Instance.LastInterRevenue = 0.004f;
        game.StartAds(Targets("user2", [10, 5, 3, 1]));

        // A last value of 4 makes unit5 the first choice. Its failure alone doesn't bring the next
        // request: after 5 seconds there is still one, and unit3 has followed by 25.
        game.Advance(seconds: 5);
        Assert.Equal(["unit5"], game.AskedOfMax("load"));
        game.Advance(seconds: 20);
        Assert.Equal(["unit5", "unit3"], game.AskedOfMax("load"));

        OrvixSdk.CloseAdsLoadToggle();
        Assert.Equal(BridgeAdState.Closed, game.RunUntil(AdAgent.ConvertInterInterface("level_end")));
        // The unit is loaded in MAX directly after loading was switched off and the one ready ad
        // was shown. The SDK must not count it as a new ready ad.
        game.Ads.Load(Platform.MaxAdFormat.Interstitial, "unit3");
        game.Advance(seconds: 0.5);
        Assert.False(AdAgent.IsInterReady("level_end"));
    }

    [Theory]
    [InlineData("spring", "level_end", 1, 12, false)]
    [InlineData("spring", "level_end", 3, 9, false)]
    [InlineData("spring", "level_end", 3, 10, true)]
    [InlineData("spring", "shop", 1, 0, true)]
    [InlineData("organic", "level_end", 1, 0, true)]
    public void A_campaigns_new_players_are_spared_the_listed_chances(
        string campaign, string chance, int day, int level, bool ready)
    {
        // The second rule holds level_end back until both limits are met: day 1 fails at level 12,
        // day 3 fails at level 9, and day 3 passes at level 10. The first rule lists no chances,
        // so its day 99 must not block anything here.
        using var game = TestGame.WithAdsReady("""
            { "campaign_ad_limit": { "enabled": true, "campaign_inter_limits": [
              { "start_install_day": 99, "campaign_list": ["spring"] },
              { "start_install_day": 2, "start_level": 10, "campaign_list": ["spring"], "block_list": ["level_end"] }] } }
            """);
        OrvixSdk.SetInstallCampaign(campaign);
        Preferences.SetInt("orvix_game_level_count", level);
        game.Clock.Advance(TimeSpan.FromDays(day));

        Assert.Equal(ready, AdAgent.IsInterReady(chance));
        // The limits are for interstitials, so the video stays ready in each row.
        Assert.True(AdAgent.IsRvReady(chance));
    }

    /// <summary>
    /// Units are named after their price, so 6 becomes unit6 and a test can tell from a request
    /// which price was chosen. One banner is always included, without a price.
    /// </summary>
    private static string Targets(string mode, float[] ecpms, int method = 0, float factor = 1) => RecordJson.Write(
        new OrvixAdRemoteConfig
        {
            mediation_type = "max",
            working_mode = mode,
            floor_method = method,
            ecpm_factor = factor,
            target_ad_config = new()
            {
                inter = [.. ecpms.Select(ecpm => new TargetAd { adId = $"unit{ecpm}", ecpm = ecpm })],
                banner = [new() { adId = "banner" }],
            },
        });
}

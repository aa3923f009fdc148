using Kelmora;
using Orvix;
using Orvix.Log;
using Platform;
using static Tests.ServiceNames;

namespace Tests;

public sealed class AdStartupTests
{
    [Fact]
    public void It_runs_once_and_tells_max_everything_before_its_start()
    {
        using var game = TestGame.WithSdk();
        // This keeps "load inter" out of the calls expected below.
        OrvixSdk.SetAutoLoadInter(false);
        // Registered before the start, this listener must still hear the first video's Load and
        // Ready.
        var early = game.HearAds(BridgeAdType.RewardedVideo);

        game.StartAds("""{ "ab_test_name": "b", "disable_max_sdk_auto_retry": true, "disable_b2b_ad_unit_ids": "x,y" }""");
        // A second start must change nothing: the list below has one "initialize", and the
        // mediation event is sent once.
        AdAgent.InitAdmobModule();
        game.Advance(seconds: 1);

        Assert.Equal(
            [
                "setSdkKey ", "setExtraParameter disable_auto_retry_ad_formats",
                "setExtraParameter disable_b2b_ad_unit_ids",
                $"setUserId {OrvixSdk.GetDistinctId()}", "initialize ",
                "load rv", "createBanner banner", "setBannerBackgroundColor banner", "load open",
            ],
            game.Calls.Where(call => call.Service == "max").Select(call => $"{call.Call} {call.Name}"));
        // The key is recorded masked, with its last four characters readable.
        Assert.Equal("***0003", game.Calls.First(call => call.Call == "setSdkKey").Args["key"]);
        Assert.Equal(["max", "1.0.8.0"], game.SentTo(ThinkingData, "orvix_ads_mediation").Single().Args.Values);
        Assert.Single(game.SentTo(ThinkingData, "loading_process"), call => call.Args["act"] is "InitAdsFinish");
        Assert.Equal(["b"], game.UserProperty("orvix_ad_config_abtest"));
        Assert.Equal([BridgeAdState.Load, BridgeAdState.Ready], early.Select(msg => msg.adState));
    }

    [Fact]
    public void The_configuration_is_completed_and_applied()
    {
        using var game = TestGame.WithAdsReady("""
            {
              "max_floor": -1, "total_duration": 5, "gg_iap_factor": -2, "tt_iaa_factor": 0.5,
              "avg_ecpm_days": 3, "ua_event2_name": "mine"
            }
            """);

        var config = OrvixSdk.sdkBridge!.RemoteConfig!;
        // Negative values give way to defaults, as max_floor -1 to 3 and gg_iap_factor -2 to 1,
        // and missing ones are filled in, as d0_duration with 40. Usable ones, such as
        // total_duration 5, stay.
        Assert.Equal((1, 3, 40, 5), (config.ecpm_factor, config.max_floor, config.d0_duration, config.total_duration));
        Assert.Equal(
            (1, 0.5f, 3),
            (OrvixSdk.Settings.GGIapFactor, OrvixSdk.Settings.TtIaaFactor, LocalRevenue.Instance.EcpmDay7));
        Assert.Equal("orvix_ua_event_1", OrvixConstants.EventNameConstants.ORVIX_UA_EVENT_1);
        Assert.Equal("mine", OrvixConstants.EventNameConstants.ORVIX_UA_EVENT_2);
    }

    [Theory]
    [InlineData("""{ "max_floor": "many" }""", false, 0)]
    [InlineData("{}", true, 5)]
    [InlineData("", false, 65)]
    public void Without_a_usable_configuration_the_built_in_units_serve(
        string adConfig, bool firebaseFails, int afterSeconds)
    {
        // Text that can't be parsed falls back at once, a failing Firebase after 5 seconds, and a
        // configuration that stays empty after 65, which is why the wait below allows 70.
        using var game = TestGame.WithSdk(told => told.Firebase.Fails = firebaseFails);

        game.StartServices(adConfig);
        game.RunUntil(() => AdAgent.IsRvReady("coins"), withinSeconds: 70);

        Assert.Equal(["sample-local-inter", "sample-local-rv"], game.AskedOfMax("load"));
        // Whole division drops the milliseconds, so a start slightly after the full second still
        // matches.
        Assert.Equal(afterSeconds, game.Calls.Single(call => call.Service == "max" && call.Call == "initialize").Ms / 1000);
        Assert.Equal("default_max", game.SentTo(ThinkingData, "orvix_ads_mediation").Single().Args["orvix_mediation"]);
        Assert.Equal(
            ["get firebase remote config failed"],
            game.SentTo(ThinkingData, "orvix_ad_sdk_exception").Single().Args.Values);
    }

    [Fact]
    public void A_new_install_waits_for_a_slow_first_fetch()
    {
        using var game = TestGame.WithSdk(told => told.RemoteFetch.Seconds = 18);
        // The value is there from the beginning but arrives with the fetch, after 18 seconds.
        // Loading "late" and not a built-in unit shows that the start waited for it.
        game.StandInSettings.RemoteConfig["orvix_ad_config"] = """{ "id_config": { "rv": { "ids": ["late"] } } }""";

        game.StartServices(adConfig: "");
        game.Advance(seconds: 17.5);
        Assert.False(OrvixSdk.sdkBridge!.IsAdsBridgeOk);

        game.Advance(seconds: 2);
        Assert.Equal(["late"], game.AskedOfMax("load"));
    }

    [Fact]
    public void On_the_first_day_attribution_and_then_facebook_wait_for_the_delay_but_ads_do_not()
    {
        using var game = TestGame.WithSdk(told => told.Facebook.DeferredAppLink = "kelmoraj://gift");
        List<string> links = [];
        OrvixSdk.SetDeepLinkCallback(links.Add);
        // The value is dropped, as the read itself is what counts: it comes before the clock
        // moves, so that the install is 10 seconds old when the ads start.
        _ = OrvixLogUtil.GameInstallTimestamp;
        game.Clock.Advance(TimeSpan.FromSeconds(10));

        game.StartAds("""{ "af_delay": 30, "init_delay": 5 }""");
        game.Advance(seconds: 17.5);
        Assert.True(AdAgent.IsRvReady("coins"));
        // Ads are ready by now, while neither service has had a single call. Two seconds later
        // both have started, and Facebook's deferred link has reached the callback set before the
        // start.
        Assert.DoesNotContain(game.Calls, call => call.Service is AppsFlyer or Facebook);

        game.Advance(seconds: 2);
        Assert.Equal((true, 1), (OrvixSdk.sdkBridge!.IsEventInitialized, OrvixLogUtil.OrvixMMPInited));
        Assert.Equal(["kelmoraj://gift"], links);
    }

    /// <summary>
    /// On a later day 59 minutes of play are too few and 60 are enough. An install attributed
    /// before needs none.
    /// </summary>
    [Theory]
    [InlineData(0, 59, false)]
    [InlineData(0, 60, true)]
    [InlineData(1, 0, true)]
    public void Later_an_install_is_attributed_if_it_was_before_or_has_played_long_enough(
        int inited, int minutes, bool attributed)
    {
        using var game = TestGame.WithSdk();
        _ = OrvixLogUtil.GameInstallTimestamp;
        (OrvixLogUtil.OrvixMMPInited, OrvixLogUtil.GamePlayTotalMinutes) = (inited, minutes);
        game.Clock.Advance(TimeSpan.FromDays(3));

        // As when the account link has started Facebook already.
        App.Service<IFacebook>().Init(() => { });
        game.Advance(seconds: 1);
        game.StartAds();
        OrvixSdk.LogFBAppEvents("hello");

        Assert.Equal(attributed, game.Calls.Any(call => call.Service == AppsFlyer));
        // Attribution by play time leaves the stored mark at 0, unlike the first day, which sets
        // it to 1.
        Assert.Equal(inited, OrvixLogUtil.OrvixMMPInited);
        Assert.Single(game.SentTo(Facebook, "hello"));
        Assert.True(AdAgent.IsRvReady("coins"));
    }

    [Fact]
    public void The_agents_reach_the_launching_intent_and_the_crash_protector()
    {
        using var game = TestGame.WithSdk();
        Assert.Null(FBRemoteUtils.GetIntentData());

        // The extras are set after a first read gave null, so the second read shows that the
        // intent is looked up at each call.
        game.StandInSettings.Android.IntentExtras = new Dictionary<string, string> { ["PopOutQ"] = "offer" };
        Assert.Equal("offer", FBRemoteUtils.GetIntentData());
        Assert.Equal("generate", game.CallsDuring(PlatformUtils.ResetCrashHandler).Single().Name);
    }
}

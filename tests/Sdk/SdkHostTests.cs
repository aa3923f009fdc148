/*
 * Exercises the SDK's host: play duration on pausing and quitting, ads whose close event never
 * came, calls made before the ad start-up, ad offer reports and the store link. Tests drive the
 * app through pause, resume and restart and read the recorded calls. WithSdk gives a game whose
 * ads have not started, WithServices one where they have.
 */
using Orvix;
using static Tests.ServiceNames;

namespace Tests;

public class SdkHostTests
{
    [Fact]
    public void Going_to_the_background_reports_the_whole_seconds_since_coming_back()
    {
        using var game = TestGame.WithSdk();

        // Each stretch counts alone and is cut to whole seconds: 5.5 gives 5, 0.6 gives 0 and
        // sends nothing, 31.7 gives 31. Carrying the 0.6 over would have made the last one 32. The
        // 100-second frame passes in the background and must not show up.
        foreach (var seconds in new[] { 5.5, 0.6, 31.7 })
        {
            game.Advance(seconds);
            game.App.SetPaused(true);
            game.Step(frameTime: 100);
            game.App.SetPaused(false);
        }

        Assert.Equal(
            [5, 31], game.SentTo(ThinkingData, "orvix_bi_game_duration").Select(call => call.Args["orvix_duration"]));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_quit_reports_the_seconds_played_once_whether_or_not_it_comes_from_the_background(bool isMinimised)
    {
        using var game = TestGame.WithSdk();
        game.Advance(seconds: 7.2);
        // Pausing has already reported the 7 seconds here, so the quit must add neither a second
        // report nor the 100 seconds spent away.
        if (isMinimised)
        {
            game.App.SetPaused(true);
            game.Step(frameTime: 100);
        }

        game.Restart();

        var played = game.SentTo(ThinkingData, "orvix_bi_game_duration").Select(call => call.Args["orvix_duration"]);
        Assert.Equal([7], played);
    }

    [Fact]
    public void Two_seconds_after_coming_back_a_full_screen_ad_counts_as_closed_but_a_banner_stays()
    {
        using var game = TestGame.WithServices();
        List<AdsCallbackMsg> heard = [];
        OrvixSdk.RegisterAdCallback(heard.Add);
        // The test puts the ads into the live list itself, so no ad service will ever send their
        // close events.
        var showing = OrvixSdk.sdkBridge!.AdsBrige!.GetShowingAdList();
        showing.Add(
            new() { adType = BridgeAdType.Interstitial, placement = "unit", adId = "unit", chanceName = "level_end" });
        showing.Add(new() { adType = BridgeAdType.Banner });

        game.App.SetPaused(true);
        game.App.SetPaused(false);
        // The two checks stand on either side of the two-second limit, at 1.9 and 2.1 seconds.
        game.Advance(seconds: 1.9);
        Assert.Equal(2, showing.Count);
        game.Advance(seconds: 0.2);

        var close = Assert.Single(heard, message => message.adState == BridgeAdState.Closed);
        // The close message is built from the list entry and keeps its placement and chance name,
        // but its adId is empty.
        Assert.Equal(("unit", "level_end", "", 1001), (close.placement, close.chanceName, close.adId, close.errorCode));
        Assert.Equal(BridgeAdType.Banner, Assert.Single(showing).adType);
        Assert.Equal(
            ["AD close event time out", BridgeAdType.Interstitial],
            game.SentTo(ThinkingData, "orvix_ad_sdk_exception").Single().Args.Values);
    }

    [Fact]
    public void Before_the_ad_start_up_nothing_is_ready_but_a_listener_is_kept_for_good()
    {
        using var game = TestGame.WithSdk();
        List<BridgeAdType> heard = [];
        // Disposing the returned handle at once does not end the listening. The reports checked at
        // the end arrive after it.
        OrvixSdk.RegisterAdCallback(
            "elsewhere", BridgeAdType.RewardedVideo, message => heard.Add(message.adType)).Dispose();
        // These calls come before there are any ads and must simply return; the show request is
        // answered at once with NotReady.
        OrvixSdk.OpenAdsLoadToggle();
        OrvixSdk.SetAutoLoadRV(true);
        OrvixSdk.CloseAd("", BridgeAdType.Banner);
        Assert.Equal(BridgeAdState.NotReady, OrvixSdk.TryShowAdAsync("", BridgeAdType.RewardedVideo, "").Result);

        game.StartServices("""{ "id_config": { "rv": { "ids": ["r"] }, "inter": { "ids": ["i"] } } }""");

        // Both ad types are configured, yet the listener hears only the type it asked for. The
        // name "elsewhere" does not hold back messages, although the only rewarded id is "r".
        // Distinct is used since their number is not the point.
        Assert.Equal([BridgeAdType.RewardedVideo], heard.Distinct());
    }

    [Fact]
    public void Ad_offers_are_reported_with_their_readiness()
    {
        using var game = TestGame.WithServices("""{ "id_config": { "inter": { "ids": ["i"] } } }""");

        var calls = game.CallsDuring(() =>
        {
            OrvixSdk.LogAdChance(BridgeAdType.Banner, "menu");
            OrvixSdk.LogAdChance(BridgeAdType.Interstitial, "level_end");
            OrvixSdk.LogAdButtonClick("coins", BridgeAdType.Interstitial);
        });

        // The banner chance sends nothing to ThinkingData. Only inter has ids, so its chance is
        // reported as ready. The click is reported as rv, which has no ids here, hence False.
        Assert.Equal(
            ["orvix_ad_sdk_ad_chance int level_end True", "orvix_ad_sdk_button_click rv coins False"],
            calls.Where(call => call.Service == ThinkingData)
                .Select(call => string.Join(' ', call.Args.Values.Prepend(call.Name))));
    }

    [Fact]
    public void Rating_opens_the_games_store_page()
    {
        using var game = TestGame.WithSdk();

        var call = Assert.Single(game.CallsDuring(OrvixSdk.RateStars));

        Assert.Equal(
            ("android.intent.action.VIEW", "market://details?id=com.example.kelmora"), (call.Name, call.Args["data"]));
    }
}

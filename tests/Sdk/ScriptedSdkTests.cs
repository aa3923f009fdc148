/*
 * Calls the SDK from a compiled test script, the way game logic would, and checks both what the
 * script gets back and what the services receive. Listen has to run before the services start,
 * since the campaign is announced during that start. Play then reads the install data, reports
 * play, and opens the store page last.
 */
using Orvix;
using Orvix.Log;
using static Tests.ServiceNames;

namespace Tests;

public class ScriptedSdkTests
{
    [Fact]
    public void The_game_logic_reports_its_play_and_hears_what_brought_the_install()
    {
        // The campaign enters through AppsFlyer's conversion data, and everything the script sees
        // of it comes from there.
        using var game = TestGame.WithSdk(standIns => standIns.AppsFlyer.ConversionData = """{ "campaign": "c1" }""");
        var script = new TestScript("""
            static void Listen() => Orvix.OrvixSdk.OnInstallCampaign += campaign => Seen.Add(campaign);

            static void Play()
            {
                Seen.Add(Orvix.OrvixSdk.InstallCampaign);
                Seen.Add(Orvix.OrvixSdk.GetConversionData()["campaign"]);
                Seen.Add(Orvix.OrvixSdk.GetFCMToken().Length > 0);
                Seen.Add(Orvix.OrvixSdk.GetDistinctId().Length > 0);
                Seen.Add(EventUtils.GetAppFlyerUserID().Length > 0);
                Orvix.OrvixSdk.StartLevel();
                Orvix.OrvixSdk.LogFinishFirstRestaurant();
                Orvix.OrvixSdk.SetUserEmail("cook@example.com");
                Orvix.OrvixSdk.setUserProperty(new() { ["vip"] = true });
                Orvix.OrvixSdk.LogEvent("level_won", new() { ["level"] = 3 }, true);
                Orvix.OrvixSdk.LogAdChance(Orvix.BridgeAdType.AppOpen, "return");
                Orvix.OrvixSdk.LogAdButtonClick("coins", Orvix.BridgeAdType.RewardedVideo);
                Orvix.OrvixSdk.LogPurchase(2, "EUR");
                Orvix.OrvixSdk.RateStars();
            }
            """);

        script.Call("Listen");
        game.StartServices();
        // Only calls made by Play are captured, so events from the start-up can't disturb the
        // checks by position below.
        var calls = game.CallsDuring(() => script.Call("Play"));

        // The first c1 was heard by the listener, the second read from InstallCampaign and the
        // third from the conversion data. The three flags say that the token and both ids are not
        // empty.
        Assert.Equal("c1 c1 c1 True True True", script.Seen);
        Assert.Equal(
            (1, 1, "cook@example.com"),
            (OrvixSdk.LevelCounter, OrvixLogUtil.FinishFirstRestaurant, OrvixLogUtil.UserEmail));
        Assert.Equal([true], game.UserProperty("vip"));
        // The purchase is the last of these four, so Take leaves out whatever AppsFlyer receives
        // after its first event.
        Assert.Equal(
            ["level_won", "orvix_ad_sdk_ad_chance", "orvix_ad_sdk_button_click", "orvix_in_app_purchase"],
            calls.Where(call => call.Service == AppsFlyer).Select(call => call.Name).Take(4));
        // RateStars must stay the last statement of Play, because its call is looked up as the
        // final one.
        Assert.Equal("android.intent.action.VIEW", calls[^1].Name);
        Assert.Empty(game.Errors);
    }
}

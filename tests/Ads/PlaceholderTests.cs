/*
 * Plays the placeholder ads over a simulated game and checks what the player sees, what input
 * still gets through and which messages are heard. The screen tests take a screenshot first, show
 * an ad, and compare: a difference of 1 means that the whole picture changed, 0 that the game is
 * back as it was. HearAds is called before the show, so its list holds the messages of that show
 * in order.
 */
using Engine.UI;
using Kelmora;
using Orvix;
using static Orvix.BridgeAdState;
using static Tests.ServiceNames;

namespace Tests;

public sealed class PlaceholderTests
{
    /// <summary>
    /// A button that fills the screen makes any click that leaks through an ad countable and any
    /// uncovered area visible.
    /// </summary>
    private const string WholeScreenButton = """
        { "name": "Game", "rect": "fill", "components": [{ "type": "Image", "Color": "#ff0000" }, { "type": "Button" }] }
        """;

    [Fact]
    public void A_full_screen_ad_covers_the_game_and_takes_its_input_until_it_is_closed()
    {
        using var game = TestGame.WithAdsReady();
        var (gameClicks, mapClicks) = (0, 0);
        var canvas = game.SpawnCanvas(WholeScreenButton);
        canvas.Find("Game")!.GetComponent<Button>()!.Clicked += () => gameClicks++;

        // The map's dispatcher reads the touches itself, whatever lies on top.
        MapClickDispatcher.Instance.DoInit(null, EventSystem.Current, canvas.GetComponent<GraphicRaycaster>());
        MapClickDispatcher.Instance.RegisterUp(canvas.Find("Game")!.SceneObject, () => mapClicks++);
        MapClickDispatcher.Instance.DoWork();
        var before = game.Screenshot();
        var heard = game.HearAds(BridgeAdType.Interstitial);

        var show = AdAgent.ConvertInterInterface("level_end");
        game.Advance(seconds: 1.2);
        // The ad runs for about three seconds, so after 1.2 some 1.8 are left, which the countdown
        // rounds up to 2.
        Assert.Equal(1, game.Screenshot().Save("placeholder-ad").DifferenceFrom(before));
        Assert.Equal("Closes in 2 s", game.Find("Countdown")!.GetComponent<Text>()!.Content);
        // This click lands under the ad and must reach neither counter; the one after the close
        // makes both of them 1.
        game.Click("Game");
        game.Click("TestClick");
        game.Click("PlaceholderAd/Close");

        // The limit of 0.1 seconds shows that the close button ends the ad without waiting for the
        // countdown.
        Assert.Equal(Closed, game.RunUntil(show, withinSeconds: 0.1));
        Assert.Equal([WillShow, Shown, Clicked, Closed, Load], heard.Select(msg => msg.adState));
        Assert.Equal(("level_end", 0), (heard[2].chanceName, heard[2].revenue));
        Assert.Equal(0, game.Screenshot().DifferenceFrom(before));
        game.Click("Game");
        Assert.Equal((1, 1), (gameClicks, mapClicks));
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(BridgeAdType.RewardedVideo, Rewarded, "rv")]
    [InlineData(BridgeAdType.AppOpen, Closed, "app_open")]
    public void An_ad_plays_out_and_pays_while_the_games_time_stands_still(
        BridgeAdType adType, BridgeAdState end, string typeText)
    {
        using var game = TestGame.WithAdsReady();
        // With the scale at zero, an ad timed by game time would never end, and RunUntil would run
        // out of its 3.2 seconds.
        GameTime.Scale = 0;

        Assert.Equal(end, game.RunUntil(OrvixSdk.TryShowAdAsync("", adType, "chance"), withinSeconds: 3.2));
        var impression = Assert.Single(game.SentTo(ThinkingData, "orvix_troas_impression_revenue"));
        Assert.Equal(typeText, impression.Args["orvix_ad_type"]);
    }

    [Fact]
    public void A_banner_is_a_strip_along_the_bottom_until_it_is_removed()
    {
        using var game = TestGame.WithAdsReady();
        game.SpawnCanvas(WholeScreenButton);
        var before = game.Screenshot();
        var heard = game.HearAds(BridgeAdType.Banner);

        Assert.Equal(Shown, game.RunUntil(OrvixSdk.TryShowAdAsync("", BridgeAdType.Banner, "menu")));
        game.Click("Strip/Ad");
        var shown = game.Screenshot().Save("placeholder-banner");
        Assert.InRange(shown.DifferenceFrom(before), 0.05, 0.08);
        // A pixel in the second row from the bottom proves where the strip lies, which the share
        // of changed pixels alone can't.
        Assert.NotEqual(before[shown.Width / 2, shown.Height - 2], shown[shown.Width / 2, shown.Height - 2]);

        game.Step();
        OrvixSdk.CloseAd("", BridgeAdType.Banner);
        game.Advance(seconds: 1);
        Assert.Equal(0, game.Screenshot().DifferenceFrom(before));
        Assert.Equal([WillShow, Shown, Clicked, Closed, Load, Ready, Ready], heard.Select(msg => msg.adState));
        // The banner's message carries no chance name. Its revenue of 0.0004 is 0.4 per thousand
        // impressions, which the revenue record is asked for next.
        Assert.Equal(("", 0.0004), (heard[2].chanceName, heard[2].revenue));
        Assert.Equal(0.4f, LocalRevenue.Instance.GetLastECPM(BridgeAdType.Banner), precision: 5);
    }
}

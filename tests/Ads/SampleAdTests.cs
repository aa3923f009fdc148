/*
 * Plays the sample game from its menu and checks what the ads do for the player: coins, a toast or
 * an interstitial after a level. LaunchToMenu comes first, and a test that needs an ad waits until
 * it is ready before clicking. Coins are read from the text on the screen.
 */
using Engine.UI;
using Kelmora;

namespace Tests;

public sealed class SampleAdTests
{
    [Fact]
    public void The_menus_video_pays_coins_once_and_the_next_video_follows_the_floors()
    {
        using var game = new TestGame().LaunchToMenu();
        game.RunUntil(() => AdAgent.IsRvReady("free_coins"), withinSeconds: 2);

        game.Click("Canvas/FreeCoins");
        game.Advance(seconds: 0.5);
        game.Click("PlaceholderAd/Close");
        // This second click comes straight after the early close. It must bring neither a second
        // show, nor a second payment, nor the toast for a missing ad.
        game.Click("Canvas/FreeCoins");
        game.Advance(seconds: 2);

        Assert.Equal("50", Coins(game));
        Assert.Null(game.Find("Toast"));
        Assert.Equal(["sample-rv-high"], game.AskedOfMax("show"));
        Assert.Equal("sample-rv-top", game.AskedOfMax("load")[^1]);
    }

    [Fact]
    public void Without_fill_the_player_is_told_so()
    {
        using var game = new TestGame("""{ "standIns": { "ads": { "noFill": ["*"] } } }""").LaunchToMenu();
        game.Advance(seconds: 2);

        game.Click("Canvas/FreeCoins");

        Assert.NotNull(game.Find("Toast"));
        Assert.Equal("0", Coins(game));
    }

    [Fact]
    public void An_interstitial_follows_a_level()
    {
        using var game = new TestGame().LaunchToMenu();
        game.RunUntil(() => AdAgent.IsInterReady("level_end"), withinSeconds: 2);
        game.OpenLevel(1);

        game.Click("Back");
        Assert.NotNull(game.Ads.Showing);

        // Nobody closes the interstitial, so it has to end by itself after about three seconds.
        game.Advance(seconds: 3.1);
        Assert.Null(game.Ads.Showing);
        Assert.Equal(["sample-inter-high"], game.AskedOfMax("show"));
    }

    private static string Coins(TestGame game) => game.Find("Purse/Coins")!.GetComponent<SdfText>()!.Content;
}

/*
 * Clicks an ad button in a simulated game and checks which callbacks it raises and how many shows
 * it asks for. Spawn builds a canvas holding one such button; each test then sets its callbacks or
 * its gate, clicks it by name and asserts on what was counted. Where a video plays, game time has
 * to be advanced past its end before the reward can be read.
 */
using Orvix;
using Orvix.Components;
using static Tests.ServiceNames;

namespace Tests;

public sealed class AdsButtonTests
{
    [Theory]
    [InlineData(true, true, 1, "rewarded")]
    [InlineData(true, false, 0, "not ready")]
    [InlineData(false, true, 1, "show, rewarded")]
    [InlineData(false, false, 1, "not ready, show, rewarded")]
    public void One_click_asks_for_at_most_one_show(bool autoLoad, bool isReady, int shows, string callbacks)
    {
        using var game = TestGame.WithSdk();
        // The ads start with the switch holding isReady, so a load begins by itself only in the
        // rows that want a ready ad; autoLoad replaces it before the click.
        OrvixSdk.Settings.AutoLoadAds = isReady;
        game.StartAds();
        OrvixSdk.Settings.AutoLoadAds = autoLoad;
        List<string> told = [];
        var button = Spawn(game);
        button.OnAdNotReadyCallback = () => told.Add("not ready");
        button.OnADShowCallback = () => told.Add("show");
        button.OnRewarded = () => told.Add("rewarded");

        game.Click("Watch");
        game.Advance(seconds: 5);

        Assert.Equal(shows, game.SentTo(ThinkingData, "orvix_ad_sdk_show_chance").Length);
        Assert.Equal(callbacks, string.Join(", ", told));
    }

    [Fact]
    public void It_hears_of_a_tap_on_its_ad_and_of_nothing_after_the_close()
    {
        using var game = TestGame.WithAdsReady();
        var (taps, rewards) = (0, 0);
        var button = Spawn(game);
        (button.OnClicked, button.OnRewarded) = (() => taps++, () => rewards++);

        game.Click("Watch");
        game.Click("TestClick");
        game.Advance(seconds: 5);
        Assert.Equal(
            BridgeAdState.Rewarded,
            game.RunUntil(OrvixSdk.TryShowAdAsync("", BridgeAdType.RewardedVideo, "other")));
        // One more frame lets late messages of the other show arrive; a button that was still
        // listening would raise rewards to 2.
        game.Step();

        Assert.Equal((1, 1), (taps, rewards));
    }

    [Fact]
    public void A_gate_that_refuses_or_throws_stops_the_click()
    {
        using var game = TestGame.WithAdsReady();
        var button = Spawn(game);

        // Both gates are tried on one button, and the throwing one must leave no entry in
        // game.Errors either.
        foreach (var gate in new Func<bool>[] { () => false, () => throw new InvalidOperationException() })
        {
            button.ShouldShowRv = gate;
            game.Click("Watch");
        }

        Assert.Empty(game.AskedOfMax("show"));
        Assert.Empty(game.Errors);
    }

    private static AdsButton Spawn(TestGame game) => game.SpawnCanvas("""
        {
          "name": "Watch", "rect": {},
          "components": [
            { "type": "Image" },
            { "type": "Button" },
            { "type": "AdsButton", "placement": "shop", "chanceName": "free_coins", "AdType": "RewardedVideo" }
          ]
        }
        """).Find("Watch")!.GetComponent<AdsButton>()!;
}

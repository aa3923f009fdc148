/*
 * Follows an awaited rewarded video from AdAgent or OrvixSdk to its final state, with MAX
 * simulated. The tests start a show, disturb it with early closes, foreign units, failures or a
 * pause, and advance the clock to just before and just after the moment at which it should end. A
 * normal video takes about three seconds, hence the pairs of 2.9 and 0.3. Messages are delivered
 * in frames, so a list from HearAds is complete only once the game has stepped.
 */
using Kelmora;
using Orvix;
using Platform;
using static Orvix.BridgeAdState;

namespace Tests;

public sealed class RewardedVideoTests
{
    /// <summary>
    /// Two units for one ad type, so that a message or a show of b can overlap with a show of a.
    /// </summary>
    private const string TwoUnits = """{ "id_config": { "rv": { "ids": ["a", "b"] } } }""";

    [Fact]
    public void A_watched_video_rewards_and_the_next_one_is_loaded()
    {
        using var game = TestGame.WithAdsReady();
        var heard = game.HearAds(BridgeAdType.RewardedVideo);

        var show = AdAgent.ConvertRvInterface("double_coins");
        game.Advance(seconds: 2.9);
        Assert.False(show.IsCompleted);
        Assert.False(AdAgent.IsRvReady("double_coins"));

        Assert.Equal(Rewarded, game.RunUntil(show, withinSeconds: 0.3));
        game.RunUntil(() => AdAgent.IsRvReady("double_coins"));
        // Readiness can be seen before the Ready message has been delivered; without this frame
        // the list could end at Load.
        game.Step();
        Assert.Equal([WillShow, Shown, Rewarded, Closed, Load, Ready], heard.Select(msg => msg.adState));
        Assert.Equal(("rv", "double_coins", 0.012), (heard[1].placement, heard[1].chanceName, heard[1].revenue));
        // Nothing failed here: the agent logs the call and its result as errors, so a good show
        // leaves exactly these two lines.
        Assert.Equal(["调用Orvix广告播放接口", "调用TryShowAdAsync 返回的类型Rewarded"], game.Errors);
    }

    [Fact]
    public void A_close_waits_for_its_reward()
    {
        using var game = TestGame.WithAdsReady();
        var show = AdAgent.ConvertRvInterface("double_coins");

        // Closing at once comes before the reward, so the task must stay open until the reward
        // arrives instead of ending as Closed.
        game.Ads.Close();
        game.Advance(seconds: 0.5);
        Assert.False(show.IsCompleted);

        Assert.Equal(Rewarded, game.RunUntil(show));
    }

    [Fact]
    public void Another_units_failed_load_and_late_close_do_not_end_the_show()
    {
        using var game = TestGame.WithAdsReady(TwoUnits);
        var bridge = OrvixSdk.sdkBridge!.AdsBrige!;
        var show = AdAgent.ConvertRvInterface("double_coins");

        // The messages are put straight into the bridge's queue under unit b, while a is the one
        // on screen. Even Rewarded and Closed must not settle the show of a.
        foreach (var state in new[] { Error, LoadFail, Rewarded, Closed })
        {
            bridge.EnqueueAdCallback(new AdsCallbackMsg(BridgeAdType.RewardedVideo, state, "b", adId: "b"));
        }

        game.Advance(seconds: 2);
        Assert.False(show.IsCompleted);
        Assert.Equal(Rewarded, game.RunUntil(show));
    }

    [Fact]
    public void A_second_show_during_the_first_is_not_paid_for_the_same_video()
    {
        using var game = TestGame.WithAdsReady(TwoUnits);
        // The bridge is asked for b directly, so that both calls have a unit of their own to show.
        // One reward then pays the first call and the second ends as Closed.
        OrvixSdk.sdkBridge!.AdsBrige!.LoadAd("", BridgeAdType.RewardedVideo, "b");
        game.Advance(seconds: 1);

        var shows = Task.WhenAll(AdAgent.ConvertRvInterface("first"), AdAgent.ConvertRvInterface("second"));

        Assert.Equal([Rewarded, Closed], game.RunUntil(shows));
        Assert.Equal(["a", "b"], game.AskedOfMax("show"));
    }

    [Fact]
    public void A_failed_display_ends_the_show_as_closed()
    {
        using var game = TestGame.WithAdsReady(tell: told => told.Ads.DisplayFails = ["rv"]);
        var heard = game.HearAds(BridgeAdType.RewardedVideo);

        Assert.Equal(Closed, game.RunUntil(AdAgent.ConvertRvInterface("double_coins"), withinSeconds: 0.2));
        Assert.Equal([WillShow, Error, ShownFail], heard.Select(msg => msg.adState));
        Assert.Equal(-4205, heard[2].errorCode);
    }

    [Fact]
    public void A_close_that_never_comes_is_made_up_for_after_a_resume()
    {
        // An ad of 1000 seconds never ends by itself within the test, so only the resume can end
        // it, about three seconds later and with the reward.
        using var game = TestGame.WithAdsReady(tell: told => told.Ads.Seconds = 1000);
        var show = AdAgent.ConvertRvInterface("double_coins");
        game.Advance(seconds: 1);

        game.App.SetPaused(true);
        game.App.SetPaused(false);
        game.Advance(seconds: 2.9);
        Assert.False(show.IsCompleted);
        Assert.Equal(Rewarded, game.RunUntil(show, withinSeconds: 0.3));

        // The reload after a forced close waits two seconds, and the ad's own late end is dropped.
        var heard = game.HearAds(BridgeAdType.RewardedVideo);
        game.Ads.Raise(MaxAdFormat.Rewarded, MaxAdEventKind.RewardReceived, "rv");
        game.Advance(seconds: 1.9);
        Assert.Empty(heard);
        game.Advance(seconds: 0.2);
        Assert.Equal([Load], heard.Select(msg => msg.adState));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_video_that_begins_just_after_a_resume_is_not_cut_short(bool followsAnother)
    {
        using var game = TestGame.WithAdsReady(tell: told => told.Ads.Seconds = 0.2);
        if (followsAnother)
        {
            AdAgent.ConvertRvInterface("first").Forget();
        }

        game.App.SetPaused(true);
        game.App.SetPaused(false);
        game.Advance(seconds: 1);
        // The resume happened a second ago, so a forced close still pending from it would come
        // about two seconds into this video of five. Waiting 4.9 seconds would expose it.
        game.StandInSettings.Ads.Seconds = 5;
        var show = AdAgent.ConvertRvInterface("second");
        game.Advance(seconds: 4.9);

        Assert.False(show.IsCompleted);
        Assert.Equal(Rewarded, game.RunUntil(show, withinSeconds: 0.3));
    }

    [Fact]
    public void Nothing_is_ready_before_the_ads_are_started()
    {
        using var game = new TestGame();
        Assert.False(AdAgent.IsRvReady("double_coins"));

        SdkBridge.Initialize();
        Assert.False(AdAgent.IsInterReady("level_end"));
        Assert.Equal(NotReady, game.RunUntil(AdAgent.ConvertRvInterface("double_coins")));
        // The second logged line carries the result, as it does for a show that succeeds.
        Assert.EndsWith("NotReady", game.Errors[1]);
    }
}

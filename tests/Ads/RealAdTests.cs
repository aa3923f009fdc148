/*
 * Runs the game as a real process, clicks its free coins button and checks that one video is
 * rewarded, reported and recorded.
 */
using static Tests.ServiceNames;

namespace Tests;

[Collection(nameof(RealProcesses))]
public sealed class RealAdTests
{
    [Fact]
    public void A_click_in_the_window_plays_a_video_that_rewards_the_script_and_reports_its_revenue()
    {
        using var game = new RealGame();
        game.StartToMenu().WaitForAds();

        game.Click("Canvas/FreeCoins", until: () => game.SentTo(Firebase, "orvix_ad_sdk_show_success").Length > 0);
        game.WaitForLog("返回的类型Rewarded");
        // The game has to quit before its files are read, since the revenue is on disk after the
        // quit.
        game.Quit();

        Assert.All(
            ["orvix_ad_sdk_show_success", "orvix_troas_impression_revenue", "ad_impression"],
            name => Assert.Single(game.SentTo(Firebase, name)));
        Assert.Contains("\"LastRvRevenue\":0.012", game.Read("LocalRevenue/data.json"));
    }
}

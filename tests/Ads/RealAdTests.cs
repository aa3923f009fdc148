using System.Numerics;

namespace Tests;

[Collection(nameof(RealProcesses))]
public sealed class RealAdTests
{
    [Fact]
    public void A_click_in_the_window_plays_a_video_that_rewards_the_script_and_reports_its_revenue()
    {
        using var folder = new TempFolder();
        using var display = new VirtualDisplay();
        Vector2 freeCoins;
        using (var model = new TestGame().LaunchToMenu())
        {
            freeCoins = TestGame.CenterOf(model.Find("Canvas/FreeCoins")!);
        }

        using var game = new GameProcess(["--data", folder["data"]], display);
        var window = display.WindowOf(game);
        game.WaitFor(() => Journal().Any(line => line.Contains("orvix_ad_sdk_load_success") && line.Contains("\"rv\"")));

        window.Click(freeCoins);
        game.WaitForLog("返回的类型Rewarded");
        Assert.Equal(0, game.Quit());

        foreach (var name in new[] { "orvix_ad_sdk_show_success", "orvix_troas_impression_revenue", "ad_impression" })
        {
            Assert.Single(
                Journal(), line => line.Contains($"\"service\":\"firebase\",\"call\":\"event\",\"name\":\"{name}\""));
        }

        Assert.Contains("\"LastRvRevenue\":0.012", File.ReadAllText(folder["data/LocalRevenue/data.json"]));

        string[] Journal() =>
            File.Exists(folder["data/services.jsonl"]) ? File.ReadAllLines(folder["data/services.jsonl"]) : [];
    }
}

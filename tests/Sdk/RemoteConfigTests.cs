using System.Globalization;
using Kelmora;
using Orvix;
using Orvix.EditorBridge;

namespace Tests;

public class RemoteConfigTests
{
    [Fact]
    public void A_fetched_value_replaces_the_default_and_outlasts_a_restart_without_a_network()
    {
        using var game = TestGame.WithSdk(standIns =>
        {
            standIns.RemoteConfig["price"] = "9";
            standIns.RemoteFetch.Seconds = 2;
        });
        // Defaults are merged by key: the second call replaces price and adds open, but menu
        // stays. The fetch needs two seconds, so the reads that follow still see defaults.
        OrvixSdk.SetDefaultRemoteCfg(new() { ["price"] = 1, ["menu"] = "soup" });
        OrvixSdk.SetDefaultRemoteCfg(new() { ["price"] = 2, ["open"] = true });
        Assert.Equal(["2", "soup", "true", ""], Read(game, "price", "menu", "open", "unknown"));

        game.Advance(seconds: 2.2);
        Assert.Equal(["9", "soup"], Read(game, "price", "menu"));

        // With the service emptied and the fetch failing, the 9 can only come from what the
        // earlier run stored. The menu default is gone, because defaults are not kept across a
        // restart.
        game.StandInSettings.RemoteConfig.Clear();
        game.StandInSettings.RemoteFetch.Fails = true;
        game.RestartSdk();
        OrvixSdk.SetDefaultRemoteCfg([]);
        game.Advance(seconds: 3);
        Assert.Equal(["9", ""], Read(game, "price", "menu"));
    }

    [Fact]
    public void A_read_waits_five_real_seconds_at_most_even_while_game_time_stands_still()
    {
        using var game = TestGame.WithSdk(standIns => standIns.Firebase.Seconds = 60);
        GameTime.Scale = 0;
        OrvixSdk.SetDefaultRemoteCfg(new() { ["k"] = 3 });

        // The check would take 60 seconds, so the read ends by its own limit: still open after 4.9
        // seconds, finished with the default at 5.1. With the scale at 0, a limit counted in game
        // time would never be reached.
        var read = OrvixSdk.GetRemoteConfigAsync("k");
        game.Advance(seconds: 4.9);
        Assert.False(read.IsCompleted);
        game.Advance(seconds: 0.2);

        Assert.True(read.IsCompleted);
        Assert.Equal("3", read.Result);
    }

    [Fact]
    public void After_a_failed_check_reads_give_the_defaults_at_once_and_nothing_is_requested()
    {
        using var game = TestGame.WithSdk(standIns => standIns.Firebase.Fails = true);
        OrvixSdk.SetDefaultRemoteCfg(new() { ["k"] = 3 });
        // Gives the check time to fail, so that the read below has nothing left to wait for.
        game.Advance(seconds: 2);

        var read = OrvixSdk.GetRemoteConfigAsync("k");

        Assert.True(read.IsCompleted);
        Assert.Equal("3", read.Result);
        Assert.DoesNotContain(game.Calls, call => call.Call is "fetch" or "requestToken" or "requestAdvertisingId");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_logic_reads_its_defaults_back_as_the_service_would_give_them(bool firebaseFails)
    {
        using var game = TestGame.WithSdk(standIns => standIns.Firebase.Fails = firebaseFails);
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");

        // Flags come back in lower case and 0.5 keeps its point, whether Firebase works or not.
        FBRemoteUtils.SetDefaultValue(new() { ["on"] = true, ["off"] = false, ["rate"] = 0.5, ["count"] = 3 });

        string[] keys = ["on", "off", "rate", "count"];
        Assert.Equal(
            ["true", "false", "0.5", "3"], keys.Select(key => game.RunUntil(FBRemoteUtils.GetRemoteConfigAsync(key))));
    }

    /// <summary>
    /// Text is trimmed and may use an exponent, so " 1.5e2 " is 150. "1,5" gives 0 rather than 15,
    /// and NaN also gives 0. Types don't cross over: true is 0 as a number, and 1 is false as a
    /// flag.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1.5f, false)]
    [InlineData(" 1.5e2 ", 150, false)]
    [InlineData("1,5", 0, false)]
    [InlineData("NaN", 0, false)]
    [InlineData(" TRUE ", 0, true)]
    [InlineData(true, 0, true)]
    [InlineData(1, 1, false)]
    [InlineData(null, 0, false)]
    public void Numbers_and_flags_read_the_same_in_any_culture(object? value, float number, bool flag)
    {
        using var game = TestGame.WithSdk();
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");

        OrvixSdk.SetDefaultRemoteCfg(new() { ["k"] = value });

        Assert.Equal(number, game.RunUntil(OrvixSdk.GetNumberRemoteConfigAsync("k")));
        Assert.Equal(flag, game.RunUntil(OrvixSdk.GetBoolRemoteConfigAsync("k")));
    }

    [Fact]
    public void The_default_bridge_serves_its_merged_defaults()
    {
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        // No game runs here to step frames, so the bridge's tasks must complete by themselves for
        // Result to return.
        var bridge = new DefaultUtilsBridge();

        bridge.SetDefaultRemoteCfg(new() { ["a"] = 1, ["b"] = "x" });
        bridge.SetDefaultRemoteCfg(new() { ["a"] = 2.5, ["d"] = false });

        string[] keys = ["a", "b", "c", "d"];
        Assert.Equal(["2.5", "x", "", "false"], keys.Select(key => bridge.GetRemoteConfigAsync(key).Result));
    }

    /// <summary>
    /// Only the entry that lists the campaign supplies the map. A campaign found nowhere, an entry
    /// with no config, a null entry and a value that is no list all leave it null without logging
    /// an error. So does an entry with no campaign_list standing ahead of the matching one.
    /// </summary>
    [Theory]
    [InlineData("c2", """[{ "campaign_list": ["c1"] }, { "campaign_list": ["c2"], "config": { "map": "B" } }]""", "B")]
    [InlineData("c9", """[{ "campaign_list": ["c1"], "config": { "map": "A" } }]""", null)]
    [InlineData("c1", """[{}, { "campaign_list": ["c1"], "config": { "map": "A" } }]""", null)]
    [InlineData("c1", """[null, { "campaign_list": ["c1"] }]""", null)]
    [InlineData("c1", "7", null)]
    public void The_install_campaign_chooses_the_test_group(string campaign, string conditions, string? map)
    {
        using var game = TestGame.WithSdk();
        game.StartServices(userConfig: $$"""{ "conditions": {{conditions}} }""");

        OrvixSdk.SetInstallCampaign(campaign);

        Assert.Equal(map, OrvixSdk.GetRemoteABTestConfig().map);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Keys are read one after another, and the game is stepped until each read has completed.
    /// </summary>
    private static string[] Read(TestGame game, params string[] keys) =>
        Array.ConvertAll(keys, key => game.RunUntil(OrvixSdk.GetRemoteConfigAsync(key)));
}

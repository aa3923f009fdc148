/*
 * Runs the house ad, which steps in when mediation has no interstitial, from its JSON
 * configuration to the tap on its close button. Config builds that JSON with changes at chosen
 * paths, and Prepare parses it and waits for the creatives. Show then opens the ad through
 * OrvixSdk, and ShowAndClose through the manager itself. The tests read the scene, the analytics
 * calls and the history file. Their order matters: a configuration is parsed and its resources
 * prepared before an ad can be ready.
 */
using System.Text.Json.Nodes;
using Engine.UI;
using Engine.Video;
using Orvix;

namespace Tests;

public sealed class HouseAdTests : IDisposable
{
    private const string Creatives = "https://loopback.invalid/creatives/";
    /// <summary>
    /// These values hold nothing back: every hour is allowed, there is no interval, and 99 shows a
    /// day are more than all tests but one need.
    /// </summary>
    private const string Limit =
        """{ "after_install_hour": -1, "start_hour": 0, "end_hour": 23, "interval": 0, "count": 99 }""";

    /// <summary>
    /// Mediation has no interstitial to offer, so a request for one falls to the house ad.
    /// </summary>
    private readonly TestGame _game = TestGame.WithAdsReady(tell: told => told.Ads.NoFill = ["inter"]);

    /// <summary>
    /// Fetched at each use, because a restart within a test may bring another instance.
    /// </summary>
    private static RecommendManager Manager => RecommendManager.GetInstance();

    private string HistoryFile => _game.DataFile("orvix_recommend_cache/history.json");

    public void Dispose() => _game.Dispose();

    [Fact]
    public void It_steps_in_for_mediation_counts_its_clicks_and_gives_the_banner_back()
    {
        Prepare(Config());
        var heard = _game.HearAds(BridgeAdType.Recommend);
        OrvixSdk.TryShowAdAsync("", BridgeAdType.Banner, "menu").Forget();
        Assert.True(OrvixSdk.IsAdsReady("", BridgeAdType.Interstitial, "level_end"));

        // Taken before the ad opens, in whole seconds since the manager's epoch, to be compared
        // with last_show_time in the history.
        var shownAt = (long)(WallClock.Now - RecommendManager.Epoch).TotalSeconds;
        var show = Show();
        Assert.False(OrvixSdk.sdkBridge!.BannerShowing);
        Assert.Equal("App 3", _game.Find("BottomPanel/Title")!.GetComponent<Text>()!.Content);
        // Kept so that the test can see, after the ad is closed, that its texture was destroyed
        // with it.
        var picture = _game.Find("Inter/RawImage")!.GetComponent<RawImage>()!.Texture!;
        // This tap on the picture must not count, as the configuration sets no click rate: only
        // the two on Install are expected below.
        _game.Click("Inter/RawImage");
        _game.Click("BottomPanel/Install");
        _game.Click("BottomPanel/Install");
        Assert.False(show.IsCompleted);
        _game.Click("Inter/CloseBtn");

        Assert.Equal(BridgeAdState.Closed, _game.RunUntil(show));
        _game.Step();
        Assert.Equal(
            [BridgeAdState.Shown, BridgeAdState.Clicked, BridgeAdState.Clicked, BridgeAdState.Closed],
            heard.Where(message => message.chanceName == "level_end").Select(message => message.adState));
        Assert.Equal(2, _game.Calls.Count(call => call is { Call: "openUrl", Name: "https://example.com/3" }));
        Assert.Equal("app.3", Assert.Single(_game.SentTo("thinkingdata", "orvix_recommend_ad_show")).Args["orvix_app_id"]);
        Assert.Equal(2, _game.SentTo("thinkingdata", "orvix_recommend_ad_click").Length);
        Assert.Equal((true, true, null), (OrvixSdk.sdkBridge.BannerShowing, picture.IsDestroyed, _game.Find("Inter")));
        // There has been no readiness check since the last show, so no app is picked and the
        // answer is NotReady. ShowAndClose makes that check before each show.
        Assert.Equal(BridgeAdState.NotReady, Manager.ShowRecommend("again").Result);

        _game.Restart();
        var counts = $"\"last_show_time\":{shownAt},\"show_count\":1,\"click_count\":2";
        // The total and the app shown each have an entry, and after one show both hold the same
        // counts.
        Assert.Equal(
            """{"total":{"id":0,#},"dataMap":{"3":{"id":3,#}}}""".Replace("#", counts), File.ReadAllText(HistoryFile));
    }

    /// <summary>
    /// The rows show a clock within the hour of 12: a start_hour or end_hour of 12 still allows the
    /// ad, so both bounds are inclusive. For the first app, being disabled, out of hours, at its
    /// count or without a creative passes the turn to app 4. An unmet install wait or a missing
    /// limit in that app ends the pick with nothing.
    /// </summary>
    [Theory]
    [InlineData("enable", "false", null)]
    [InlineData("limit", "null", null)]
    [InlineData("limit.after_install_hour", "1", null)]
    [InlineData("limit.start_hour", "13", null)]
    [InlineData("limit.start_hour", "12", 3)]
    [InlineData("limit.end_hour", "12", 3)]
    [InlineData("limit.end_hour", "11", null)]
    [InlineData("limit.count", "0", null)]
    [InlineData("data.0.enable", "false", 4)]
    [InlineData("data.0.limit.end_hour", "11", 4)]
    [InlineData("data.0.limit.count", "0", 4)]
    [InlineData("data.0.limit.after_install_hour", "1", null)]
    [InlineData("data.0.limit", "null", null)]
    [InlineData("data.0.icon_url", "\"\"", 4)]
    [InlineData("data.0.image_url", "\"https://loopback.invalid/gone\"", 4)]
    [InlineData("data.0.image_url", "\"file:///etc/hostname\"", 4)]
    public void The_first_app_that_its_limits_and_creatives_allow_is_picked(string key, string value, int? picked)
    {
        Prepare(Config((key, value)));

        Assert.Equal(picked is not null, Manager.IsRecommendReady());
        Show();
        Assert.Equal(
            picked is null ? null : $"App {picked}", _game.Find("BottomPanel/Title")?.GetComponent<Text>()!.Content);
        // Only an address that was tried and failed is reported. An empty icon address rules the
        // app out without a message.
        Assert.Equal(
            key.EndsWith("image_url") ? 1 : 0, DebugEvents().Count(text => text.StartsWith("download resource error, ")));
    }

    [Fact]
    public void The_interval_and_the_daily_count_hold_across_restarts_until_the_next_day()
    {
        var config = Config(("limit.interval", "30"), ("limit.count", "2"));
        Prepare(config);
        // This show and the one half an hour later use up the day's count of two. The checks after
        // it fall 11 hours on, still on the same day, and one hour later, past midnight.
        ShowAndClose();

        Assert.False(IsReadyAfter(TimeSpan.FromMinutes(29.9)));
        Assert.True(IsReadyAfter(TimeSpan.FromMinutes(0.1)));
        ShowAndClose();
        Assert.False(IsReadyAfter(TimeSpan.FromHours(11)));
        Assert.True(IsReadyAfter(TimeSpan.FromHours(1)));

        // The creatives are cached, so no frame has to pass.
        bool IsReadyAfter(TimeSpan time)
        {
            _game.RestartSdk(time);
            // The restart drops the configuration but not the history, so the same text is parsed
            // again while the earlier shows still count.
            Manager.Parse(config);
            Manager.PrepareResource();
            return Manager.IsRecommendReady();
        }
    }

    [Fact]
    public void A_torn_history_counts_as_none_and_a_bad_configuration_is_reported()
    {
        File.WriteAllText(HistoryFile, """{"total":{"id":0,"last_sh""");
        Prepare(Config());
        Assert.True(Manager.IsRecommendReady());

        // Earlier messages are left out of the count, so that exactly one for each bad text is
        // asserted.
        var before = DebugEvents().Length;
        Assert.All(["{ nonsense", "{}", ""], text => Assert.False(Manager.Parse(text)));
        Assert.Equal(3, DebugEvents().Skip(before).Count(text => text.StartsWith("parse recommend data failed, ")));
        // The good configuration was ready before, so a failed parse must also put the old one out
        // of use.
        Assert.False(Manager.IsRecommendReady());
    }

    [Theory]
    [InlineData("0.3", 60, 80)]
    [InlineData("1", 0, 0)]
    public void The_whole_ad_takes_one_tap_in_the_shows_that_the_click_rate_leaves(string rate, int least, int most)
    {
        Prepare(Config(("click_rate", rate)));
        // The daily limit is 99, so each of these shows is still allowed.
        for (var i = 0; i < 99; i++)
        {
            // Both taps land on the ad outside its button, and at most one of them may count. A
            // rate of 0.3 leaves about 99 · 0.7 = 69 clicks, the middle of the range; counting
            // both taps would give twice that.
            ShowAndClose(() => Array.ForEach(["Inter/RawImage", "BottomPanel/Title"], _game.Click));
        }

        Assert.InRange(_game.SentTo("thinkingdata", "orvix_recommend_ad_click").Length, least, most);
    }

    [Fact]
    public void A_video_takes_the_images_place_and_moves()
    {
        Prepare(Config(("data.0.video_url", $"\"{Creatives}video.mp4\"")));
        ShowAndClose(() =>
        {
            var player = Scenes.FindComponent<VideoPlayer>()!;
            _game.RunUntil(() => player.IsPlaying, double.MaxValue);
            var first = _game.Screenshot().Save("house-ad");
            _game.RunUntil(() => player.Frame > 150, double.MaxValue);

            // The lower bound proves that the picture moved, the upper one that part of the screen
            // stayed as it was.
            Assert.InRange(_game.Screenshot().DifferenceFrom(first), 0.01, 0.75);
            Assert.Null(_game.Find("Inter/RawImage")!.GetComponent<RawImage>()!.Texture);
        });
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void Creatives_that_are_no_pictures_and_no_video_leave_their_places_empty()
    {
        // The two files are swapped: the icon is a video and the video is a picture.
        Prepare(Config(("data.0.icon_url", $"\"{Creatives}video.mp4\""), ("data.0.video_url", $"\"{Creatives}icon.png\"")));
        ShowAndClose(() =>
        {
            _game.RunUntil(() => _game.Errors.Count > 0);
            Assert.All(Scenes.FindComponents<RawImage>(), image => Assert.Null(image.Texture));
        });

        // The video player reports the only error; the icon that is no picture just leaves its
        // place empty.
        Assert.Contains("can't be played", Assert.Single(_game.Errors));
    }

    [Fact]
    public void A_template_that_lacks_a_part_fails_the_show_and_leaves_nothing_on_the_screen()
    {
        Prepare(Config());
        OrvixSdk.TryShowAdAsync("", BridgeAdType.Banner, "menu").Forget();
        var template = BuiltInResources.Load<SceneObject>("Prefabs/RecommendInter")!;
        // The change is made to the loaded template itself, so the ad made from it has no close
        // button to find.
        template.Transform.Find("Inter/CloseBtn")!.SceneObject.Name = "Renamed";

        // The failure reaches the caller through the show's task. By then the banner must be back
        // and the half-built ad gone, and no show may have been reported.
        Assert.Throws<InvalidOperationException>(() => _game.RunUntil(Show()));

        Assert.Equal((true, null), (OrvixSdk.sdkBridge!.BannerShowing, _game.Find("Inter")));
        Assert.Empty(_game.SentTo("thinkingdata", "orvix_recommend_ad_show"));
    }

    /// <summary>Two apps, 3 and 4, with no limits to speak of; then each change sets the JSON at a dotted path.</summary>
    private static string Config(params (string Path, string Json)[] changes)
    {
        var config = JsonNode.Parse($$"""{ "enable": true, "limit": {{Limit}}, "data": [{{Item(3)}}, {{Item(4)}}] }""")!;
        foreach (var (path, json) in changes)
        {
            var steps = path.Split('.');
            // All steps but the last lead to the owner: for data.0.limit.count that is the limit
            // of the first app, where count is then set. A step that is a number is an index into
            // an array.
            var owner = steps[..^1].Aggregate(
                config, (node, step) => int.TryParse(step, out var index) ? node[index]! : node[step]!);
            // The value is JSON, so a string needs its own quotes, and null is stored as a JSON
            // null. A key that isn't there yet, such as click_rate, is added.
            owner[steps[^1]] = JsonNode.Parse(json);
        }

        return config.ToJsonString();

        static string Item(int id) => $$"""
            {
              "enable": true, "id": {{id}}, "app_id": "app.{{id}}", "target_url": "https://example.com/{{id}}",
              "title": "App {{id}}", "cta": "Play",
              "description": "Stack, swirl and sprinkle your way through 500 sweet puzzles!",
              "icon_url": "{{Creatives}}icon.png", "image_url": "{{Creatives}}image.png", "limit": {{Limit}}
            }
            """;
    }

    private void Prepare(string config)
    {
        _game.TakeThread();
        Assert.True(Manager.Parse(config));
        Manager.PrepareResource();

        // The queue keeps its order, so the creatives are through when this one is.
        var isThrough = false;
        // An address that can't be loaded ends in OnError, which makes it a marker for the end of
        // the queue.
        ResourceDownloadManager.GetInstance().Enqueue("nowhere", _game.DataFile("last")).OnError += _ => isThrough = true;
        ResourceDownloadManager.GetInstance().StartNext();
        _game.RunUntil(() => isThrough, withinSeconds: 0);
    }

    private Task<BridgeAdState> Show()
    {
        var show = OrvixSdk.TryShowAdAsync("", BridgeAdType.Interstitial, "level_end");
        // One frame puts the ad on the screen. The task stays open until the ad is closed, so
        // callers can act on the ad first.
        _game.Step();
        return show;
    }

    private void ShowAndClose(Action? meanwhile = null)
    {
        // The check isn't only an assertion: it also picks the app that ShowRecommend then opens.
        Assert.True(Manager.IsRecommendReady());
        var show = Manager.ShowRecommend("level_end");
        _game.Step();
        // Runs while the ad is open, between its first frame and the tap that closes it.
        meanwhile?.Invoke();
        _game.Click("Inter/CloseBtn");
        Assert.Equal(BridgeAdState.Closed, _game.RunUntil(show));
    }

    private string[] DebugEvents() =>
        [.. _game.SentTo("thinkingdata", "orvix_ad_debug_log").Select(call => (string)call.Args["orvix_log_message"]!)];
}

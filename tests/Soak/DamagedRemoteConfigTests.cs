using Desktop;
using Orvix;
using Xunit.Abstractions;

namespace Tests;

public sealed class DamagedRemoteConfigTests(ITestOutputHelper output) : DamageTests(output)
{
    private const string LogConfig = """{ "disable_all": false, "enabled": true, "filters": ["level_end", "shop"] }""";

    public static string HouseAdConfig { get; } = GameSettings
        .Load(Path.Combine(Repository.Root, "sample", "house-ad.json"), Repository.AppFolder)
        .StandIns.RemoteConfig["orvix_recommend_config"];

    private static string AdConfig { get; } =
        GameSettings.Load(null, Repository.AppFolder).StandIns.RemoteConfig["orvix_ad_config"];

    /// <summary>Each one starts the ads of a new install, which then shows what it can.</summary>
    [Fact]
    public void Ad_configurations() => Feed(Texts(AdConfig), text =>
    {
        using var game = TestGame.WithSdk(told => told.Ads.Seconds = 0.1f);
        ComplaintsOf(() =>
        {
            OrvixSdk.SetDefaultRemoteCfg(new() { ["orvix_ad_config"] = AsText(text), ["orvix_log_config"] = LogConfig });
            OrvixSdk.InitAds();
            game.Step(frames: 20, frameTime: 0.25);
            foreach (var adType in new[] { BridgeAdType.RewardedVideo, BridgeAdType.Interstitial, BridgeAdType.Banner })
            {
                OrvixSdk.TryShowAdAsync("", adType, "level_end").Forget();
                game.Step(frames: 8, frameTime: 0.25);
            }
        });
        return game.AskedOfMax("load").Count > 0;
    });

    [Fact]
    public void House_ad_configurations()
    {
        using var game = TestGame.WithAdsReady();
        Feed(Texts(HouseAdConfig), text =>
        {
            var isTaken = RecommendManager.GetInstance().Parse(AsText(text));
            RecommendManager.GetInstance().IsRecommendReady();
            return isTaken;
        });
    }
}

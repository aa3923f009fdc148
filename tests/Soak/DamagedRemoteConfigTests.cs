/*
 * Damages the configurations that come from the remote host, for logging, users and house ads. The
 * first test starts a new game for each text, and the second parses them all with one manager, so
 * a text there also meets what earlier ones left.
 */
using Orvix;
using Xunit.Abstractions;

namespace Tests;

public sealed class DamagedRemoteConfigTests(ITestOutputHelper output) : DamageTests(output)
{
    // Each of the two readers ignores the other's keys, so one text serves both.
    private const string LogAndUserConfig = """
        {
          "disable_all": false, "enabled": true, "filters": ["level_end", "shop"],
          "conditions": [{ "campaign_list": ["c1"] }, { "campaign_list": ["c2"], "config": { "map": "B" } }]
        }
        """;

    [Fact]
    public void Log_and_user_configurations() => Feed(Texts(LogAndUserConfig), text =>
    {
        using var game = TestGame.WithSdk();
        ComplaintsOf(() => game.StartServices(logConfig: AsText(text), userConfig: AsText(text)));
        // In the whole sample, c2 selects the condition that carries a config.
        OrvixSdk.SetInstallCampaign("c2");
        OrvixSdk.LogEvent("shop", new Dictionary<string, object?>(), IsSendThinking: true);
        Assert.NotNull(OrvixSdk.GetRemoteABTestConfig());
        // Only the user configuration decides whether the text counts as taken.
        return OrvixSdk.sdkBridge!.UserConfig is not null;
    });

    [Fact]
    public void House_ad_configurations()
    {
        using var game = TestGame.WithAdsReady();
        Feed(Texts(SampleConfigs.HouseAd), text =>
        {
            var isTaken = RecommendManager.GetInstance().Parse(AsText(text));
            // Asked after a refusal too, since it must not throw then either.
            RecommendManager.GetInstance().IsRecommendReady();
            return isTaken;
        });
    }
}

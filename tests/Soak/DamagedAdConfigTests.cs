/*
 * Starts the ads with damaged configuration texts and tries to show each ad type, telling Feed
 * whether the text still led to a load.
 */
using Orvix;
using Xunit.Abstractions;

namespace Tests;

public sealed class DamagedAdConfigTests(ITestOutputHelper output) : DamageTests(output)
{
    private static readonly BridgeAdType[] AdTypes =
        [BridgeAdType.RewardedVideo, BridgeAdType.Interstitial, BridgeAdType.Banner];

    /// <summary>Each one starts the ads of a new install, which then shows what it can.</summary>
    [Fact]
    public void Ad_configurations() => Feed(Texts(SampleConfigs.Ads), text =>
    {
        using var game = TestGame.WithSdk(told => told.Ads.Seconds = 0.1);
        ComplaintsOf(() =>
        {
            // Has to precede InitAds so that the ads start from the damaged text.
            OrvixSdk.SetDefaultRemoteCfg(new() { ["orvix_ad_config"] = AsText(text) });
            OrvixSdk.InitAds();
            game.Step(frames: 20, frameTime: 0.25);
            foreach (var adType in AdTypes)
            {
                OrvixSdk.TryShowAdAsync("", adType, "level_end").Forget();
                game.Step(frames: 8, frameTime: 0.25);
            }
        });
        // A text counts as taken if at least one load was asked for.
        return game.AskedOfMax("load").Count > 0;
    });
}

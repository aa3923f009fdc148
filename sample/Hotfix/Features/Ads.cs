using Orvix;

namespace Hotfix.Kelmora;

/// <summary>A video that pays coins, and an interstitial after a level.</summary>
internal static class Ads
{
    // The names under which the reports and the remote ad limits know the two.
    private const string FreeCoinsChance = "free_coins";
    private const string LevelEndChance = "level_end";

    private const double StartDelaySeconds = 0.5;

    private static bool _isWatching;

    public static void Attach(Menu menu)
    {
        Start().Forget();
        menu.OnClick("FreeCoins", () => WatchForCoins().Forget());
    }

    /// <summary>Never keeps the player waiting: without a loaded ad there is none.</summary>
    public static void ShowAfterLevel()
    {
        OrvixSdk.LogAdChance(BridgeAdType.Interstitial, LevelEndChance);
        if (AdAgent.IsInterReady(LevelEndChance))
        {
            AdAgent.ConvertInterInterface(LevelEndChance).Forget();
        }
    }

    // The menu comes first. And on a new install the ads would ask before the first fetch is through, and then not
    // again for five seconds.
    private static async Task Start()
    {
        await MainLoop.Delay(StartDelaySeconds);
        AdAgent.InitAdmobModule();
    }

    private static async Task WatchForCoins()
    {
        // The menu is back while a closed video still waits for its reward.
        if (_isWatching)
        {
            return;
        }

        _isWatching = true;
        OrvixSdk.LogAdButtonClick(FreeCoinsChance, BridgeAdType.RewardedVideo);
        var state = await AdAgent.ConvertRvInterface(FreeCoinsChance);
        _isWatching = false;
        if (state == BridgeAdState.Rewarded)
        {
            Progress.Current.AddCoins(await RemoteConfig.FreeCoins());
        }
        else
        {
            Toast.Show("UI_AdNotReady");
        }
    }
}

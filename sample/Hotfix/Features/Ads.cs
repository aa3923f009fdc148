using Orvix;

namespace Hotfix.Kelmora;

/// <summary>A video that pays coins, and an interstitial after a level.</summary>
internal static class Ads
{
    // The names under which the reports and the remote ad limits know the two.
    private const string FreeCoinsChance = "free_coins";
    private const string LevelEndChance = "level_end";

    private static bool _isWatching;

    public static void Attach(Menu menu)
    {
        AdAgent.InitAdmobModule();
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

using Orvix.Log;

namespace Orvix;

public static partial class OrvixSdk
{
    private const string LevelCounterKey = "orvix_game_level_count";
    private const int LongestErrorDetail = 1800;

    /// <summary>The levels started since the install. The campaign ad limits read it.</summary>
    public static int LevelCounter
    {
        get => Preferences.GetInt(LevelCounterKey);
        private set => Preferences.SetInt(LevelCounterKey, value);
    }

    /// <inheritdoc cref="SdkBridge.LogEvent(string, Dictionary{string, object?}?, bool)"/>
    [ScriptApi]
    public static void LogEvent(string key, Dictionary<string, object?>? dic, bool IsSendThinking) =>
        sdkBridge?.LogEvent(key, dic, IsSendThinking);

    /// <inheritdoc cref="SdkBridge.LogEvent(string, object?, bool)"/>
    public static void LogEvent(string key, object? obj, bool IsSendThinking) =>
        sdkBridge?.LogEvent(key, obj, IsSendThinking);

    /// <inheritdoc cref="SdkBridge.LogPurchase"/>
    [ScriptApi]
    public static void LogPurchase(float money, string currency) => Host.LogPurchase(money, currency);

    /// <inheritdoc cref="SdkBridge.LogFBAppEvents"/>
    public static void LogFBAppEvents(
        string eventName, float? valueToSum = null, Dictionary<string, object?>? parameters = null) =>
        sdkBridge?.LogFBAppEvents(eventName, valueToSum, parameters);

    /// <inheritdoc cref="SdkBridge.setUserProperty"/>
    [ScriptApi]
    public static void setUserProperty(Dictionary<string, object?> dic) => sdkBridge?.setUserProperty(dic);

    /// <summary>Reports that the game could offer a full-screen ad now. Other types are not reported.</summary>
    [ScriptApi]
    public static void LogAdChance(BridgeAdType adType, string chanceName)
    {
        if (adType is BridgeAdType.AppOpen or BridgeAdType.RewardedVideo or BridgeAdType.Interstitial)
        {
            LogAdOffer("orvix_ad_sdk_ad_chance", adType, chanceName);
        }
    }

    /// <summary>Always reported as a rewarded video's button, whatever the type.</summary>
    [ScriptApi]
    public static void LogAdButtonClick(string chanceName, BridgeAdType adType) =>
        LogAdOffer("orvix_ad_sdk_button_click", BridgeAdType.RewardedVideo, chanceName);

    public static void LogErrorDetail(string detail) => LogEvent(
        "orvix_error_detail",
        new() { ["orvix_error"] = detail[..Math.Min(detail.Length, LongestErrorDetail)] },
        IsSendThinking: true);

    /// <summary>Counts a start of the app.</summary>
    public static void LogGameStart() => OrvixLogUtil.GameStartCount++;

    /// <summary>Counts a round of play.</summary>
    public static void StartGame() => OrvixLogUtil.GameCount++;

    [ScriptApi]
    public static void StartLevel() => LevelCounter++;

    [ScriptApi]
    public static void LogFinishFirstRestaurant() => OrvixLogUtil.FinishFirstRestaurant = 1;

    public static void LogFinishNewUserLevel() => OrvixLogUtil.setInt(SdkBridge.NewUserLevelKey, 1);

    [ScriptApi]
    public static void SetUserEmail(string email) => OrvixLogUtil.UserEmail = email;

    private static void LogAdOffer(string key, BridgeAdType adType, string chanceName) => LogEvent(
        key,
        new()
        {
            ["orvix_ad_type"] = OrvixLogManager._getAdType(adType),
            ["orvix_chance_name"] = chanceName,
            ["orvix_ad_is_ready"] = IsAdsReady("", adType, chanceName),
        },
        IsSendThinking: true);
}

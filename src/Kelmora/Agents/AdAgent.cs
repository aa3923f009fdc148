using Orvix;

namespace Kelmora;

/// <summary>The game logic's way to ads. Its name for an ad is both the placement and the chance name.</summary>
[ScriptApi]
public static class AdAgent
{
    /// <summary>Starts ads, attribution and the cross-promotion. Only the first call does anything.</summary>
    public static void InitAdmobModule() => OrvixSdk.InitAds();

    public static bool IsInterReady(string interUniqueIdentifier) =>
        OrvixSdk.IsAdsReady(interUniqueIdentifier, BridgeAdType.Interstitial, interUniqueIdentifier);

    public static bool IsRvReady(string rvUniqueIdentifier) =>
        OrvixSdk.sdkBridge is not null
        && OrvixSdk.IsAdsReady(rvUniqueIdentifier, BridgeAdType.RewardedVideo, rvUniqueIdentifier);

    /// <summary>Shows an interstitial; ends as closed or not ready.</summary>
    public static Task<BridgeAdState> ConvertInterInterface(string interUniqueIdentifier) =>
        OrvixSdk.TryShowAdAsync(interUniqueIdentifier, BridgeAdType.Interstitial, interUniqueIdentifier);

    /// <summary>Shows a rewarded video; ends as rewarded, closed or not ready.</summary>
    public static async Task<BridgeAdState> ConvertRvInterface(string rvUniqueIdentifier)
    {
        // Logged as errors, so that support finds them in every player's log.
        DebugUtil.LogError("调用Orvix广告播放接口");
        var state = await OrvixSdk.TryShowAdAsync(rvUniqueIdentifier, BridgeAdType.RewardedVideo, rvUniqueIdentifier);
        DebugUtil.LogError("调用TryShowAdAsync 返回的类型" + state);
        return state;
    }
}

namespace Orvix;

// Until the ad bridge is initialised, nothing is ready, and nothing is loaded, shown or closed.
public static partial class OrvixSdk
{
    private static readonly AppLocal<List<RegisterAdCallbackArgs>> _args = new(() => []);

    private static SdkBridge? HostWithAds => sdkBridge is { IsAdsInitialized: true } host ? host : null;

    /// <inheritdoc cref="SdkBridge.InitAds"/>
    public static void InitAds() => Host.InitAds();

    public static void OpenAdsLoadToggle() => Host.OpenAdsLoadToggle();

    public static void CloseAdsLoadToggle() => Host.CloseAdsLoadToggle();

    public static bool IsAdsAutoLoadToggle() => Host.IsAdsAutoLoadToggle();

    public static bool IsAutoLoadInter() => Host.IsAutoLoadInter();

    public static bool IsAutoLoadRV() => Host.IsAutoLoadRV();

    public static void SetAutoLoadInter(bool v) => Host.SetAutoLoadInter(v);

    public static void SetAutoLoadRV(bool v) => Host.SetAutoLoadRV(v);

    public static void LoadAd(string placement, BridgeAdType adType) => HostWithAds?.LoadAd(placement, adType);

    public static bool IsAdsReady(string placement, BridgeAdType adType, string chanceName) =>
        HostWithAds?.IsAdsReady(placement, adType, chanceName) ?? false;

    /// <inheritdoc cref="IAdsBridge.TryShowAdAsync"/>
    public static Task<BridgeAdState> TryShowAdAsync(string placement, BridgeAdType adType, string chanceName) =>
        HostWithAds?.TryShowAdAsync(placement, adType, chanceName) ?? Task.FromResult(BridgeAdState.NotReady);

    public static void CloseAd(string placement, BridgeAdType adType) => HostWithAds?.CloseAd(placement, adType);

    /// <summary>
    /// Listens to every placement of the type, whichever is given. A listener registered before there is an ad bridge
    /// is added when one comes, and then stays: its token can't remove it.
    /// </summary>
    public static AdCallbackToken RegisterAdCallback(
        string placement, BridgeAdType adType, Action<AdsCallbackMsg> callback)
    {
        if (sdkBridge is { IsAdsBridgeOk: true } host)
        {
            return host.RegisterAdCallback("", adType, callback);
        }

        _args.Value.Add(new("", adType, callback));
        return new AdCallbackToken(adType, "", callback, bridge: null);
    }

    public static AdCallbackToken RegisterAdCallback(BridgeAdType adType, Action<AdsCallbackMsg> callback) =>
        RegisterAdCallback("", adType, callback);

    public static AdCallbackToken RegisterAdCallback(string placement, Action<AdsCallbackMsg> callback) =>
        RegisterAdCallback(placement, BridgeAdType.Unknown, callback);

    public static AdCallbackToken RegisterAdCallback(Action<AdsCallbackMsg> callback) =>
        RegisterAdCallback("", callback);

    public static void UnregisterAdCallback(AdCallbackToken token)
    {
        if (sdkBridge is { IsAdsBridgeOk: true } host)
        {
            host.UnregisterAdCallback(token);
        }
    }

    /// <summary>Hands the early registrations to the ad bridge. The ad start-up calls it once.</summary>
    public static void InvokeRegisterCallback() =>
        _args.Value.ForEach(entry => Host.RegisterAdCallback(entry.placement, entry.adType, entry.adscallback));

    private sealed record RegisterAdCallbackArgs(
        string placement, BridgeAdType adType, Action<AdsCallbackMsg> adscallback);
}

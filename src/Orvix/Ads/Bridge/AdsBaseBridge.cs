namespace Orvix;

/// <summary>
/// The part of an ad bridge that is the same for every mediation SDK: the message queue, the waterfalls and the shows.
/// A subclass adds the operations of each format; the placement that they are given is a unit's ad-unit id. Main
/// thread only: a subclass moves its SDK's events there first.
/// </summary>
public abstract partial class AdsBaseBridge : IAdsBridge
{
    public abstract bool IsInitialized { get; }

    /// <summary>The remote ad configuration, or null while there is no valid one.</summary>
    protected static OrvixAdRemoteConfig? RemoteConfig => OrvixSdk.sdkBridge?.ValidRemoteConfig;

    private static bool IsUser2Mode => RemoteConfig?.working_mode == OrvixConstants.WorkingModeUser2;

    public virtual void InitAds()
    {
    }

    public void SDkInitialized()
    {
    }

    public abstract void LoadAllAds();

    protected abstract void LoadRewardedVideo(string placement);

    protected abstract bool IsRewardedVideoReady(string placement);

    protected abstract void ShowRewardedVideo(string placement);

    protected abstract void LoadInterstitial(string placement);

    protected abstract bool IsInterstitialReady(string placement);

    protected abstract void ShowInterstitial(string placement);

    protected abstract void LoadBanner(string placement);

    protected abstract bool IsBannerReady(string placement);

    protected abstract void ShowBanner(string placement);

    protected abstract void RemoveBanner(string placement);

    protected abstract void LoadNative(string placement);

    protected abstract bool IsNativeReady(string placement);

    protected abstract void ShowNative(string placement);

    protected abstract void RemoveNative(string placement);

    protected abstract void LoadAppOpen(string placement);

    protected abstract bool IsAppOpenReady(string placement);

    protected abstract void ShowAppOpen(string placement);

    protected abstract void LoadRewardedInterstitial(string placement);

    protected abstract bool IsRewardedInterstitialReady(string placement);

    protected abstract void ShowRewardedInterstitial(string placement);

    /// <summary>The configured unit with that placement, which is also its ad-unit id.</summary>
    protected static OrvixAdItem? GetAdItem(string placement) =>
        OrvixSdk.Settings.InterAdsIdHash.GetValueOrDefault(placement)
        ?? OrvixSdk.Settings.RvAdsIdHash.GetValueOrDefault(placement)
        ?? OrvixSdk.Settings.OtherAdsIdHash.GetValueOrDefault(placement);

    /// <summary>Null for a placement that is not configured: it is never ready and loads nothing.</summary>
    protected static string? GetAdID(string placement) => GetAdItem(placement)?.adId;

    private static List<OrvixAdItem> UnitsOf(BridgeAdType adType)
    {
        var map = adType switch
        {
            BridgeAdType.Interstitial => OrvixSdk.Settings.InterAdsIdHash,
            BridgeAdType.RewardedVideo => OrvixSdk.Settings.RvAdsIdHash,
            _ => OrvixSdk.Settings.OtherAdsIdHash,
        };
        return [.. map.Values.Where(unit => unit.adType == adType)];
    }
}

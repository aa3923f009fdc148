/*
 * Forwards ad calls to the current ad bridge and lets the cross-promotion stand in for
 * interstitials. Most calls go through Ads and throw before the start-up has created a bridge.
 * LoadAd and OpenAdsLoadToggle skip the bridge when it is null, so the auto-load switches, which
 * live in Settings, can be set earlier.
 */
namespace Orvix;

public sealed partial class SdkBridge
{
    /// <summary>Whether a banner was asked for and has not been closed since.</summary>
    public bool BannerShowing { get; set; }

    // The facade lets a call through to this only when there is one.
    private IAdsBridge Ads => _adsBridge ?? throw new InvalidOperationException("The ad start-up has not run.");

    public bool IsAdsAutoLoadToggle() => Settings.AdsIsAutoLoad();

    public bool IsAutoLoadInter() => Settings.IsAutoLoadInter();

    public bool IsAutoLoadRV() => Settings.IsAutoLoadRV();

    /// <summary>
    /// Before the start-up this changes only the setting; with a bridge present it also begins
    /// loading.
    /// </summary>
    public void OpenAdsLoadToggle()
    {
        Settings.SetAdsIsAutoLoad(true);
        _adsBridge?.LoadAllAds();
    }

    public void CloseAdsLoadToggle() => Settings.SetAdsIsAutoLoad(false);

    /// <summary>
    /// Switching on requests an interstitial right away, with an empty placement; switching off
    /// only changes the setting.
    /// </summary>
    public void SetAutoLoadInter(bool v)
    {
        Settings.SetAutoLoadInter(v);
        if (v)
        {
            LoadAd("", BridgeAdType.Interstitial);
        }
    }

    public void SetAutoLoadRV(bool v)
    {
        Settings.SetAutoLoadRV(v);
        if (v)
        {
            LoadAd("", BridgeAdType.RewardedVideo);
        }
    }

    public void LoadAd(string placement, BridgeAdType adType) => _adsBridge?.LoadAd(placement, adType, "");

    /// <summary>
    /// Looks at the same two sources as TryShowAdAsync. Keep them in step, or an interstitial
    /// reported ready because of the cross-promotion would be sent to a mediation that has none.
    /// </summary>
    public bool IsAdsReady(string placement, BridgeAdType adType, string chanceName) =>
        Ads.IsAdsReady(placement, adType, chanceName, lucky: true) || IsHouseAdReady(adType);

    /// <summary>For an interstitial that mediation can't fill, the cross-promotion steps in if it is ready.</summary>
    public Task<BridgeAdState> TryShowAdAsync(string placement, BridgeAdType adType, string chanceName)
    {
        // Mediation is asked first, so the cross-promotion never displaces an ad that is ready
        // there. When neither is ready, the call still goes to the bridge, whose state is
        // returned.
        if (!Ads.IsAdsReady(placement, adType, chanceName, lucky: true) && IsHouseAdReady(adType))
        {
            return RecommendManager.GetInstance().ShowRecommend(chanceName);
        }

        if (adType == BridgeAdType.Banner)
        {
            // Set before the result is known: a banner that fails to show still counts as asked
            // for until CloseAd.
            BannerShowing = true;
        }

        return Ads.TryShowAdAsync(placement, adType, chanceName);
    }

    public void CloseAd(string placement, BridgeAdType adType)
    {
        Ads.CloseAd(placement, adType);
        if (adType == BridgeAdType.Banner)
        {
            BannerShowing = false;
        }
    }

    public AdCallbackToken RegisterAdCallback(string placement, BridgeAdType adType, Action<AdsCallbackMsg> callback) =>
        Ads.RegisterAdCallback(placement, adType, callback);

    public void UnregisterAdCallback(AdCallbackToken token) => Ads.UnRegisterAdCallback(token);

    private static bool IsHouseAdReady(BridgeAdType adType) =>
        adType == BridgeAdType.Interstitial && RecommendManager.GetInstance().IsRecommendReady();
}

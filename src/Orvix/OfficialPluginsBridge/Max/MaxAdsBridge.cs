/*
 * Starts the MAX SDK and requests the first ads. InitAds applies the key, the remote switches and
 * the user id before it initializes MAX, whose answer is posted to the main thread as
 * OnInitialized. That raises the flag behind IsInitialized and, if auto-loading is on, calls
 * LoadAllAds.
 */
using Orvix.Log;

namespace Orvix.OfficialPluginsBridge;

/// <summary>Mediation through AppLovin MAX: interstitials, rewarded videos, banners and app-open ads.</summary>
public sealed partial class MaxAdsBridge : AdsBaseBridge
{
    private readonly IMaxSdk _max = App.Service<IMaxSdk>();
    private bool _isInitialized;

    public override bool IsInitialized => _isInitialized;

    public override void InitAds()
    {
        // MAX calls back on any thread, and the queue and the counters belong to the main one.
        var app = App.Current;
        _max.Initialized += () => app.Post(OnInitialized);
        _max.SetSdkKey(OrvixSdk.Settings.ApplovinKey);
        if (RemoteConfig is { disable_max_sdk_auto_retry: true })
        {
            _max.SetExtraParameter("disable_auto_retry_ad_formats", "INTER,REWARDED");
        }

        if (RemoteConfig?.disable_b2b_ad_unit_ids is { Length: > 0 } units)
        {
            _max.SetExtraParameter("disable_b2b_ad_unit_ids", units);
        }

        _max.SetUserId(OrvixSdk.GetDistinctId());
        _max.Initialize();
        _max.AdEvent += adEvent => app.Post(() => OnAdEvent(adEvent));
    }

    public override void LoadAllAds()
    {
        var settings = OrvixSdk.Settings;
        OrvixAdItem[] units =
            [.. settings.InterAdsIdHash.Values, .. settings.RvAdsIdHash.Values, .. settings.OtherAdsIdHash.Values];
        // Only the first unit of each type is loaded, in the order of the list above: two
        // interstitial units and a rewarded one give at most two loads.
        foreach (var unit in units.DistinctBy(unit => unit.adType).Where(unit => IsAutoLoaded(unit.adType)))
        {
            OrvixSdk.LoadAd(unit.placement, unit.adType);
        }
    }

    private void OnInitialized()
    {
        // The flag goes up first, so whatever SDkInitialized sets off already finds the bridge
        // initialized.
        _isInitialized = true;
        SDkInitialized();
        if (OrvixSdk.IsAdsAutoLoadToggle())
        {
            LoadAllAds();
        }

        OrvixLogManager.Send("loading_process", new() { ["act"] = "InitAdsFinish" });
    }
}

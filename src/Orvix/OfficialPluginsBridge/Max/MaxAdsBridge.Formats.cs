/*
 * Carries out the load, ready and show calls for each ad format on MAX. GetAdID turns the
 * placement into an ad unit id, and without one the call does nothing or answers false.
 * Interstitial, rewarded and app open ads share Load, IsReady and Show, and their messages after
 * Load come from MAX's events. Banners take their own path and queue their load, show and close
 * states right here. Native and rewarded interstitial calls do nothing and never report ready.
 */
using System.Numerics;

namespace Orvix.OfficialPluginsBridge;

public sealed partial class MaxAdsBridge
{
    // The banners that have been created. One stays ready even when its load fails, as MAX refreshes it by itself.
    private readonly HashSet<string> _bannerIsReadyHash = [];

    protected override void LoadInterstitial(string placement) => Load(MaxAdFormat.Interstitial, placement);

    protected override bool IsInterstitialReady(string placement) => IsReady(MaxAdFormat.Interstitial, placement);

    protected override void ShowInterstitial(string placement) => Show(MaxAdFormat.Interstitial, placement, null);

    protected override void LoadRewardedVideo(string placement) => Load(MaxAdFormat.Rewarded, placement);

    protected override bool IsRewardedVideoReady(string placement) => IsReady(MaxAdFormat.Rewarded, placement);

    /// <summary>
    /// Only the rewarded format hands its placement on to MAX; the other two pass null.
    /// </summary>
    protected override void ShowRewardedVideo(string placement) => Show(MaxAdFormat.Rewarded, placement, placement);

    protected override void LoadAppOpen(string placement) => Load(MaxAdFormat.AppOpen, placement);

    protected override bool IsAppOpenReady(string placement) => IsReady(MaxAdFormat.AppOpen, placement);

    protected override void ShowAppOpen(string placement) => Show(MaxAdFormat.AppOpen, placement, null);

    protected override void LoadBanner(string placement)
    {
        if (GetAdID(placement) is not { } id)
        {
            return;
        }

        var (position, color) = (OrvixSdk.Settings.BannerPosition, OrvixSdk.Settings.BannerBackgroundColor);
        EnqueueBanner(BridgeAdState.Load, placement);
        // Any position other than Bottom puts the banner at the top.
        _max.CreateBanner(
            id, position == OrvixBannerPosition.Bottom ? MaxBannerPosition.BottomCenter : MaxBannerPosition.TopCenter);
        _max.SetBannerBackgroundColor(id, new Vector4(color.R, color.G, color.B, color.A));
        // Queued without waiting for MAX, so Ready means that the banner was created, not that an
        // ad has filled it.
        EnqueueBanner(BridgeAdState.Ready, placement);
        _bannerIsReadyHash.Add(id);
    }

    /// <summary>
    /// The set holds unit ids, so placements that share a unit become ready together.
    /// </summary>
    protected override bool IsBannerReady(string placement) =>
        GetAdID(placement) is { } id && _bannerIsReadyHash.Contains(id);

    protected override void ShowBanner(string placement)
    {
        if (GetAdID(placement) is { } id)
        {
            _max.ShowBanner(id);
            EnqueueBanner(BridgeAdState.Shown, placement);
        }
    }

    protected override void RemoveBanner(string placement)
    {
        if (GetAdID(placement) is { } id)
        {
            // The banner is hidden, not destroyed, and its id stays in the set. IsBannerReady
            // remains true, and ShowBanner can bring it back without another load.
            _max.HideBanner(id);
            EnqueueBanner(BridgeAdState.Closed, placement);
        }
    }

    protected override void LoadNative(string placement) { }

    protected override bool IsNativeReady(string placement) => false;

    protected override void ShowNative(string placement) { }

    protected override void RemoveNative(string placement) { }

    protected override void LoadRewardedInterstitial(string placement) { }

    protected override bool IsRewardedInterstitialReady(string placement) => false;

    protected override void ShowRewardedInterstitial(string placement) { }

    private void Load(MaxAdFormat format, string placement)
    {
        if (GetAdID(placement) is { } id)
        {
            _max.Load(format, id);
            // No ad has arrived yet to name a unit of its own, so the requested id fills both
            // fields.
            EnqueueAdCallback(new AdsCallbackMsg(TypeOf(format), BridgeAdState.Load, placement, adId: id, adUnitId: id));
        }
    }

    private bool IsReady(MaxAdFormat format, string placement) =>
        GetAdID(placement) is { } id && _max.IsReady(format, id);

    private void Show(MaxAdFormat format, string placement, string? maxPlacement)
    {
        if (GetAdID(placement) is { } id)
        {
            // Has to come before the show. If the id stayed in the set from an earlier show, the
            // Add in OnShowEvent would return false and this show's reward would be dropped.
            _rewardedUnits.Remove(id);
            _max.Show(format, id, maxPlacement);
        }
    }

    /// <summary>
    /// These messages pass no ad id, network or revenue, unlike the banner messages built from
    /// MAX's events, so a listener can match them only by placement.
    /// </summary>
    private void EnqueueBanner(BridgeAdState state, string placement) =>
        EnqueueAdCallback(new AdsCallbackMsg(BridgeAdType.Banner, state, placement));
}

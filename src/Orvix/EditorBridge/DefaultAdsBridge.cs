/*
 * Simulates ads by turning each load, show or removal into a fixed series of states. Play hands
 * these to EnqueueAdCallback in the order given, so that order is the contract with the listeners.
 * No state is kept between calls: readiness is a constant for each type, whether or not a load
 * came first.
 */
using static Orvix.BridgeAdState;
using static Orvix.BridgeAdType;

namespace Orvix.EditorBridge;

/// <summary>For a build without a mediation SDK: every ad loads and plays within the call, unseen.</summary>
public sealed class DefaultAdsBridge : AdsBaseBridge
{
    public override bool IsInitialized => true;

    /// <summary>
    /// Nothing needs preloading, because the readiness answers don't depend on a load.
    /// </summary>
    public override void LoadAllAds()
    {
    }

    protected override void LoadRewardedVideo(string placement) => Play(RewardedVideo, placement, Load, Ready);

    protected override bool IsRewardedVideoReady(string placement) => true;

    /// <summary>
    /// Rewarded must come before Closed: AdsButton grants the reward at Closed, only if it has
    /// already seen Rewarded, and then drops its listener.
    /// </summary>
    protected override void ShowRewardedVideo(string placement) =>
        Play(RewardedVideo, placement, Opened, Shown, PlayEnded, Rewarded, Closed);

    protected override void LoadInterstitial(string placement) => Play(Interstitial, placement, Load, Ready);

    protected override bool IsInterstitialReady(string placement) => true;

    /// <summary>
    /// Without a Rewarded state, a show awaited through _AdCallbackProxy ends as Closed.
    /// </summary>
    protected override void ShowInterstitial(string placement) =>
        Play(Interstitial, placement, Opened, Shown, PlayEnded, Closed);

    protected override void LoadBanner(string placement) => Play(Banner, placement, Load, Ready);

    protected override bool IsBannerReady(string placement) => true;

    /// <summary>
    /// No Closed follows, since a banner stays up until RemoveBanner reports it.
    /// </summary>
    protected override void ShowBanner(string placement) => Play(Banner, placement, Opened, Shown);

    protected override void RemoveBanner(string placement) => Play(Banner, placement, Closed);

    protected override void LoadNative(string placement) => Play(Native, placement, Ready);

    protected override bool IsNativeReady(string placement) => false;

    protected override void ShowNative(string placement) => Play(Native, placement, Opened, Shown);

    protected override void RemoveNative(string placement) => Play(Native, placement, Closed);

    protected override void LoadAppOpen(string placement) => Play(AppOpen, placement, Load, Ready);

    protected override bool IsAppOpenReady(string placement) => true;

    protected override void ShowAppOpen(string placement) => Play(AppOpen, placement, Shown, Closed);

    protected override void LoadRewardedInterstitial(string placement) =>
        Play(RewardedInterstitial, placement, Load, Ready);

    protected override bool IsRewardedInterstitialReady(string placement) => true;

    protected override void ShowRewardedInterstitial(string placement) =>
        Play(RewardedInterstitial, placement, Shown, Rewarded, Closed);

    /// <summary>
    /// The placement goes into each message unchanged, so listeners see the one the caller passed.
    /// </summary>
    private void Play(BridgeAdType adType, string placement, params ReadOnlySpan<BridgeAdState> states)
    {
        foreach (var state in states)
        {
            EnqueueAdCallback(new AdsCallbackMsg(adType, state, placement));
        }
    }
}

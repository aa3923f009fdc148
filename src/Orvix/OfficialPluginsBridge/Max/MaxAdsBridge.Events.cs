/*
 * Turns MAX ad events into AdsCallbackMsg messages. OnAdEvent sorts them by kind: load results go
 * to the entries waiting for that unit, paid revenue goes straight to OrvixLogManager, and the
 * rest goes to the entry now showing. The entry supplies the placement and the chance name, which
 * MAX's event lacks. Formats differ in which events count, so OnShowEvent matches format and kind
 * together and ignores the pairs it doesn't list.
 */
using Orvix.Log;

namespace Orvix.OfficialPluginsBridge;

public sealed partial class MaxAdsBridge
{
    // The units whose latest show has had its reward, should a network report it again.
    private readonly HashSet<string> _rewardedUnits = [];

    /// <summary>
    /// Each format not named here is reported as AppOpen, so a new one needs its own arm.
    /// </summary>
    private static BridgeAdType TypeOf(MaxAdFormat format) => format switch
    {
        MaxAdFormat.Banner => BridgeAdType.Banner,
        MaxAdFormat.Interstitial => BridgeAdType.Interstitial,
        MaxAdFormat.Rewarded => BridgeAdType.RewardedVideo,
        _ => BridgeAdType.AppOpen,
    };

    private static AdsCallbackMsg Message(
        MaxAdEvent ad, BridgeAdState state, OrvixAdItem unit, string? chanceName, double revenue = 0) => new(
        TypeOf(ad.Format), state, unit.placement, chanceName, ad.Info.Network, revenue,
        adId: ad.AdUnitId, adUnitId: ad.Info.AdUnitId, networkPlacement: ad.Info.NetworkPlacement);

    /// <summary>An event of a unit that is not loading, showing or, for revenue, configured is dropped.</summary>
    private void OnAdEvent(MaxAdEvent ad)
    {
        switch (ad.Kind)
        {
            case MaxAdEventKind.Loaded or MaxAdEventKind.LoadFailed:
                // One unit can have several entries loading, and each gets its own message with
                // its own placement.
                GetLoadingAdItem(ad.AdUnitId).ForEach(entry => OnLoadEvent(ad, entry));
                break;
            case MaxAdEventKind.RevenuePaid:
                OnRevenuePaid(ad);
                break;
            default:
                OnShowEvent(ad);
                break;
        }
    }

    private static void OnRevenuePaid(MaxAdEvent ad)
    {
        // Looks among the configured units rather than the showing ones, so revenue that arrives
        // after Hidden has removed the showing entry is still logged.
        if (GetAdItem(ad.AdUnitId) is { } unit)
        {
            var msg = Message(ad, BridgeAdState.RevenuePaid, unit, unit.chanceName, ad.Info.Revenue);
            // TypeOf knows only four types. The configured one replaces its answer, so a unit set
            // up as Recommend, for example, is logged as that.
            msg.adType = unit.adType;
            OrvixLogManager.LogRevenuePaid(msg);
        }
    }

    private void OnLoadEvent(MaxAdEvent ad, OrvixAdItem entry)
    {
        if (ad.Kind == MaxAdEventKind.LoadFailed)
        {
            EnqueueFailure(ad, BridgeAdState.LoadFail, entry, chanceName: "", network: "");
            return;
        }

        // Only a banner has its chance name in the Ready message. The other formats give it from
        // the show events on.
        var chanceName = ad.Format == MaxAdFormat.Banner ? entry.chanceName : "";
        EnqueueAdCallback(Message(ad, BridgeAdState.Ready, entry, chanceName, ad.Info.Revenue));
    }

    private void OnShowEvent(MaxAdEvent ad)
    {
        // Hidden removes the entry, so a second Hidden or a late click for the same show ends
        // here.
        if (GetShowingAdItem(ad.AdUnitId) is not { } entry)
        {
            return;
        }

        switch (ad.Format, ad.Kind)
        {
            case (MaxAdFormat.Banner, MaxAdEventKind.Clicked):
                EnqueueAdCallback(Message(ad, BridgeAdState.Clicked, entry, "", ad.Info.Revenue));
                break;
            case (MaxAdFormat.Banner, MaxAdEventKind.Expanded or MaxAdEventKind.Collapsed):
                EnqueueAdCallback(Message(ad, BridgeAdState.Closed, entry, entry.chanceName));
                break;
            case (not MaxAdFormat.Banner, MaxAdEventKind.Displayed):
                EnqueueAdCallback(Message(ad, BridgeAdState.Shown, entry, entry.chanceName, ad.Info.Revenue));
                break;
            case (not MaxAdFormat.Banner, MaxAdEventKind.DisplayFailed):
                EnqueueFailure(ad, BridgeAdState.ShownFail, entry, entry.chanceName, ad.Info.Network);
                break;
            case (not MaxAdFormat.Banner, MaxAdEventKind.Clicked):
                EnqueueAdCallback(Message(ad, BridgeAdState.Clicked, entry, entry.chanceName));
                break;
            case (not MaxAdFormat.Banner, MaxAdEventKind.Hidden):
                // Removed before the message is queued, so that code reacting to Closed no longer
                // finds the unit showing.
                RemoveShowingAdItem(entry);
                EnqueueAdCallback(Message(ad, BridgeAdState.Closed, entry, entry.chanceName));
                break;
            // The guard runs only after format and kind have matched, so other events never mark
            // the unit. If one show reports its reward twice, Add returns true and then false, and
            // one Rewarded message is queued.
            case (MaxAdFormat.Rewarded, MaxAdEventKind.RewardReceived) when _rewardedUnits.Add(entry.adId):
                EnqueueAdCallback(Message(ad, BridgeAdState.Rewarded, entry, entry.chanceName));
                break;
        }
    }

    private void EnqueueFailure(
        MaxAdEvent ad, BridgeAdState failure, OrvixAdItem entry, string? chanceName, string network)
    {
        // Each failure gives two messages, the general Error first and then LoadFail or ShownFail.
        // A listener that counts both states counts one failure twice.
        foreach (var state in (ReadOnlySpan<BridgeAdState>)[BridgeAdState.Error, failure])
        {
            EnqueueAdCallback(new AdsCallbackMsg(
                TypeOf(ad.Format), state, entry.placement, chanceName, network,
                errorCode: ad.Error.Code, errorMsg: ad.Error.Message, adId: ad.AdUnitId));
        }
    }
}

/*
 * Turns the state changes of ads into analytics events. OnStateChanged picks one handler by state
 * and ad type, and the handler builds its parameters and sends them. Load handlers share
 * _loadTimeHash: LogLoad writes the time of the request and LoadResult reads it to get the
 * duration, so a result is reported after a request for the same placement has been seen. Show
 * handlers build on Chance and Show, which keep the common parameters alike.
 */
using Orvix.Utils;

namespace Orvix.Log;

public sealed partial class OrvixLogManager
{
    // When each placement's last load was requested, in Unix milliseconds.
    private readonly Dictionary<string, long> _loadTimeHash = [];

    /// <summary>
    /// Load, ready, fail and close events are logged for interstitials and rewarded videos alone,
    /// while the remaining states listed are logged for any ad type. An unlisted state, or a
    /// banner's load, yields null and does nothing.
    /// </summary>
    private void OnStateChanged(AdsCallbackMsg stateMsg)
    {
        var isInterOrRv = stateMsg.adType is BridgeAdType.Interstitial or BridgeAdType.RewardedVideo;
        Action<AdsCallbackMsg>? log = stateMsg.adState switch
        {
            BridgeAdState.Load when isInterOrRv => LogLoad,
            BridgeAdState.Ready when isInterOrRv => LogLoadSuccess,
            BridgeAdState.LoadFail when isInterOrRv => LogLoadFail,
            BridgeAdState.Closed when isInterOrRv => LogAdClosed,
            BridgeAdState.WillShow => LogShowChance,
            BridgeAdState.Shown => LogShowSuccess,
            BridgeAdState.ShownFail => LogShowFailed,
            BridgeAdState.Clicked => LogAdClick,
            BridgeAdState.RevenuePaid => LogRevenuePaid,
            BridgeAdState.NotReady => LogAdNotReady,
            _ => null,
        };
        try
        {
            // Catches what a handler throws directly. The one-day report that LogRevenuePaid
            // starts is an async task, so its exceptions stay in that task and do not arrive here.
            log?.Invoke(stateMsg);
        }
        catch (Exception)
        {
            // Analytics must never disturb an ad.
        }
    }

    private void LogLoad(AdsCallbackMsg msg)
    {
        // A newer request for the placement overwrites the time, so durations count from the
        // latest one. The entry is not removed by a result.
        _loadTimeHash[msg.placement] = TimeUtil.NowMillSecondsStamp;
        Send("orvix_ad_sdk_load", new()
        {
            ["orvix_ad_type"] = _getAdType(msg.adType),
            ["orvix_ad_unit_id"] = msg.adUnitId,
            ["orvix_placement"] = msg.placement,
        });
    }

    private void LogLoadSuccess(AdsCallbackMsg msg)
    {
        // With a request at 1000 ms and the ad ready at 3500 ms, orvix_time is 2500. Without a
        // known request there is no duration, and the revenue below is not booked either.
        if (LoadResult(msg) is not { } parameters)
        {
            return;
        }

        parameters["value"] = msg.revenue;
        parameters["orvix_ad_unit_id"] = msg.adUnitId;
        parameters["orvix_placement"] = msg.placement;
        Send("orvix_ad_sdk_load_success", parameters);
        // A load may come without a revenue figure; booking a 0 would raise the count and distort
        // the eCPM record.
        if (HasRevenue(msg))
        {
            SaveLocalRevenue(msg);
        }
    }

    private void LogLoadFail(AdsCallbackMsg msg)
    {
        if (LoadResult(msg) is { } parameters)
        {
            parameters["orvix_placement"] = msg.placement;
            parameters["orvix_error_code"] = msg.errorCode;
            parameters["orvix_error_message"] = msg.errorMsg;
            Send("orvix_ad_sdk_load_failed", parameters);
        }
    }

    /// <summary>Null for the result of a load whose request was not seen.</summary>
    private Dictionary<string, object?>? LoadResult(AdsCallbackMsg msg) =>
        !_loadTimeHash.TryGetValue(msg.placement, out var requestedAt) ? null : new()
        {
            ["orvix_ad_type"] = _getAdType(msg.adType),
            ["orvix_time"] = TimeUtil.NowMillSecondsStamp - requestedAt,
            ["orvix_network"] = msg.network,
        };

    private static void LogShowChance(AdsCallbackMsg msg) => Send("orvix_ad_sdk_show_chance", Chance(msg));

    /// <summary>
    /// Copies the Chance parameters and adds the placement, which LogShowChance leaves out.
    /// </summary>
    private static void LogAdNotReady(AdsCallbackMsg msg) =>
        Send("orvix_ad_sdk_not_ready", new(Chance(msg)) { ["orvix_placement"] = msg.placement });

    /// <summary>
    /// A failed show is reported as an SDK exception, under the same key as a close event that
    /// timed out.
    /// </summary>
    private static void LogShowFailed(AdsCallbackMsg msg) => Send(OrvixLogDefine.ExceptionEventKey, new()
    {
        ["orvix_exception"] = "AD Show Faild",
        ["orvix_placement"] = msg.placement,
    });

    private static void LogAdClick(AdsCallbackMsg msg) => Send("orvix_ad_sdk_click_ad", Show(msg));

    private static void LogAdClosed(AdsCallbackMsg msg) => Send("orvix_ad_sdk_ad_closed", Show(msg));

    private static Dictionary<string, object?> Chance(AdsCallbackMsg msg) => new()
    {
        ["orvix_ad_type"] = _getAdType(msg.adType),
        ["orvix_chance_name"] = msg.chanceName,
    };

    /// <summary>
    /// Extends Chance, so a parameter added there also reaches the show, click and close events.
    /// </summary>
    private static Dictionary<string, object?> Show(AdsCallbackMsg msg) => new(Chance(msg))
    {
        ["orvix_placement"] = msg.placement,
        ["orvix_network"] = msg.network,
        ["value"] = msg.revenue,
    };
}

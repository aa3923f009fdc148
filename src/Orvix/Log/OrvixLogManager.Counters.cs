/*
 * Keeps the stored counts of shown ads and the eCPM record of each full-screen type.
 * LogShowSuccess raises the counters of the type first and then sends the show events, whose
 * values are the counts just raised. SaveLocalRevenue is called from the load and impression
 * handlers, not from the show.
 */
using Orvix.Utils;

namespace Orvix.Log;

public sealed partial class OrvixLogManager
{
    // Below this an eCPM is noise, and is not kept as the lowest seen.
    private const float LeastEcpm = 0.1f;

    /// <summary>
    /// Null while there is no host as well as while the configuration is not valid, so callers need
    /// one test for both.
    /// </summary>
    private static OrvixAdRemoteConfig? RemoteConfig => OrvixSdk.sdkBridge?.ValidRemoteConfig;

    /// <summary>Adds an interstitial's or a rewarded video's revenue to the all-time eCPM record of its type.</summary>
    public static void SaveLocalRevenue(AdsCallbackMsg stateMsg)
    {
        if (stateMsg.adType is not (BridgeAdType.Interstitial or BridgeAdType.RewardedVideo))
        {
            return;
        }

        var revenue = LocalRevenue.Instance;
        var record = stateMsg.adType == BridgeAdType.Interstitial ? revenue.InterEcpm : revenue.RvEcpm;
        // eCPM is revenue per thousand impressions: 0.004 for one gives 4.
        var ecpm = (float)(stateMsg.revenue * 1000);
        record.total_revenue += (float)stateMsg.revenue;
        record.total_count++;
        record.max_ecpm = Math.Max(record.max_ecpm, ecpm);
        // A stored minimum of 0.1 or less counts as unset and is replaced: from 0, an eCPM of 4
        // gives 4, and a following 3 gives 3.
        record.min_ecpm = record.min_ecpm <= LeastEcpm ? ecpm : Math.Min(record.min_ecpm, ecpm);
        revenue.SaveLocalRevenue();
        OrvixSdk.Settings.ResetAdHash();
    }

    private static void LogShowSuccess(AdsCallbackMsg msg)
    {
        if (msg.adType == BridgeAdType.Interstitial)
        {
            CountInterstitial(msg);
        }
        else if (msg.adType == BridgeAdType.RewardedVideo)
        {
            CountRewardedVideo();
        }

        Send("orvix_ad_sdk_show_success", Show(msg));
        if (msg.adType is BridgeAdType.Interstitial or BridgeAdType.RewardedVideo)
        {
            // Interstitials and rewarded videos share this count, in addition to the count of
            // their own type.
            Send("orvix_bi_ad_show_x", new()
            {
                ["orvix_ad_type"] = _getAdType(msg.adType),
                ["value"] = ++OrvixLogUtil.AdCount,
                ["orvix_type"] = "ad_show",
            });
        }
    }

    private static void CountInterstitial(AdsCallbackMsg msg)
    {
        if (TimeUtil.IsFirstDay())
        {
            OrvixLogUtil.OrvixD0IntCount++;
        }

        OrvixLogUtil.OrvixIntCount++;
        var count = ++OrvixLogUtil.InterAdShowTotalCount;
        Send("orvix_bi_int_show_x", new() { ["value"] = count, ["orvix_type"] = "int_show" });
        // Without a valid configuration there is no limit and the show counts. With a limit of 20,
        // a revenue of 0.025 counts as 25 and passes.
        if (RemoteConfig is not { } config || msg.revenue * 1000 >= config.d0event_int_ecpm)
        {
            OrvixLogUtil.InterAdShowEcpmTotalCount++;
        }
    }

    private static void CountRewardedVideo()
    {
        if (TimeUtil.IsFirstDay())
        {
            OrvixLogUtil.OrvixD0RvCount++;
        }

        OrvixLogUtil.OrvixRvCount++;
        var count = ++OrvixLogUtil.RewardedAdShowTotalCount;
        Send("orvix_bi_rv_show_x", new() { ["value"] = count, ["orvix_type"] = "rv_show" });
    }
}

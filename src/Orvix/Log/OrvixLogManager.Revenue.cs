/*
 * Books the revenue of paid impressions and decides when it is reported. LogRevenuePaid starts the
 * path: LogImpression caps the amount, LogTotalRevenue raises the stored sums, and LogAroRevenue
 * feeds Firebase. Several sums run side by side in OrvixLogUtil, each cleared when its own report
 * goes out, while CheckThresholdPass can hold a report back without losing the money. The cap must
 * come first, since all later steps read the revenue from the same message.
 */
using Orvix.Utils;
using static Orvix.OrvixConstants.EventNameConstants;

namespace Orvix.Log;

public sealed partial class OrvixLogManager
{
    private const string Mediation = "Max";

    /// <summary>Books and reports one paid impression.</summary>
    public static void LogRevenuePaid(AdsCallbackMsg stateMsg)
    {
        // Must run before the one-day sum, which reads the revenue that this call may have
        // lowered.
        LogImpression(stateMsg);
        // Not awaited: the rest runs on after the remote marks arrive, and the caller does not
        // wait for it.
        LogImpressionOneDay(stateMsg).Forget();
    }

    /// <summary>A revenue above the remote cap is lowered in the message itself, for everything that follows.</summary>
    public static void LogImpression(AdsCallbackMsg msg)
    {
        if (!HasRevenue(msg))
        {
            return;
        }

        // The cap is an eCPM: with max_ecpm at 50, a revenue of 0.08 counts as 80 and is lowered
        // to 0.05.
        if (RemoteConfig is { enable_max_ecpm: true } config && msg.revenue * 1000 > config.max_ecpm)
        {
            msg.revenue = config.max_ecpm / 1000.0;
        }

        // Raises the sums before the threshold tests, so this impression already counts towards
        // its own reports.
        LogTotalRevenue(msg);
        var impression = Revenue(msg, msg.revenue);
        impression["af_revenue"] = msg.revenue;
        impression["af_currency"] = RevenueParameters.Usd;
        Send("orvix_troas_impression_revenue", impression);
        Send(ORVIX_UA_ROAS_EVENT_1, impression);
        OrvixLogUtil.LogUARevenue((float)msg.revenue);
        LogAroRevenue(msg);

        var host = OrvixSdk.sdkBridge;
        if (TimeUtil.IsFirstDay())
        {
            Send("orvix_d0_impression_revenue", impression);
            host?.LogFBD0Revenue(msg.revenue);
        }

        // Outside the first-day branch because its window is a week; an early impression can
        // therefore reach Facebook under both events.
        host?.LogFBD7Revenue(msg.revenue);
        host?.LogAdUser();
        host?.LogFbFinishNewUserLevel();
        // LogLoadSuccess books the eCPM when a load already carries a revenue; with this mediation
        // the paid impression books it too.
        if (RemoteConfig?.mediation_type == "admob")
        {
            SaveLocalRevenue(msg);
        }

        LocalRevenue.Instance.SaveImpressionRevenue(msg.adType, (float)msg.revenue);
    }

    /// <summary>Raises the revenue sums, and reports those that have grown large enough.</summary>
    public static void LogTotalRevenue(AdsCallbackMsg msg)
    {
        var revenue = (float)msg.revenue;
        OrvixLogUtil.ADTotalRevenue += revenue;
        OrvixLogUtil.ADRevenue += revenue;
        OrvixLogUtil.ADUA4TotalRevenue += revenue;
        if (TimeUtil.IsFirstDay())
        {
            OrvixLogUtil.OrvixD0Revenue += revenue;
        }

        OrvixLogUtil.OrvixRevenue += revenue;
        var unreported = OrvixLogUtil.ADRevenue;
        // The sum grows over many impressions until it reaches TroasRevenue. With a limit of 0.01,
        // impressions of 0.004 are reported at the third, as 0.012.
        if (unreported >= OrvixSdk.Settings.TroasRevenue)
        {
            // If the install has not come far enough, ADRevenue is left as it is and keeps
            // growing, so a later report includes it.
            if (!CheckThresholdPass(isARO: false))
            {
                return;
            }

            OrvixLogUtil.ADRevenue = 0;
            Send("orvix_troas_total_revenue_001", Revenue(msg, unreported));
        }

        if (RemoteConfig is not { } config)
        {
            return;
        }

        if (msg.revenue > config.iaa_ecpm_threshold)
        {
            OrvixLogUtil.IAA2IAPRevenue += revenue;
        }

        // Either switch allows the report, and iaa_add_cart also makes it a cart event for
        // Facebook. If the sum or the install falls short, the sum is kept for the next
        // impression.
        if ((config.iaa_purchase || config.iaa_add_cart)
            && OrvixLogUtil.IAA2IAPRevenue >= config.iaa_threshold
            && CheckThresholdPass(isARO: true))
        {
            OrvixSdk.sdkBridge?.LogIAAPurchase(OrvixLogUtil.IAA2IAPRevenue, RevenueParameters.Usd, config.iaa_add_cart);
            // Cleared after the call, which needs the full sum as its amount.
            OrvixLogUtil.IAA2IAPRevenue = 0;
        }
    }

    // What is no finite number would spoil the stored sums for good.
    private static bool HasRevenue(AdsCallbackMsg msg) => msg.revenue is > 0 and < float.MaxValue;

    /// <summary>Firebase's standard impression event. Revenue that it holds back goes out with the next one.</summary>
    private static void LogAroRevenue(AdsCallbackMsg msg)
    {
        // Added before the test, so held revenue is not lost: 0.01 held back and then 0.02 let
        // through are sent as one event of 0.03.
        OrvixLogUtil.ADAroRevenue += (float)msg.revenue;
        if (!CheckThresholdPass(isARO: true))
        {
            return;
        }

        var unreported = OrvixLogUtil.ADAroRevenue;
        Dictionary<string, object?> parameters = new()
        {
            [IFirebaseAnalytics.ParameterAdPlatform] = Mediation,
            [IFirebaseAnalytics.ParameterAdSource] = msg.network,
            [IFirebaseAnalytics.ParameterAdFormat] = _getAdType(msg.adType),
            [IFirebaseAnalytics.ParameterAdUnitName] = msg.adUnitId,
            [IFirebaseAnalytics.ParameterValue] = unreported,
            [IFirebaseAnalytics.ParameterCurrency] = RevenueParameters.Usd,
            ["af_revenue"] = unreported,
            ["af_currency"] = RevenueParameters.Usd,
        };
        OrvixSdk.LogEvent("ad_impression", parameters, IsSendThinking: false);
        OrvixLogUtil.ADAroRevenue = 0;
    }

    /// <summary>
    /// The value is passed separately because it can be this impression's revenue or a sum over
    /// many. In the second case the network, unit and placement are those of the impression that
    /// completed the sum.
    /// </summary>
    private static Dictionary<string, object?> Revenue(AdsCallbackMsg msg, object value) => new()
    {
        ["value"] = value,
        ["orvix_ad_type"] = _getAdType(msg.adType),
        ["orvix_network"] = msg.network,
        ["orvix_ad_unit_id"] = msg.adUnitId,
        ["orvix_placement"] = msg.placement,
        ["orvix_network_placement"] = msg.networkPlacement,
        ["orvix_mediation"] = Mediation,
        ["currency"] = RevenueParameters.Usd,
    };
}

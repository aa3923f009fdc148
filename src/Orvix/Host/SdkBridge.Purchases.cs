/*
 * Reports money to the ad networks as events: in-app purchases, summed ad revenue dressed as a
 * purchase, and single ad impressions for Facebook. Each purchase amount is first multiplied by a
 * factor from Settings, then leaves through LogRevenue or the Facebook helpers. LogIAAPurchase is
 * driven by OrvixLogManager.LogTotalRevenue, which clears its sum after the call. LogPurchase also
 * raises the stored purchase totals that LogUAEvent later compares with its limits.
 */
using Orvix.Log;
using Orvix.Utils;
using static Orvix.OrvixConstants.EventNameConstants;

namespace Orvix;

public sealed partial class SdkBridge
{
    // An impression pays a fraction of a cent, so Facebook's two value events carry it magnified.
    private const int FacebookRevenueScale = 10000;

    /// <summary>
    /// The windows are tested one by one, not as alternatives, so a purchase early enough for all
    /// three sends all three events.
    /// </summary>
    private static readonly (int Days, string Event)[] PurchaseWindows =
    [
        (1, "orvix_d0_in_app_purchase"),
        (3, "orvix_d3_in_app_purchase"),
        (7, "orvix_d7_in_app_purchase"),
    ];

    /// <summary>Reports an in-app purchase to each ad network, weighted by that network's factor.</summary>
    public void LogPurchase(float money, string currency)
    {
        var (google, facebook, tt) =
            (Settings.GGIapFactor * money, Settings.FbIapFactor * money, Settings.TtIapFactor * money);
        TellFacebook(service => service.LogPurchase(facebook, currency));
        LogRevenue("orvix_in_app_purchase", google, currency);
        LogRevenue(ORVIX_UA_ROAS_EVENT_2, google, currency);
        LogRevenue("orvix_in_app_purchase_applovin", Settings.AppLovinIapFactor * money, currency);
        LogRevenue("orvix_in_app_purchase_tt", tt, currency);
        foreach (var (_, name) in PurchaseWindows.Where(window => TimeUtil.BeforeNDays(window.Days)))
        {
            LogRevenue(name, tt, currency);
            LogFacebookValue(name, facebook, currency);
        }

        // A purchase may also count as ad revenue. It then goes out under the event names that
        // OrvixLogManager uses for impressions, told apart by the ad type "iap".
        if (ValidRemoteConfig is { iap_to_iaa: true })
        {
            Dictionary<string, object?> asAdRevenue =
                new() { ["value"] = google, ["orvix_ad_type"] = "iap", ["currency"] = currency };
            LogEvent("orvix_troas_impression_revenue", asAdRevenue, IsSendThinking: true);
            LogEvent("orvix_troas_total_revenue_001", asAdRevenue, IsSendThinking: true);
        }

        // The stored totals take the unweighted amount: with a factor of 0.5, a purchase of 10 is
        // sent as 5 but raises IAPTotalRevenue by 10.
        OrvixLogUtil.OrvixIapCount++;
        OrvixLogUtil.IAPTotalRevenue += money;
        OrvixLogUtil.LogUARevenue(money);
    }

    /// <summary>Reports summed ad revenue as a purchase, to the networks that the remote configuration names.</summary>
    public void LogIAAPurchase(float money, string currency, bool addCart)
    {
        if (ValidRemoteConfig is not { } config)
        {
            return;
        }

        // The cart event takes precedence: with addCart set, Facebook gets no purchase event here
        // even if fb_iaa_to_iap is on.
        if (addCart)
        {
            LogFacebookValue("fb_mobile_add_to_cart", Settings.FbIaaFactor * money, currency);
        }
        else if (config.fb_iaa_to_iap)
        {
            TellFacebook(service => service.LogPurchase(Settings.FbIaaFactor * money, currency));
        }

        (bool IsWanted, string Event, float Factor)[] networks =
        [
            (config.gg_iaa_to_iap, "orvix_iaa_purchase", Settings.GGIaaFactor),
            (config.applovin_iaa_to_iap, "orvix_iaa_purchase_applovin", Settings.AppLovinIaaFactor),
            (config.tt_iaa_to_iap, "orvix_iaa_purchase_tt", Settings.TtIaaFactor),
        ];
        // Gives the first-day event an amount when no network is wanted. Otherwise the loop leaves
        // the amount of the last wanted row, so the order of the rows matters: with money 2,
        // Google at 1 and AppLovin at 0.5 both wanted, it ends as 1.
        var lastAmount = Settings.GGIaaFactor * money;
        foreach (var (_, name, factor) in networks.Where(network => network.IsWanted))
        {
            lastAmount = factor * money;
            LogRevenue(name, lastAmount, currency);
        }

        if (TimeUtil.IsFirstDay())
        {
            LogRevenue("orvix_d0_iaa_purchase", lastAmount, currency);
            LogFacebookValue("fb_mobile_content_view", Settings.GGIaaFactor * money, currency);
        }

        OrvixLogUtil.IAA2IAPFinished = 1;
    }

    /// <summary>For an impression on the UTC calendar day of the install.</summary>
    public void LogFBD0Revenue(double revenue)
    {
        // LogImpression calls this on the install's first day by IsFirstDay, so both tests must
        // hold for the event to go out.
        if (TimeUtil.IsFirstUtcDay())
        {
            LogFacebookImpression("fb_mobile_add_payment_info", revenue);
        }
    }

    /// <summary>For an impression within a week of the install.</summary>
    public void LogFBD7Revenue(double revenue)
    {
        if (TimeUtil.BeforeNDays(7))
        {
            LogFacebookImpression("fb_mobile_add_to_wishlist", revenue);
        }
    }

    private void LogRevenue(string name, float amount, string currency) =>
        LogEvent(name, RevenueParameters.Of(amount, currency), IsSendThinking: true);

    private void LogFacebookValue(string name, float amount, string currency) =>
        LogFBAppEvents(name, amount, new() { ["fb_currency"] = currency });

    /// <summary>
    /// Scaled while still a double and narrowed afterwards: a revenue of 0.002 is sent as 20.
    /// </summary>
    private void LogFacebookImpression(string name, double revenue) => LogFBAppEvents(
        name,
        (float)(revenue * FacebookRevenueScale),
        new() { ["fb_currency"] = RevenueParameters.Usd, ["fb_success"] = 1 });
}

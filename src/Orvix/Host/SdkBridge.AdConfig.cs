/*
 * Reads the remote JSON configurations and applies them to the host, the settings and the event
 * names. StartAds awaits TrySetAdRemoteConfig first and ReadLogAndUserConfigs after it, whether or
 * not the first succeeded. On success the ad configuration is completed with defaults, marked
 * valid, and used to create the bridges. On failure nothing is applied, and StartAds sets up the
 * fallback bridges itself.
 */
using Orvix.Log;
using Orvix.Utils;
using static Orvix.OrvixConstants.EventNameConstants;

namespace Orvix;

public sealed partial class SdkBridge
{
    private const double SecondsBetweenConfigReads = 5;

    /// <summary>
    /// Zero and negative values both count as not given: PositiveOr(0, 40) is 40 and PositiveOr(25,
    /// 40) is 25. A remote 0 therefore can't switch off a threshold that passes through here.
    /// </summary>
    private static int PositiveOr(int value, int fallback) => value > 0 ? value : fallback;

    /// <summary>
    /// NaN fails the comparison as well, so it also yields the fallback.
    /// </summary>
    private static float PositiveOr(float value, float fallback) => value > 0 ? value : fallback;

    /// <summary>
    /// Changes the configuration in place. Revenues, game counts and the numbered extra play goals
    /// are left as they came, so a 0 there keeps its meaning; an extra goal with 0 minutes, for
    /// one, is off.
    /// </summary>
    private static void FillInDefaults(OrvixAdRemoteConfig config)
    {
        config.ecpm_factor = PositiveOr(config.ecpm_factor, 1);
        config.max_floor = PositiveOr(config.max_floor, 3);
        config.d0_duration = PositiveOr(config.d0_duration, 40);
        config.total_duration = PositiveOr(config.total_duration, 180);
        config.d0event_duration = PositiveOr(config.d0event_duration, 20);
        config.d0event_int_count = PositiveOr(config.d0event_int_count, 20);
        config.d0event_total_duration = PositiveOr(config.d0event_total_duration, 150);
        config.d0event_duration_1 = PositiveOr(config.d0event_duration_1, 15);
        config.d0event_int_count_1 = PositiveOr(config.d0event_int_count_1, 8);
        config.d0event_duration_2 = PositiveOr(config.d0event_duration_2, 15);
        config.d0event_int_count_2 = PositiveOr(config.d0event_int_count_2, 15);
        config.d0event_duration_3 = PositiveOr(config.d0event_duration_3, 30);
        config.d0event_int_count_3 = PositiveOr(config.d0event_int_count_3, 30);
        config.ad_user_d0_int_ad_count = PositiveOr(config.ad_user_d0_int_ad_count, 10);
        // Grouping comes first because ToDictionary throws on a repeated key. Of two entries for
        // the same campaign the later one wins, and a missing list leaves the dictionary null.
        config.threshold_config_dic = config.threshold_configs?
            .Where(entry => !string.IsNullOrEmpty(entry.campaign_name))
            .GroupBy(entry => entry.campaign_name!)
            .ToDictionary(campaign => campaign.Key, campaign => campaign.Last());
    }

    /// <summary>
    /// These names are static, so a rename holds for every later reader of them, not just for this
    /// host. An empty remote name keeps the current one.
    /// </summary>
    private static void RenameUaEvents(OrvixAdRemoteConfig config)
    {
        Rename(ref ORVIX_UA_EVENT_1, config.ua_event1_name);
        Rename(ref ORVIX_UA_EVENT_2, config.ua_event2_name);
        Rename(ref ORVIX_UA_EVENT_3, config.ua_event3_name);
        Rename(ref ORVIX_UA_EVENT_4, config.ua_event4_name);

        static void Rename(ref string name, string? remote) => name = string.IsNullOrEmpty(remote) ? name : remote;
    }

    /// <summary>Applies "orvix_ad_config" and creates the bridges. False when it is missing or unreadable.</summary>
    private async Task<bool> TrySetAdRemoteConfig()
    {
        // A new install has nothing from an earlier run, so it gives the first fetch a minute to come through.
        var text = await FetchAdRemoteConfig();
        // Only empty text is tried again. Text that has come but can't be parsed leaves the loop
        // and ends in the false below.
        while (text.Length == 0 && TimeUtil.BeforeNMinutes(1))
        {
            await MainLoop.Delay(SecondsBetweenConfigReads);
            text = await FetchAdRemoteConfig();
        }

        if (RecordJson.ReadOrNull<OrvixAdRemoteConfig>(text) is not { } config)
        {
            return false;
        }

        // No await follows, so other main-thread code can't run between these steps and meet a
        // configuration that is only half filled in.
        _remoteCfgs = config;
        FillInDefaults(config);
        TakeRevenueFactors(config);
        if (config.avg_ecpm_days > 0)
        {
            LocalRevenue.Instance.EcpmDay7 = config.avg_ecpm_days;
        }

        RenameUaEvents(config);
        _isAdRemoteConfigValid = true;
        Settings.ResetAdHash();
        CreateAdsBridgesByRemote(config);
        // Fills only the bridges that are still null, so the ad bridge made just above stays.
        CreateDefaultBridges();
        // Comes after the bridges because RegisterAdCallback goes through Ads, which throws as
        // long as there is no ad bridge.
        OrvixSdk.InvokeRegisterCallback();
        return true;
    }

    private Task<string> FetchAdRemoteConfig() => GetRemoteConfigAsync("orvix_ad_config");

    /// <summary>
    /// The fallback is the setting's present value, so a factor that is missing, 0 or negative
    /// leaves that setting as it was.
    /// </summary>
    private void TakeRevenueFactors(OrvixAdRemoteConfig config)
    {
        Settings.GGIapFactor = PositiveOr(config.gg_iap_factor, Settings.GGIapFactor);
        Settings.FbIapFactor = PositiveOr(config.fb_iap_factor, Settings.FbIapFactor);
        Settings.AppLovinIapFactor = PositiveOr(config.applovin_iap_factor, Settings.AppLovinIapFactor);
        Settings.TtIapFactor = PositiveOr(config.tt_iap_factor, Settings.TtIapFactor);
        Settings.GGIaaFactor = PositiveOr(config.gg_iaa_factor, Settings.GGIaaFactor);
        Settings.FbIaaFactor = PositiveOr(config.fb_iaa_factor, Settings.FbIaaFactor);
        Settings.AppLovinIaaFactor = PositiveOr(config.applovin_iaa_factor, Settings.AppLovinIaaFactor);
        Settings.TtIaaFactor = PositiveOr(config.tt_iaa_factor, Settings.TtIaaFactor);
        Settings.TroasRevenue = PositiveOr(config.troas_revenue, Settings.TroasRevenue);
    }

    private async Task ReadLogAndUserConfigs()
    {
        _remoteLogConfig = RecordJson.ReadOrNull<OrvixRemoteLogConfig>(await GetRemoteConfigAsync("orvix_log_config"));
        // Without a readable log configuration the switch keeps its earlier value. setUserProperty
        // obeys this switch, while LogEvent goes by the filters.
        if (_remoteLogConfig is not null)
        {
            OrvixLogUtil.OrvixEnableAppEvents = _remoteLogConfig.disable_all ? 0 : 1;
        }

        _orvixUserConfig = RecordJson.ReadOrNull<OrvixUserConfig>(await GetRemoteConfigAsync("orvix_user_config"));
    }
}

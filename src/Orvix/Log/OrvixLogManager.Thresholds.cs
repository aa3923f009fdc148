using static Orvix.Log.OrvixLogUtil;

namespace Orvix.Log;

public sealed partial class OrvixLogManager
{
    /// <summary>Whether the install has come far enough for its summed revenue to be reported.</summary>
    /// <param name="isARO">For "ad_impression" and revenue reported as a purchase, rather than for tROAS.</param>
    public static bool CheckThresholdPass(bool isARO)
    {
        var threshold = RemoteConfig?.threshold_config_dic?.GetValueOrDefault(InstallCampaign)
            ?? (isARO ? RemoteConfig?.aro_threshold_config : RemoteConfig?.troas_threshold_config);
        if (threshold is not { enabled: true })
        {
            return true;
        }

        (int Wanted, int Flag)[] days = [(threshold.day1, OrvixDay1), (threshold.day2, OrvixDay2)];
        (double Wanted, double Reached)[] amounts =
        [
            (threshold.d0_duration, OrvixD0DurationSeconds / 60.0),
            (threshold.d0_max_duration, OrvixD0MaxDurationSeconds / 60.0),
            (threshold.d0_revenue, OrvixD0Revenue),
            (threshold.d0_int_count, OrvixD0IntCount),
            (threshold.d0_rv_count, OrvixD0RvCount),
            (threshold.duration, OrvixDurationSeconds / 60.0),
            (threshold.max_duration, OrvixMaxDurationSeconds / 60.0),
            (threshold.revenue, OrvixRevenue),
            (threshold.int_count, OrvixIntCount),
            (threshold.rv_count, OrvixRvCount),
            (threshold.iap_count, OrvixIapCount),
        ];
        var wantedDays = days.Where(day => day.Wanted == 1);
        var wantedAmounts = amounts.Where(amount => amount.Wanted > 0);

        // "and" is content with reaching an amount; "or" wants it exceeded.
        return threshold.logic switch
        {
            "and" => wantedDays.All(day => day.Flag == 1)
                && wantedAmounts.All(amount => amount.Reached >= amount.Wanted),
            "or" => wantedDays.Any(day => day.Flag == 1)
                || wantedAmounts.Any(amount => amount.Reached > amount.Wanted),
            _ => true,
        };
    }
}

namespace Orvix;

public abstract partial class AdsBaseBridge
{
    /// <summary>The type's waterfall: in floor mode the units near what this player earns, else all of them.</summary>
    internal static List<OrvixAdItem> GetCandidateList(BridgeAdType adType)
    {
        var units = UnitsOf(adType);

        // Only these two types' units carry an eCPM. Any floor would cut all the others' away for good.
        if (adType is BridgeAdType.Interstitial or BridgeAdType.RewardedVideo
            && RemoteConfig is { working_mode: OrvixConstants.WorkingModeUser } config
            && config.mediation_type == OrvixConstants.MediationTypeMax)
        {
            return CutByFloors(units, adType, config);
        }

        return units;
    }

    /// <summary>The cheapest unit above the last impression's eCPM, then the cheapest few at or below it.</summary>
    internal static List<OrvixAdItem> GetCandidateList4WorkingMode2(BridgeAdType adType)
    {
        var last = LocalRevenue.Instance.GetLastECPM(adType);
        var limit = Math.Abs((RemoteConfig?.max_floor ?? 0) - 1);
        List<OrvixAdItem> candidates = [];
        foreach (var unit in Enumerable.Reverse(UnitsOf(adType)))
        {
            if (unit.ecpm > last)
            {
                candidates.Insert(0, unit);
                break;
            }

            if (candidates.Count < limit)
            {
                candidates.Insert(0, unit);
            }
        }

        return candidates;
    }

    /// <summary>The cheapest units that reach their floors, filled up with the best of those below the base.</summary>
    private static List<OrvixAdItem> CutByFloors(
        List<OrvixAdItem> units, BridgeAdType adType, OrvixAdRemoteConfig config)
    {
        var revenue = LocalRevenue.Instance;
        var record = adType == BridgeAdType.Interstitial ? revenue.InterEcpm : revenue.RvEcpm;
        var average = record.total_count == 0 ? 0 : record.total_revenue * 1000 / record.total_count;
        var middle = (record.max_ecpm + record.min_ecpm) * 0.5f;
        var baseEcpm = Math.Max(Math.Max(middle, record.max_ecpm * 0.5f), average);
        var recentEcpm = revenue.GetAverageECPM(adType);

        List<OrvixAdItem> picked = [];
        foreach (var unit in Enumerable.Reverse(units))
        {
            if (picked.Count < config.max_floor && unit.ecpm >= UnscaledFloor(picked.Count) * config.ecpm_factor)
            {
                picked.Add(unit);
            }
        }

        var fillers = units.Except(picked).Where(unit => unit.ecpm < baseEcpm && unit.ecpm > record.min_ecpm);
        return [.. picked.Concat(fillers).Take(config.max_floor).OrderByDescending(unit => unit.ecpm)];

        float UnscaledFloor(int pickedSoFar) => config.floor_method switch
        {
            1 => baseEcpm,
            2 => recentEcpm > 0 ? recentEcpm : baseEcpm,
            _ => baseEcpm * (pickedSoFar + 1),
        };
    }
}

using Orvix.Utils;

namespace Orvix;

public sealed partial class OrvixSettings
{
    private static readonly RemoteList[] RemoteLists =
    [
        new(BridgeAdType.Interstitial, targets => targets.inter, ids => ids.inter),
        new(BridgeAdType.RewardedVideo, targets => targets.rv, ids => ids.rv),
        new(BridgeAdType.Banner, targets => targets.banner, ids => ids.banner),
        new(BridgeAdType.AppOpen, targets => targets.app_open, ids => ids.app_open),
    ];

    // The units that serve while there is no remote configuration. The other stores' lists are for their own builds.
    [Serialized] private List<OrvixAdItem> _googleAdsConfig = [];
    [Serialized] private List<OrvixAdItem> _huaweiAdsConfig = [];
    [Serialized] private List<OrvixAdItem> _admobAdsConfig = [];
    [Serialized] private List<OrvixAdItem> _remoteAdsConfig = [];

    private OrderedDictionary<string, OrvixAdItem>? _otherAdsIdHash;
    private OrderedDictionary<string, OrvixAdItem>? _rvAdsIdHash;
    private OrderedDictionary<string, OrvixAdItem>? _intAdsIdHash;

    /// <summary>The interstitial units by id, in the order in which they are tried.</summary>
    public OrderedDictionary<string, OrvixAdItem> InterAdsIdHash => _intAdsIdHash ??= BuildMap(IsInterstitial);

    /// <summary>The rewarded-video units by id, in the order in which they are tried.</summary>
    public OrderedDictionary<string, OrvixAdItem> RvAdsIdHash => _rvAdsIdHash ??= BuildMap(IsRewardedVideo);

    /// <summary>The units of every other type by id. Those from the remote configuration carry no eCPM.</summary>
    public OrderedDictionary<string, OrvixAdItem> OtherAdsIdHash => _otherAdsIdHash ??= BuildMap(IsOther);

    /// <summary>Rebuilds the three maps from the configuration as it is now.</summary>
    public void ResetAdHash()
    {
        _otherAdsIdHash = BuildMap(IsOther);
        _rvAdsIdHash = BuildMap(IsRewardedVideo);
        _intAdsIdHash = BuildMap(IsInterstitial);
    }

    /// <summary>The remote unit lists for an install of this age.</summary>
    public IdConfig? GetIdConfigByLifeTime()
    {
        var remote = OrvixSdk.sdkBridge?.RemoteConfig;
        var isOldUser = TimeUtil.LifeTime() >= remote?.old_user_days;
        return isOldUser && remote?.id_config_old_user is { inter: not null } old ? old : remote?.id_config;
    }

    private static bool IsInterstitial(BridgeAdType type) => type == BridgeAdType.Interstitial;

    private static bool IsRewardedVideo(BridgeAdType type) => type == BridgeAdType.RewardedVideo;

    private static bool IsOther(BridgeAdType type) => !IsInterstitial(type) && !IsRewardedVideo(type);

    private static List<TargetAd> HighestFirst(List<TargetAd> targets)
    {
        // A stable sort, so that units of equal eCPM don't change places each time the maps are rebuilt.
        TargetAd[] sorted = [.. targets.OrderByDescending(target => target.ecpm)];
        targets.Clear();
        targets.AddRange(sorted);
        return targets;
    }

    private OrderedDictionary<string, OrvixAdItem> BuildMap(Func<BridgeAdType, bool> belongs)
    {
        var units = OrvixSdk.sdkBridge?.ValidRemoteConfig is { } remote
            ? RemoteLists.Where(list => belongs(list.Type)).SelectMany(list => RemoteUnits(remote, list))
            : _googleAdsConfig.Where(unit => belongs(unit.adType));
        OrderedDictionary<string, OrvixAdItem> map = [];
        foreach (var unit in units)
        {
            if (unit.adId.Length > 0 && map.TryAdd(unit.adId, unit))
            {
                unit.placement = unit.adId;
            }
        }

        return map;
    }

    private IEnumerable<OrvixAdItem> RemoteUnits(OrvixAdRemoteConfig remote, RemoteList list)
    {
        if (remote.mediation_type == OrvixConstants.MediationTypeMax
            && remote.working_mode is OrvixConstants.WorkingModeUser or OrvixConstants.WorkingModeUser2)
        {
            return HighestFirst(list.Targets(remote.target_ad_config ?? new()) ?? []).Select(target => new OrvixAdItem
            {
                adType = list.Type,
                adId = target.adId ?? "",
                ecpm = IsOther(list.Type) ? 0 : target.ecpm,
            });
        }

        var ids = list.Ids(GetIdConfigByLifeTime() ?? new())?.ids ?? [];
        return ids.Select(id => new OrvixAdItem { adType = list.Type, adId = id });
    }

    private sealed record RemoteList(
        BridgeAdType Type, Func<TargetIdConfig, List<TargetAd>?> Targets, Func<IdConfig, AdsConfig?> Ids);
}

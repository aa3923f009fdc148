/*
 * Finds the unit that can be shown for an ad type and starts its show. Readiness checks and shows
 * both go through FindShowable, so they apply the same rules. TryShowAdAsync can wait for a
 * full-screen ad to end, while ShowAd returns at once; both report through the message queue, so
 * listeners hear of it at a drain. _ShowAd uses up the unit's ready entry and records it as
 * showing before it calls the subclass.
 */
using Orvix.Utils;

namespace Orvix;

public abstract partial class AdsBaseBridge
{
    private readonly List<OrvixAdItem> _showingAdItems = [];

    /// <summary>
    /// Only the type and the chance name count here; placement and lucky do not change the answer.
    /// </summary>
    public bool IsAdsReady(string placement, BridgeAdType adType, string chanceName, bool lucky) =>
        FindShowable(adType, chanceName) is not null;

    /// <summary>A full-screen ad is awaited to its end, without a time-out; any other is shown at once.</summary>
    public async Task<BridgeAdState> TryShowAdAsync(string placement, BridgeAdType adType, string chanceName)
    {
        // This is queued before the check, so a failed attempt sends WillShow and then NotReady.
        // ShowAd sends only one of the two.
        EnqueueAdCallback(new AdsCallbackMsg(adType, BridgeAdState.WillShow, placement, chanceName));
        if (FindShowable(adType, chanceName) is not { } unit)
        {
            EnqueueAdCallback(new AdsCallbackMsg(adType, BridgeAdState.NotReady, placement, chanceName));
            return BridgeAdState.NotReady;
        }

        if (adType is not (BridgeAdType.Interstitial or BridgeAdType.RewardedVideo or BridgeAdType.AppOpen))
        {
            _ShowAd(unit, chanceName);
            // Shown means here that the show was requested, not that the SDK has confirmed it.
            return BridgeAdState.Shown;
        }

        // The proxy is created before the show starts, so that it is in place for whatever the
        // show reports. It gets the placement of the chosen unit, which can differ from the
        // caller's.
        using var proxy = new _AdCallbackProxy(this, unit.placement, adType);
        _ShowAd(unit, chanceName);
        return await proxy.WaitForClose();
    }

    /// <summary>Starts a show and waits for nothing.</summary>
    public void ShowAd(string placement, BridgeAdType adType, string chanceName)
    {
        var unit = FindShowable(adType, chanceName);
        var state = unit is null ? BridgeAdState.NotReady : BridgeAdState.WillShow;
        EnqueueAdCallback(new AdsCallbackMsg(adType, state, placement, chanceName));
        if (unit is not null)
        {
            _ShowAd(unit, chanceName);
        }
    }

    public void CloseAd(string placement, BridgeAdType adType)
    {
        if (IsInitialized && adType is BridgeAdType.Banner or BridgeAdType.Native)
        {
            Action<string> remove = adType == BridgeAdType.Banner ? RemoveBanner : RemoveNative;
            // The placement argument is not used: each configured unit of the type is removed,
            // whether or not it is on screen. Types other than banner and native are left alone.
            UnitsOf(adType).ForEach(unit => remove(unit.placement));
        }
    }

    /// <summary>
    /// This is the live list and not a copy. Starting a show changes it, so don't do that while
    /// enumerating it.
    /// </summary>
    public List<OrvixAdItem> GetShowingAdList() => _showingAdItems;

    protected OrvixAdItem? GetShowingAdItem(string adID) => _showingAdItems.Find(entry => entry.adId == adID);

    protected void RemoveShowingAdItem(OrvixAdItem unit) =>
        _showingAdItems.RemoveAll(entry => entry.adId == unit.adId && entry.adType == unit.adType);

    /// <summary>
    /// One limit is enough to block, but it must list both the player's install campaign and this
    /// chance name, and its day or level condition must hold as well. With a start_level of 10, a
    /// player at 9 is blocked; at 10 only the day condition can still block. A missing list matches
    /// nothing, and only interstitials and rewarded videos have limits.
    /// </summary>
    private static bool IsBlockedByCampaign(BridgeAdType adType, string chanceName)
    {
        var limits = (RemoteConfig?.campaign_ad_limit, adType) switch
        {
            ({ enabled: true } all, BridgeAdType.Interstitial) => all.campaign_inter_limits,
            ({ enabled: true } all, BridgeAdType.RewardedVideo) => all.campaign_rv_limits,
            _ => null,
        };
        return limits is not null && limits.Exists(limit =>
            limit.campaign_list?.Contains(OrvixSdk.InstallCampaign) == true
            && limit.block_list?.Contains(chanceName) == true
            && (TimeUtil.BeforeNDays(limit.start_install_day) || OrvixSdk.LevelCounter < limit.start_level));
    }

    /// <summary>The unit that a show would take now: the first loaded one, which is the best paid.</summary>
    private OrvixAdItem? FindShowable(BridgeAdType adType, string chanceName)
    {
        if (!IsInitialized || IsBlockedByCampaign(adType, chanceName))
        {
            return null;
        }

        var loaded = IsUser2Mode ? GetLoadedAdItem4WorkingMode2(adType) : GetLoadedAdItem(adType);
        return loaded.FirstOrDefault();
    }

    /// <summary>
    /// The result keeps the order of the configured units, and FindShowable relies on that when it
    /// takes the first.
    /// </summary>
    private List<OrvixAdItem> GetLoadedAdItem(BridgeAdType adType) => UnitsOf(adType).FindAll(unit => adType switch
    {
        BridgeAdType.Banner => IsBannerReady(unit.placement),
        BridgeAdType.Interstitial => IsInterstitialReady(unit.placement),
        BridgeAdType.RewardedVideo => IsRewardedVideoReady(unit.placement),
        BridgeAdType.Native => IsNativeReady(unit.placement),
        BridgeAdType.AppOpen => IsAppOpenReady(unit.placement),
        _ => false,
    });

    /// <summary>
    /// A unit must be loaded according to the SDK and also have an unused Ready message. That
    /// message counts only once a drain has handled it, so a unit that has just loaded is not
    /// showable before then.
    /// </summary>
    private List<OrvixAdItem> GetLoadedAdItem4WorkingMode2(BridgeAdType adType) =>
        _adStateWorkingMode2Dic.TryGetValue(adType, out var state)
            ? GetLoadedAdItem(adType).FindAll(unit => state.ReadyIds.Contains(unit.placement))
            : [];

    private void _ShowAd(OrvixAdItem unit, string chanceName)
    {
        // This takes away one entry only: if the id is listed twice, one is left for a later show.
        _adStateWorkingMode2Dic.GetValueOrDefault(unit.adType)?.ReadyIds.Remove(unit.adId);
        // The old entry goes first, so the list holds a unit at most once however often it is
        // shown.
        RemoveShowingAdItem(unit);
        // The name is written on the shared configured unit, so the next show of that unit
        // overwrites it. It is set before the show starts, so that code which looks the unit up
        // during the show finds the current name.
        unit.chanceName = chanceName;
        _showingAdItems.Add(unit);
        Action<string>? show = unit.adType switch
        {
            BridgeAdType.Banner => ShowBanner,
            BridgeAdType.Interstitial => ShowInterstitial,
            BridgeAdType.RewardedVideo => ShowRewardedVideo,
            BridgeAdType.Native => ShowNative,
            BridgeAdType.AppOpen => ShowAppOpen,
            BridgeAdType.RewardedInterstitial => ShowRewardedInterstitial,
            _ => null,
        };
        show?.Invoke(unit.placement);
    }
}

/*
 * Chooses the ad unit to load next and asks the subclass to load it. LoadAd goes straight to a
 * unit that is named; otherwise it takes the type's current waterfall candidate and notes it as
 * outstanding. In working mode "user2" the position is kept in an AdState and moved on by
 * BackgroundAdLoadLoop; in the others it is in _loadingAdIndex and is moved by the error messages
 * that TrackLoading handles.
 */
using Orvix.Utils;

namespace Orvix;

public abstract partial class AdsBaseBridge
{
    private const int DefaultMode2WaitSeconds = 7;

    private static readonly BridgeAdType[] BackgroundTypes = [BridgeAdType.Interstitial, BridgeAdType.RewardedVideo];

    // Each type's place in its waterfall, in every working mode but "user2".
    private readonly Dictionary<BridgeAdType, int> _loadingAdIndex = [];
    private readonly Dictionary<BridgeAdType, AdState> _adStateWorkingMode2Dic = [];
    /// <summary>
    /// Units picked from a waterfall whose load is still unanswered. A Ready or LoadFail message
    /// with the unit's id takes its entries out.
    /// </summary>
    private readonly List<OrvixAdItem> _loadingAdItems = [];

    public void LoadAd(string placement, BridgeAdType adType, string adId)
    {
        if (!string.IsNullOrEmpty(adId))
        {
            // A named unit bypasses both the waterfall and the list of outstanding loads, so
            // asking twice loads twice.
            LoadUnit(adType, adId);
            return;
        }

        var unit = IsUser2Mode ? GetNextLoadAdItem4WorkingMode2(adType) : GetNextLoadAdItem(adType);
        if (unit is null)
        {
            return;
        }

        var loading = GetLoadingAdItem(unit.adId);
        if (loading.Count == 0 || loading.Exists(entry => entry.placement != unit.placement))
        {
            _loadingAdItems.Add(unit);
        }

        // While a load of this unit is outstanding, further requests do nothing, unless the remote
        // configuration sets ignore_loading.
        if (loading.Count == 0 || RemoteConfig is { ignore_loading: true })
        {
            LoadUnit(adType, unit.placement);
        }
    }

    /// <summary>Moves on to a type's next candidate when the last one has brought no ad in time.</summary>
    public void BackgroundAdLoadLoop()
    {
        if (RemoteConfig is not { working_mode: OrvixConstants.WorkingModeUser2 } config)
        {
            return;
        }

        // A setting of 0 means the default, so the wait is then 7 * 1000 = 7000 ms.
        var waitMs = (config.mode2_waiting == 0 ? DefaultMode2WaitSeconds : config.mode2_waiting) * 1000L;
        try
        {
            foreach (var adType in BackgroundTypes)
            {
                // A type has a state only after LoadAd has picked a unit for it in this mode, so
                // this loop never starts a type's first load.
                if (_adStateWorkingMode2Dic.TryGetValue(adType, out var state)
                    && TimeUtil.NowMillSecondsStamp - state.LoadingTimestamp > waitMs
                    && !IsAdsReady("", adType, "BackgroundLoop", lucky: false))
                {
                    // The index may run past the last candidate here, because the pick inside
                    // LoadAd wraps it. That pick also renews the timestamp, which gives the next
                    // candidate the full wait.
                    state.LoadingIndex++;
                    LoadAd("", adType, "");
                }
            }
        }
        catch (Exception)
        {
            // The next tick tries again.
        }
    }

    /// <summary>The outstanding loads of that ad unit.</summary>
    protected List<OrvixAdItem> GetLoadingAdItem(string adID) => _loadingAdItems.FindAll(entry => entry.adId == adID);

    private OrvixAdItem? GetNextLoadAdItem(BridgeAdType adType)
    {
        var candidates = GetCandidateList(adType);
        if (candidates.Count == 0)
        {
            return null;
        }

        // OnError raises the index without a limit, and the candidates are worked out anew on each
        // call, so the list may also have become shorter. With three candidates, index 3 starts
        // again at 0.
        if (_loadingAdIndex.GetValueOrDefault(adType) >= candidates.Count)
        {
            _loadingAdIndex[adType] = 0;
        }

        return candidates[_loadingAdIndex.GetValueOrDefault(adType)];
    }

    private OrvixAdItem? GetNextLoadAdItem4WorkingMode2(BridgeAdType adType)
    {
        var candidates = GetCandidateList4WorkingMode2(adType);
        if (candidates.Count == 0)
        {
            return null;
        }

        if (!_adStateWorkingMode2Dic.TryGetValue(adType, out var state))
        {
            // Creating the state has effects elsewhere: BackgroundAdLoadLoop starts to watch the
            // type, and OnError stops scheduling delayed retries for it.
            state = _adStateWorkingMode2Dic[adType] = new AdState();
        }

        state.LoadingTimestamp = TimeUtil.NowMillSecondsStamp;
        if (state.LoadingIndex >= candidates.Count)
        {
            state.LoadingIndex = 0;
        }

        return candidates[state.LoadingIndex];
    }

    private void LoadUnit(BridgeAdType adType, string placement)
    {
        Action<string>? load = adType switch
        {
            BridgeAdType.Banner => LoadBanner,
            BridgeAdType.Interstitial => LoadInterstitial,
            BridgeAdType.RewardedVideo => LoadRewardedVideo,
            BridgeAdType.Native => LoadNative,
            BridgeAdType.AppOpen => LoadAppOpen,
            BridgeAdType.RewardedInterstitial => LoadRewardedInterstitial,
            _ => null,
        };
        load?.Invoke(placement);
    }
}

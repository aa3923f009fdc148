/*
 * Keeps the waterfalls and the retry delays in step with what happens to the ads, as
 * InvokeCallbacks passes each message to TrackLoading. A close sends its type back to the first
 * candidate and, where auto-loading is on, loads again. An error moves most types one candidate
 * down and, outside working mode "user2", retries after a growing delay. Ready and Closed messages
 * both clear that delay.
 */
namespace Orvix;

public abstract partial class AdsBaseBridge
{
    private const int FirstRetrySeconds = 2;
    private const float ForcedCloseReloadSeconds = 2;

    /// <summary>
    /// The last retry delay of each type, in seconds. A type without an entry has had no error
    /// since its last Ready or Closed message.
    /// </summary>
    private readonly Dictionary<BridgeAdType, int> _delaySecondsHash = [];

    /// <summary>The type's own switch, whatever the global one says. A type that has none is on.</summary>
    protected static bool IsAutoLoaded(BridgeAdType adType) => adType switch
    {
        BridgeAdType.RewardedVideo => OrvixSdk.IsAutoLoadRV(),
        BridgeAdType.Interstitial => OrvixSdk.IsAutoLoadInter(),
        _ => true,
    };

    /// <summary>What a message means for the waterfalls; applied before any listener hears it.</summary>
    private void TrackLoading(AdsCallbackMsg msg)
    {
        switch (msg.adState)
        {
            case BridgeAdState.Ready:
                OnReady(msg);
                break;
            case BridgeAdState.Closed:
                OnClosed(msg);
                break;
            case BridgeAdState.Error:
                OnError(msg);
                break;
            case BridgeAdState.LoadFail:
                // This only frees the unit to be requested again. The step to the next candidate
                // and the retry come with an Error message.
                AdLoadReadyOrFail(msg.adId);
                break;
        }
    }

    private void OnReady(AdsCallbackMsg msg)
    {
        _delaySecondsHash.Remove(msg.adType);
        AdLoadReadyOrFail(msg.adId);

        // A banner reports ready as soon as it is created, which says nothing about its fill.
        if (msg.adType != BridgeAdType.Banner)
        {
            _loadingAdIndex.Remove(msg.adType);
        }

        if (_adStateWorkingMode2Dic.TryGetValue(msg.adType, out var state))
        {
            state.LoadingIndex = 0;
            // Without this entry GetLoadedAdItem4WorkingMode2 would leave the unit out, even when
            // the SDK reports it as loaded.
            state.ReadyIds.Add(msg.adId);
        }
    }

    private void OnClosed(AdsCallbackMsg msg)
    {
        _loadingAdIndex.Remove(msg.adType);
        _adStateWorkingMode2Dic.GetValueOrDefault(msg.adType)?.LoadingIndex = 0;
        _delaySecondsHash.Remove(msg.adType);
        if (!OrvixSdk.IsAdsAutoLoadToggle() || !IsAutoLoaded(msg.adType))
        {
            return;
        }

        if (msg.errorCode == AdsCallbackMsg.ErrorManualCloseEvent)
        {
            // The type of the last argument picks the overload: a number waits that many seconds
            // first, while a string loads at once.
            LoadAd(msg.placement, msg.adType, ForcedCloseReloadSeconds).Forget();
        }
        else
        {
            LoadAd(msg.placement, msg.adType, "");
        }
    }

    private void OnError(AdsCallbackMsg msg)
    {
        var lastDelay = _delaySecondsHash.GetValueOrDefault(msg.adType);
        // With a maximum of 60, errors in a row give 2, 4, 8, 16, 32 and then 60 seconds. The
        // first doubling gives 0, which is replaced by FirstRetrySeconds.
        var doubled = Math.Min(lastDelay * 2, OrvixSdk.Settings.ADRetryMaxInternal);
        var delay = doubled > 0 ? doubled : FirstRetrySeconds;
        _delaySecondsHash[msg.adType] = delay;
        if (msg.adType is BridgeAdType.Banner or BridgeAdType.Interstitial or BridgeAdType.RewardedVideo
            or BridgeAdType.AppOpen)
        {
            _loadingAdIndex[msg.adType] = _loadingAdIndex.GetValueOrDefault(msg.adType) + 1;
        }

        // In working mode "user2" the background tick retries instead.
        if (!_adStateWorkingMode2Dic.ContainsKey(msg.adType))
        {
            LoadAd(msg.placement, msg.adType, delay).Forget();
        }
    }

    private void AdLoadReadyOrFail(string adID) => _loadingAdItems.RemoveAll(entry => entry.adId == adID);

    private async Task LoadAd(string placement, BridgeAdType adType, float delaySeconds)
    {
        // The unit is chosen after the wait, not before it, so the retry follows any change of the
        // waterfall position in the meantime.
        await MainLoop.Delay(delaySeconds);
        LoadAd(placement, adType, "");
    }
}

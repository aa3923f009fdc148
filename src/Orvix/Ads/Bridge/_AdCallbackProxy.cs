namespace Orvix;

/// <summary>
/// Listens for the end of one show. It hears only of the unit being shown, so that another unit's failed load or late
/// close can't cost the player the reward.
/// </summary>
internal sealed class _AdCallbackProxy : IDisposable
{
    private readonly AdsBaseBridge _bridge;
    private readonly AdCallbackToken _token;
    private bool _adEnd;
    private bool _isRewarded;
    private bool _isWaiting = true;

    public _AdCallbackProxy(AdsBaseBridge bridge, string placement, BridgeAdType adType)
    {
        _bridge = bridge;
        _token = bridge.RegisterAdCallback(placement, adType, onAdCallback);
    }

    public async Task<BridgeAdState> WaitForClose()
    {
        await MainLoop.WaitUntil(() => _adEnd);
        return _isRewarded ? BridgeAdState.Rewarded : BridgeAdState.Closed;
    }

    public void Dispose()
    {
        _isWaiting = false;
        _token.Dispose();
    }

    private void onAdCallback(AdsCallbackMsg msg)
    {
        if (msg.adState == BridgeAdState.Rewarded && _isWaiting && !_isRewarded)
        {
            _isRewarded = _bridge.TryClaimReward(msg);
        }

        _adEnd |= _isRewarded || msg.adState is BridgeAdState.Closed or BridgeAdState.ShownFail;
    }
}

namespace Orvix;

/// <summary>
/// Listens for the end of one show. It hears only of the unit being shown, so that another unit's failed load or late
/// close can't cost the player the reward, and another video's reward is not paid here a second time.
/// </summary>
internal sealed class _AdCallbackProxy : IDisposable
{
    private readonly AdCallbackToken _token;
    private bool _adEnd;
    private bool _isRewarded;

    public _AdCallbackProxy(IAdsBridge bridge, string placement, BridgeAdType adType) =>
        _token = bridge.RegisterAdCallback(placement, adType, onAdCallback);

    public async Task<BridgeAdState> WaitForClose()
    {
        await MainLoop.WaitUntil(() => _adEnd);
        return _isRewarded ? BridgeAdState.Rewarded : BridgeAdState.Closed;
    }

    public void Dispose() => _token.Dispose();

    private void onAdCallback(AdsCallbackMsg msg)
    {
        _isRewarded |= msg.adState == BridgeAdState.Rewarded;
        _adEnd |= msg.adState is BridgeAdState.Rewarded or BridgeAdState.Closed or BridgeAdState.ShownFail;
    }
}

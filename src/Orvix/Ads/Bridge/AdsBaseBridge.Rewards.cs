using Orvix.Log;

namespace Orvix;

public abstract partial class AdsBaseBridge
{
    private const double CloseHoldSeconds = 1;

    private AdsCallbackMsg? _closeCallbackMsg;
    private bool _isRewarded;
    private bool _isRvShown;
    private AdsCallbackMsg? _claimedReward;

    /// <summary>True for the first to ask: two shows of one unit may be waiting, and one video pays once.</summary>
    internal bool TryClaimReward(AdsCallbackMsg reward)
    {
        var isFirst = _claimedReward != reward;
        _claimedReward = reward;
        return isFirst;
    }

    // A close can arrive before its reward, so it is held for a second.
    private void EnqueueRewardFirst(AdsCallbackMsg msg)
    {
        if (!_isRewarded && msg.adState is BridgeAdState.Closed or BridgeAdState.LuckyRvClosed)
        {
            ReleaseHeldClose();
            _closeCallbackMsg = msg;
            DelayForCloseCallback(msg).Forget();
            return;
        }

        _callbackMsgQueue.Enqueue(msg);
        switch (msg.adState)
        {
            case BridgeAdState.Shown:
                _isRvShown = true;
                break;
            case BridgeAdState.Rewarded when _closeCallbackMsg is null:
                _isRewarded = true;
                break;
            case BridgeAdState.Rewarded:
                ReleaseHeldClose();
                _isRvShown = false;
                break;
            case BridgeAdState.Closed or BridgeAdState.LuckyRvClosed:
                _isRewarded = _isRvShown = false;
                break;
        }
    }

    private async Task DelayForCloseCallback(AdsCallbackMsg msg)
    {
        await MainLoop.Delay(CloseHoldSeconds);
        if (_closeCallbackMsg != msg)
        {
            return;
        }

        // Some networks lose the reward of a video that was watched, and the player should not pay for that.
        if (_isRvShown)
        {
            _isRvShown = false;
            _callbackMsgQueue.Enqueue(new AdsCallbackMsg(
                BridgeAdType.RewardedVideo, BridgeAdState.Rewarded, msg.placement, msg.chanceName, msg.network,
                adId: msg.adId, adUnitId: msg.adUnitId, networkPlacement: msg.networkPlacement));
        }

        ReleaseHeldClose();
        OrvixLogManager.Send(OrvixLogDefine.ExceptionEventKey, new()
        {
            ["orvix_exception"] = "Ad Close Without Reward",
            ["orvix_network"] = msg.network,
        });
    }

    private void ReleaseHeldClose()
    {
        if (_closeCallbackMsg is not null)
        {
            _callbackMsgQueue.Enqueue(_closeCallbackMsg);
            _closeCallbackMsg = null;
        }
    }
}

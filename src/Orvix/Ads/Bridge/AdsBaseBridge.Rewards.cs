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
        var isClose = msg.adState is BridgeAdState.Closed or BridgeAdState.LuckyRvClosed;
        if (isClose && !_isRewarded)
        {
            ReleaseHeldClose();
            _closeCallbackMsg = msg;
            DelayForCloseCallback(msg).Forget();
            return;
        }

        _callbackMsgQueue.Enqueue(msg);
        if (isClose)
        {
            _isRewarded = _isRvShown = false;
        }
        else if (msg.adState == BridgeAdState.Shown)
        {
            _isRvShown = true;
        }
        else if (msg.adState == BridgeAdState.Rewarded)
        {
            if (ReleaseHeldClose())
            {
                _isRvShown = false;
            }
            else
            {
                _isRewarded = true;
            }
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

    /// <summary>False when none was held.</summary>
    private bool ReleaseHeldClose()
    {
        if (_closeCallbackMsg is null)
        {
            return false;
        }

        _callbackMsgQueue.Enqueue(_closeCallbackMsg);
        _closeCallbackMsg = null;
        return true;
    }
}

using Orvix.Log;

namespace Orvix;

public sealed partial class SdkBridge
{
    private const double SecondsToWaitForClose = 2;

    // When the app last came to the foreground, in unscaled time.
    private float _startTime;

    protected override void OnAppPause(bool paused)
    {
        if (paused)
        {
            LogForegroundTime();
            return;
        }

        if (_adsBridge is { } ads)
        {
            CloseAdsLeftShowing(ads).Forget();
        }

        _startTime = GameTime.Unscaled;
    }

    private void LogForegroundTime()
    {
        var seconds = (int)(GameTime.Unscaled - _startTime);
        if (seconds >= 1)
        {
            LogEvent("orvix_bi_game_duration", new() { ["orvix_duration"] = seconds }, IsSendThinking: true);
        }
    }

    // With the game in front again a full-screen ad is over, whether or not its close ever comes.
    private async Task CloseAdsLeftShowing(IAdsBridge ads)
    {
        // Only those from before the resume: an ad that begins during the wait is really playing.
        var showing = ads.GetShowingAdList();
        var overdue = showing.FindAll(item => item.adType is BridgeAdType.Interstitial or BridgeAdType.RewardedVideo);
        await MainLoop.WaitUntil(HaveAllClosed, SecondsToWaitForClose);
        foreach (var item in Enumerable.Reverse(overdue))
        {
            ads.EnqueueAdCallback(new AdsCallbackMsg(
                item.adType, BridgeAdState.Closed, item.placement, item.chanceName,
                errorCode: AdsCallbackMsg.ErrorManualCloseEvent));
            showing.Remove(item);
            LogEvent(
                OrvixLogDefine.ExceptionEventKey,
                new() { ["orvix_exception"] = "AD close event time out", ["orvix_type"] = item.adType },
                IsSendThinking: true);
        }

        bool HaveAllClosed()
        {
            overdue.RemoveAll(item => !showing.Contains(item));
            return overdue.Count == 0;
        }
    }
}

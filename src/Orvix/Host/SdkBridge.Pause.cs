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
        await MainLoop.Delay(SecondsToWaitForClose);
        var showing = ads.GetShowingAdList();
        for (var i = showing.Count - 1; i >= 0; i--)
        {
            if (showing[i] is { adType: BridgeAdType.Interstitial or BridgeAdType.RewardedVideo } item)
            {
                ads.EnqueueAdCallback(new AdsCallbackMsg(
                    item.adType, BridgeAdState.Closed, item.placement, item.chanceName,
                    errorCode: AdsCallbackMsg.ErrorManualCloseEvent));
                showing.RemoveAt(i);
                LogEvent(
                    OrvixLogDefine.ExceptionEventKey,
                    new() { ["orvix_exception"] = "AD close event time out", ["orvix_type"] = item.adType },
                    IsSendThinking: true);
            }
        }
    }
}

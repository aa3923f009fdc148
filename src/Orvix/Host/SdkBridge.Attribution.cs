using Orvix.Log;
using Orvix.OfficialPluginsBridge;
using Orvix.Utils;

namespace Orvix;

public sealed partial class SdkBridge
{
    private const int DefaultAttributionDelaySeconds = 60;
    private const int DefaultAttributionMinutes = 60;

    private static void EnableAnalyticsCollection() =>
        EngineLog.Guard(() => App.Service<IFirebaseAnalytics>().SetAnalyticsCollectionEnabled(true));

    /// <summary>
    /// Starts AppsFlyer and then Facebook. A new install is attributed once it has lasted the remote delay; one that
    /// didn't stay that long on its first day, only after the remote minutes of play.
    /// </summary>
    private async Task CreateMMPEventBridge()
    {
        var config = ValidRemoteConfig;
        var delay = config is null ? DefaultAttributionDelaySeconds : PositiveOr(config.af_delay, config.init_delay);
        var minutes = PositiveOr(config?.init_minutes ?? 0, DefaultAttributionMinutes);
        var age = TimeUtil.StartUpSeconds();
        if (delay <= age && !TimeUtil.IsFirstDay())
        {
            if (OrvixLogUtil.OrvixMMPInited == 1 || OrvixLogUtil.GamePlayTotalMinutes >= minutes)
            {
                _eventBridge = new AppFlyerEventBridge();
            }

            EnableAnalyticsCollection();
        }
        else
        {
            if (delay > age)
            {
                await MainLoop.Delay((double)delay - age);
            }

            _eventBridge = new AppFlyerEventBridge();
            EnableAnalyticsCollection();
            OrvixLogUtil.OrvixMMPInited = 1;
        }

        App.Service<IFacebook>().Init(OnFacebookStarted);
    }

    private void OnFacebookStarted()
    {
        _fbInitFinished = true;
        App.Service<IFacebook>().FetchDeferredAppLink(url =>
        {
            if (!string.IsNullOrEmpty(url))
            {
                TakeDeepLink(url);
            }
        });
    }
}

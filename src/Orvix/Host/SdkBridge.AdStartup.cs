/*
 * Runs the ad start-up as one chain: InitAds launches StartAds, which waits for Firebase, applies
 * the remote configuration or falls back to defaults, and then starts the logger, attribution,
 * cross-promotion and finally the ad bridge. The bridges have to exist before anything goes
 * through Ads, so both the remote path and the fallback create them early. Failures on the way are
 * logged and turned into the fallback rather than ending the chain. BackgroundAdLoadLoop lives on
 * afterwards as a routine.
 */
using System.Collections;
using Orvix.EditorBridge;
using Orvix.Log;
using Orvix.OfficialPluginsBridge;

namespace Orvix;

public sealed partial class SdkBridge
{
    private const double SecondsToWaitForFirebase = 5;

    private bool _inited;

    /// <summary>
    /// Brings up everything beyond the SDK's core: the remote configuration, the ad bridge and its logger, attribution
    /// and the cross-promotion. It returns at once, and only the first call does anything.
    /// </summary>
    public void InitAds()
    {
        if (!_inited)
        {
            // Set before the asynchronous work begins, so a call made while the start-up is still
            // running is ignored too.
            _inited = true;
            StartAds().Forget();
        }
    }

    private async Task StartAds()
    {
        if (await WaitForFirebase())
        {
            await TrySetAdRemoteConfig();
            await ReadLogAndUserConfigs();
        }

        // Reached with no valid configuration either because Firebase wasn't ready in time or
        // because the text was missing or unreadable. The failure is logged after the bridges are
        // filled in, since Deliver skips a null one.
        if (!_isAdRemoteConfigValid)
        {
            CreateAdsBridges();
            CreateDefaultBridges();
            OrvixSdk.InvokeRegisterCallback();
            LogStartupFailure("get firebase remote config failed");
        }

        OrvixLogManager.LiteInitialize();
        if (ValidRemoteConfig?.ab_test_name is { Length: > 0 } test)
        {
            setUserProperty(new() { ["orvix_ad_config_abtest"] = test });
        }

        // Not awaited, because attribution may first sit out a delay, 60 seconds when there is no
        // configuration.
        CreateMMPEventBridge().Forget();
        InitRecommendLogic().Forget();
        // With the flag at 1, ads wait until AppsFlyer's bridge has replaced the default one,
        // which happens at once or after what is left of the attribution delay. With the flag at
        // 0, ads start without it.
        if (OrvixLogUtil.OrvixMMPInited == 1)
        {
            await MainLoop.WaitUntil(() => _eventBridge is AppFlyerEventBridge);
        }

        Ads.InitAds();
        StartRoutine(BackgroundAdLoadLoop());
    }

    /// <summary>
    /// An exception becomes false, so that StartAds goes on to its fallback. Only the exception is
    /// logged here; a plain timeout shows up in StartAds.
    /// </summary>
    private async Task<bool> WaitForFirebase()
    {
        try
        {
            return await MainLoop.WaitUntil(() => OrvixFirebaseObject.Instance.IsInitialized, SecondsToWaitForFirebase);
        }
        catch (Exception)
        {
            LogStartupFailure("wait firebase initialize exception");
            return false;
        }
    }

    /// <summary>
    /// Started without being awaited, so it handles its own exceptions; a failure here leaves the
    /// ad start-up untouched.
    /// </summary>
    private async Task InitRecommendLogic()
    {
        try
        {
            var text = await GetRemoteConfigAsync("orvix_recommend_config");
            if (RecommendManager.GetInstance().Parse(text))
            {
                RecommendManager.LogDebug("begin prepare resource");
                RecommendManager.GetInstance().PrepareResource();
            }
        }
        catch (Exception error)
        {
            RecommendManager.LogDebug("init recommend logic failed, " + error.Message);
        }
    }

    /// <summary>
    /// Both paths end in a MaxAdsBridge; they differ in the mediation name that is logged.
    /// </summary>
    private void CreateAdsBridgesByRemote(OrvixAdRemoteConfig config)
    {
        if (config.mediation_type != OrvixConstants.MediationTypeMax)
        {
            CreateAdsBridges();
            return;
        }

        LogMediation(OrvixConstants.MediationTypeMax);
        _adsBridge = new MaxAdsBridge();
    }

    private void CreateAdsBridges()
    {
        _adsBridge = new MaxAdsBridge();
        LogMediation("default_max");
    }

    /// <summary>
    /// Each assignment only fills a gap, so this can follow any path that has already set some
    /// bridges. The event bridge made here serves until CreateMMPEventBridge replaces it.
    /// </summary>
    private void CreateDefaultBridges()
    {
        _adsBridge ??= new DefaultAdsBridge();
        _eventBridge ??= new DefaultEventBridge();
        _utilsBridge ??= new DefaultUtilsBridge();
        _thinkingEventBridge ??= new DefaultEventBridge();
        _firebaseEventBridge ??= new DefaultEventBridge();
    }

    /// <summary>
    /// The mode is checked before each pass, about once a second. Once it differs the routine ends
    /// for good, as StartAds starts it a single time.
    /// </summary>
    private IEnumerator BackgroundAdLoadLoop()
    {
        var second = new WaitForSeconds(1);
        while (ValidRemoteConfig?.working_mode == OrvixConstants.WorkingModeUser2)
        {
            Ads.BackgroundAdLoadLoop();
            yield return second;
        }
    }

    private void LogMediation(string mediation) => LogEvent(
        "orvix_ads_mediation",
        new() { ["orvix_mediation"] = mediation, ["orvix_version"] = OrvixSdk.VERSION },
        IsSendThinking: true);

    private void LogStartupFailure(string text) =>
        LogEvent(OrvixLogDefine.ExceptionEventKey, new() { ["orvix_exception"] = text }, IsSendThinking: true);
}

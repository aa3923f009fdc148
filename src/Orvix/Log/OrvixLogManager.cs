using System.Collections;

namespace Orvix.Log;

/// <summary>Turns ad messages and paid impressions into analytics events, counters and eCPM records.</summary>
public sealed partial class OrvixLogManager : Behaviour
{
    /// <summary>Creates the logger, which then lives as long as the game, and loads the revenue records.</summary>
    public static void LiteInitialize()
    {
        var host = new SceneObject(nameof(OrvixLogManager));
        host.AddComponent<OrvixLogManager>();
        host.KeepAcrossScenes();
        _ = LocalRevenue.Instance;
    }

    public static void DevLog(string eventName, Dictionary<string, object?>? param)
    {
    }

    public static IEnumerator DelaySendOpenSession(int delaySeconds)
    {
        yield return new WaitForSeconds(delaySeconds);
        Send(OrvixLogDefine.SessionOpenEventKey, []);
    }

    /// <summary>Logs an event to every service, ThinkingData included.</summary>
    internal static void Send(string eventName, Dictionary<string, object?> parameters) =>
        OrvixSdk.LogEvent(eventName, parameters, IsSendThinking: true);

    /// <summary>The value of "orvix_ad_type".</summary>
    internal static string _getAdType(BridgeAdType adType) => adType switch
    {
        BridgeAdType.Banner => "banner",
        BridgeAdType.Interstitial => "int",
        BridgeAdType.RewardedVideo => "rv",
        BridgeAdType.AppOpen => "app_open",
        BridgeAdType.Recommend => "recommend",
        _ => "unknown",
    };

    protected override void Awake()
    {
        OrvixSdk.RegisterAdCallback(OnStateChanged);
        StartRoutine(TimeCountDown());
    }
}

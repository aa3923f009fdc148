/*
 * Takes the place of three analytics services with one object, so that EventsBench times the route
 * and the bridges without the cost of real sending. The benchmark provides the same instance under
 * each interface and compares the counter before and after a batch.
 */
using Platform;

namespace Bench;

/// <summary>The three analytics services, doing nothing but count their events.</summary>
internal sealed class SilentAnalytics : IThinkingData, IAppsFlyer, IFirebaseAnalytics
{
    /// <summary>
    /// Shared by the three sending methods: one event that reaches all the services adds 3, so a
    /// batch of 100 must add 300.
    /// </summary>
    public long Events { get; private set; }

    public string DeviceId => "";

    public string DistinctId => "";

    public string AppsFlyerId => "";

    public void Track(string name, IReadOnlyDictionary<string, object?> properties) => Events++;

    public void SendEvent(string name, IReadOnlyDictionary<string, string> values) => Events++;

    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters) => Events++;

    public void Init(string? appId, string? serverUrl) { }

    public void EnableLog(bool enabled) { }

    public void EnableAutoTrack(ThinkingAutoTrack events) { }

    /// <summary>
    /// User properties, settings and log lines are not events; counting them would upset that sum.
    /// </summary>
    public void UserSet(IReadOnlyDictionary<string, object?> properties) { }

    public void SetIsDebug(bool isDebug) { }

    public void Init(string? devKey, string? appId, IAppsFlyerConversionData receiver) { }

    public void EnableTcfDataCollection(bool enabled) { }

    public void DisableSKAdNetwork(bool disabled) { }

    public void Start() { }

    public void SetAdditionalData(IReadOnlyDictionary<string, string> data) { }

    public void Log(string label, string text) { }

    public void SetUserProperty(string name, string value) { }

    public void SetUserId(string userId) { }

    public void SetConsent(FirebaseConsent granted) { }

    public void SetAnalyticsCollectionEnabled(bool enabled) { }
}

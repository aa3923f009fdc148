/*
 * Writes AppsFlyer calls to the journal and plays the attribution server from the settings. Init
 * must come before Start, because it stores the receiver that gets the answers. Start schedules an
 * answer about the install and, if the settings hold one, another about the app opening, both
 * through Attribute.
 */
namespace StandIns;

internal sealed class AppsFlyerStandIn(StandInHost host) : IAppsFlyer
{
    private const string Service = "appsflyer";
    private const string Failure = "The attribution server could not be reached.";
    private const double UsualAttributionSeconds = 0.3;

    private IAppsFlyerConversionData? _receiver;

    public string AppsFlyerId => ServiceMemory.Id("appsFlyer.id");

    private AppsFlyerSettings Settings => host.Settings.AppsFlyer;

    public void SetIsDebug(bool isDebug) => host.Journal.Record(Service, "setIsDebug", null, ("isDebug", isDebug));

    public void Init(string? devKey, string? appId, IAppsFlyerConversionData receiver)
    {
        _receiver = receiver;
        host.Journal.Record(Service, "init", null, ("devKey", Secrets.Mask(devKey)), ("appId", appId));
    }

    public void EnableTcfDataCollection(bool enabled) =>
        host.Journal.Record(Service, "enableTcfDataCollection", null, ("enabled", enabled));

    public void DisableSKAdNetwork(bool disabled) =>
        host.Journal.Record(Service, "disableSKAdNetwork", null, ("disabled", disabled));

    public void Start()
    {
        // This check comes before the journal entry, so a Start without Init throws and leaves no
        // "start" line.
        var receiver = _receiver ?? throw new InvalidOperationException("AppsFlyer was started before its Init.");
        host.Journal.Record(Service, "start");
        Attribute(Settings.ConversionData, receiver.onConversionDataSuccess, receiver.onConversionDataFail);
        if (Settings.AppOpenAttribution is { } opening)
        {
            Attribute(opening, receiver.onAppOpenAttribution, receiver.onAppOpenAttributionFailure);
        }
    }

    public void SetAdditionalData(IReadOnlyDictionary<string, string> data) =>
        host.Journal.Record(Service, "setAdditionalData", null, JournalValues.Of(data));

    public void SendEvent(string name, IReadOnlyDictionary<string, string> values)
    {
        // A refused event throws here, before it is recorded, so the journal holds accepted events
        // only.
        Settings.ThrowIfFailing(Service);
        host.Journal.Record(Service, "event", name, JournalValues.Of(values));
    }

    public void Log(string label, string text) => host.Journal.Record(Service, "log", label, ("text", text));

    /// <summary>
    /// The configured delay replaces the usual 0.3 seconds. Success or failure is chosen when the
    /// answer is scheduled, not when it is due, so a change of the settings in between has no
    /// effect on it.
    /// </summary>
    private void Attribute(string data, Action<string> succeed, Action<string> fail) =>
        host.Later(
            Settings.Seconds ?? UsualAttributionSeconds, Settings.Fails ? () => fail(Failure) : () => succeed(data));
}

/*
 * Writes analytics calls to the journal at once, and answers the dependency check later on another
 * thread. Event parameters and user properties go through JournalValues, which copies maps and
 * lists and masks the messaging token.
 */
namespace StandIns;

internal sealed class FirebaseStandIn(StandInHost host) : IFirebaseApp, IFirebaseAnalytics
{
    internal const string Service = "firebase";

    private const double UsualCheckSeconds = 0.1;

    public void CheckAndFixDependencies(Action<bool> done)
    {
        var settings = host.Settings.Firebase;
        host.Journal.Record(Service, "checkDependencies");
        // The delay is fixed now, but Fails is read when the answer is due. The callback gets true
        // when the dependencies are fine.
        host.LaterOnAnotherThread(settings.Seconds ?? UsualCheckSeconds, () => done(!settings.Fails));
    }

    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters) =>
        host.Journal.Record(Service, "event", name, JournalValues.Of(parameters));

    /// <summary>
    /// The name is passed along with the value because JournalValues recognises the token by it.
    /// </summary>
    public void SetUserProperty(string name, string value) =>
        host.Journal.Record(Service, "setUserProperty", name, ("value", JournalValues.Of(name, value)));

    public void SetUserId(string userId) => host.Journal.Record(Service, "setUserId", userId);

    public void SetConsent(FirebaseConsent granted) =>
        host.Journal.Record(Service, "setConsent", null, ("granted", granted));

    public void SetAnalyticsCollectionEnabled(bool enabled) =>
        host.Journal.Record(Service, "setAnalyticsCollectionEnabled", null, ("enabled", enabled));
}

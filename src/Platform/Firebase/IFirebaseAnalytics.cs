namespace Platform;

public interface IFirebaseAnalytics
{
    // The parameters of Firebase's standard events.
    const string ParameterAdPlatform = "ad_platform";
    const string ParameterAdSource = "ad_source";
    const string ParameterAdFormat = "ad_format";
    const string ParameterAdUnitName = "ad_unit_name";
    const string ParameterValue = "value";
    const string ParameterCurrency = "currency";

    /// <summary>Each value is a string, a long or a double.</summary>
    void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters);

    void SetUserProperty(string name, string value);

    void SetUserId(string userId);

    void SetConsent(FirebaseConsent granted);

    void SetAnalyticsCollectionEnabled(bool enabled);
}

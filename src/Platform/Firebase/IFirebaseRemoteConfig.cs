namespace Platform;

/// <summary>Each operation calls back, on any thread, when it has ended, whether it succeeded or not.</summary>
public interface IFirebaseRemoteConfig
{
    void SetDefaults(IReadOnlyDictionary<string, string> defaults, Action done);

    /// <summary>Downloads the values. They show only once they are activated.</summary>
    void Fetch(TimeSpan cacheExpiration, Action done);

    /// <summary>Makes the last fetched values the active ones, which outlast a restart.</summary>
    void Activate(Action done);

    /// <summary>The active value, else the default, else "".</summary>
    string GetString(string key);
}

namespace Platform;

/// <summary>
/// ThinkingData's default instance. Any thread; what it is given before it has started waits for that.
/// </summary>
public interface IThinkingData
{
    string DeviceId { get; }

    string DistinctId { get; }

    void Init(string? appId, string? serverUrl);

    void EnableLog(bool enabled);

    void EnableAutoTrack(ThinkingAutoTrack events);

    void Track(string name, IReadOnlyDictionary<string, object?> properties);

    void UserSet(IReadOnlyDictionary<string, object?> properties);
}
